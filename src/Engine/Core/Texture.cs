namespace MotoBrawl.Engine.Core;

/// <summary>A picture in memory, drawn into by the asset builders; the host uploads it once per version.</summary>
[SharedAsset]
public sealed class Texture
{
    public Texture(string name, int width, int height) : this(name, width, height, new Color[Math.Max(0, width) * Math.Max(0, height)]) { }

    /// <summary>A picture over pixels made before (read back from the art kept on disk).</summary>
    internal Texture(string name, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        if (pixels.Length != width * height) throw new ArgumentException("One colour a pixel.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Row by row from the top-left corner.</summary>
    public Color[] Pixels { get; }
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
}
