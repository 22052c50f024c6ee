/*
 * Turns text into thick strokes on a TexturePainter. The glyph table is written as strings and
 * parsed once, when the class is initialised, into arrays of points per stroke; Draw scales those
 * points and paints one line per pair of neighbours. MeasureWidth uses the same fixed advance per
 * character as Draw, which lets DrawCentredOutlined place text before painting it. Nothing here
 * calls the painter's Finish, so the caller does that after its last drawing.
 */
using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Bold block capitals and digits drawn as thick round-ended strokes, for art that carries words or numbers
/// (billboards, the countdown). Each glyph is a few polylines on a 4 × 6 grid, y down.
/// </summary>
public static class StrokeFont
{
    private const float GlyphWidth = 4f;
    private const float GlyphHeight = 6f;
    /// <summary>
    /// Added to the glyph width, this makes every character advance 5.8 grid units, narrow ones
    /// such as 'I' included.
    /// </summary>
    private const float Spacing = 1.8f;

    /// <summary>
    /// A '|' separates strokes, a space separates points and a comma separates x from y. Keys must
    /// be upper case, because lookups convert the character first. A stroke needs at least two
    /// points to be drawn, so the dot in '.' and '!' is a tiny stroke from 5.9 to 6.
    /// </summary>
    private static readonly Dictionary<char, Vector2[][]> Glyphs = Parse(new Dictionary<char, string>
    {
        ['A'] = "0,6 0,2 2,0 4,2 4,6|0,3.6 4,3.6",
        ['B'] = "0,3 3,3 4,4 4,5 3,6 0,6 0,0 3,0 4,1 4,2 3,3",
        ['C'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5",
        ['D'] = "0,0 0,6 2.5,6 4,4.5 4,1.5 2.5,0 0,0",
        ['E'] = "4,0 0,0 0,6 4,6|0,3 3,3",
        ['F'] = "4,0 0,0 0,6|0,3 3,3",
        ['G'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3.5 2.4,3.5",
        ['H'] = "0,0 0,6|4,0 4,6|0,3 4,3",
        ['I'] = "1,0 3,0|2,0 2,6|1,6 3,6",
        ['J'] = "4,0 4,5 3,6 1,6 0,5",
        ['K'] = "0,0 0,6|4,0 0,3.6|1.4,2.6 4,6",
        ['L'] = "0,0 0,6 4,6",
        ['M'] = "0,6 0,0 2,3 4,0 4,6",
        ['N'] = "0,6 0,0 4,6 4,0",
        ['O'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['P'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3",
        ['Q'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0|2.6,4.6 4,6",
        ['R'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3|2,3 4,6",
        ['S'] = "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['T'] = "0,0 4,0|2,0 2,6",
        ['U'] = "0,0 0,5 1,6 3,6 4,5 4,0",
        ['V'] = "0,0 2,6 4,0",
        ['W'] = "0,0 1,6 2,3 3,6 4,0",
        ['X'] = "0,0 4,6|4,0 0,6",
        ['Y'] = "0,0 2,3 4,0|2,3 2,6",
        ['Z'] = "0,0 4,0 0,6 4,6",
        ['0'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['1'] = "0.8,1.2 2.2,0 2.2,6|0.8,6 3.6,6",
        ['2'] = "0,1 1,0 3,0 4,1 4,2 0,6 4,6",
        ['3'] = "0,1 1,0 3,0 4,1 4,2 3,3 4,4 4,5 3,6 1,6 0,5|1.4,3 3,3",
        ['4'] = "3,6 3,0 0,4 4,4",
        ['5'] = "4,0 0,0 0,3 3,3 4,4 4,5 3,6 0,6",
        ['6'] = "3.5,0 1,0 0,1 0,5 1,6 3,6 4,5 4,4 3,3 0,3",
        ['7'] = "0,0 4,0 1.5,6",
        ['8'] = "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3",
        ['9'] = "4,3 1,3 0,2 0,1 1,0 3,0 4,1 4,5 3,6 0.5,6",
        ['-'] = "1,3 3,3",
        ['\''] = "2,0 2,1.6",
        ['!'] = "2,0 2,4|2,5.9 2,6",
        ['.'] = "2,5.9 2,6",
        ['&'] = "4,6 1,2 1,1 2,0 3,1 3,2 0,4 0,5 1,6 2,6 4,4",
    });

    /// <summary>The width in pixels of a line of text at the given letter height.</summary>
    public static float MeasureWidth(string text, float height)
    {
        // Without this an empty text would measure minus one spacing.
        if (text.Length == 0) return 0f;
        float scale = height / GlyphHeight;
        // The last character has no gap after it. Two letters at height 60 have scale 10 and
        // measure (2 × 5.8 - 1.8) × 10 = 98. Unknown characters count in full, as in Draw, and the
        // stroke's overhang at the edges is left out.
        return (text.Length * (GlyphWidth + Spacing) - Spacing) * scale;
    }

    /// <summary>
    /// Draws a line of text with its top-left at (x, y); strokes are <paramref name="strokeWidth"/> pixels,
    /// letters <paramref name="height"/> pixels tall (plus half a stroke). Unknown characters leave a space.
    /// </summary>
    public static void Draw(TexturePainter painter, string text, float x, float y, float height, float strokeWidth, Color color, float grow = 0f)
    {
        float scale = height / GlyphHeight;
        for (int i = 0; i < text.Length; i++)
        {
            // Skipping is enough to leave a blank, since the next origin is worked out from i and
            // not from what was drawn.
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var strokes)) continue;
            var origin = new Vector2(x + i * (GlyphWidth + Spacing) * scale, y);
            foreach (var line in strokes)
            {
                // Starts at 1 because each step joins a point to the one before it. The round ends
                // of neighbouring lines overlap and so round off the corners.
                for (int k = 1; k < line.Length; k++)
                {
                    var a = origin + line[k - 1] * scale;
                    var b = origin + line[k] * scale;
                    // The stroke width is in pixels and does not follow the letter height, so
                    // callers must choose both together.
                    painter.Line(a.X, a.Y, b.X, b.Y, strokeWidth, color, grow);
                }
            }
        }
    }

    /// <summary>Draws text centred on (cx, cy), first grown in the outline colour so it reads over anything.</summary>
    public static void DrawCentredOutlined(TexturePainter painter, string text, float cx, float cy, float height, float strokeWidth, Color color, Color outline, float outlineWidth)
    {
        // Centres the glyph grid, not the inked shape. For a 98 pixel wide text at cx = 100 the
        // left edge is 51.
        float x = cx - MeasureWidth(text, height) * 0.5f;
        float y = cy - height * 0.5f;
        // The whole text is outlined before any of it is filled; going letter by letter, a wide
        // outline could cover the edge of the previous letter's fill.
        if (outlineWidth > 0f) Draw(painter, text, x, y, height, strokeWidth, outline, outlineWidth);
        Draw(painter, text, x, y, height, strokeWidth, color);
    }

    /// <summary>
    /// False for a space, although Draw leaves the right gap for one, so a caller checking a whole
    /// text has to allow spaces itself.
    /// </summary>
    public static bool Knows(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    private static Dictionary<char, Vector2[][]> Parse(Dictionary<char, string> source)
    {
        var glyphs = new Dictionary<char, Vector2[][]>();
        foreach (var (c, text) in source)
        {
            var lines = text.Split('|');
            // One inner array per stroke: 'T' gives two, each holding two points.
            glyphs[c] = new Vector2[lines.Length][];
            for (int i = 0; i < lines.Length; i++)
            {
                // Points must be separated by exactly one space, as a doubled space yields an
                // empty entry that fails to parse as a number.
                var points = lines[i].Split(' ');
                glyphs[c][i] = new Vector2[points.Length];
                for (int k = 0; k < points.Length; k++)
                {
                    var xy = points[k].Split(',');
                    // The invariant culture keeps '.' as the decimal mark, so "3.6" reads the same
                    // whatever the machine's regional settings.
                    glyphs[c][i][k] = new Vector2(
                        float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
                }
            }
        }
        return glyphs;
    }
}
