using System.Numerics;
using System.Text.RegularExpressions;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Replays;
using MotoBrawl.TestSupport;
using Xunit.Abstractions;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>
/// The best run comes back as a ghost in the real scenes: it follows the path the best run's rider took,
/// touches nothing and changes nothing, and shows the gap at each line or at the finish.
/// </summary>
public sealed partial class GhostTests(ITestOutputHelper output)
{
    private const int FramesPerSecond = 30;
    private const float RunLimit = 600f;
    /// <summary>A sample keeps the place as a float and the turn in 16-bit parts.</summary>
    private const float PathTolerance = 0.01f;
    /// <summary>About how far the time run's rider goes in a tenth of a second, so the made-up best rides with it.</summary>
    private const float RiderStride = 3.8f;

    public static TheoryData<string, int, int> Runs() => new()
    {
        // Scene, levels (1 = time run), mission or knockout level.
        { RaceNames.EndlessMode, 1, 0 },
        { RaceNames.HeavyBikeGame, 1, 0 },
        { RaceNames.Knockout, 0, 1 },
        { RaceNames.HeavyBikeGameNew, 0, 1 },
        { RaceNames.LapScene, 0, 1 },
        { RaceNames.LapHeavyBike, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheNextAttemptRacesTheBestAsAGhostOnItsPathThatTouchesNothing(string scene, int levels, int level)
    {
        var harness = Start(scene, levels, level);
        var first = RideToTheEnd(harness);
        Assert.Null(Records(harness).Ghost);
        var best = RecordsState.Of.Book.Best(Records(harness).recorder.Key!.Value);
        Assert.NotNull(best?.Path);

        output.WriteLine($"first run: {first.Length:0.0} s, best {best!.Lines} lines {best.Seconds:0.0} s, {best.Path!.Samples.Count} samples");
        harness.Load(scene).Step();
        var ghost = Records(harness);
        Assert.NotNull(ghost.Ghost);
        Assert.Empty(Parts<Collider>(ghost.Ghost));
        Assert.Empty(Parts<Behaviour>(ghost.Ghost));
        var sampled = best.Path!.Samples.Select(p => p.Time).ToList();
        float worst = 0f;
        int followed = 0, gaps = 0;
        bool gapShown = false, gapDrawn = false;
        var covered = new List<string>();
        harness.StepUntil(() =>
        {
            // Each sample was taken on a frame of the first run, so the trace holds the rider's place at its time.
            float clock = ghost.recorder.Clock;
            int next = sampled.FindIndex(t => t > clock);
            if (ghost.Ghost.ActiveInHierarchy && next > 0)
            {
                var from = first.At(sampled[next - 1]);
                worst = MathF.Max(worst, OffSegment(ghost.Ghost.Transform.Position, from, first.At(sampled[next])));
                followed++;
            }
            if (ghost.Gap.Visible(Time.Seconds) && !gapShown) gaps++;
            gapShown = ghost.Gap.Visible(Time.Seconds);
            if (gapShown) Assert.Matches(GapText(), ghost.Gap.Text);
            if (gapShown && harness.DrawList.FirstOrDefault(d => ReferenceEquals(d.Style, ghost.gapStyle)) is { Style: not null } gap)
            {
                gapDrawn = true;
                covered.AddRange(harness.DrawList.Where(d => !ReferenceEquals(d.Style, ghost.gapStyle) && Covers(d.Rect, gap.Rect))
                    .Select(d => $"{RaceOnRecord.Mode(RaceOnRecord.Rider()!)}: {d.Texture?.Name ?? d.TextString}"));
            }
            return ghost.recorder.Ended;
        }, RunLimit);
        harness.Step();

        output.WriteLine($"{scene}: followed {followed} frames, worst {worst:0.000} m, {gaps} gap read-outs, lines {ghost.recorder.Splits.Count}");
        Assert.True(followed > FramesPerSecond * 30, "the ghost was hardly raced");
        Assert.True(worst < PathTolerance, $"the ghost strayed {worst} m from the best run's path");
        // One read-out at each line of a time run; one at the finish of a cleared mission or a won race.
        Assert.Equal(levels == 1 ? ghost.recorder.Splits.Count : ghost.recorder.Cleared ? 1 : 0, gaps);
        Assert.Equal(gaps > 0, gapDrawn);
        Assert.True(covered.Count == 0, $"the gap was drawn over {string.Join(", ", covered.Distinct())}");
    }

    [Fact]
    public void AGhostRidingThroughTheRiderChangesNothingInTheRace()
    {
        var withGhost = RideBesideAGhost(ghosts: true, out var ghosted);
        var without = RideBesideAGhost(ghosts: false, out var none);

        Assert.NotNull(ghosted);
        Assert.Null(none);
        Assert.Equal(without, withGhost);
    }

    [Fact]
    public void WithGhostsTurnedOffNoGhostOrGapShows()
    {
        var harness = Start(RaceNames.EndlessMode, 1, 0);
        RideToTheEnd(harness);
        harness.Context.Settings = harness.Context.Settings with { GhostsEnabled = false };

        harness.Load(RaceNames.EndlessMode).Step();
        var ghost = Records(harness);
        bool shown = false;
        harness.StepUntil(() => (shown |= ghost.Gap.Visible(Time.Seconds)) || ghost.recorder.Splits.Count >= 2, RunLimit);

        Assert.Null(ghost.Ghost);
        Assert.False(shown);
        Assert.Equal(2, ghost.recorder.Splits.Count);
    }

    /// <summary>
    /// Rides 40 s of the time run with a best whose path lies on the rider's own start and lane, so a ghost
    /// that could be met would be; the run's fingerprint every second.
    /// </summary>
    private static List<uint> RideBesideAGhost(bool ghosts, out GameObject? ghost)
    {
        var harness = Start(RaceNames.EndlessMode, 1, 0);
        harness.Context.Settings = harness.Context.Settings with { GhostsEnabled = ghosts };
        var model = RaceOnRecord.Rider()!.Transform.Find("model")!;
        var path = new GhostPath();
        path.Clips.Add("");
        for (int i = 0; i < 400; i++) path.Add(new GhostSample(i * 0.1f, model.Position + new Vector3(0f, 0f, RiderStride * i), model.Rotation, 0, 0f));
        var key = new RunKey(RunKind.TimeRun, RiderTuning.Cruiser.Bike, RaceNames.EndlessMode, 0);
        RecordsState.Of.Book.Finish(default, new BestRun(key, 1, 30f, "2027-01-01") { Splits = [30f], Path = path });
        harness.Load(RaceNames.EndlessMode).Step();
        ghost = Records(harness).Ghost;
        var prints = new List<uint>();
        for (int second = 0; second < 40; second++)
        {
            harness.Step(FramesPerSecond);
            prints.Add(RunDigest.Now());
        }
        return prints;
    }

    private static Harness Start(string scene, int levels, int level)
    {
        var harness = GameHarness.Create(FramesPerSecond);
        StoredKeys.Levels.Write(levels);
        if (RaceScenes.For(scene).LapRace) StoredKeys.KnockOutLevel.Write(level);
        else if (level > 0) StoredKeys.Mission.Write(level);
        harness.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);
        return harness.Load(scene);
    }

    /// <summary>True when a drawn rectangle (not one covering the whole screen) lies partly over the other.</summary>
    private static bool Covers(Engine.Gui.Rect drawn, Engine.Gui.Rect other)
    {
        var both = Engine.Gui.Rect.Intersect(drawn, other);
        return drawn.Width * drawn.Height <= 0.8f * 1280 * 720 && both.Width > 0f && both.Height > 0f;
    }

    /// <summary>How far the point lies from the straight line between the two places.</summary>
    private static float OffSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        float t = along.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, a + t * along);
    }

    private static List<T> Parts<T>(GameObject root) where T : class
    {
        var parts = new List<T>();
        root.GetComponentsInChildren(parts);
        return parts;
    }

    private static GhostRider Records(Harness harness) => GameObject.Find("RunRecords")!.GetComponent<GhostRider>()!;

    /// <summary>Rides the loaded run to its end, noting where the rider's model was at each moment of its clock.</summary>
    private static RiderTrace RideToTheEnd(Harness harness)
    {
        var recorder = Records(harness).recorder;
        var trace = new RiderTrace();
        Assert.True(harness.StepUntil(() =>
        {
            if (recorder.Model != null) trace.Note(recorder.Clock, recorder.Model.Position);
            return recorder.Ended;
        }, RunLimit), "the run never ended");
        Assert.True(recorder.Cleared || recorder.Key!.Value.Kind == RunKind.TimeRun, "the autopilot did not clear the run");
        return trace;
    }

    [GeneratedRegex("^(\u2212|\\+)?\\d+\\.\\d s$")]
    private static partial Regex GapText();
}
