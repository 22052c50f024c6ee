using Raylib_cs;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The game's font rasterised at every atlas size on the processor, nothing of it on the card yet: each size's
/// glyph metrics and atlas picture. It makes no graphics call, so it is made on a worker while the window opens.
/// </summary>
public sealed unsafe class FontPictures
{
    private FontPictures(string path, List<Size> sizes)
    {
        Path = path;
        Sizes = sizes;
    }

    public string Path { get; }

    /// <summary>The sizes rasterised, smallest first; none when the file is missing or holds no font.</summary>
    internal IReadOnlyList<Size> Sizes { get; }

    /// <summary>Starts rasterising the font file on a worker and returns at once.</summary>
    public static BackgroundWork<FontPictures> StartRasterising(string path) => BackgroundWork<FontPictures>.Start("font", () => Rasterise(path));

    public static FontPictures Rasterise(string path)
    {
        var sizes = new List<Size>();
        var file = File.Exists(path) ? File.ReadAllBytes(path) : [];
        foreach (int size in FontSet.Sizes)
        {
            if (file.Length == 0 || Rasterise(file, size) is not { } rasterised) break;
            sizes.Add(rasterised);
        }
        return new FontPictures(path, sizes);
    }

    /// <summary>One size: its glyphs packed into an atlas with room around each for the outline's rim; null when the file holds no font.</summary>
    private static Size? Rasterise(byte[] file, int size)
    {
        var codepoints = FontSet.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        int padding = GlyphOutline.Padding(size);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        DropGlyphPictures(glyphs, codepoints.Length);
        return new Size(size, padding, glyphs, recs, atlas);
    }

    /// <summary>
    /// Text is drawn from the atlas on the graphics card; the library's own copy of every glyph's picture is
    /// never read again, and all sizes together hold megabytes of it.
    /// </summary>
    private static void DropGlyphPictures(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    /// <summary>One atlas size: the glyphs' metrics and where each sits in the atlas picture.</summary>
    internal readonly struct Size(int pixelSize, int padding, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public int PixelSize { get; } = pixelSize;
        public int Padding { get; } = padding;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;
    }
}
