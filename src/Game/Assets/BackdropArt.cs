using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The front end's full-screen pictures: the dark boot road, the desert highway at dusk behind the menus,
/// and the translucent covers laid over them for help, quitting and loading.
/// </summary>
public static class BackdropArt
{
    public const string BootName = "bootBackdrop";
    public const string DuskName = "menuBackdrop";
    public const string StripName = "BgBar";
    public const string BlackName = "black";
    public const int Width = 640, Height = 360;

    private static readonly Color DuskTop = Color.FromHex("#2B2350");
    private static readonly Color DuskMiddle = Color.FromHex("#B4507A");
    private static readonly Color DuskHorizon = Color.FromHex("#F4A45C");
    private static readonly Color NightTop = Color.FromHex("#07080C");
    private static readonly Color NightHorizon = Color.FromHex("#1B1F2A");

    /// <summary>The boot and splash screen: a dark sky and a stylised road running to a faint horizon.</summary>
    public static Texture Boot()
    {
        var p = new TexturePainter(BootName, Width, Height).Fill(NightTop);
        const int horizon = 200;
        p.VerticalGradient(0, 0, Width, horizon, NightTop, NightHorizon);
        p.VerticalGradient(0, horizon, Width, Height - horizon, Color.FromHex("#101319"), Color.FromHex("#05060A"));
        p.Circle(Width / 2f, horizon, 150, Palette.ShoulderLine.WithAlpha(0.10f), soft: 120f);
        Road(p, horizon, Color.FromHex("#1A1D24"), 0.75f);
        return p.Finish();
    }

    /// <summary>The menus' desert highway at dusk: a low sun, layered hills, cactus silhouettes and the road.</summary>
    public static Texture Dusk()
    {
        var p = new TexturePainter(DuskName, Width, Height).Fill(DuskTop);
        const int horizon = 214;
        p.VerticalGradient(0, 0, Width, 130, DuskTop, DuskMiddle);
        p.VerticalGradient(0, 130, Width, horizon - 130, DuskMiddle, DuskHorizon);
        p.Circle(430, horizon - 18, 90, Color.FromHex("#FFD27A").WithAlpha(0.35f), soft: 80f);
        p.Circle(430, horizon - 18, 34, Color.FromHex("#FFE3A0"));
        Hills(p, horizon, 34f, 0.011f, 1, Color.FromHex("#8A4A6A"));
        Hills(p, horizon, 20f, 0.02f, 2, Color.FromHex("#5E3350"));
        p.VerticalGradient(0, horizon, Width, Height - horizon, Color.FromHex("#C07A55"), Color.FromHex("#5A2E36"));
        p.Noise(0, horizon, Width, Height - horizon, 0.08f, 6f, 5);
        Road(p, horizon, Color.FromHex("#3A3140"), 1f);
        foreach (var (x, y, size) in Cacti) Cactus(p, x, y, size);
        for (int i = 0; i < 6; i++) Pole(p, 520 + i * 26 - i * i * 1.5f, horizon + 2 + i * 9, 12 + i * 9);
        return p.Finish();
    }

    /// <summary>The covers by name with their opacity: behind loading bars, behind the help page, behind the quit question.</summary>
    public static readonly IReadOnlyList<(string Name, float Alpha)> Covers = [("transparent", 0.55f), ("helpCover", 0.86f), ("quitCover", 0.8f)];

    /// <summary>A dark translucent cover for screens laid over the menu (help, quitting, loading).</summary>
    public static Texture Cover(string name, float alpha)
    {
        var p = new TexturePainter(name, 8, 8).Fill(Color.FromHex("#0B0D12").WithAlpha(alpha));
        return p.Finish();
    }

    /// <summary>The menus' bottom strip: dark, with a thin yellow edge along its top.</summary>
    public static Texture Strip()
    {
        var p = new TexturePainter(StripName, 256, 32).Fill(Color.Clear);
        p.VerticalGradient(0, 0, 256, 32, Color.FromHex("#0B0D12").WithAlpha(0.72f), Color.FromHex("#0B0D12").WithAlpha(0.9f));
        p.Rect(0, 0, 256, 1.5f, Palette.ShoulderLine.WithAlpha(0.8f));
        return p.Finish();
    }

    /// <summary>A plain opaque black for the splash's single frame.</summary>
    public static Texture Black() => new TexturePainter(BlackName, 4, 4).Fill(Color.Black).Finish();

    private static readonly (float X, float Y, float Size)[] Cacti =
        [(60, 300, 70), (140, 250, 34), (575, 290, 58), (500, 238, 22), (24, 236, 20)];

    /// <summary>The road in perspective: asphalt, yellow shoulder lines and dashed centre lines toward the horizon.</summary>
    private static void Road(TexturePainter p, int horizon, Color asphalt, float glow)
    {
        var vanish = new Vector2(Width * 0.5f, horizon);
        p.Polygon([vanish + new Vector2(-6, 0), vanish + new Vector2(6, 0), new(Width * 0.95f, Height), new(Width * 0.05f, Height)], asphalt);
        var yellow = Palette.ShoulderLine.WithAlpha(glow);
        p.Line(vanish.X - 5, horizon, Width * 0.10f, Height, 4, yellow);
        p.Line(vanish.X + 5, horizon, Width * 0.90f, Height, 4, yellow);
        // Dashes grow and spread apart as they come closer.
        for (int i = 0; i < 7; i++)
        {
            float t0 = MathF.Pow(i / 7f, 1.8f), t1 = MathF.Pow((i + 0.45f) / 7f, 1.8f);
            float y0 = horizon + t0 * (Height - horizon), y1 = horizon + t1 * (Height - horizon);
            p.Line(vanish.X, y0, vanish.X, y1, 1.5f + 7f * t1, Palette.LaneLine.WithAlpha(0.85f * glow));
        }
    }

    private static void Hills(TexturePainter p, int horizon, float height, float frequency, int seed, Color color)
    {
        var points = new List<Vector2> { new(0, horizon + 2) };
        for (int x = 0; x <= Width; x += 16)
        {
            float n = ValueNoise.Layered(x * frequency, seed * 7.3f, seed);
            points.Add(new Vector2(x, horizon - height * (0.35f + n)));
        }
        points.Add(new Vector2(Width, horizon + 2));
        p.Polygon(points, color);
    }

    private static void Cactus(TexturePainter p, float x, float baseY, float size)
    {
        var ink = Color.FromHex("#2A1624");
        float w = size * 0.16f;
        p.RoundedRect(x - w / 2, baseY - size, w, size, w / 2, ink);
        p.RoundedRect(x - w * 2.2f, baseY - size * 0.62f, w * 0.8f, size * 0.34f, w * 0.4f, ink);
        p.Rect(x - w * 2.2f, baseY - size * 0.34f, w * 1.8f, w * 0.7f, ink);
        p.RoundedRect(x + w * 1.4f, baseY - size * 0.8f, w * 0.8f, size * 0.4f, w * 0.4f, ink);
        p.Rect(x + w * 0.4f, baseY - size * 0.46f, w * 1.8f, w * 0.7f, ink);
    }

    private static void Pole(TexturePainter p, float x, float baseY, float height)
    {
        var ink = Color.FromHex("#3A2236");
        p.Line(x, baseY, x, baseY - height, MathF.Max(1.2f, height / 22f), ink);
        p.Line(x - height * 0.18f, baseY - height * 0.92f, x + height * 0.18f, baseY - height * 0.92f, MathF.Max(1f, height / 30f), ink);
    }
}
