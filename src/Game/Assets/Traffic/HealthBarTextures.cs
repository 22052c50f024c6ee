using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// The health plate: a rounded dark bar, 512×96, with a heart on the left and three segments. Picture i
/// has 3 − i segments lit, in green when full, yellow at two, red at one; the unlit ones are dark.
/// </summary>
public static class HealthBarTextures
{
    public const int Width = 512;
    public const int Height = 96;
    public const int Segments = 3;

    private static readonly Color Plate = Color.FromHex("#14161C");
    private static readonly Color Rim = Color.FromHex("#D9DCE2");
    private static readonly Color Unlit = Color.FromHex("#2C3039");
    private static readonly Color Heart = Color.FromHex("#E8323C");

    /// <summary>Lit colour by the number of segments lit (index 1..3).</summary>
    private static readonly Color[] LitColor = [Unlit, Color.FromHex("#E8323C"), Color.FromHex("#F2C21E"), Color.FromHex("#3DD64A")];

    /// <summary>The pictures' names, full first.</summary>
    public static readonly string[] Names = ["healthBar0", "healthBar1", "healthBar2", "healthBar3"];

    /// <summary>The picture named "healthBar<paramref name="index"/>": 0 full, 1 two segments, 2 one segment, 3 empty.</summary>
    public static Texture Build(int index) => Paint(Names[index], Segments - index);

    private static Texture Paint(string name, int lit)
    {
        var p = new TexturePainter(name, Width, Height).Fill(Color.Clear)
            .RoundedRect(5, 5, Width - 10, Height - 10, 24, Rim, grow: 3f)
            .RoundedRect(5, 5, Width - 10, Height - 10, 24, Plate);
        PaintHeart(p, new Vector2(58f, 50f), 1.55f);
        const float Left = 108f, Right = Width - 22f, Top = 24f, Bottom = Height - 24f, Gap = 12f;
        float width = (Right - Left - Gap * (Segments - 1)) / Segments;
        for (int s = 0; s < Segments; s++)
        {
            float x = Left + s * (width + Gap);
            bool on = s < lit;
            p.RoundedRect(x, Top, width, Bottom - Top, 10, on ? LitColor[lit] : Unlit);
            // A sheen along the top of a lit segment, a shade along the top of an unlit one.
            p.RoundedRect(x + 5, Top + 4, width - 10, (Bottom - Top) * 0.36f, 6, on ? Color.White.WithAlpha(0.35f) : Color.Black.WithAlpha(0.3f));
        }
        return p.Finish();
    }

    // The classic heart curve, pointing down, with a white outline and a glint.
    private static void PaintHeart(TexturePainter p, Vector2 center, float scale)
    {
        var points = new Vector2[48];
        for (int i = 0; i < points.Length; i++)
        {
            float t = 2f * MathF.PI * i / points.Length;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points[i] = center + new Vector2(x, -y) * scale;
        }
        p.Polygon(points, Color.White, grow: 3f).Polygon(points, Heart);
        p.Radial(center + new Vector2(-10f, -10f) * scale, new Vector2(5f, 4f) * scale, Color.White.WithAlpha(0.7f), 1f);
    }
}
