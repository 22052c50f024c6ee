using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// Pictures for particles and decals, painted on a transparent background. Each call paints a new texture
/// named as the method ("spark", "smoke", "flame", "bulletHole", "shadowBlob").
/// </summary>
public static class EffectTextures
{
    // Where the cracks of a bullet hole run (degrees) and how far (pixels from the centre).
    private static readonly (float Angle, float Length)[] Cracks =
        [(8f, 26f), (61f, 18f), (104f, 24f), (152f, 15f), (197f, 27f), (243f, 19f), (289f, 23f), (331f, 16f)];

    /// <summary>A small bright dot, 32×32: white core, yellow halo.</summary>
    public static Texture Spark()
    {
        var c = new Vector2(16f);
        return new TexturePainter("spark", 32, 32).Fill(Color.Clear)
            .Radial(c, new Vector2(15f), TrafficPalette.FlameYellow, 2f)
            .Radial(c, new Vector2(6f), Color.White, 0.6f)
            .Finish();
    }

    /// <summary>A soft grey puff, 64×64, of a few overlapping lumps with a little grain.</summary>
    public static Texture Smoke()
    {
        var grey = new Color(138, 136, 132);
        var p = new TexturePainter("smoke", 64, 64).Fill(Color.Clear)
            .Radial(new Vector2(32f, 34f), new Vector2(29f), grey.WithAlpha(0.85f), 1.1f)
            .Radial(new Vector2(22f, 28f), new Vector2(17f), grey.Scaled(1.08f).WithAlpha(0.6f), 0.9f)
            .Radial(new Vector2(41f, 25f), new Vector2(16f), grey.Scaled(1.15f).WithAlpha(0.6f), 0.9f)
            .Radial(new Vector2(34f, 42f), new Vector2(18f), grey.Scaled(0.9f).WithAlpha(0.55f), 0.9f);
        return p.Noise(0, 0, 64, 64, 0.12f, 9f, 3).Finish();
    }

    /// <summary>An orange-yellow soft flame, 64×64, pointed at the top with a bright core low down.</summary>
    public static Texture Flame()
    {
        return new TexturePainter("flame", 64, 64).Fill(Color.Clear)
            .Radial(new Vector2(32f, 42f), new Vector2(22f, 21f), TrafficPalette.FlameOrange, 1.1f)
            .Radial(new Vector2(32f, 28f), new Vector2(13f, 27f), TrafficPalette.FlameOrange, 1.3f)
            .Radial(new Vector2(32f, 43f), new Vector2(13f, 16f), TrafficPalette.FlameYellow, 1f)
            .Radial(new Vector2(32f, 47f), new Vector2(7f, 9f), new Color(255, 246, 214), 0.8f)
            .Finish();
    }

    /// <summary>A dark round hole with a cracked, scuffed rim, 64×64.</summary>
    public static Texture BulletHole()
    {
        var p = new TexturePainter("bulletHole", 64, 64).Fill(Color.Clear);
        p.Radial(new Vector2(32f), new Vector2(20f), new Color(40, 38, 36).WithAlpha(0.45f), 1f);
        foreach (var (angle, length) in Cracks)
        {
            float a = angle * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var bend = new Vector2(-dir.Y, dir.X) * 2.5f;
            var start = new Vector2(32f) + dir * 7f;
            var knee = new Vector2(32f) + dir * (length * 0.55f) + bend;
            var end = new Vector2(32f) + dir * length;
            p.Line(start.X, start.Y, knee.X, knee.Y, 1.8f, new Color(24, 24, 24, 220));
            p.Line(knee.X, knee.Y, end.X, end.Y, 1.1f, new Color(24, 24, 24, 170));
        }
        return p.Ring(32f, 32f, 9.5f, 3f, new Color(150, 148, 144, 210))
            .Circle(32f, 32f, 8f, new Color(28, 26, 25))
            .Circle(32f, 32f, 5f, Color.Black)
            .Finish();
    }

    /// <summary>A soft dark ellipse, 128×64, to lay under a vehicle.</summary>
    public static Texture ShadowBlob() =>
        new TexturePainter("shadowBlob", 128, 64).Fill(Color.Clear)
            .Radial(new Vector2(64f, 32f), new Vector2(63f, 31f), Color.Black.WithAlpha(0.6f), 1.3f)
            .Finish();
}
