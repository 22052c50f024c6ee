namespace MotoBrawl.Engine.Platform;

/// <summary>
/// The game's packaged resources by name (textures, clips, meshes). An asset can be registered as a recipe:
/// it is made the first time it is loaded and kept from then on, so start-up only pays for what is used.
/// Safe to share between threads (a scene may be built off the main thread).
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _recipes = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    public void Add(string name, object asset)
    {
        lock (_lock)
        {
            _recipes.Remove(name);
            _assets[name] = asset;
        }
    }

    /// <summary>Registers an asset made by <paramref name="make"/> on its first load.</summary>
    public void Add(string name, Func<object> make)
    {
        lock (_lock)
        {
            _assets.Remove(name);
            _recipes[name] = make;
        }
    }

    /// <summary>The asset of that name, made now if it is still a recipe; null when there is none.</summary>
    public object? Load(string name)
    {
        lock (_lock)
        {
            if (_assets.TryGetValue(name, out var asset)) return asset;
            if (!_recipes.Remove(name, out var make)) return null;
            asset = make();
            _assets[name] = asset;
            return asset;
        }
    }

    public T? Load<T>(string name) where T : class => Load(name) as T;

    public bool Contains(string name)
    {
        lock (_lock) return _assets.ContainsKey(name) || _recipes.ContainsKey(name);
    }

    /// <summary>Whether the asset of that name exists already (it was added made or has been loaded).</summary>
    public bool IsMade(string name)
    {
        lock (_lock) return _assets.ContainsKey(name);
    }

    /// <summary>Every name, made or not; a copy, so loading while going through it is fine.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_lock) return [.. _assets.Keys, .. _recipes.Keys];
        }
    }
}
