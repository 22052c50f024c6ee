namespace MotoBrawl.Engine.Storage;

/// <summary>Where the key-value store keeps its bytes.</summary>
public interface IStoreBackend
{
    /// <summary>The saved contents, or null when nothing was saved yet.</summary>
    byte[]? Read();

    void Write(byte[] contents);

    /// <summary>
    /// The saved contents could not be understood: put them out of the way (kept for a look, never loaded
    /// again) so the next write starts a fresh copy. Returns where they were put, or null when there is no
    /// file to name or they stay where they are.
    /// </summary>
    string? Quarantine();

    /// <summary>
    /// Part of the saved contents could not be understood: keep a copy of them as they are, beside the
    /// original. Returns the copy's path, or null when there is no file to name (or it failed, which is logged).
    /// </summary>
    string? KeepCopy();
}
