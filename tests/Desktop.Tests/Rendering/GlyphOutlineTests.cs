using MotoBrawl.Desktop.Rendering;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class GlyphOutlineTests
{
    private const byte Opaque = 255, RimAlpha = 252;

    [Theory]
    // In the middle, for the rims of the four atlas sizes (16, 32, 64 and 128 pixels).
    [InlineData(20, 20, 1)]
    [InlineData(20, 20, 2)]
    [InlineData(20, 20, 4)]
    [InlineData(20, 20, 8)]
    // At the end of a row and in a corner: the rim stops at the edge and never wraps into the next row.
    [InlineData(39, 7, 3)]
    [InlineData(0, 0, 2)]
    [InlineData(39, 39, 8)]
    public void ACoveredTexelStaysWhiteOnTopOfASquareRimOfTheRadius(int x, int y, int radius)
    {
        const int size = 40;
        var atlas = Atlas(size, size);
        Cover(atlas, size, x, y, 255);

        GlyphOutline.Bake(atlas, size, size, radius);

        for (int ty = 0; ty < size; ty++)
        {
            for (int tx = 0; tx < size; tx++)
            {
                int reach = Math.Max(Math.Abs(tx - x), Math.Abs(ty - y));
                var (gray, alpha) = Texel(atlas, size, tx, ty);
                var expected = reach == 0 ? (255, Opaque) : reach <= radius ? (GlyphOutline.RimGray, RimAlpha) : (GlyphOutline.RimGray, 0);
                Assert.True(expected == (gray, alpha), $"texel ({tx}, {ty}) is ({gray}, {alpha}), not {expected}");
            }
        }
    }

    [Fact]
    public void ALettersSoftEdgeSitsOnTheRimWithNoSeeThroughGap()
    {
        var atlas = Atlas(9, 1);
        Cover(atlas, 9, 4, 0, 255);
        Cover(atlas, 9, 5, 0, 128);

        GlyphOutline.Bake(atlas, 9, 1, 2);

        var (gray, alpha) = Texel(atlas, 9, 5, 0);
        Assert.InRange(alpha, 250, 255);
        Assert.InRange(gray, 120, 150);
        // The rim follows the letter's shape: whole two texels from the solid texel, soft as far again from the soft one.
        Assert.Equal(RimAlpha, Texel(atlas, 9, 6, 0).Alpha);
        Assert.InRange(Texel(atlas, 9, 7, 0).Alpha, 120, 132);
        Assert.Equal(0, Texel(atlas, 9, 8, 0).Alpha);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(64)]
    [InlineData(128)]
    public void TheRoomAroundAGlyphHoldsAllOfItsRim(int size)
    {
        // A glyph that fills its rectangle, alone in an atlas as big as the quad it is drawn with.
        int padding = GlyphOutline.Padding(size), glyph = size / 2, side = glyph + 2 * padding;
        var atlas = Atlas(side, side);
        for (int y = padding; y < padding + glyph; y++)
        {
            for (int x = padding; x < padding + glyph; x++) Cover(atlas, side, x, y, 255);
        }

        GlyphOutline.Bake(atlas, side, side, GlyphOutline.RimWidth(size));

        for (int i = 0; i < side; i++)
        {
            Assert.Equal(0, Texel(atlas, side, i, 0).Alpha);
            Assert.Equal(0, Texel(atlas, side, 0, i).Alpha);
            Assert.Equal(0, Texel(atlas, side, i, side - 1).Alpha);
            Assert.Equal(0, Texel(atlas, side, side - 1, i).Alpha);
        }
        Assert.Equal(RimAlpha, Texel(atlas, side, padding - 1, padding).Alpha);
    }

    [Fact]
    public void AnAtlasShorterThanItsSizeIsRefused()
    {
        Assert.Throws<ArgumentException>(() => GlyphOutline.Bake(new byte[10], 4, 4, 1));
    }

    /// <summary>An empty atlas in the library's layout: white, no coverage.</summary>
    private static byte[] Atlas(int width, int height)
    {
        var atlas = new byte[width * height * 2];
        for (int i = 0; i < atlas.Length; i += 2) atlas[i] = 255;
        return atlas;
    }

    private static void Cover(byte[] atlas, int width, int x, int y, byte coverage) => atlas[(y * width + x) * 2 + 1] = coverage;

    private static (int Gray, int Alpha) Texel(byte[] atlas, int width, int x, int y) =>
        (atlas[(y * width + x) * 2], atlas[(y * width + x) * 2 + 1]);
}
