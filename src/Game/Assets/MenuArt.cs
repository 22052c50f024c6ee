/*
 * Paints the front end's textures in code, with no image files read here. Each public method opens
 * a TexturePainter on a cleared canvas, lays down the large shapes first and the details over
 * them, and returns what Finish gives. The private helpers draw one icon each onto the painter
 * they are handed, except Star, which only computes points, and Punch, which cuts a hole. A
 * pressed face changes the texture's name and lightens its fill, while the icon is chosen by the
 * bare name. The only shared state is constants and read-only fields, so the methods can be called
 * in any order.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The front end's buttons and bars: wide pill buttons with an icon at the left (the word is the button's
/// text), round buttons in the style of the race's, the sound switch's two faces, the yellow focus rings,
/// the progress bar and the logo.
/// </summary>
public static class MenuArt
{
    public const string CardName = "modeCard";
    public const string BarFullName = "progressFull";
    public const string BarEmptyName = "progressEmpty";
    public const string LogoName = "Title";
    public const int PillWidth = 400, PillHeight = 96;
    /// <summary>
    /// The disc and the gear are placed from this size, but the speaker, grid, power and cross
    /// icons use fixed pixels centred on 80. Those icons sit in the middle only while this is 160,
    /// so a change here means moving them too.
    /// </summary>
    public const int RoundSize = IconFactory.ButtonSize;
    public const int BarWidth = 512, BarHeight = 40;
    public const int CardWidth = 320, CardHeight = 336;
    /// <summary>
    /// Shared by the card's rim and its focus ring, so the ring follows the card's corners.
    /// </summary>
    public const float CardRadius = 30f;

    /// <summary>Pill buttons by texture name; each also comes as name + "_pressed".</summary>
    public static readonly IReadOnlyList<string> PillNames = ["pill_play", "pill_help", "pill_share", "pill_rate", "pill_records", "pill_plain"];

    /// <summary>Round buttons by texture name; each also comes as name + "_pressed".</summary>
    public static readonly IReadOnlyList<string> RoundNames = ["Sound-On", "Sound-Off", "round_more", "round_quit", "round_close", "round_options"];

    private static readonly Color IconWhite = new(250, 250, 250);
    private static readonly Color PillFill = Color.FromHex("#14161C");

    /// <summary>
    /// Takes the bare name even for the pressed face, because the switch below matches on it; a
    /// name that already carries the suffix would throw. Each new entry in PillNames needs a case
    /// here.
    /// </summary>
    public static Texture Pill(string name, bool pressed)
    {
        var p = new TexturePainter(pressed ? name + IconFactory.PressedSuffix : name, PillWidth, PillHeight).Fill(Color.Clear);
        // Half the height less the 4 pixel inset: 96 / 2 - 4 = 44, exactly half of the 88 pixel
        // body, which makes the ends full half circles.
        const float r = PillHeight / 2f - 4f;
        var fill = pressed ? Color.Lerp(PillFill, Color.White, 0.12f) : PillFill;
        p.RoundedRect(4, 4, PillWidth - 8, PillHeight - 8, r, Palette.ButtonRim);
        // Inset 3 pixels more with a radius 3 smaller, so the rim shows at an even width round the
        // curves as well.
        p.RoundedRect(7, 7, PillWidth - 14, PillHeight - 14, r - 3, fill.WithAlpha(0.86f));
        // Leaves before the icon's disc is drawn; without this the plain pill would reach the
        // default case and throw.
        if (name == "pill_plain") return p.Finish();
        p.Circle(PillHeight / 2f, PillHeight / 2f, r - 10, Palette.ShoulderLine);
        var c = new Vector2(PillHeight / 2f, PillHeight / 2f);
        switch (name)
        {
            case "pill_play": p.Polygon([c + new Vector2(-9, -15), c + new Vector2(16, 0), c + new Vector2(-9, 15)], Palette.Ink); break;
            case "pill_help": Question(p, c); break;
            case "pill_share": Share(p, c); break;
            case "pill_rate": p.Polygon(Star(c, 19f, 8f), Palette.Ink); break;
            case "pill_records": Trophy(p, c); break;
            default: throw new ArgumentException($"No pill button called '{name}'.", nameof(name));
        }
        return p.Finish();
    }

    /// <summary>
    /// Takes the bare name, as Pill does, and throws for one without a case in the switch.
    /// </summary>
    public static Texture Round(string name, bool pressed)
    {
        var p = new TexturePainter(pressed ? name + IconFactory.PressedSuffix : name, RoundSize, RoundSize).Fill(Color.Clear);
        const float c = RoundSize / 2f, radius = c - 4f;
        var disc = pressed ? Color.Lerp(Palette.ButtonDisc, Color.White, 0.1f) : Palette.ButtonDisc;
        p.Circle(c, c, radius, disc.WithAlpha(0.78f));
        p.Ring(c, c, radius - 1.5f, 3f, Palette.ButtonRim);
        switch (name)
        {
            case "Sound-On": Speaker(p, on: true); break;
            case "Sound-Off": Speaker(p, on: false); break;
            case "round_more": Grid(p); break;
            case "round_quit": Power(p); break;
            case "round_close": Cross(p); break;
            case "round_options": Gear(p); break;
            default: throw new ArgumentException($"No round button called '{name}'.", nameof(name));
        }
        return p.Finish();
    }

    /// <summary>The keyboard focus rings by name, sized like the pill, the round button and the mode card.</summary>
    public static readonly IReadOnlyList<(string Name, int Width, int Height, float Radius)> FocusRings =
    [
        ("focus_pill", PillWidth, PillHeight, PillHeight / 2f),
        ("focus_round", RoundSize, RoundSize, RoundSize / 2f),
        ("focus_card", CardWidth, CardHeight, CardRadius),
    ];

    /// <summary>The keyboard focus: a yellow band round the edge of a button of that shape, clear inside.</summary>
    public static Texture FocusRing(string name, int width, int height, float radius)
    {
        var p = new TexturePainter(name, width, height).Fill(Color.Clear);
        // The band is what remains between this shape, inset 1, and the hole, inset 6: 5 pixels
        // wide. Each radius shrinks by its own inset, which keeps the two outlines concentric at
        // the corners.
        p.RoundedRect(1, 1, width - 2, height - 2, radius - 1f, Palette.ShoulderLine);
        Punch(p, 6, 6, width - 12, height - 12, radius - 6f);
        return p.Finish();
    }

    /// <summary>A mode card of the garage's mode screen: a tall dark panel with a light rim, brighter when pressed.</summary>
    public static Texture Card(bool pressed)
    {
        const int w = CardWidth, h = CardHeight;
        var p = new TexturePainter(pressed ? CardName + IconFactory.PressedSuffix : CardName, w, h).Fill(Color.Clear);
        p.RoundedRect(3, 3, w - 6, h - 6, CardRadius, Palette.ButtonRim.WithAlpha(0.9f));
        p.RoundedRect(6, 6, w - 12, h - 12, CardRadius - 3f, (pressed ? Color.Lerp(PillFill, Color.White, 0.12f) : PillFill).WithAlpha(0.88f));
        p.Rect(40, h * 0.46f, w - 80, 3, Palette.ShoulderLine.WithAlpha(0.7f));
        return p.Finish();
    }

    /// <summary>The progress bar: an empty dark track, or the shoulder-line yellow fill.</summary>
    public static Texture Bar(bool full)
    {
        var p = new TexturePainter(full ? BarFullName : BarEmptyName, BarWidth, BarHeight).Fill(Color.Clear);
        const float r = BarHeight / 2f - 2f;
        if (full)
        {
            // Same inset and radius as the empty track's outer shape, so the two faces have
            // matching outlines.
            p.RoundedRect(2, 2, BarWidth - 4, BarHeight - 4, r, Palette.ShoulderLine);
            p.RoundedRect(8, 7, BarWidth - 16, 8, 4, Color.White.WithAlpha(0.45f));
        }
        else
        {
            p.RoundedRect(2, 2, BarWidth - 4, BarHeight - 4, r, Color.White.WithAlpha(0.5f));
            p.RoundedRect(4, 4, BarWidth - 8, BarHeight - 8, r - 2, Color.FromHex("#0E1015").WithAlpha(0.92f));
        }
        return p.Finish();
    }

    /// <summary>
    /// The logo's plate: a slanted yellow road stripe with dashes and a soft shadow; the game's name is drawn
    /// over its upper part in the font.
    /// </summary>
    public static Texture Logo()
    {
        const int w = 906, h = 478;
        var p = new TexturePainter(LogoName, w, h).Fill(Color.Clear);
        p.Polygon([new(40, 330), new(866, 300), new(846, 370), new(60, 400)], Palette.Ink.WithAlpha(0.85f));
        p.Polygon([new(52, 338), new(854, 308), new(840, 356), new(66, 388)], Palette.ShoulderLine);
        // Each dash starts 125 pixels further right and 4.5 higher, a slope of 0.036 that follows
        // the stripe's top edge (30 up over 802, about 0.037). The last one starts at x = 745, y =
        // 337.5, still near the stripe's middle.
        for (int i = 0; i < 6; i++) p.Line(120 + i * 125, 360 - i * 4.5f, 170 + i * 125, 358 - i * 4.5f, 8, Palette.Ink);
        p.Polygon([new(90, 410), new(816, 384), new(800, 420), new(110, 446)], Palette.ShoulderLine.WithAlpha(0.55f));
        return p.Finish();
    }

    /// <summary>Clears a rounded rectangle back to transparent (Blend cannot paint "nothing").</summary>
    private static void Punch(TexturePainter p, float x, float y, float w, float h, float r)
    {
        var pixels = p.Texture.Pixels;
        var center = new Vector2(x + w / 2f, y + h / 2f);
        // Half extents of the core left after taking the corner radius off; for the pill's and the
        // round button's rings its height is 0.
        var half = new Vector2(w / 2f - r, h / 2f - r);
        for (int py = 0; py < p.Height; py++)
        {
            for (int px = 0; px < p.Width; px++)
            {
                // How far the pixel's centre lies outside that core on each axis, zero within it;
                // its length compared with r tells inside from outside, corners included.
                var q = Vector2.Max(Vector2.Abs(new Vector2(px + 0.5f, py + 0.5f) - center) - half, Vector2.Zero);
                // Coverage with a one pixel soft edge: 1 from half a pixel inside the outline, 0.5
                // on it, 0 from half a pixel outside.
                float inside = Math.Clamp(r - q.Length() + 0.5f, 0f, 1f);
                if (inside <= 0f) continue;
                var c = pixels[py * p.Width + px];
                // Keeps the colour and scales down only the alpha, so an opaque pixel half covered
                // by the hole ends at alpha 0.5.
                pixels[py * p.Width + px] = c.WithAlpha(c.A / 255f * (1f - inside));
            }
        }
    }

    /// <summary>
    /// Ten points 36 degrees apart, alternating outer and inner radius. The start at -90 degrees
    /// puts the first tip straight up, since y grows downward.
    /// </summary>
    private static Vector2[] Star(Vector2 c, float outer, float inner)
    {
        var star = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? outer : inner;
            star[i] = c + new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return star;
    }

    /// <summary>A cup on a stem and base, with handles.</summary>
    private static void Trophy(TexturePainter p, Vector2 c)
    {
        p.Polygon([c + new Vector2(-12, -15), c + new Vector2(12, -15), c + new Vector2(8, 2), c + new Vector2(-8, 2)], Palette.Ink);
        p.Ring(c.X - 12, c.Y - 8, 5f, 3f, Palette.Ink);
        p.Ring(c.X + 12, c.Y - 8, 5f, 3f, Palette.Ink);
        p.Rect(c.X - 2.5f, c.Y + 1, 5, 8, Palette.Ink);
        p.Rect(c.X - 9, c.Y + 9, 18, 5, Palette.Ink);
    }

    private static void Question(TexturePainter p, Vector2 c)
    {
        // Sweeps from 180 to 430 degrees, which is 70; at radius 10 that ends at about (3.4, 3.4)
        // from c, where the stem's line begins.
        p.Arc(c.X, c.Y - 6, 10, 6, 180f, 250f, Palette.Ink);
        p.Line(c.X + 3.4f, c.Y + 3.4f, c.X, c.Y + 7, 6, Palette.Ink);
        p.Circle(c.X, c.Y + 15, 3.6f, Palette.Ink);
    }

    private static void Share(TexturePainter p, Vector2 c)
    {
        Vector2 a = c + new Vector2(-11, 0), b = c + new Vector2(10, -11), d = c + new Vector2(10, 11);
        p.Line(a.X, a.Y, b.X, b.Y, 4, Palette.Ink);
        p.Line(a.X, a.Y, d.X, d.Y, 4, Palette.Ink);
        // Drawn after the lines so that the dots cover their ends.
        foreach (var v in (Vector2[])[a, b, d]) p.Circle(v.X, v.Y, 6.5f, Palette.Ink);
    }

    private static void Speaker(TexturePainter p, bool on)
    {
        p.Polygon([new(44, 66), new(62, 66), new(86, 44), new(86, 116), new(62, 94), new(44, 94)], IconWhite);
        if (on)
        {
            p.Arc(88, 80, 16, 7, -50f, 100f, IconWhite);
            p.Arc(88, 80, 32, 7, -50f, 100f, IconWhite);
            return;
        }
        p.Line(98, 64, 124, 96, 8, Palette.SignalRed);
        p.Line(124, 64, 98, 96, 8, Palette.SignalRed);
    }

    private static void Grid(TexturePainter p)
    {
        // The remainder gives the column and the whole quotient the row; a pitch of 34 leaves 8
        // pixels between tiles of 26.
        for (int i = 0; i < 4; i++) p.RoundedRect(50 + i % 2 * 34, 50 + i / 2 * 34, 26, 26, 6, IconWhite);
    }

    private static void Power(TexturePainter p)
    {
        // Runs from -55 to 235 degrees, leaving a 70 degree gap centred on the top for the upright
        // bar.
        p.Arc(80, 84, 30, 9, -55f, 290f, IconWhite);
        p.Line(80, 42, 80, 80, 9, IconWhite);
    }

    /// <summary>The options button's gear: eight square teeth round a thick ring.</summary>
    private static void Gear(TexturePainter p)
    {
        const float c = RoundSize / 2f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X);
            var centre = new Vector2(c, c);
            p.Polygon([centre + along * 24f - across * 7f, centre + along * 40f - across * 6f,
                centre + along * 40f + across * 6f, centre + along * 24f + across * 7f], IconWhite);
        }
        // Drawn last, over the inner ends of the teeth.
        p.Ring(c, c, 21f, 12f, IconWhite);
    }

    private static void Cross(TexturePainter p)
    {
        p.Line(56, 56, 104, 104, 11, IconWhite);
        p.Line(104, 56, 56, 104, 11, IconWhite);
    }
}
