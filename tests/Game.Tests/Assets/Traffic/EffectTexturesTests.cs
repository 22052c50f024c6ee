/*
 * Runs each effect painter by name and checks that its texture is clear in the corners, visible in
 * the middle, soft somewhere and close to an expected average colour. The shadow has a second test
 * for its shape, which compares alpha at chosen distances from the centre.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class EffectTexturesTests
{
    public static TheoryData<string, string, int, int> Effects => new()
    {
        // method, colour its visible part averages to, width, height
        { "Spark", "#FFE890", 32, 32 },
        { "Smoke", "#8A8884", 64, 64 },
        { "Flame", "#FFA030", 64, 64 },
        { "BulletHole", "#303030", 64, 64 },
        { "ShadowBlob", "#000000", 128, 64 },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectIsASoftShapeOfItsColourOnAClearBackground(string method, string colour, int width, int height)
    {
        // Reflection finds the method by its string, so a renamed painter fails here at run time
        // and not in the compiler. It has to be public, static and without parameters.
        var texture = (Texture)typeof(EffectTextures).GetMethod(method)!.Invoke(null, null)!;

        // The texture is named after its method with a small first letter: BulletHole gives
        // bulletHole.
        Assert.Equal(char.ToLowerInvariant(method[0]) + method[1..], texture.Name);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.True(texture.Version > 0, "finished, so the host uploads it");
        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
            Assert.Equal(0, texture[x, y].A);
        Assert.True(texture[width / 2, height / 2].A > 120, "something to see in the middle");
        // Partly see-through pixels somewhere: soft, not cut out.
        Assert.Contains(texture.Pixels, p => p.A is > 20 and < 200);

        float r = 0, g = 0, b = 0, weight = 0;
        foreach (var p in texture.Pixels)
        {
            // Weighting by alpha keeps clear pixels out of the average. Red 255 at full alpha
            // beside red 0 at alpha 0 averages to 255, not 127.5. The weight cannot be zero, since
            // the middle pixel was just found visible.
            r += p.R * p.A;
            g += p.G * p.A;
            b += p.B * p.A;
            weight += p.A;
        }
        var expected = Color.FromHex(colour);
        Assert.InRange(r / weight, expected.R - 45, expected.R + 45);
        Assert.InRange(g / weight, expected.G - 45, expected.G + 45);
        Assert.InRange(b / weight, expected.B - 45, expected.B + 45);
    }

    [Fact]
    public void TheShadowIsWiderThanItIsTallAndDarkestInTheMiddle()
    {
        var shadow = EffectTextures.ShadowBlob();

        // The point (24, 32) lies 40 pixels left of the centre and (64, 6) only 26 above it, yet
        // the farther one must be darker.
        Assert.True(shadow[24, 32].A > shadow[64, 6].A);
        Assert.True(shadow[64, 32].A > shadow[24, 32].A);
    }
}
