/*
 * Paints the application icon at three sizes and samples single pixels at positions that scale
 * with the size, so one set of checks serves them all.
 */
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class AppIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void TheIconIsARoundedSquarePaintedAtItsOwnSize(int size)
    {
        var icon = AppIcon.Paint(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.All(new[] { icon[0, 0], icon[size - 1, 0], icon[0, size - 1], icon[size - 1, size - 1] }, c => Assert.Equal(0, c.A));
        Assert.All(new[] { icon[size / 2, 0], icon[0, size / 2], icon[size / 2, size / 2], icon[size / 2, size - 1] }, c => Assert.Equal(255, c.A));
        // The sky is blue above the scene, the ground warm below it.
        Assert.True(icon[size / 8, size / 8].B > icon[size / 8, size / 8].R);
        // At size 16 this reads pixel (1, 10), at size 256 pixel (16, 160).
        Assert.True(icon[size / 16, size * 5 / 8].R > icon[size / 16, size * 5 / 8].B);
    }
}
