/*
 * Turns a LiveryDesign (a name, three colours and a pattern) into one square texture that dresses
 * a whole rider. Build fills the square white, then hands the same painter from one private step
 * to the next, each working on its own AtlasLayout regions. The pattern goes on the jacket alone;
 * sleeves, helmet and leathers take just the colours, while visor, gloves, jeans, boots and skin
 * ignore the design. Later strokes cover earlier ones, so within a region the base colour has to
 * come first.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The riders' outfits: each a texture in the outfit layout of <see cref="AtlasLayout"/>.</summary>
public static class OutfitFactory
{
    /// <summary>The outfits by texture name, "biker_t01" to "biker_t09".</summary>
    public static readonly IReadOnlyList<LiveryDesign> Designs =
    [
        new("biker_t01", Color.FromHex("#1E1E22"), Color.FromHex("#FF9A1A"), Color.FromHex("#FFE14D"), LiveryPattern.Flames),
        new("biker_t02", Color.FromHex("#C41E24"), Color.FromHex("#F4F4F4"), Color.FromHex("#141414"), LiveryPattern.TwoTone),
        new("biker_t03", Color.FromHex("#2350C8"), Color.FromHex("#F4F4F4"), Color.FromHex("#0E1E4A"), LiveryPattern.Chevrons),
        new("biker_t04", Color.FromHex("#2E8B3A"), Color.FromHex("#141414"), Color.FromHex("#F4F4F4"), LiveryPattern.ChequerBand),
        new("biker_t05", Color.FromHex("#F2C81E"), Color.FromHex("#141414"), Color.FromHex("#F2C81E"), LiveryPattern.Slashes),
        new("biker_t06", Color.FromHex("#EEEEEE"), Color.FromHex("#D7262E"), Color.FromHex("#1F4FD1"), LiveryPattern.TwinStripes),
        new("biker_t07", Color.FromHex("#5B2A9A"), Color.FromHex("#D8DCE2"), Color.FromHex("#2A0E52"), LiveryPattern.Lightning),
        new("biker_t08", Color.FromHex("#6B7038"), Color.FromHex("#4A3B26"), Color.FromHex("#B8AE78"), LiveryPattern.Camo),
        new("biker_t09", Color.FromHex("#13A39A"), Color.FromHex("#FF5FA8"), Color.FromHex("#F4F4F4"), LiveryPattern.Polka),
    ];

    /// <summary>The rivals' outfits, never offered in the garage, so a rival is never dressed like the player.</summary>
    public static readonly IReadOnlyList<LiveryDesign> RivalDesigns =
    [
        new("rival_outfit_fat", Color.FromHex("#3A3A3E"), Color.FromHex("#E23A2A"), Color.FromHex("#0E0E10"), LiveryPattern.Slashes),
        new("rival_outfit_tall", Color.FromHex("#F07A12"), Color.FromHex("#1A1A1A"), Color.FromHex("#FFFFFF"), LiveryPattern.Chequers),
    ];

    /// <summary>
    /// Works for any design, from Designs or RivalDesigns alike, and paints afresh on each call, so
    /// a caller that wants to share one texture has to keep the result.
    /// </summary>
    public static Texture Build(LiveryDesign design)
    {
        var p = new TexturePainter(design.Name, AtlasLayout.OutfitSize, AtlasLayout.OutfitSize).Fill(Color.White);
        // The seed comes from the name, so renaming an outfit can alter the random detail on its
        // jacket, not only the texture's name.
        int seed = DetailRandom.SeedOf(design.Name);
        LiveryPainter.Paint(p, new LiveryFrame(AtlasLayout.OutfitJacket, true), design, gloss: false, seed);
        Sleeves(p, design);
        Helmet(p, design);
        Leathers(p, design);
        RiderParts(p);
        return p.Finish();
    }

    private static void Sleeves(TexturePainter p, LiveryDesign d)
    {
        var r = AtlasLayout.OutfitSleeve;
        p.Rect(r.X, r.Y, r.Width, r.Height, d.Base);
        // A band down each side of the arm, whichever way round it is worn, and a cuff at the wrist.
        foreach (float u in (float[])[0.25f, 0.75f])
            p.Rect(r.X + r.Width * u - 5, r.Y, 10, r.Height, d.Accent);
        // Painted after the bands, the cuff hides their last 12 pixels; the noise comes after
        // both, so it grains base, bands and cuff alike.
        p.Rect(r.X, r.Bottom - 12, r.Width, 12, d.Trim);
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.05f, 5f, 3);
    }

    private static void Helmet(TexturePainter p, LiveryDesign d)
    {
        var r = AtlasLayout.OutfitHelmet;
        p.Rect(r.X, r.Y, r.Width, r.Height, d.Base);
        // A stripe from brow over the crown to the nape: the helmet's front and back meridians.
        foreach (float u in (float[])[0f, 0.5f, 1f])
        {
            // At u = 0 and u = 1 only 6 of the 12 pixels lie inside the region; the two halves
            // form one stripe where the texture closes round the head.
            p.Rect(r.X + r.Width * u - 6, r.Y, 12, r.Height * 0.6f, d.Trim);
            // Eight pixels centred on the twelve of trim leave a 2-pixel trim edge on each side;
            // drawn the other way round, the trim would hide the accent.
            p.Rect(r.X + r.Width * u - 4, r.Y, 8, r.Height * 0.6f, d.Accent);
        }
        p.Rect(r.X, r.Bottom - 8, r.Width, 8, Palette.Ink);
        // Comes last so that the sheen also lies over the stripes. The height is an integer
        // division: a region 100 pixels high gets a sheen of 33.
        p.VerticalGradient(r.X, r.Y, r.Width, r.Height / 3, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0f));
    }

    private static void Leathers(TexturePainter p, LiveryDesign d)
    {
        var r = AtlasLayout.OutfitLeathers;
        p.Rect(r.X, r.Y, r.Width, r.Height, d.Base);
        // Each band is centred on its fraction of the width: in a region 100 pixels wide they
        // cover 19 to 31 and 69 to 81.
        foreach (float u in (float[])[0.25f, 0.75f])
            p.Rect(r.X + r.Width * u - 6, r.Y, 12, r.Height, d.Accent);
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.05f, 5f, 4);
    }

    // The regions every outfit shares: visor, gloves, denim, boots and skin.
    private static void RiderParts(TexturePainter p)
    {
        var visor = AtlasLayout.OutfitVisor;
        p.VerticalGradient(visor.X, visor.Y, visor.Width, visor.Height, Color.FromHex("#3A4658"), Color.FromHex("#0C0E12"));
        // The glint climbs 2 pixels from left to right and stops 20 short of the right edge, so it
        // reads as a reflection and not as a border.
        p.Line(visor.X + 8, visor.Y + 8, visor.Right - 20, visor.Y + 6, 3f, Color.White.WithAlpha(0.5f));

        var gloves = AtlasLayout.OutfitGloves;
        p.Rect(gloves.X, gloves.Y, gloves.Width, gloves.Height, Color.FromHex("#1A1A1C"));
        p.Noise(gloves.X, gloves.Y, gloves.Width, gloves.Height, 0.15f, 2f, 6);

        var jeans = AtlasLayout.OutfitJeans;
        p.Rect(jeans.X, jeans.Y, jeans.Width, jeans.Height, Color.FromHex("#3C5A8C"));
        p.Stripes(jeans.X, jeans.Y, jeans.Width, jeans.Height, 3f, 1f, 30f, Color.FromHex("#4E6EA4").WithAlpha(0.6f));
        p.Noise(jeans.X, jeans.Y, jeans.Width, jeans.Height, 0.12f, 4f, 7);
        // The seams follow the noise, unlike the bands on the leathers, so their thread colour
        // stays even.
        foreach (float u in (float[])[0.25f, 0.75f])
            p.Line(jeans.X + jeans.Width * u, jeans.Y, jeans.X + jeans.Width * u, jeans.Bottom, 1.5f, Color.FromHex("#C9A45A"));

        var boots = AtlasLayout.OutfitBoots;
        p.Rect(boots.X, boots.Y, boots.Width, boots.Height, Color.FromHex("#2B1E16"));
        // The sole goes on before the noise, so it gets the same grain as the upper.
        p.Rect(boots.X, boots.Bottom - 12, boots.Width, 12, Color.FromHex("#141110"));
        p.Noise(boots.X, boots.Y, boots.Width, boots.Height, 0.12f, 3f, 8);

        var skin = AtlasLayout.OutfitSkin;
        p.Rect(skin.X, skin.Y, skin.Width, skin.Height, Color.FromHex("#D9A07A"));

        var plain = AtlasLayout.OutfitPlain;
        p.Rect(plain.X, plain.Y, plain.Width, plain.Height, Color.White);
    }
}
