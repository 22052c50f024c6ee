/*
 * Pins which texture each paint and outfit code selects on the two bikes, with codes just outside
 * the range giving null.
 */
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Tests.Progress;

public class SkinsTests
{
    /// <summary>
    /// Codes 1 and 2 are crossed on the heavy bike: 1 gives the texture ending in t2, and 2 the one
    /// ending in t1.
    /// </summary>
    [Theory]
    [InlineData(1, "bike_t1", "crb97-t2")]
    [InlineData(2, "bike_t2", "crb97-t1")]
    [InlineData(5, "bike_t5", "hcbr-5")]
    [InlineData(0, null, null)]
    [InlineData(6, null, null)]
    public void PaintCodesSelectTheirTextures(int code, string? cruiser, string? heavy)
    {
        Assert.Equal(cruiser, Skins.CruiserPaint(code));
        Assert.Equal(heavy, Skins.HeavyPaint(code));
    }

    [Theory]
    [InlineData(1, "biker_t03", "biker_t03")]
    [InlineData(6, "biker_t09", "biker_t08")]
    [InlineData(7, "biker_t08", "biker_t09")]
    [InlineData(9, "biker_t01", "biker_t01")]
    [InlineData(0, null, null)]
    [InlineData(10, null, null)]
    public void OutfitCodesSwapSixAndSevenBetweenTheRiders(int code, string? cruiser, string? heavy)
    {
        Assert.Equal(cruiser, Skins.CruiserOutfit(code));
        Assert.Equal(heavy, Skins.HeavyOutfit(code));
    }
}
