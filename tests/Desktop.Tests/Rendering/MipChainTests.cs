using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class MipChainTests
{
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
        Assert.Equal(new Color(114, 64, 64, 191), chain[4]);
    }
}
