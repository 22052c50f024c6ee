using System.Text.Json;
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

    private readonly IStoreBackend _backend;
    private readonly Log _log;
    private readonly Dictionary<string, BestRun> _bests = new(StringComparer.Ordinal);

    public RecordsBook(IStoreBackend backend, Log log)
    {
        _backend = backend;
        _log = log;
        Load();
    }

    /// <summary>What the file held that the book left out when it loaded, or null when nothing was.</summary>
    public RecordsLoss? Loss { get; private set; }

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

    /// <summary>Writes the whole book. A failed write is logged by the backend and the records stay in memory.</summary>
    public void Save()
    {
        try
        {
            _backend.Write(RecordsDocument.Write(Totals, Bests));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Saving the records failed ({e.Message}); they are kept in memory");
        }
    }

    private void Load()
    {
        byte[]? contents;
        try
        {
            contents = _backend.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Lost(new RecordsLoss(true, $"it cannot be read: {e.Message}", _backend.Quarantine()));
            return;
        }
        if (contents == null) return;
        var dropped = new List<string>();
        try
        {
            RecordsDocument.Read(contents, Totals, _bests, dropped);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Totals = new LifetimeTotals();
            _bests.Clear();
            Lost(new RecordsLoss(true, e is JsonException json ? $"not valid JSON at line {(json.LineNumber ?? 0) + 1}" : e.Message, _backend.Quarantine()));
            return;
        }
        if (dropped.Count > 0) Lost(new RecordsLoss(false, Printable.List(dropped), _backend.KeepCopy()));
    }

    private void Lost(RecordsLoss loss)
    {
        Loss = loss;
        _log.Write(loss.Message);
    }
}
