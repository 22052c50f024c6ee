using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The game's own icon for the window, the desktop entry and the Windows program: a red bike and its rider
/// on the desert highway under a low sun, in a rounded square. Drawn on a 256-unit design at any size, so
/// each size is painted sharp rather than scaled from another.
/// </summary>
public static class AppIcon
{
    public const string Name = "app_icon";
    private const float Design = 256f, CornerRadius = 48f, Horizon = 138f;

    /// <summary>The sizes a desktop asks for, smallest first.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256];

    private static readonly Color BikeRed = Color.FromHex("#D6322B"), Jacket = Color.FromHex("#1F3B73"), Sun = Color.FromHex("#FFB21A"),
        Jeans = Color.FromHex("#4C6A9A");

    public static Texture Paint(int size)
    {
        var p = new TexturePainter($"{Name}_{size}", size, size).Fill(Color.Clear);
        float k = size / Design;
        Landscape(p, k);
        Road(p, k);
        Bike(p, k);
        RoundCorners(p.Texture, CornerRadius * k);
        return p.Finish();
    }

    private static void Landscape(TexturePainter p, float k)
    {
        int horizon = (int)MathF.Round(Horizon * k);
        p.VerticalGradient(0, 0, p.Width, horizon, Palette.SkyTop, Palette.Horizon);
        p.Circle(190 * k, 88 * k, 34 * k, Sun.WithAlpha(0.45f), soft: 14 * k);
        p.Circle(190 * k, 88 * k, 24 * k, Sun);
        p.Polygon(Scaled(k, (0, Horizon), (0, 118), (44, 104), (96, 122), (150, 100), (206, 118), (256, 106), (256, Horizon)), Palette.Hills);
        p.Rect(0, horizon, p.Width, p.Height - horizon, Palette.Sand);
    }

    private static void Road(TexturePainter p, float k)
    {
        p.Polygon(Scaled(k, (116, Horizon), (140, Horizon), (256, 232), (256, 256), (0, 256), (0, 232)), Palette.Asphalt);
        p.Line(118 * k, Horizon * k, 4 * k, 236 * k, 6 * k, Palette.ShoulderLine);
        p.Line(138 * k, Horizon * k, 252 * k, 236 * k, 6 * k, Palette.ShoulderLine);
        p.Line(128 * k, 150 * k, 128 * k, 166 * k, 4 * k, Palette.LaneLine);
    }

    private static void Bike(TexturePainter p, float k)
    {
        // Side on, riding to the right: wheels, frame and tank, fork and bars, then the rider leaning forward.
        foreach (float x in (ReadOnlySpan<float>)[72f, 190f])
        {
            p.Circle(x * k, 206 * k, 34 * k, Palette.Rubber);
            p.Circle(x * k, 206 * k, 17 * k, Palette.Chrome);
            p.Circle(x * k, 206 * k, 7 * k, Palette.Rubber);
        }
        p.Line(72 * k, 206 * k, 132 * k, 178 * k, 9 * k, Palette.Chrome);
        p.Polygon(Scaled(k, (58, 168), (104, 166), (118, 152), (164, 146), (176, 166), (150, 188), (70, 186)), BikeRed);
        p.Line(190 * k, 206 * k, 170 * k, 142 * k, 8 * k, Palette.Chrome);
        p.Line(166 * k, 140 * k, 154 * k, 126 * k, 7 * k, Palette.Rubber);
        p.Line(100 * k, 160 * k, 128 * k, 184 * k, 15 * k, Jeans);
        p.Line(128 * k, 184 * k, 140 * k, 186 * k, 9 * k, Palette.Rubber);
        p.Line(98 * k, 158 * k, 138 * k, 108 * k, 28 * k, Jacket);
        p.Line(138 * k, 116 * k, 160 * k, 130 * k, 11 * k, Jacket);
        p.Circle(146 * k, 88 * k, 20 * k, Palette.Ink);
        p.Line(150 * k, 84 * k, 164 * k, 86 * k, 7 * k, Palette.Horizon);
    }

    /// <summary>Makes everything outside the rounded square transparent, with an antialiased edge.</summary>
    private static void RoundCorners(Texture texture, float radius)
    {
        var half = new Vector2(texture.Width / 2f);
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - half) - half + new Vector2(radius);
                float distance = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                float coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                var c = texture[x, y];
                texture.Pixels[y * texture.Width + x] = c with { A = (byte)MathF.Round(c.A * coverage) };
            }
        }
    }

    private static Vector2[] Scaled(float k, params ReadOnlySpan<(float X, float Y)> points)
    {
        var scaled = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = new Vector2(points[i].X, points[i].Y) * k;
        return scaled;
    }
}
