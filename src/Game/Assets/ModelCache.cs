using System.Collections.Concurrent;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Models made once per process. Building a model is deterministic for its key, so the first build is kept as
/// a <see cref="ModelRecord"/> and every later one, in any game context and on any thread, copies that record:
/// the same meshes (never changed once built) with materials of its own, so what a race does to its paints
/// cannot reach the next load.
/// </summary>
public static class ModelCache
{
    private static readonly ConcurrentDictionary<string, ModelRecord> Records = new(StringComparer.Ordinal);

    /// <summary>
    /// The model of <paramref name="key"/>: built by <paramref name="build"/> the first time, a copy of that
    /// build afterwards. A copy's materials that wore the first build's <paramref name="dress"/> wear the one
    /// passed now (the same picture, but this registry's). The <paramref name="shared"/> materials belong to the
    /// caller's context (a scenery kit's): copies use the ones passed in their place instead of their own.
    /// </summary>
    public static GameObject Build(string key, Func<GameObject> build, Texture? dress, params Material[] shared)
    {
        if (Records.TryGetValue(key, out var record)) return record.Copy(dress, shared);
        var model = build();
        Records.TryAdd(key, ModelRecord.Of(model, dress, shared));
        return model;
    }
}
