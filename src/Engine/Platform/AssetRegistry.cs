namespace MotoBrawl.Engine.Platform;

/// <summary>
/// The game's packaged resources by name (textures, clips, meshes). An asset can be registered as a recipe:
/// it is made the first time it is loaded and kept from then on, so start-up only pays for what is used.
/// Safe to share between threads: different assets can be made at once, and one asked for while another
/// thread makes it is waited for, never made twice.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, Lazy<object>> _assets = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private readonly Func<string, Func<object>, object>? _through;

    public AssetRegistry() { }

    /// <summary>A registry whose recipes are made through <paramref name="through"/> (given the name and the recipe), which may find the asset made before.</summary>
    public AssetRegistry(Func<string, Func<object>, object> through) => _through = through;

    public void Add(string name, object asset) => Put(name, new Lazy<object>(asset));

    /// <summary>Registers an asset made by <paramref name="make"/> on its first load.</summary>
    public void Add(string name, Func<object> make)
    {
        var through = _through;
        Func<object> recipe = through == null ? make : () => through(name, make);
        Put(name, new Lazy<object>(recipe, LazyThreadSafetyMode.ExecutionAndPublication));
    }

    /// <summary>The asset of that name, made now if it is still a recipe; null when there is none.</summary>
    public object? Load(string name)
    {
        Lazy<object>? entry;
        lock (_lock)
        {
            if (!_assets.TryGetValue(name, out entry)) return null;
        }
        return entry.Value;
    }

    public T? Load<T>(string name) where T : class => Load(name) as T;

    public bool Contains(string name)
    {
        lock (_lock) return _assets.ContainsKey(name);
    }

    /// <summary>Whether the asset of that name exists already (it was added made or has been loaded).</summary>
    public bool IsMade(string name)
    {
        lock (_lock) return _assets.TryGetValue(name, out var entry) && entry.IsValueCreated;
    }

    /// <summary>Every name, made or not; a copy, so loading while going through it is fine.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_lock) return [.. _assets.Keys];
        }
    }

    /// <summary>
    /// Starts making the named assets on <paramref name="threads"/> background threads and returns at once;
    /// a load of one of them meanwhile waits for it or makes it itself. Unknown names are skipped.
    /// </summary>
    public void MakeInBackground(IReadOnlyList<string> names, int threads)
    {
        int next = -1;
        for (int t = 0; t < threads; t++)
        {
            new Thread(() =>
            {
                for (int i = Interlocked.Increment(ref next); i < names.Count; i = Interlocked.Increment(ref next)) TryMake(names[i]);
            }) { IsBackground = true, Name = "asset maker" }.Start();
        }
    }

    private void TryMake(string name)
    {
        try
        {
            Load(name);
        }
        catch (Exception)
        {
            // A recipe that fails keeps its fault; the load that needs the asset reports it.
        }
    }

    private void Put(string name, Lazy<object> entry)
    {
        lock (_lock) _assets[name] = entry;
    }
}
