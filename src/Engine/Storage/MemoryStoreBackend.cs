namespace MotoBrawl.Engine.Storage;

/// <summary>A store kept in memory (tests, or when the data folder cannot be written).</summary>
public sealed class MemoryStoreBackend : IStoreBackend
{
    public byte[]? Contents { get; set; }

    public byte[]? Read() => Contents;

    public void Write(byte[] contents) => Contents = contents;

    public bool Quarantine()
    {
        Contents = null;
        return true;
    }

    /// <summary>The copy a file backend would keep; nothing else reads it.</summary>
    public byte[]? Copy { get; private set; }

    public string? KeepCopy()
    {
        Copy = Contents;
        return "memory";
    }
}
