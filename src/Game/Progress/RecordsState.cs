using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Game.Progress;

/// <summary>
/// Class-wide: the records of this game and where today's date comes from. Until the program points it at
/// the data folder the book lives in memory, as the store does.
/// </summary>
public sealed class RecordsState
{
    private RecordsBook? _book;

    public RecordsBook Book
    {
        get => _book ??= new RecordsBook(new MemoryStoreBackend(), GameContext.Current.Log);
        set => _book = value;
    }

    /// <summary>The best the records screen asked to watch; the scene it loads replays it instead of racing.</summary>
    public BestRun? Watching { get; set; }

    /// <summary>Replays a watched best from its input; without one, or when it cannot, the best's path is played.</summary>
    public IBestReplayer? Replayer { get; set; }

    /// <summary>The stored integers overridden to lay a watched best's scene out; the records screen ends them.</summary>
    public List<string> WatchedKeys { get; } = new();

    /// <summary>Today as "yyyy-MM-dd", from the host's calendar; empty when it has none.</summary>
    public Func<string> Today { get; set; } = static () => "";

    public static RecordsState Of => GameContext.Current.State<RecordsState>();
}
