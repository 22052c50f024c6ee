using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The art of the pause, game-over and level-complete screens: dark translucent panels, bold titles,
/// icon-and-word caption plates, wide pill buttons with their words (each with a "_pressed" twin) and the
/// loading bar.
/// </summary>
public static class DialogArt
{
    public const string PressedSuffix = IconFactory.PressedSuffix;
    public const string CardSuffix = "_card";
    public const string BottomBar = "bottom_bar";
    public const string Overlay = "dialog_overlay";

    private static readonly Color PillFace = Color.FromHex("#1E2A3A");

    /// <summary>Full-screen backgrounds, each with its own accent: pause, game over, level complete.</summary>
    public static readonly IReadOnlyList<(string Name, Color Accent)> Panels =
    [
        ("dialog_pause", Color.FromHex("#3D8BFF")), ("dialog_over", Color.FromHex("#E5483B")), ("dialog_clear", Color.FromHex("#3DD65A")),
    ];

    /// <summary>Caption plates, in <c>Caption</c> order, with their icon colour; the screens write the words over them.</summary>
    public static readonly IReadOnlyList<(string Name, Color Icon)> Captions =
    [
        ("caption_score", Color.FromHex("#FFC53D")),
        ("caption_distance", Color.FromHex("#5FB8FF")),
        ("caption_boosts", Color.FromHex("#FF7A2E")),
        ("caption_stunts", Color.FromHex("#C77DFF")),
        ("caption_totalcash", Color.FromHex("#6BF07E")),
        ("caption_knockdowns", Color.FromHex("#FF5A5A")),
        ("caption_carspassed", Color.FromHex("#E8E8E8")),
        ("caption_carsshot", Color.FromHex("#FF9E0F")),
    ];

    /// <summary>The screens' pill buttons, with the proportions of the rectangle each is drawn in; the screens write the words.</summary>
    public static readonly IReadOnlyList<(string Name, float Aspect)> Buttons =
    [
        ("btn_resume", 268f / 53f), ("btn_menu", 268f / 53f), ("btn_newgame", 268f / 53f), ("btn_rate", 268f / 53f),
        ("btn_retry", 268f / 53f), ("btn_replay", 268f / 53f), ("btn_next", 268f / 53f),
    ];

    public static Texture Panel(string name, Color accent)
    {
        var p = new TexturePainter(name, 320, 180).Fill(Color.FromHex("#07090D").WithAlpha(0.62f));
        p.RoundedRect(16, 14, 288, 134, 14, accent.WithAlpha(0.55f), grow: 1.5f);
        p.RoundedRect(16, 14, 288, 134, 14, Color.FromHex("#11151C").WithAlpha(0.86f));
        p.RoundedRect(40, 15, 240, 4, 2, accent);
        return p.Finish();
    }

    /// <summary>The panel alone, filling its picture, for a dialog drawn over part of the screen (its own name ends in <see cref="CardSuffix"/>).</summary>
    public static Texture Card(string name, Color accent)
    {
        var p = new TexturePainter(name, 320, 180).Fill(Color.Clear);
        p.RoundedRect(3, 3, 314, 174, 16, accent.WithAlpha(0.6f), grow: 1.5f);
        p.RoundedRect(3, 3, 314, 174, 16, Color.FromHex("#11151C").WithAlpha(0.9f));
        p.RoundedRect(40, 4, 240, 4, 2, accent);
        return p.Finish();
    }

    public static Texture Bar()
    {
        var p = new TexturePainter(BottomBar, 640, 50).Fill(Color.Clear);
        p.VerticalGradient(0, 0, 640, 50, Color.FromHex("#0B0E13").WithAlpha(0.7f), Color.FromHex("#0B0E13").WithAlpha(0.95f));
        p.Rect(0, 0, 640, 2, Color.White.WithAlpha(0.25f));
        return p.Finish();
    }

    /// <summary>A caption plate: a dark pill with a coloured icon at its left end.</summary>
    public static Texture Caption(string name, Color icon)
    {
        const int w = 618, h = 130;
        var p = new TexturePainter(name, w, h).Fill(Color.Clear);
        p.RoundedRect(4, 8, w - 8, h - 16, (h - 16) / 2f, Color.White.WithAlpha(0.18f), grow: 2f);
        p.RoundedRect(4, 8, w - 8, h - 16, (h - 16) / 2f, Color.FromHex("#1A2029").WithAlpha(0.92f));
        p.Circle(h / 2f + 2f, h / 2f, 40, icon);
        p.Circle(h / 2f - 8f, h / 2f - 12f, 12, Color.White.WithAlpha(0.45f), soft: 8f);
        return p.Finish();
    }

    public static Texture Button(string name, float aspect, bool pressed)
    {
        const int w = 512;
        int h = (int)MathF.Round(w / aspect);
        var p = new TexturePainter(pressed ? name + PressedSuffix : name, w, h).Fill(Color.Clear);
        var face = pressed ? Color.Lerp(PillFace, Color.White, 0.15f) : PillFace;
        p.RoundedRect(3, 3, w - 6, h - 6, h / 2f, Palette.ButtonRim, grow: 1f);
        p.RoundedRect(8, 8, w - 16, h - 16, h / 2f - 5f, face);
        p.RoundedRect(16, 12, w - 32, (h - 24) * 0.42f, h / 3f, Color.White.WithAlpha(0.1f));
        return p.Finish();
    }

    public static Texture Shade() => new TexturePainter(Overlay, 16, 9).Fill(Color.FromHex("#05070A").WithAlpha(0.78f)).Finish();
}
