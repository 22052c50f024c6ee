/*
 * Checks the size, layout and pixel values of the mip chains that MipChain builds. A chain is one
 * array with the full picture first and each halved level right after the one before. Halved works
 * out a level the slow, plain way, and the random-picture test walks the chain comparing each
 * level with it.
 */
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// Each side halves, rounding down but never below 1, until both are 1. So 512 x 96 reaches 8 x
    /// 1 after 16 x 3 and then only its width shrinks, while 3 x 2 goes straight to one pixel: 6 +
    /// 1 = 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(256, 256, 9, 87381)]
    [InlineData(512, 96, 10, 49152 + 12288 + 3072 + 768 + 192 + 48 + 8 + 4 + 2 + 1)]
    [InlineData(3, 2, 2, 7)]
    public void AChainRunsDownToOnePixelInTheLayoutTheLibraryUploads(int width, int height, int levels, int length)
    {
        var chain = MipChain.Build(new Color[width * height], width, height, out int made);

        Assert.Equal(levels, made);
        Assert.Equal(length, chain.Length);
    }

    [Fact]
    public void EachLevelAveragesTheTwoByTwoBlockAboveItAndKeepsThePictureOnTop()
    {
        Color[] pixels = [new(0, 0, 0, 0), new(255, 255, 255, 255), new(100, 0, 0, 255), new(100, 0, 0, 255)];

        var chain = MipChain.Build(pixels, 2, 2, out _);

        Assert.Equal(pixels, chain[..4]);
        // Red is (0 + 255 + 100 + 100) / 4 = 113.75, so 114, and alpha 765 / 4 = 191.25, so 191.
        // The clear pixel counts in full: colours are not weighted by alpha.
        Assert.Equal(new Color(114, 64, 64, 191), chain[4]);
    }

    [Theory]
    [InlineData(64, 32)]
    [InlineData(5, 3)]
    [InlineData(1, 7)]
    public void EveryChannelOfEveryLevelIsTheRoundedMeanOfItsBlockWithTheEdgeRepeated(int width, int height)
    {
        var random = new GameRandom(width * 31 + height);
        var pixels = new Color[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new Color((byte)random.Range(0, 256), (byte)random.Range(0, 256), (byte)random.Range(0, 256), (byte)random.Range(0, 256));

        var chain = MipChain.Build(pixels, width, height, out int levels);

        var level = pixels;
        int from = 0;
        for (int l = 1; l < levels; l++)
        {
            // Skips the level just compared, so it must use the old width and height, before they
            // are halved below.
            from += width * height;
            var expected = Halved(level, width, height);
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            Assert.Equal(expected, chain[from..(from + width * height)]);
            level = expected;
        }
    }

    /// <summary>
    /// With an odd side above 1 the last row or column is left out: 5 x 3 becomes 2 x 1 and reads
    /// columns 0 to 3. The clamp in At matters only for a side of 1, whose single row or column is
    /// read twice.
    /// </summary>
    private static Color[] Halved(Color[] pixels, int width, int height)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        var halved = new Color[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Color At(int px, int py) => pixels[Math.Min(py, height - 1) * width + Math.Min(px, width - 1)];
                Color[] block = [At(2 * x, 2 * y), At(2 * x + 1, 2 * y), At(2 * x, 2 * y + 1), At(2 * x + 1, 2 * y + 1)];
                byte Mean(Func<Color, byte> channel) => (byte)Math.Round(block.Sum(c => channel(c)) / 4.0, MidpointRounding.AwayFromZero);
                halved[y * w + x] = new Color(Mean(c => c.R), Mean(c => c.G), Mean(c => c.B), Mean(c => c.A));
            }
        }
        return halved;
    }
}
