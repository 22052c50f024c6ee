namespace MotoBrawl.Engine.Storage;

/// <summary>A store kept in memory: tests, and a context before a data folder is attached.</summary>
public sealed class MemoryStoreBackend : IStoreBackend
{
    public byte[]? Contents { get; set; }

    public byte[]? Read() => Contents;

    public void Write(byte[] contents) => Contents = contents;

    /// <summary>Forgets the contents; there is no file to name.</summary>
    public string? Quarantine()
    {
        Contents = null;
        return null;
    }

    /// <summary>The copy a file backend would keep beside its file.</summary>
    public byte[]? Copy { get; private set; }

    /// <summary>Kept in <see cref="Copy"/>; there is no file to name.</summary>
    public string? KeepCopy()
    {
        Copy = Contents;
        return null;
    }
}
