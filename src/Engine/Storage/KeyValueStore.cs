using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Storage;

/// <summary>The persistent store of small integers and strings.</summary>
public sealed class KeyValueStore
{
    private readonly IStoreBackend _backend;
    private readonly Log _log;

    public KeyValueStore(IStoreBackend backend, Log log)
    {
        _backend = backend;
        _log = log;
    }
}
