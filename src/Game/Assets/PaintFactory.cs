/*
 * Paints a motorbike's whole skin into one square texture. Build lays the design's pattern on
 * three body regions (tank, panel and fairing), gives the frame the plain base colour, and leaves
 * the rest to MachineParts, which takes no design and so paints the same seat, chrome, rubber and
 * lamps for every bike. All steps draw on one painter, which Finish turns into the texture once
 * they are done.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The bike paints: each a texture in the paint layout of <see cref="AtlasLayout"/>.</summary>
public static class PaintFactory
{
    /// <summary>The paints by texture name: five cruiser paints, then five heavy-bike paints.</summary>
    public static readonly IReadOnlyList<LiveryDesign> Designs =
    [
        new("bike_t1", Color.FromHex("#C8102E"), Color.FromHex("#FFB000"), Color.FromHex("#FF5A00"), LiveryPattern.Flames),
        new("bike_t2", Color.FromHex("#1F4FD1"), Color.FromHex("#F4F4F4"), Color.FromHex("#E8C547"), LiveryPattern.TwinStripes),
        new("bike_t3", Color.FromHex("#17181B"), Color.FromHex("#3CCB5A"), Color.FromHex("#F4F4F4"), LiveryPattern.ChequerBand),
        new("bike_t4", Color.FromHex("#EFE3C2"), Color.FromHex("#138C8C"), Color.FromHex("#C8102E"), LiveryPattern.TwoTone),
        new("bike_t5", Color.FromHex("#F26B1D"), Color.FromHex("#141414"), Color.FromHex("#141414"), LiveryPattern.Tiger),
        new("crb97-t1", Color.FromHex("#F2F2F2"), Color.FromHex("#D7262E"), Color.FromHex("#1F4FD1"), LiveryPattern.Slashes),
        new("crb97-t2", Color.FromHex("#8CD62A"), Color.FromHex("#141414"), Color.FromHex("#F4F4F4"), LiveryPattern.Lightning),
        new("hcbr-3", Color.FromHex("#6A2BB0"), Color.FromHex("#E8B923"), Color.FromHex("#F4F4F4"), LiveryPattern.DiagonalSplit),
        new("hcbr-4", Color.FromHex("#FFD21F"), Color.FromHex("#141414"), Color.FromHex("#D7262E"), LiveryPattern.Chequers),
        new("hcbr-5", Color.FromHex("#E0338A"), Color.FromHex("#F4F4F4"), Color.FromHex("#141414"), LiveryPattern.Roundel),
    ];

    /// <summary>The rivals' bike paints, never offered in the garage.</summary>
    public static readonly IReadOnlyList<LiveryDesign> RivalDesigns =
    [
        new("rival_paint_fat", Color.FromHex("#2A2A2E"), Color.FromHex("#E23A2A"), Color.FromHex("#B0B4BA"), LiveryPattern.Flames),
        new("rival_paint_tall", Color.FromHex("#F07A12"), Color.FromHex("#1A1A1A"), Color.FromHex("#F4F4F4"), LiveryPattern.Chevrons),
    ];

    /// <summary>
    /// Nothing here depends on which list a design comes from: a new paint needs only a new entry,
    /// as long as its pattern is one LiveryPainter can draw.
    /// </summary>
    public static Texture Build(LiveryDesign design)
    {
        var p = new TexturePainter(design.Name, AtlasLayout.PaintSize, AtlasLayout.PaintSize).Fill(Color.White);
        int seed = DetailRandom.SeedOf(design.Name);
        LiveryPainter.Paint(p, new LiveryFrame(AtlasLayout.PaintTank, false), design, gloss: true, seed);
        // Each body region gets its own seed, one apart, so random detail need not repeat from
        // tank to panel to fairing, yet stays tied to the design's name.
        LiveryPainter.Paint(p, new LiveryFrame(AtlasLayout.PaintPanel, false), design, gloss: true, seed + 1);
        LiveryPainter.Paint(p, new LiveryFrame(AtlasLayout.PaintFairing, false), design, gloss: true, seed + 2);
        var frame = AtlasLayout.PaintFrame;
        p.Rect(frame.X, frame.Y, frame.Width, frame.Height, design.Base);
        MachineParts(p);
        return p.Finish();
    }

    // The regions every paint shares: seat, metal, rubber and lamps.
    private static void MachineParts(TexturePainter p)
    {
        var seat = AtlasLayout.PaintSeat;
        p.Rect(seat.X, seat.Y, seat.Width, seat.Height, Color.FromHex("#1B1A1A"));
        p.Noise(seat.X, seat.Y, seat.Width, seat.Height, 0.15f, 2f, 5);
        // Three seams, 8, 16 and 24 pixels below the top edge, drawn over the noise to stay crisp.
        // The spacing is fixed and does not scale with the region.
        for (int i = 1; i < 4; i++) p.Line(seat.X, seat.Y + i * 8, seat.Right, seat.Y + i * 8, 1f, Color.FromHex("#3A3838"));

        // Chrome streaks run along u, so round parts catch a bright line and a dark one as they turn.
        var chrome = AtlasLayout.PaintChrome;
        for (int x = 0; x < chrome.Width; x++)
        {
            // The cast keeps the division from being done in integers, which would give 0 for
            // every column. The cosine runs through two full turns, so the left and right edges
            // match when the region is wrapped round a part. With a width of 64, shine is 1 at x =
            // 0 and 32, about 0 at 8, and -1 at 16.
            float shine = MathF.Cos(x / (float)chrome.Width * MathF.PI * 4f);
            // Lerp needs a weight from 0 to 1, so the negative half is negated and blends towards
            // dark grey instead of white; both halves meet at plain chrome when shine is 0.
            var c = shine > 0f ? Color.Lerp(Palette.Chrome, Color.White, shine) : Color.Lerp(Palette.Chrome, Color.FromHex("#6C7480"), -shine);
            p.Rect(chrome.X + x, chrome.Y, 1, chrome.Height, c);
        }

        var rubber = AtlasLayout.PaintRubber;
        p.Rect(rubber.X, rubber.Y, rubber.Width, rubber.Height, Palette.Rubber);
        p.Stripes(rubber.X, rubber.Y, rubber.Width, rubber.Height, 8f, 3f, 0f, Color.FromHex("#2C2C30"));

        var lamp = AtlasLayout.PaintLamp;
        p.Rect(lamp.X, lamp.Y, lamp.Width, lamp.Height, Color.FromHex("#FFF4CC"));
        // The glow is sized by the height alone, 70% of it across, so widening the region does not
        // stretch it.
        p.Circle(lamp.CenterX, lamp.CenterY, lamp.Height * 0.35f, Color.White, soft: 8f);

        var tail = AtlasLayout.PaintTailLamp;
        p.Rect(tail.X, tail.Y, tail.Width, tail.Height, Color.FromHex("#E0201A"));
        p.Circle(tail.CenterX, tail.CenterY, tail.Height * 0.3f, Color.FromHex("#FF8A70"), soft: 8f);

        var plain = AtlasLayout.PaintPlain;
        // Repainted although the fill was white, so the region ends up white even if an earlier
        // stroke ran into it.
        p.Rect(plain.X, plain.Y, plain.Width, plain.Height, Color.White);

        var dark = AtlasLayout.PaintDark;
        p.Rect(dark.X, dark.Y, dark.Width, dark.Height, Color.FromHex("#2A2C31"));
        p.Noise(dark.X, dark.Y, dark.Width, dark.Height, 0.12f, 3f, 9);
    }
}
