/*
 * Rides real scenes with the autopilot and checks what the run recorder leaves in the records
 * book. One test rides two time runs in the same harness and reads the result back through a
 * second book on the same backend. The other rides one lap race, counting knock-downs itself while
 * it steps, and compares them with the totals. Expected values are thus measured from the game
 * apart from the book, by Ride or by the callback given to StepUntil.
 */
using System.IO.Compression;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Replays;
using MotoBrawl.TestSupport;
using Xunit.Abstractions;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>What a run leaves in the records when it ends, ridden by the autopilot in the real scene.</summary>
public sealed class RunRecordsTests(ITestOutputHelper output)
{
    /// <summary>
    /// Seconds is the time of the last split, or the recorder's clock when no line was crossed.
    /// Frames includes the first step after loading.
    /// </summary>
    private readonly record struct Ended(int Lines, float Seconds, float Distance, int CarsPassed, int Stunts, int Frames);

    [Fact]
    public void TwoTimeRunsLeaveTheBetterOneInTheFileAndBothInTheTotals()
    {
        var harness = GameHarness.Create(30);
        var file = new MemoryStoreBackend();
        RecordsState.Of.Book = new RecordsBook(file, harness.Context.Log);
        RecordsState.Of.Today = static () => "2027-01-02";
        StoredKeys.Levels.Write(1);
        harness.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);

        var first = Ride(harness);
        var second = Ride(harness);

        // A new book on the same backend shows what was written out, not what the first book still
        // held in memory.
        var book = new RecordsBook(file, harness.Context.Log);
        var best = Assert.Single(book.Bests);
        // More lines win whatever the time; with equal lines the shorter time wins, and a full tie
        // keeps the first. So 5 lines in 90 s beat 4 lines in 70 s.
        var better = second.Lines > first.Lines || (second.Lines == first.Lines && second.Seconds < first.Seconds) ? second : first;
        output.WriteLine($"first {first}, second {second}, kept {best.Lines} lines in {best.Seconds} s");
        Assert.Equal(new RunKey(RunKind.TimeRun, RiderTuning.Cruiser.Bike, RaceNames.EndlessMode, 0), best.Key);
        Assert.Equal(better.Lines, best.Lines);
        Assert.Equal(better.Seconds, best.Seconds, 0.001f);
        Assert.Equal("2027-01-02", best.Date);
        Assert.Equal(best.Lines, best.Splits.Count);
        Assert.True(best.Path!.Samples.Count > 100);
        // The input is a recording of every frame the kept run's scene ran, up to its end.
        using var inputs = new StreamReader(new DeflateStream(new MemoryStream(Convert.FromBase64String(best.Inputs!)), CompressionMode.Decompress));
        var recording = ReplayReader.Read(inputs, out string problem);
        Assert.True(recording != null, problem);
        Assert.Equal(RaceNames.EndlessMode, recording.Header.Scene);
        Assert.Equal(better.Frames, recording.Frames.Count);
        Assert.Equal(first.CarsPassed + second.CarsPassed, book.Totals.CarsPassed);
        Assert.Equal(first.Stunts + second.Stunts, book.Totals.Stunts);
        // The expected distance is only start to end along z, so 2% is allowed: 20 for a total of
        // 1000.
        Assert.Equal(first.Distance + second.Distance, book.Totals.Distance, (first.Distance + second.Distance) * 0.02);
    }

    [Fact]
    public void AWonLapRaceAddsItsDistanceItsKnockDownsAndARaceWonToTheTotals()
    {
        var harness = GameHarness.Create(30);
        StoredKeys.KnockOutLevel.Write(1);
        harness.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);
        harness.Load(RaceNames.LapHeavyBike).Step();
        var recorder = GameObjectRecords();
        var rivals = new List<LapRival>();
        foreach (var obj in harness.Context.Objects.All) rivals.AddRange(obj.Components.OfType<LapRival>());
        var down = new bool[rivals.Count];
        int knockDowns = 0;
        float startZ = recorder.Model!.Position.Z;

        Assert.True(harness.StepUntil(() =>
        {
            for (int i = 0; i < rivals.Count; i++)
            {
                // Counts only the change from riding to crashed. A rival down for 50 frames counts
                // once, and one who gets up and falls again counts twice; this needs the old state
                // to be read before it is overwritten.
                if (rivals[i].crashed && !down[i]) knockDowns++;
                down[i] = rivals[i].crashed;
            }
            // Read after the loop, so a knock-down on the last frame is still counted.
            return recorder.Ended;
        }, 240f), "the race never ended");

        var totals = RecordsState.Of.Book.Totals;
        output.WriteLine($"{knockDowns} knock-downs, {totals.Distance:0} m");
        Assert.True(recorder.Cleared, "the autopilot lost the race");
        Assert.True(knockDowns > 0, "the autopilot knocked nobody down");
        // These are exact values, so the book must have held nothing before this race.
        Assert.Equal((knockDowns, 1L, 0L), ((int)totals.RivalsDown, totals.RacesWon, totals.CupsWon));
        // A ridden path cannot be shorter than the straight gap between its ends, so that gap is
        // the lower bound, whichever way along z the course runs.
        Assert.True(totals.Distance >= MathF.Abs(recorder.Model.Position.Z - startZ), "the race rode less than its course");
    }

    private static Ended Ride(Harness harness)
    {
        harness.Load(RaceNames.EndlessMode).Step();
        // The first step is already in this number, hence the + 1 in the result: from 101 to 200
        // is 200 - 101 + 1 = 100 frames.
        int first = harness.FramesStepped;
        var recorder = GameObjectRecords();
        float startZ = recorder.Model!.Position.Z;
        Assert.True(harness.StepUntil(() => recorder.Ended, 600f), "the run never ended");
        var family = SceneRider.Family!;
        // The road runs straight along z: what the rider rode is about how far it went down it.
        return new Ended(recorder.Splits.Count, recorder.Splits.Count > 0 ? recorder.Splits[^1] : recorder.Clock, recorder.Model.Position.Z - startZ,
            hideit.carCount, family.stuntCount, harness.FramesStepped - first + 1);
    }

    /// <summary>
    /// Looks in the scene now loaded, so it must be called again after each Load.
    /// </summary>
    private static RunRecorder GameObjectRecords() => Engine.Core.GameObject.Find("RunRecords")!.GetComponent<RunRecorder>()!;
}
