namespace MotoBrawl.Engine.Platform;

/// <summary>The game's packaged resources by name (textures, clips, meshes), made at start-up.</summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    public void Add(string name, object asset) => _assets[name] = asset;

    /// <summary>The asset of that name; null when there is none.</summary>
    public object? Load(string name) => _assets.GetValueOrDefault(name);

    public T? Load<T>(string name) where T : class => Load(name) as T;

    public bool Contains(string name) => _assets.ContainsKey(name);

    public IEnumerable<string> Names => _assets.Keys;
}
