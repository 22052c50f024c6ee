using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Game.Progress;

/// <summary>
/// The player's records (records.json beside the store): the best run of each kind, bike, course and level,
/// with its path, and the lifetime totals. Saved whole and atomically like the store, through the same kind
/// of backend; damaged entries are dropped one by one (a copy of the file is kept) and an unreadable file is
/// set aside. Each is one log line and a <see cref="Loss"/> for the player to be told; nothing here throws.
/// </summary>
public sealed class RecordsBook
{
    public const string FileName = "records.json";

    /// <summary>How the player and the log are told of damaged records.</summary>
    private static readonly FileWords Words = new(
        "Records", "are unusable", "starting with no records", "every other record is kept", ("the records", "they are"),
        "Your records could not be read; starting afresh", "Some of your records could not be read and were dropped");

    private readonly Log _log;
    private readonly SavedFile _file;
    private readonly Dictionary<string, BestRun> _bests = new(StringComparer.Ordinal);

    public RecordsBook(IStoreBackend backend, Log log)
    {
        _log = log;
        _file = new SavedFile(backend, log, Words);
        _file.Load((contents, dropped) => RecordsDocument.Read(contents, Totals, _bests, dropped), Clear);
    }

    /// <summary>What the file held that the book left out when it loaded, or null when nothing was.</summary>
    public FileLoss? Loss => _file.Loss;

    public LifetimeTotals Totals { get; private set; } = new();

    /// <summary>The bests by kind, bike, course and level.</summary>
    public IReadOnlyList<BestRun> Bests =>
        _bests.Values.OrderBy(b => b.Key.Kind).ThenBy(b => b.Key.Bike, StringComparer.Ordinal)
            .ThenBy(b => b.Key.Course, StringComparer.Ordinal).ThenBy(b => b.Key.Level).ToList();

    public BestRun? Best(RunKey key) => _bests.GetValueOrDefault(key.Id);

    /// <summary>
    /// A run has ended: its tally joins the totals and <paramref name="run"/> (null when the run competes for no
    /// best) is kept when it beats the best. The file is written. True when the run became the best.
    /// </summary>
    public bool Finish(RunTally tally, BestRun? run)
    {
        Totals.Add(tally);
        bool best = run != null && run.Beats(Best(run.Key));
        if (best) _bests[run!.Key.Id] = run;
        Save();
        return best;
    }

    /// <summary>A book in memory holding what this one holds now; what it is given never reaches this one's file.</summary>
    public RecordsBook InMemoryCopy() => new(new MemoryStoreBackend { Contents = RecordsDocument.Write(Totals, Bests) }, _log);

    /// <summary>Writes the whole book. A failed write is logged and the records stay in memory.</summary>
    public void Save() => _file.Save(RecordsDocument.Write(Totals, Bests));

    private void Clear()
    {
        Totals = new LifetimeTotals();
        _bests.Clear();
    }
}
