using Raylib_cs;
using EngineTexture = MotoBrawl.Engine.Core.Texture;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The game's textures on the graphics card, uploaded once per <see cref="EngineTexture.Version"/>:
/// smooth ones get mipmaps and trilinear filtering, the others sharp pixels. Like meshes, they go to the card
/// when a scene loads, a few each frame (an upload costs a software driver a millisecond or more), and the
/// previous scene's leftovers are let go then. One asked for to be drawn goes at once. Once on the card, a
/// picture that can be made again lets its pixels go from managed memory.
/// </summary>
public sealed class GpuTextureCache : IDisposable
{
    /// <summary>Longest a frame spends on uploads made ahead, in timer ticks: a few milliseconds.</summary>
    private static readonly long UploadBudget = TimeProvider.System.TimestampFrequency * 6 / 1000;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private readonly List<EngineTexture> _queued = new();
    private int _generation;

    public Texture2D Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            Refresh(texture, entry);
        }
        entry.Generation = _generation;
        return entry.Gpu;
    }

    /// <summary>Keeps the texture through the next sweep and puts it on the card within a few frames, if it is not there yet.</summary>
    public void Queue(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry)) entry.Generation = _generation;
        else if (!_queued.Contains(texture)) _queued.Add(texture);
    }

    /// <summary>Every picture on the card (the benchmark's bare baseline holds as many).</summary>
    internal IEnumerable<Texture2D> All()
    {
        foreach (var entry in _entries.Values) yield return entry.Gpu;
    }

    /// <summary>Pictures of the scene still to go to the card.</summary>
    public int Pending => _queued.Count;

    /// <summary>Pictures put on the card from the queue since <see cref="BeginGeneration"/>.</summary>
    public int Uploaded { get; private set; }

    /// <summary>Uploads queued textures until this frame's share of time is spent.</summary>
    public void UploadQueued()
    {
        long started = TimeProvider.System.GetTimestamp();
        while (_queued.Count > 0 && TimeProvider.System.GetTimestamp() - started < UploadBudget)
        {
            var texture = _queued[^1];
            _queued.RemoveAt(_queued.Count - 1);
            Get(texture);
            Uploaded++;
        }
    }

    /// <summary>A scene was loaded: from now on only what is asked for again is kept at the next sweep.</summary>
    public void BeginGeneration()
    {
        _generation++;
        _queued.Clear();
        Uploaded = 0;
    }

    /// <summary>Unloads every texture not asked for since <see cref="BeginGeneration"/>.</summary>
    public void Sweep()
    {
        foreach (var (texture, entry) in _entries)
        {
            if (entry.Generation != _generation) _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(EngineTexture source)
    {
        int levels = 1;
        var pixels = source.Smooth ? MipChain.Build(source.Pixels, source.Width, source.Height, out levels) : source.Pixels;
        Texture2D gpu;
        fixed (MotoBrawl.Engine.Core.Color* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, source.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        // Drawing reads the card's copy; a picture that can be made again lets its own go until it is needed.
        source.ReleasePixels();
        return gpu;
    }

    private static void Refresh(EngineTexture source, Entry entry)
    {
        entry.Version = source.Version;
        if (entry.Gpu.Mipmaps > 1)
        {
            // Mipmaps cannot be updated in place; a fresh upload is simplest and rare.
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Upload(source);
            return;
        }
        Raylib.UpdateTexture(entry.Gpu, source.Pixels);
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int Generation;
    }
}
