namespace MotoBrawl.Engine.Core;

/// <summary>
/// A picture in memory, drawn into by the asset builders; the host uploads it once per version. A picture
/// that knows how to be made again (<see cref="RemadeBy"/>) lets its pixels go once they are on the graphics
/// card (<see cref="ReleasePixels"/>), and makes them again the next time they are read.
/// </summary>
[SharedAsset]
public sealed class Texture
{
    private readonly Lock _lock = new();
    private Color[]? _pixels;
    private Func<Color[]>? _remake;

    public Texture(string name, int width, int height) : this(name, width, height, new Color[Math.Max(0, width) * Math.Max(0, height)]) { }

    /// <summary>A picture over pixels made before (read back from the art kept on disk).</summary>
    internal Texture(string name, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        if (pixels.Length != width * height) throw new ArgumentException("One colour a pixel.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top-left corner; made again first if they were let go.</summary>
    public Color[] Pixels
    {
        get
        {
            if (Volatile.Read(ref _pixels) is { } pixels) return pixels;
            lock (_lock) return _pixels ??= _remake!();
        }
    }

    /// <summary>Whether the pixels are in memory now (false once let go, until they are read again).</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) != null;

    /// <summary>Bumped after the pixels change so the host uploads them again.</summary>
    public int Version { get; private set; }
    /// <summary>Smooth filtering with mipmaps (scenery) or sharp pixels (icons at native size).</summary>
    public bool Smooth { get; set; } = true;

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// How the same pixels are made again (painted anew or read from disk); from then on the pixels may be let
    /// go, so only a picture that nothing draws into after it is made gets one.
    /// </summary>
    public void RemadeBy(Func<Color[]> remake) => _remake = remake;

    /// <summary>Lets the pixels go (they are on the card); a picture that cannot be made again keeps them.</summary>
    public void ReleasePixels()
    {
        lock (_lock)
        {
            if (_remake != null) _pixels = null;
        }
    }
}
