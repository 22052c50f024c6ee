using Raylib_cs;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The game's bold font rasterised at several pixel sizes. Text is drawn from the smallest atlas at least
/// as large as asked and scaled down with smooth filtering, so every size stays crisp.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string FileName = "DejaVuSans-Bold.ttf";

    /// <summary>
    /// Atlas sizes in pixels, each twice the last, so no text is shrunk below half its atlas (where smooth
    /// filtering starts to lose strokes) and the big atlases are few; the largest also serves text in the world.
    /// </summary>
    internal static readonly int[] Sizes = [16, 32, 64, 128];

    /// <summary>Characters the game shows: printable ASCII, Latin-1, typographic quotes and dashes, a few symbols.</summary>
    internal static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Codepoints below this are looked up in a table; others fall back to '?'.</summary>
    private const int TableSize = 0x2800;

    private readonly FontFace[] _faces;
    private readonly bool _ownsFonts;

    /// <summary>Puts each rasterised size on the card (the window is open by now); with none, the built-in font stands in.</summary>
    public FontSet(FontPictures pictures, Log log)
    {
        var faces = new List<FontFace>();
        foreach (var size in pictures.Sizes) faces.Add(Upload(size, log));
        _ownsFonts = faces.Count > 0;
        if (!_ownsFonts)
        {
            log.Write($"Font '{pictures.Path}' is missing or unreadable; text uses the built-in font");
            faces.Add(new FontFace(Raylib.GetFontDefault(), null, TableSize));
        }
        _faces = faces.ToArray();
    }

    /// <summary>The atlas for text of <paramref name="pixelSize"/> pixels.</summary>
    public FontFace Pick(float pixelSize)
    {
        foreach (var face in _faces)
        {
            if (face.Font.BaseSize >= pixelSize) return face;
        }
        return _faces[^1];
    }

    public FontFace Largest => _faces[^1];

    /// <summary>The outlined atlases on the card so far (the benchmark's baseline holds as many).</summary>
    internal IEnumerable<Texture2D> OutlinedAtlases()
    {
        foreach (var face in _faces)
        {
            if (face.Outlined is { } outlined && outlined.TryGet(out var texture)) yield return texture;
        }
    }

    public void Dispose()
    {
        if (!_ownsFonts) return;
        foreach (var face in _faces)
        {
            face.Outlined?.Dispose();
            Raylib.UnloadFont(face.Font);
        }
    }

    /// <summary>One size of the font on the card, and the outlined twin of its atlas set baking.</summary>
    private static unsafe FontFace Upload(FontPictures.Size size, Log log)
    {
        var font = new Font
        {
            BaseSize = size.PixelSize, GlyphCount = Codepoints.Length, GlyphPadding = size.Padding,
            Texture = Raylib.LoadTextureFromImage(size.Atlas), Recs = size.Recs, Glyphs = size.Glyphs,
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, new OutlinedAtlas(size.Atlas, GlyphOutline.RimWidth(size.PixelSize), log), TableSize);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2713, 0x00D7]);
        return list.ToArray();
    }
}
