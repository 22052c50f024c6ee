/*
 * Paints one livery into one rectangle of a texture. Paint fills the base colour, dispatches on
 * the design's pattern to a private painter, then adds grain and an optional highlight over the
 * result. Patterns are placed in the frame's s and t fractions, and LiveryFrame.At turns those
 * into pixels, so the same shapes serve upright and sideways regions. Stroke widths and dot sizes
 * come from f.Across instead, which keeps them in proportion however long the region is.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>Paints a livery's base colour and pattern into one region of a paint or outfit texture.</summary>
public static class LiveryPainter
{
    /// <summary>Base, pattern and a faint grain; <paramref name="gloss"/> adds a paint-like highlight along the top.</summary>
    public static void Paint(TexturePainter p, LiveryFrame f, LiveryDesign d, bool gloss, int seed)
    {
        var r = f.Rect;
        p.Rect(r.X, r.Y, r.Width, r.Height, d.Base);
        // There is no default case, so a pattern without one gets just the base colour, grain and
        // gloss.
        switch (d.Pattern)
        {
            case LiveryPattern.Flames: Flames(p, f, d); break;
            case LiveryPattern.TwinStripes: TwinStripes(p, f, d); break;
            case LiveryPattern.ChequerBand: ChequerBand(p, f, d); break;
            case LiveryPattern.TwoTone: TwoTone(p, f, d); break;
            case LiveryPattern.Tiger: Tiger(p, f, d); break;
            case LiveryPattern.Slashes: Slashes(p, f, d); break;
            case LiveryPattern.Lightning: Lightning(p, f, d); break;
            case LiveryPattern.DiagonalSplit: DiagonalSplit(p, f, d); break;
            case LiveryPattern.Chequers: Chequers(p, f, d); break;
            case LiveryPattern.Roundel: Roundel(p, f, d); break;
            case LiveryPattern.Chevrons: Chevrons(p, f, d); break;
            case LiveryPattern.Camo: Camo(p, f, d, seed); break;
            case LiveryPattern.Polka: Polka(p, f, d); break;
        }
        // Grain follows the pattern so that it covers both base and decoration. The same seed also
        // drives the Camo blotches.
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.04f, 6f, seed);
        // Uses the rectangle and not the frame, so the highlight stays near the texture's top even
        // when the design runs upright. At a height of 240 it starts 30 px down and fades out over
        // 40 px.
        if (gloss) p.VerticalGradient(r.X, r.Y + r.Height / 8, r.Width, r.Height / 6, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f));
    }

    /// <summary>
    /// The 1.5 px floor keeps thin lines visible in small regions: 3% of 40 px would be 1.2 and
    /// becomes 1.5, while 3% of 200 px gives 6.
    /// </summary>
    private static float Stroke(LiveryFrame f, float fraction) => MathF.Max(1.5f, f.Across * fraction);

    private static void Flames(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        float[] reach = [0.55f, 0.82f, 0.97f, 0.74f, 0.5f];
        // Both outlines share the reach table. The inner one is cut to 72% length and a narrower t
        // range, so it sits within the outer as the flame's core.
        var outer = FlameOutline(reach, 1f, 0.14f, 0.92f);
        var inner = FlameOutline(reach, 0.72f, 0.26f, 0.8f);
        // The grown ink copy goes down first, and the accent then hides all but its border.
        p.Polygon(Map(f, outer), Palette.Ink, grow: Stroke(f, 0.03f));
        p.Polygon(Map(f, outer), d.Accent);
        p.Polygon(Map(f, inner), d.Trim);
    }

    // A comb of curled tongues from s = 0 toward +s, between t0 and t1.
    private static List<Vector2> FlameOutline(float[] reach, float scale, float t0, float t1)
    {
        // The outline begins and ends at s = 0, so the polygon closes along the edge the flames
        // start from.
        var points = new List<Vector2> { new(0f, t0) };
        float band = (t1 - t0) / reach.Length;
        for (int k = 0; k < reach.Length; k++)
        {
            float top = t0 + band * k, tip = reach[k] * scale;
            points.Add(new Vector2(tip * 0.55f, top + band * 0.05f));
            points.Add(new Vector2(tip * 0.85f, top - band * 0.08f));
            // The tip is lifted 0.3 of a band above its own band's top, which bends the tongue.
            // With t0 = 0.14 and bands of 0.156, the first tip lies at t of about 0.093.
            points.Add(new Vector2(tip, top - band * 0.3f));
            points.Add(new Vector2(tip * 0.8f, top + band * 0.45f));
            // The notch between tongues stays at 45% of the reach, so the tongues join into one
            // body.
            points.Add(new Vector2(tip * 0.45f, top + band * 0.95f));
        }
        points.Add(new Vector2(0f, t1));
        return points;
    }

    private static void TwinStripes(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        // The stripes cover t = 0.28 to 0.42 and 0.58 to 0.72, with pinstripes 0.04 outside each
        // edge.
        foreach (float t in (float[])[0.28f, 0.58f])
        {
            p.Polygon(f.Quad(0f, t, 1f, t + 0.14f), d.Accent);
            Pinstripe(p, f, d.Trim, t - 0.04f);
            Pinstripe(p, f, d.Trim, t + 0.18f);
        }
    }

    private static void ChequerBand(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        const int rows = 3;
        const float t0 = 0.36f, t1 = 0.66f;
        float cellAcross = (t1 - t0) / rows;
        // Picks a column count that makes cells nearly square. With a length of 400 and 200
        // across, a cell is 20 px and 20 columns fit. At least two are kept so that colours
        // alternate.
        int columns = Math.Max(2, (int)MathF.Round(f.Length / (f.Across * cellAcross)));
        for (int c = 0; c < columns; c++)
        {
            for (int r = 0; r < rows; r++)
            {
                var color = (c + r) % 2 == 0 ? d.Accent : d.Trim;
                p.Polygon(f.Quad(c / (float)columns, t0 + r * cellAcross, (c + 1) / (float)columns, t0 + (r + 1) * cellAcross), color);
            }
        }
        Pinstripe(p, f, d.Accent, t0 - 0.06f);
        Pinstripe(p, f, d.Accent, t1 + 0.06f);
    }

    private static void TwoTone(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        p.Polygon([f.At(0f, 0.48f), f.At(1f, 0.6f), f.At(1f, 1f), f.At(0f, 1f)], d.Accent);
        // The trim line runs 0.04 above the accent's sloping edge and parallel to it.
        var a = f.At(0f, 0.44f);
        var b = f.At(1f, 0.56f);
        p.Line(a.X, a.Y, b.X, b.Y, Stroke(f, 0.035f), d.Trim);
    }

    private static void Tiger(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        for (int k = 0; k < 9; k++)
        {
            float s = 0.04f + k * 0.11f;
            bool fromTop = k % 2 == 0;
            // Even stripes hang from t = 0 and odd ones rise from t = 1. The k % 3 term varies
            // their length, so tips reach 0.62, 0.82 or 0.72 from one side and the mirrored values
            // from the other.
            float root = fromTop ? 0f : 1f, tip = fromTop ? 0.62f + 0.1f * (k % 3) : 0.38f - 0.1f * (k % 3);
            p.Polygon([f.At(s - 0.035f, root), f.At(s + 0.045f, root), f.At(s + 0.09f, (root + tip) * 0.5f), f.At(s + 0.05f, tip)], d.Accent);
        }
    }

    private static void Slashes(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        for (int k = 0; k < 3; k++)
        {
            float s = 0.18f + k * 0.22f;
            // The ends lie 2% beyond both edges, so the slash crosses the full width. It leans
            // 0.16 of the length forward from bottom to top.
            var band = new[] { f.At(s, 1.02f), f.At(s + 0.1f, 1.02f), f.At(s + 0.26f, -0.02f), f.At(s + 0.16f, -0.02f) };
            p.Polygon(band, d.Trim, grow: Stroke(f, 0.035f));
            p.Polygon(band, d.Accent);
        }
    }

    private static void Lightning(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        // The first six points run forward along the upper edge and the other five return along
        // the lower one, tapering to a single point at s = 1. Keep that order, or the polygon
        // crosses itself.
        Vector2[] bolt =
        [
            f.At(0f, 0.42f), f.At(0.36f, 0.24f), f.At(0.33f, 0.42f), f.At(0.7f, 0.26f), f.At(0.66f, 0.44f), f.At(1f, 0.3f),
            f.At(0.72f, 0.6f), f.At(0.75f, 0.46f), f.At(0.38f, 0.64f), f.At(0.41f, 0.46f), f.At(0f, 0.62f),
        ];
        p.Polygon(bolt, d.Trim, grow: Stroke(f, 0.04f));
        p.Polygon(bolt, d.Accent);
    }

    private static void DiagonalSplit(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        p.Polygon([f.At(0.3f, 1f), f.At(0.62f, 0f), f.At(1f, 0f), f.At(1f, 1f)], d.Accent);
        var a = f.At(0.25f, 1f);
        var b = f.At(0.57f, 0f);
        // The line is parallel to the split but shifted 0.05 back along s, onto the base colour's
        // side.
        p.Line(a.X, a.Y, b.X, b.Y, Stroke(f, 0.05f), d.Trim);
    }

    private static void Chequers(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        const int rows = 5;
        int columns = Math.Max(2, (int)MathF.Round(f.Length / (f.Across / rows)));
        for (int c = 0; c < columns; c++)
        {
            // Only accent cells are painted, and the base shows through as the other colour. Even
            // columns start at row 1 and odd ones at row 0, which staggers them.
            for (int r = (c + 1) % 2; r < rows; r += 2)
                p.Polygon(f.Quad(c / (float)columns, r / (float)rows, (c + 1) / (float)columns, (r + 1) / (float)rows), d.Accent);
        }
        Pinstripe(p, f, d.Trim, 0.02f);
        Pinstripe(p, f, d.Trim, 0.98f);
    }

    private static void Roundel(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        // The band and pinstripe come first so that the white disc covers the pinstripe where they
        // overlap.
        p.Polygon(f.Quad(0f, 0.74f, 1f, 0.9f), d.Trim);
        Pinstripe(p, f, d.Accent, 0.7f);
        var c = f.At(0.5f, 0.42f);
        float radius = f.Across * 0.28f;
        p.Circle(c.X, c.Y, radius, Color.White, grow: radius * 0.14f);
        p.Ring(c.X, c.Y, radius * 0.85f, radius * 0.1f, d.Trim);
        // A symmetric numeral, so it reads the same on both sides of the bike.
        StrokeFont.DrawCentredOutlined(p, "8", c.X, c.Y, radius * 1.0f, radius * 0.22f, Palette.Ink, Palette.Ink, 0f);
    }

    private static void Chevrons(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        for (int k = 0; k < 3; k++)
        {
            float s = 0.2f + k * 0.24f;
            var a = f.At(s, 0.06f);
            var b = f.At(s + 0.16f, 0.5f);
            var c = f.At(s, 0.94f);
            float w = Stroke(f, 0.09f);
            // Both trim arms are painted before either accent arm. Finishing one arm at a time
            // would let the second arm's trim cut across the first arm's accent at the point.
            p.Line(a.X, a.Y, b.X, b.Y, w, d.Trim, grow: w * 0.2f);
            p.Line(b.X, b.Y, c.X, c.Y, w, d.Trim, grow: w * 0.2f);
            p.Line(a.X, a.Y, b.X, b.Y, w, d.Accent);
            p.Line(b.X, b.Y, c.X, c.Y, w, d.Accent);
        }
    }

    private static void Camo(TexturePainter p, LiveryFrame f, LiveryDesign d, int seed)
    {
        var random = new DetailRandom(seed);
        for (int k = 0; k < 40; k++)
        {
            // Draws are taken in a fixed order of s, t, radius and offset, so adding or moving one
            // changes the blotches that follow.
            var c = f.At(random.Next(), random.Next());
            float radius = f.Across * random.Range(0.05f, 0.11f);
            var color = k % 3 == 0 ? d.Trim : d.Accent;
            p.Circle(c.X, c.Y, radius, color);
            // A smaller circle offset in pixels, not in s and t, makes the blotch lopsided.
            p.Circle(c.X + radius * 0.8f, c.Y + radius * random.Range(-0.6f, 0.6f), radius * 0.7f, color);
        }
    }

    private static void Polka(TexturePainter p, LiveryFrame f, LiveryDesign d)
    {
        float step = f.Across / 4f;
        // The extra column puts the last dots on or past the far edge: a length of 400 with a step
        // of 50 gives 9 columns, from s = 0 to 1.
        int alongCount = (int)MathF.Ceiling(f.Length / step) + 1;
        for (int i = 0; i < alongCount; i++)
        {
            for (int j = 0; j <= 4; j++)
            {
                // Dividing the pixel step by Length and Across turns it into fractions with equal
                // spacing both ways. Odd columns shift by half a step, so their last dot is
                // centred at t = 1.125.
                var c = f.At(i * step / f.Length, (j + (i % 2) * 0.5f) * step / f.Across);
                p.Circle(c.X, c.Y, step * 0.28f, d.Trim, grow: step * 0.06f);
                p.Circle(c.X, c.Y, step * 0.28f, d.Accent);
            }
        }
    }

    private static void Pinstripe(TexturePainter p, LiveryFrame f, Color color, float t)
    {
        var a = f.At(0f, t);
        var b = f.At(1f, t);
        p.Line(a.X, a.Y, b.X, b.Y, Stroke(f, 0.03f), color);
    }

    /// <summary>
    /// Each point holds s in X and t in Y until At converts it to pixels.
    /// </summary>
    private static Vector2[] Map(LiveryFrame f, List<Vector2> points)
    {
        var mapped = new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++) mapped[i] = f.At(points[i].X, points[i].Y);
        return mapped;
    }
}
