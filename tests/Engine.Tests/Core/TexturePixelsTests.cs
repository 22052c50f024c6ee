/*
 * Checks that ReleasePixels drops a texture's pixels when RemadeBy has supplied a way to make them
 * again, and otherwise keeps them, since a hand-drawn change would be lost.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class TexturePixelsTests
{
    private static Color[] Painted() => [new(1, 2, 3), new(4, 5, 6), new(7, 8, 9), new(10, 11, 12)];

    [Fact]
    public void APictureThatCanBeMadeAgainLetsItsPixelsGoAndMakesTheSameOnesWhenRead()
    {
        var texture = new Texture("sign", 2, 2);
        Painted().CopyTo(texture.Pixels, 0);
        int remade = 0;
        texture.RemadeBy(() =>
        {
            remade++;
            return Painted();
        });

        texture.ReleasePixels();

        Assert.False(texture.HasPixels);
        Assert.Equal(new Color(10, 11, 12), texture[1, 1]);
        Assert.Equal(Painted(), texture.Pixels);
        Assert.True(texture.HasPixels);
        // The indexer read above triggers the one rebuild; the Pixels read after it finds the
        // array already back, so the count stays at 1.
        Assert.Equal(1, remade);
    }

    [Fact]
    public void APictureThatCannotBeMadeAgainKeepsItsPixels()
    {
        var texture = new Texture("drawn-into", 2, 2);
        texture[0, 0] = new Color(9, 9, 9);

        texture.ReleasePixels();

        Assert.True(texture.HasPixels);
        Assert.Equal(new Color(9, 9, 9), texture[0, 0]);
    }
}
