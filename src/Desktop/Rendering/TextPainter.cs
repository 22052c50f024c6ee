using System.Numerics;
using Raylib_cs;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Screen text in the game's font: measured, wrapped at spaces to a width, aligned in a box, optionally
/// with a thin dark outline (baked into its own atlas, so still one quad a character) so it reads over a
/// busy picture. Lays out into a reused list; no allocation.
/// </summary>
public sealed class TextPainter
{
    private readonly FontSet _fonts;
    private readonly List<TextLine> _lines = new();

    public TextPainter(FontSet fonts) => _fonts = fonts;

    public float LineHeight(float size)
    {
        var face = _fonts.Pick(size);
        return face.LineHeight * size / face.Font.BaseSize;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, int start, int length, float size)
    {
        var face = _fonts.Pick(size);
        float scale = size / face.Font.BaseSize;
        float width = 0f;
        for (int i = start; i < start + length; i++) width += face.Advance(face.GlyphIndex(text[i])) * scale;
        return width;
    }

    /// <summary>
    /// Draws <paramref name="text"/> inside the box; <paramref name="alignX"/> and <paramref name="alignY"/>
    /// are 0 (left/top), 0.5 (centre) or 1 (right/bottom). Lines break at '\n' and, when wrapping, at spaces.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Rectangle box, float size, float alignX, float alignY, bool wrap, Color color, bool outline = false)
    {
        if (text.IsEmpty || size <= 0f) return;
        Layout(text, size, wrap ? box.Width : float.PositiveInfinity);
        float lineHeight = LineHeight(size);
        float y = box.Y + (box.Height - lineHeight * _lines.Count) * alignY;
        var face = _fonts.Pick(size);
        var font = outline && face.TryOutlined(out var outlined) ? outlined : face.Font;
        foreach (var line in _lines)
        {
            float x = box.X + (box.Width - line.Width) * alignX;
            DrawLine(face, font, text, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    /// <summary>The lines <see cref="Draw"/> would make; valid until the next call.</summary>
    public IReadOnlyList<TextLine> Layout(ReadOnlySpan<char> text, float size, float maxWidth)
    {
        _lines.Clear();
        int paragraph = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            WrapParagraph(text, paragraph, i - paragraph, size, maxWidth);
            paragraph = i + 1;
        }
        return _lines;
    }

    private void WrapParagraph(ReadOnlySpan<char> text, int start, int length, float size, float maxWidth)
    {
        int lineStart = start, end = start + length;
        while (true)
        {
            float width = MeasureWidth(text, lineStart, end - lineStart, size);
            if (width <= maxWidth || !TryBreak(text, lineStart, end, size, maxWidth, out int breakAt))
            {
                _lines.Add(new TextLine(lineStart, end - lineStart, width));
                return;
            }
            _lines.Add(new TextLine(lineStart, breakAt - lineStart, MeasureWidth(text, lineStart, breakAt - lineStart, size)));
            lineStart = breakAt + 1;
        }
    }

    /// <summary>The last space before the text overflows; false when the first word alone is too wide.</summary>
    private bool TryBreak(ReadOnlySpan<char> text, int start, int end, float size, float maxWidth, out int breakAt)
    {
        breakAt = -1;
        for (int i = start; i < end; i++)
        {
            if (text[i] != ' ') continue;
            if (MeasureWidth(text, start, i - start, size) > maxWidth) break;
            breakAt = i;
        }
        return breakAt > start;
    }

    private static void DrawLine(FontFace face, Font font, ReadOnlySpan<char> text, TextLine line, Vector2 origin, float size, Color color)
    {
        float scale = size / face.Font.BaseSize;
        float x = origin.X;
        for (int i = line.Start; i < line.Start + line.Length; i++)
        {
            char c = text[i];
            int glyph = face.GlyphIndex(c);
            if (c != ' ' && c != '\t') Raylib.DrawTextCodepoint(font, face.Glyph(glyph).Value, new Vector2(x, origin.Y), size, color);
            x += face.Advance(glyph) * scale;
        }
    }
}
