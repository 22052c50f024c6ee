/*
 * Draws the race's buttons, HUD tiles, lamps and panel, each on a fresh transparent TexturePainter
 * canvas. Button and Tile lay down a background, then switch on the name to a private painter that
 * adds the icon, and finish the texture. Shapes are painted in order, later ones over earlier
 * ones, and many icons rely on this by painting gaps in the disc colour over white. Icon
 * coordinates are plain pixels with y growing downward, fitted to the 160 px button or the 128 px
 * tile.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The race's round buttons (a dark translucent disc, a light rim and a white icon; "_pressed" variants are
/// the same disc a little brighter) and the HUD tiles, lamps and panel.
/// </summary>
public static class IconFactory
{
    /// <summary>
    /// The button icons use literal coordinates around the centre (80, 80), so a new size would
    /// move the disc but not the icons.
    /// </summary>
    public const int ButtonSize = 160;
    /// <summary>
    /// The tile icons likewise assume 128 px, with their middle at x = 64.
    /// </summary>
    public const int TileSize = 128;
    public const string PressedSuffix = "_pressed";
    public const string LampOn = "lamp_on", LampOff = "lamp_off", PanelName = "panel";

    /// <summary>Button textures by name; each also comes as name + <see cref="PressedSuffix"/>.</summary>
    public static readonly IReadOnlyList<string> ButtonNames = ["punch", "kick", "stunt", "fire", "skip", "pause"];

    /// <summary>HUD tiles: dark rounded squares with a coloured icon.</summary>
    public static readonly IReadOnlyList<string> TileNames = ["icon_score", "icon_distance", "icon_time", "icon_checkpoint"];

    private static readonly Color IconWhite = new(250, 250, 250);

    /// <summary>
    /// Takes the plain name with the flag beside it. A name that already carries the suffix matches
    /// no case and throws.
    /// </summary>
    public static Texture Button(string name, bool pressed)
    {
        var p = new TexturePainter(pressed ? name + PressedSuffix : name, ButtonSize, ButtonSize).Fill(Color.Clear);
        // For 160 px this gives a centre of 80 and a radius of 76, leaving a 4 px clear margin.
        const float c = ButtonSize / 2f, radius = c - 4f;
        // Brightening comes before the alpha is set, so both faces end up equally translucent at
        // 0.7.
        var disc = pressed ? Color.Lerp(Palette.ButtonDisc, Color.White, 0.1f) : Palette.ButtonDisc;
        p.Circle(c, c, radius, disc.WithAlpha(0.7f));
        p.Ring(c, c, radius - 1.5f, 3f, Palette.ButtonRim);
        switch (name)
        {
            case "punch": Fist(p); break;
            case "kick": Boot(p); break;
            case "stunt": ArrowOverWheel(p); break;
            case "fire": Crosshair(p); break;
            case "skip": Chevrons(p); break;
            case "pause": Bars(p); break;
            // A name added to ButtonNames needs a case here too, or its recipe throws when the
            // texture is first made.
            default: throw new ArgumentException($"No button icon called '{name}'.", nameof(name));
        }
        return p.Finish();
    }

    public static Texture Tile(string name)
    {
        var p = new TexturePainter(name, TileSize, TileSize).Fill(Color.Clear);
        // Three layers make the border: a dark base, a faint white wash over the same shape, then
        // a darker square inset by 3 px that leaves the washed edge showing.
        p.RoundedRect(4, 4, TileSize - 8, TileSize - 8, 22, Palette.ButtonDisc.WithAlpha(0.78f));
        p.RoundedRect(4, 4, TileSize - 8, TileSize - 8, 22, Color.White.WithAlpha(0.12f), grow: 0f);
        p.RoundedRect(7, 7, TileSize - 14, TileSize - 14, 19, Palette.ButtonDisc.WithAlpha(0.9f));
        switch (name)
        {
            case "icon_score": Coin(p); break;
            case "icon_distance": Road(p); break;
            case "icon_time": Clock(p); break;
            case "icon_checkpoint": Flag(p); break;
            default: throw new ArgumentException($"No HUD tile called '{name}'.", nameof(name));
        }
        return p.Finish();
    }

    /// <summary>A round signal lamp, lit (glowing amber) or dark.</summary>
    public static Texture Lamp(bool on)
    {
        var p = new TexturePainter(on ? LampOn : LampOff, TileSize, TileSize).Fill(Color.Clear);
        const float c = TileSize / 2f;
        // The glow goes down first, so the housing of radius 40 covers its middle and just the
        // soft outer part shows.
        if (on) p.Circle(c, c, 44, Color.FromHex("#FFB21A").WithAlpha(0.55f), soft: 26f);
        p.Circle(c, c, 40, Color.FromHex("#2A2D33"));
        p.Ring(c, c, 38, 5, Color.FromHex("#9AA1AC"));
        if (on)
        {
            p.Circle(c, c, 33, Color.FromHex("#FF9E0F"));
            p.Circle(c, c - 4, 22, Color.FromHex("#FFD45A"), soft: 10f);
            p.Circle(c - 8, c - 12, 8, Color.White.WithAlpha(0.9f), soft: 6f);
        }
        else
        {
            p.Circle(c, c, 33, Color.FromHex("#3A3328"));
            p.Circle(c - 8, c - 12, 7, Color.White.WithAlpha(0.25f), soft: 5f);
        }
        return p.Finish();
    }

    /// <summary>The dark translucent rounded panel behind dialogs and HUD groups.</summary>
    public static Texture Panel()
    {
        var p = new TexturePainter(PanelName, 256, 256).Fill(Color.Clear);
        // The light shape is 3 px larger on each side than the dark one above it, and what stays
        // uncovered reads as the rim.
        p.RoundedRect(2, 2, 252, 252, 34, Color.White.WithAlpha(0.2f));
        p.RoundedRect(5, 5, 246, 246, 31, Color.FromHex("#101217").WithAlpha(0.82f));
        return p.Finish();
    }

    private static void Fist(TexturePainter p)
    {
        // Seen from the front: four curled fingers over the palm, the thumb folded across them.
        p.RoundedRect(46, 62, 68, 46, 14, IconWhite);
        // Four fingers of 17 px span x = 46 to 114, exactly the palm's 68 px width. The gaps that
        // follow start at i = 1 because the outer edges need none.
        for (int i = 0; i < 4; i++) p.RoundedRect(46 + i * 17, 42, 17, 32, 8, IconWhite);
        for (int i = 1; i < 4; i++) p.Line(46 + i * 17, 46, 46 + i * 17, 70, 3, Palette.ButtonDisc);
        // The wider disc-coloured line must come before the white one: 16 px under 11 px leaves a
        // 2.5 px outline that separates the thumb from the fingers.
        p.Line(50, 90, 88, 80, 16, Palette.ButtonDisc);
        p.Line(50, 90, 88, 80, 11, IconWhite);
        p.Rect(56, 108, 48, 4, Palette.ButtonDisc);
        p.RoundedRect(56, 112, 48, 12, 3, IconWhite);
    }

    private static void Boot(TexturePainter p)
    {
        Vector2[] boot = [new(58, 38), new(84, 38), new(86, 86), new(118, 96), new(122, 112), new(52, 112), new(54, 70)];
        p.Polygon(boot, IconWhite);
        // The dark band covers y = 106 to 114 and the white sole then starts at 110, leaving a 4
        // px gap under the upper.
        p.Rect(50, 106, 74, 8, Palette.ButtonDisc);
        p.Rect(50, 110, 74, 6, IconWhite);
        p.Line(58, 50, 84, 50, 3, Palette.ButtonDisc);
        p.Line(88, 92, 96, 106, 3, Palette.ButtonDisc);
    }

    private static void ArrowOverWheel(TexturePainter p)
    {
        p.Ring(80, 96, 22, 9, IconWhite);
        p.Circle(80, 96, 5, IconWhite);
        for (int i = 0; i < 3; i++)
        {
            // Three spokes 120 degrees apart, at 0, 120 and 240.
            float a = i * MathF.PI * 2f / 3f;
            p.Line(80, 96, 80 + 18 * MathF.Cos(a), 96 + 18 * MathF.Sin(a), 3, IconWhite);
        }
        // Arc over the top from left to right, the head pointing down on the right.
        p.Arc(80, 80, 44, 9, 195f, 125f, IconWhite);
        // The arc starts at 195 degrees and sweeps 125, so it ends at 320. That puts the tip near
        // (113.7, 51.7), and the arrowhead is built from offsets to it. Change the arc and this
        // angle together.
        var tip = new Vector2(80 + 44 * MathF.Cos(320f * Mathf.Deg2Rad), 80 + 44 * MathF.Sin(320f * Mathf.Deg2Rad));
        p.Polygon([tip + new Vector2(-14, -12), tip + new Vector2(14, -4), tip + new Vector2(4, 18)], IconWhite);
    }

    private static void Crosshair(TexturePainter p)
    {
        p.Ring(80, 80, 34, 7, IconWhite);
        // Each arm is 30 px long and stops 20 px short of the centre, which keeps the middle dot
        // clear.
        p.Line(80, 30, 80, 60, 7, IconWhite);
        p.Line(80, 100, 80, 130, 7, IconWhite);
        p.Line(30, 80, 60, 80, 7, IconWhite);
        p.Line(100, 80, 130, 80, 7, IconWhite);
        p.Circle(80, 80, 6, IconWhite);
    }

    private static void Chevrons(TexturePainter p)
    {
        foreach (float x in (float[])[56, 88])
        {
            p.Line(x - 12, 52, x + 16, 80, 13, IconWhite);
            p.Line(x + 16, 80, x - 12, 108, 13, IconWhite);
        }
    }

    private static void Bars(TexturePainter p)
    {
        p.RoundedRect(54, 46, 18, 68, 5, IconWhite);
        p.RoundedRect(88, 46, 18, 68, 5, IconWhite);
    }

    private static void Coin(TexturePainter p)
    {
        // The bright face is smaller and sits 2 px higher than the dark disc, so the edge shows 2
        // px at the top and 6 px at the bottom, like thickness.
        p.Circle(64, 64, 38, Color.FromHex("#C8901A"));
        p.Circle(64, 62, 34, Color.FromHex("#F6C63A"));
        p.Ring(64, 62, 27, 3, Color.FromHex("#D9A526"));
        var star = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up at (64, 44). Even points lie on
            // radius 19 and odd ones on radius 8, which makes five spikes.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? 19f : 8f;
            star[i] = new Vector2(64 + r * MathF.Cos(a), 63 + r * MathF.Sin(a));
        }
        p.Polygon(star, Color.FromHex("#FFF0A8"));
        p.Circle(50, 46, 6, Color.White.WithAlpha(0.6f), soft: 5f);
    }

    private static void Road(TexturePainter p)
    {
        p.Polygon([new(52, 24), new(76, 24), new(110, 104), new(18, 104)], Color.FromHex("#6A6E78"));
        p.Line(50, 26, 22, 102, 4, Palette.LaneLine);
        p.Line(78, 26, 106, 102, 4, Palette.LaneLine);
        for (int i = 0; i < 3; i++)
        {
            // Dashes grow toward the viewer: y 30 to 40 at width 3, 56 to 69 at 4.5, then 82 to 98
            // at 6.
            float y0 = 30 + i * 26, y1 = y0 + 10 + i * 3;
            p.Line(64, y0, 64, y1, 3 + i * 1.5f, Palette.ShoulderLine);
        }
    }

    private static void Clock(TexturePainter p)
    {
        p.Circle(64, 68, 38, Color.FromHex("#4FB3F2"));
        p.Circle(64, 68, 31, Color.White);
        p.RoundedRect(56, 22, 16, 10, 3, Color.FromHex("#4FB3F2"));
        for (int i = 0; i < 12; i++)
        {
            // Every third tick starts further in, so the quarter marks are 6 px long and the
            // others 3 px.
            float a = i * MathF.PI / 6f, r0 = i % 3 == 0 ? 22f : 25f;
            p.Line(64 + r0 * MathF.Cos(a), 68 + r0 * MathF.Sin(a), 64 + 28 * MathF.Cos(a), 68 + 28 * MathF.Sin(a), 2.5f, Palette.Ink);
        }
        p.Line(64, 68, 64, 48, 5, Palette.Ink);
        p.Line(64, 68, 80, 76, 4, Palette.Ink);
        p.Line(64, 68, 52, 88, 2, Palette.SignalRed);
        // Painted last to cover the point where the three hands meet.
        p.Circle(64, 68, 4, Palette.Ink);
    }

    private static void Flag(TexturePainter p)
    {
        p.Line(36, 24, 36, 108, 6, Color.FromHex("#D8DCE2"));
        p.Circle(36, 22, 5, Color.FromHex("#F6C63A"));
        const int columns = 5, rows = 4;
        for (int c = 0; c < columns; c++)
        {
            for (int r = 0; r < rows; r++)
            {
                // A gentle wave: cells lower toward the middle of the flag.
                float x0 = 40 + c * 14f, x1 = x0 + 14f;
                // A cell's right offset equals the left offset of the next column, so neighbouring
                // cells meet without a step.
                float wave0 = 4f * MathF.Sin(c * 0.9f), wave1 = 4f * MathF.Sin((c + 1) * 0.9f);
                var color = (c + r) % 2 == 0 ? Palette.Ink : Color.White;
                p.Polygon([new(x0, 28 + r * 12 + wave0), new(x1, 28 + r * 12 + wave1), new(x1, 40 + r * 12 + wave1), new(x0, 40 + r * 12 + wave0)], color);
            }
        }
        // 4.5 is five columns times 0.9, so the line ends on the last column's top right corner,
        // about (110, 24.1).
        p.Line(40, 28, 110, 28 + 4f * MathF.Sin(4.5f), 2, Palette.SignalRed);
    }
}
