namespace MotoBrawl.Engine.Storage;

/// <summary>Where the key-value store keeps its bytes.</summary>
public interface IStoreBackend
{
    /// <summary>The saved contents, or null when nothing was saved yet.</summary>
    byte[]? Read();

    void Write(byte[] contents);
}
