using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Storage;

/// <summary>
/// The persistent store of small integers and strings. Integers and strings are separate namespaces, so one
/// key can hold one of each. Changes live in memory until <see cref="Save"/> writes the whole store; an
/// integer can also be overridden for one run (a command-line choice) without ever reaching the disk.
/// Saved values of the wrong kind are dropped one by one (the rest are kept, and so is a copy of the file);
/// saved data that cannot be read at all is set aside and the store starts empty. Each is one log line and
/// a <see cref="Loss"/> for the player to be told; nothing here throws at the game.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Log _log;
    private readonly SavedFile _file;
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _intOverrides = new(StringComparer.Ordinal);

    public KeyValueStore(IStoreBackend backend, Log log)
    {
        _log = log;
        _file = new SavedFile(backend, log, FileWords.Store);
        _file.Load((contents, dropped) => StoreDocument.Read(contents, _ints, _strings, dropped), Clear);
    }

    /// <summary>What the saved data held that this store left out when it loaded, or null when nothing was.</summary>
    public FileLoss? Loss => _file.Loss;

    public int GetInt(string key, int fallback = 0) =>
        _intOverrides.TryGetValue(key, out int value) || _ints.TryGetValue(key, out value) ? value : fallback;

    /// <summary>A value the game writes itself is a real choice: it ends any override of the key and is saved.</summary>
    public void SetInt(string key, int value)
    {
        _intOverrides.Remove(key);
        _ints[key] = value;
    }

    /// <summary>
    /// Reads of the integer give <paramref name="value"/> for the rest of this run; the stored value stays
    /// as it was and is what <see cref="Save"/> writes.
    /// </summary>
    public void OverrideInt(string key, int value) => _intOverrides[key] = value;

    /// <summary>Ends an override of the key: reads give the stored value again.</summary>
    public void EndOverride(string key) => _intOverrides.Remove(key);

    public string GetString(string key, string fallback = "") =>
        _strings.TryGetValue(key, out var value) ? value : fallback;

    public void SetString(string key, string value) => _strings[key] = value;

    /// <summary>True when the key holds an integer, a string or both.</summary>
    public bool HasKey(string key) => _intOverrides.ContainsKey(key) || _ints.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>
    /// The store as the game reads it now (run overrides included), in the saved form: the seed of a store
    /// kept in memory, for a run that must start from the same values and leave this one alone.
    /// </summary>
    public byte[] Snapshot()
    {
        var ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal);
        foreach (var (key, value) in _intOverrides) ints[key] = value;
        return StoreDocument.Write(ints, _strings);
    }

    /// <summary>A store in memory holding what this one holds now; its saves never reach this one's backend.</summary>
    public KeyValueStore InMemoryCopy() => new(new MemoryStoreBackend { Contents = Snapshot() }, _log);

    /// <summary>Writes the whole store. A failed write is logged and the values stay in memory.</summary>
    public void Save() => _file.Save(StoreDocument.Write(_ints, _strings));

    private void Clear()
    {
        _ints.Clear();
        _strings.Clear();
    }
}
