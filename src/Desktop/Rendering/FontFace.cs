using Raylib_cs;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// One rasterised size of the font, plain and outlined (the same glyphs at the same places), with a quick
/// character → glyph table.
/// </summary>
public sealed unsafe class FontFace
{
    private readonly int[] _glyphOf;
    private readonly int _fallback;

    public FontFace(Font font, OutlinedAtlas? outlined, int tableSize)
    {
        Font = font;
        Outlined = outlined;
        _glyphOf = new int[tableSize];
        Array.Fill(_glyphOf, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (value >= 0 && value < tableSize) _glyphOf[value] = i;
        }
        _fallback = '?' < tableSize && _glyphOf['?'] >= 0 ? _glyphOf['?'] : 0;
    }

    public Font Font { get; }

    /// <summary>The same glyphs with a dark rim baked around them; none for the built-in font.</summary>
    public OutlinedAtlas? Outlined { get; }

    /// <summary>The font drawing the glyphs with their rim, once that atlas is ready.</summary>
    public bool TryOutlined(out Font outlined)
    {
        outlined = Font;
        if (Outlined == null || !Outlined.TryGet(out var texture)) return false;
        outlined.Texture = texture;
        return true;
    }

    /// <summary>Height of one line of text at this atlas's own size.</summary>
    public float LineHeight => Font.BaseSize * 1.17f;

    /// <summary>Height of a capital letter as a share of the size.</summary>
    public const float CapHeight = 0.73f;

    public int GlyphIndex(char c) => c < _glyphOf.Length && _glyphOf[c] >= 0 ? _glyphOf[c] : _fallback;

    /// <summary>How far the pen moves after a character, at this atlas's own size.</summary>
    public float Advance(int glyph)
    {
        var info = Font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
    }

    public GlyphInfo Glyph(int glyph) => Font.Glyphs[glyph];

    public Rectangle Rect(int glyph) => Font.Recs[glyph];
}
