/*
 * Runs RecordsBook against an in-memory backend, checking what survives the trip through its saved
 * JSON. A test finishes runs or puts raw bytes in the backend, then opens another book over the
 * same backend, so the values it reads come from the stored text and not from the first book's
 * memory. The backend and the game context are instance fields, and xUnit builds a new instance
 * for each case, so no record leaks from one case to the next. Damage is tried at two sizes: a
 * document that cannot be read at all, and single bad entries among good ones.
 */
using System.Numerics;
using System.Text;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Tests.Progress;

/// <summary>records.json: the bests kept by each kind's rule, read back whole, and damage dropped entry by entry.</summary>
public sealed class RecordsBookTests
{
    private static readonly RunKey TimeRun = new(RunKind.TimeRun, "cruiser", "endlessMode", 0);
    private readonly GameContext _context = new();
    private readonly MemoryStoreBackend _file = new();

    /// <summary>
    /// Each call loads the backend anew, as a restart of the game would, while the shared log lets
    /// a test look up what the load reported.
    /// </summary>
    private RecordsBook Open() => new(_file, _context.Log);

    /// <summary>
    /// Builds samples that can be told apart: z climbs one unit and yaw 0.1 radians per sample, and
    /// i % 3 walks the three clip indices, so a swapped sample or clip shows up in the comparison.
    /// </summary>
    private static GhostPath Path(int samples)
    {
        var path = new GhostPath();
        // The recorder lists "" first, for the frames where no clip plays.
        path.Clips.AddRange(["", "race", "punch"]);
        for (int i = 0; i < samples; i++)
            path.Add(new GhostSample(i * GhostPath.Interval, new Vector3(2.9f, 0.03f, -900f + i), Quaternion.CreateFromYawPitchRoll(0.1f * i, 0f, 0.05f), i % 3, 0.01f * i));
        return path;
    }

    [Fact]
    public void ABestWithItsPathAndTheTotalsReadBackWhole()
    {
        var path = Path(50);
        var run = new BestRun(TimeRun, 3, 95.25f, "2027-01-02") { Splits = [30.5f, 61f, 95.25f], Path = path, Inputs = "c29tZSBpbnB1dA==" };
        Open().Finish(new RunTally(1234.5f, 40, 3, 2, 5, false, false), run);
        // A null run adds to the totals without offering a best. The two tallies sum to 1234.5 +
        // 100 = 1334.5 distance and 40 + 1 = 41 cars, and the two true flags count one race and
        // one cup.
        Open().Finish(new RunTally(100f, 1, 0, 0, 0, true, true), null);

        var book = Open();

        Assert.Null(book.Loss);
        var best = book.Best(TimeRun)!;
        Assert.Equal((3, 95.25f, "2027-01-02"), (best.Lines, best.Seconds, best.Date));
        Assert.Equal([30.5f, 61f, 95.25f], best.Splits);
        Assert.Equal("c29tZSBpbnB1dA==", best.Inputs);
        Assert.Equal(path.Clips, best.Path!.Clips);
        Assert.Equal(path.Samples.Count, best.Path.Samples.Count);
        for (int i = 0; i < path.Samples.Count; i++)
        {
            var (was, now) = (path.Samples[i], best.Path.Samples[i]);
            Assert.Equal((was.Time, was.Position, was.Clip, was.ClipTime), (now.Time, now.Position, now.Clip, now.ClipTime));
            // Rotations need only match closely. The absolute value is needed because q and -q are
            // the same turn, with a dot product near -1.
            Assert.True(MathF.Abs(Quaternion.Dot(was.Rotation, now.Rotation)) > 0.99999f, $"sample {i} turned");
        }
        var t = book.Totals;
        Assert.Equal((1334.5, 41L, 3L, 2L, 5L, 1L, 1L), (t.Distance, t.CarsPassed, t.CarsShot, t.RivalsDown, t.Stunts, t.RacesWon, t.CupsWon));
    }

    /// <summary>
    /// In a time run more lines win whatever the time, so 4 in 200 s beats 3 in 90 s; on equal
    /// lines the shorter time wins, and a tie keeps the old run. The lap race row loses by 61 s to
    /// 60 s although it has more lines.
    /// </summary>
    [Theory]
    // Kind, the best's lines and seconds, the new run's lines and seconds, whether the new run is kept.
    [InlineData(RunKind.TimeRun, 3, 90f, 4, 200f, true)]
    [InlineData(RunKind.TimeRun, 4, 90f, 3, 20f, false)]
    [InlineData(RunKind.TimeRun, 4, 90f, 4, 89.5f, true)]
    [InlineData(RunKind.TimeRun, 4, 90f, 4, 90f, false)]
    [InlineData(RunKind.Mission, 0, 60f, 0, 59f, true)]
    [InlineData(RunKind.Mission, 0, 60f, 0, 61f, false)]
    [InlineData(RunKind.LapRace, 0, 60f, 2, 61f, false)]
    public void EachKindKeepsItsBetterRun(RunKind kind, int bestLines, float bestSeconds, int lines, float seconds, bool kept)
    {
        // Both runs share this key, so they compete for one place; the dates tell which of them
        // was stored.
        var key = TimeRun with { Kind = kind };
        var book = Open();
        book.Finish(default, new BestRun(key, bestLines, bestSeconds, "2027-01-01"));

        bool became = book.Finish(default, new BestRun(key, lines, seconds, "2027-01-02"));

        Assert.Equal(kept, became);
        Assert.Equal(kept ? "2027-01-02" : "2027-01-01", Open().Best(key)!.Date);
    }

    [Theory]
    [InlineData("{\"version\": 1, \"bests\": [", "not valid JSON")]
    [InlineData("[1, 2]", "the document is not an object")]
    [InlineData("{\"bests\": []}", "it has no version")]
    [InlineData("{\"version\": 2, \"bests\": []}", "it is version 2; this game reads version 1")]
    public void AFileThatCannotBeReadIsSetAsideAndTheRecordsStartEmpty(string text, string fault)
    {
        _file.Contents = Encoding.UTF8.GetBytes(text);

        var book = Open();

        Assert.True(book.Loss!.Everything);
        Assert.Contains(fault, book.Loss.Message);
        Assert.Contains(book.Loss.Message, _context.Log.Lines);
        // The unreadable text must leave its place, and its loss is both held on the book and
        // logged.
        Assert.Null(_file.Contents);
        Assert.Empty(book.Bests);
        Assert.Equal(0, book.Totals.Distance);
    }

    [Fact]
    public void ADamagedEntryIsDroppedAndToldWhileEveryGoodOneIsKept()
    {
        var good = new BestRun(TimeRun, 2, 50f, "2027-01-02") { Splits = [20f, 50f], Path = Path(10) };
        Open().Finish(new RunTally(500f, 7, 1, 0, 0, false, false), good);
        string text = Encoding.UTF8.GetString(_file.Contents!);
        // Cuts the good entry out of the saved text without its closing brace, which the
        // replacement below adds back. The search relies on the writer's exact indentation and on
        // the last ']' closing the list of bests.
        string goodEntry = text[text.IndexOf("{\n      \"kind\"", StringComparison.Ordinal)..text.LastIndexOf('}', text.LastIndexOf(']'))];
        // One total turns negative and five bad entries follow the good one, making them bests 2
        // to 6. They fail on a time, a kind, a path, a date and the inputs in turn.
        string damaged = text
            .Replace("\"carsShot\": 1", "\"carsShot\": -4", StringComparison.Ordinal)
            .Replace(goodEntry + "}", goodEntry + "}, " + string.Join(", ",
                "{\"kind\": \"Mission\", \"bike\": \"cruiser\", \"course\": \"knockout\", \"level\": 2, \"lines\": 0, \"seconds\": \"fast\"}",
                "{\"kind\": \"Sprint\", \"bike\": \"cruiser\", \"course\": \"knockout\", \"level\": 1, \"lines\": 0, \"seconds\": 3}",
                "{\"kind\": \"LapRace\", \"bike\": \"cruiser\", \"course\": \"scene\", \"level\": 1, \"lines\": 0, \"seconds\": 40, \"clips\": [\"race\"], \"path\": \"AAAA\"}",
                "{\"kind\": \"Mission\", \"bike\": \"cruiser\", \"course\": \"knockout\", \"level\": 3, \"lines\": 0, \"seconds\": 30, \"date\": \"yesterday\"}",
                "{\"kind\": \"Mission\", \"bike\": \"cruiser\", \"course\": \"knockout\", \"level\": 4, \"lines\": 0, \"seconds\": 30, \"inputs\": \"not base64!\"}"),
                StringComparison.Ordinal);
        _file.Contents = Encoding.UTF8.GetBytes(damaged);

        var book = Open();

        Assert.False(book.Loss!.Everything);
        // Six faults are found but five are spelled out, so best 6 appears only as "and 1 more".
        foreach (string fault in (string[])["carsShot", "best 2: a time is not", "best 3: 'Sprint'", "best 4: the path", "best 5: 'yesterday'", "and 1 more"])
            Assert.Contains(fault, book.Loss.Message);
        Assert.Equal(damaged, Encoding.UTF8.GetString(_file.Copy!));
        Assert.Equal(TimeRun, Assert.Single(book.Bests).Key);
        Assert.Equal(10, book.Best(TimeRun)!.Path!.Samples.Count);
        // Only the damaged total falls back to 0; its neighbours keep 500 and 7.
        Assert.Equal((500.0, 7L, 0L), (book.Totals.Distance, book.Totals.CarsPassed, book.Totals.CarsShot));
    }

    [Fact]
    public void APathIsBoundedToItsLastSample()
    {
        var path = Path(GhostPath.MaxSamples + 10);

        Assert.Equal(GhostPath.MaxSamples, path.Samples.Count);
        Assert.True(path.Encode().Length < 300_000, "a full path is larger than its bound");
    }
}
