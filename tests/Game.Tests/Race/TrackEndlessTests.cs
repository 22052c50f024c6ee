/*
 * Checks how `trackEndless` extends the road, moves its finish marker and runs the clock. Most
 * tests use `RoadFixture`, whose `levels` argument selects an open endless ride (0) or a time run
 * (1), and pass the marker in one of two ways: through its trigger or by distance alone. Both ways
 * lengthen the road, but they place the next marker differently, and only the trigger counts a
 * checkpoint. The clock waits for the static `endlessmodeControl.startGame`, which a test sets
 * itself when it wants time to run.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Hud;

namespace MotoBrawl.Game.Tests.Race;

public class TrackEndlessTests
{
    private const float Tolerance = 0.01f;

    [Fact]
    public void EndlessTriggerPathLaysTunnelsAndPiecesInTurn()
    {
        var f = new RoadFixture(levels: 0);
        Assert.Equal(921.12f, f.MarkerZ, Tolerance);
        Assert.False(f.MarkerVisible);
        var markers = new List<float>();
        var ends = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            f.PassByTrigger();
            markers.Add(f.MarkerZ);
            ends.Add(f.Road.endPoint);
            f.Harness.StepSeconds(5.1f);
        }
        // Each pass moves the road's end on by 1240, and the new marker stands 500 short of that
        // end: 2216.12 - 500 = 1716.12.
        Assert.Equal([1716.12f, 2956.12f, 4196.12f], markers, (a, b) => MathF.Abs(a - b) < Tolerance);
        Assert.Equal([2216.12f, 3456.12f, 4696.12f], ends, (a, b) => MathF.Abs(a - b) < Tolerance);
        Assert.Equal(4696.12f, f.Road.FirstTrack!.Transform.Position.Z, Tolerance);
        // The tunnel before last stays until the next tunnel is laid: the rider may still be inside it.
        var tunnels = f.Harness.Context.Objects.All.Where(o => o.Name == "Tunnel(Clone)").Select(o => o.Transform.Position.Z);
        // Tunnels remain at the first and third ends only, because the second pass laid an
        // ordinary piece. They are sorted because the order of the scene's objects is not what is
        // being tested.
        Assert.Equal([2216.12f, 4696.12f], tunnels.Order(), (a, b) => MathF.Abs(a - b) < Tolerance);
        Assert.Equal(3, trackEndless.checkPoints);
    }

    [Fact]
    public void EndlessDistancePathPutsHiddenMarkersAheadOfTheNewEnd()
    {
        var f = new RoadFixture(levels: 0);
        var markers = new List<float>();
        for (int i = 0; i < 2; i++)
        {
            f.PassByDistance();
            f.Harness.Step();
            markers.Add(f.MarkerZ);
            f.Harness.StepSeconds(5.1f);
        }
        // On this path the marker lands 100 beyond the new end, 2216.12 + 100 = 2316.12, where the
        // trigger path puts it 500 before. No checkpoint is counted.
        Assert.Equal([2316.12f, 3556.12f], markers, (a, b) => MathF.Abs(a - b) < Tolerance);
        Assert.Equal(0, trackEndless.checkPoints);
        Assert.False(f.MarkerVisible);
    }

    [Fact]
    public void TheNextMarkerCanBeTakenAsSoonAsItIsReached()
    {
        var f = new RoadFixture(levels: 0);
        f.PassByDistance();
        float end = f.Road.endPoint;
        f.Harness.StepSeconds(0.5f);
        f.PassByDistance();
        // `end` was read after the first pass, so this shows that a second pass only half a second
        // later adds one full `Spacing` and is not ignored.
        Assert.Equal(end + trackEndless.Spacing, f.Road.endPoint, Tolerance);
    }

    [Fact]
    public void APassSeenByTheTriggerAndTheDistanceInOneStepAdvancesOnceByTheTrigger()
    {
        var f = new RoadFixture(levels: 0);
        float z = f.MarkerZ;
        f.PlaceRider(z);
        f.Harness.Step(2);
        // The rider has already touched the trigger, and this jump makes the distance rule true as
        // well. One advance ends the road at 2216.12; a marker at 1716.12, not 2316.12, shows that
        // the trigger path handled it.
        f.PlaceRider(z + 10f);
        f.Harness.Step(3);
        Assert.Equal(2216.12f, f.Road.endPoint, Tolerance);
        Assert.Equal(1716.12f, f.MarkerZ, Tolerance);
        Assert.Equal(1, trackEndless.checkPoints);
    }

    [Fact]
    public void TimeRunCheckpointAddsTimeAndShowsTheMessage()
    {
        var f = new RoadFixture(levels: 1);
        Assert.Equal(-23.88f, f.MarkerZ, Tolerance);
        Assert.True(f.MarkerVisible);
        Assert.Equal((10f, 40f, 10f), (f.Road.newTimer, f.Road.perTimer, f.Road.lastTime));
        float before = f.Road.timer;
        f.PassByTrigger();
        // The run has not been started, so the clock stands still during the pass and the full 45
        // seconds show.
        Assert.Equal(before + 45f, f.Road.timer, 0.1f);
        Assert.Equal(1616.12f, f.MarkerZ, Tolerance);
        Assert.True(f.MarkerVisible);
        Assert.Equal(1, trackEndless.checkPoints);
        Assert.Equal("Checkpoint 1 cleared", GameObject.Find("ScorePop(Clone)")!.GetComponent<TextMesh>()!.Text);
        Assert.Equal(1, f.SoundsPlayed(f.Chime));
    }

    [Fact]
    public void TheCountdownRunsOnlyOnceTheRunHasStartedAndEndsTheRunAtZero()
    {
        var f = new RoadFixture(levels: 1);
        f.Harness.StepSeconds(2f);
        Assert.Equal(50f, f.Road.timer);
        endlessmodeControl.startGame = true;
        // 49.5 of the 50 seconds leave 0.5, inside the last second, so the warning has played but
        // the run goes on. Another 0.6 s takes the clock past zero.
        f.Harness.StepSeconds(49.5f);
        Assert.Equal(RaceMode.Idle, endlessmodeGraphics.gameMode);
        Assert.Equal(1, f.SoundsPlayed(f.Warning));
        f.Harness.StepSeconds(0.6f);
        Assert.Equal(RaceMode.GameOver, endlessmodeGraphics.gameMode);
    }

    [Fact]
    public void TheWarningPlaysOnlyTheFirstTimeTheLastSecondComes()
    {
        var f = new RoadFixture(levels: 1);
        endlessmodeControl.startGame = true;
        f.Harness.StepSeconds(49.5f);
        f.PassByTrigger();
        // The clock stands at 0.5, gains 45 at the checkpoint, then loses 45 and the few frames of
        // the pass. It is in its last second again, yet the warning count stays at one.
        f.Harness.StepSeconds(45f);
        Assert.True(f.Road.timer is > 0f and < 1f);
        Assert.Equal(1, f.SoundsPlayed(f.Warning));
    }

    [Fact]
    public void CrossingAFinishLineWithNoTimeLeftEndsTheRunWithoutAddingTime()
    {
        var f = new RoadFixture(levels: 1);
        // With `startGame` unset the clock does not tick, so it is the crossing that ends the run
        // and not the countdown.
        f.Road.timer = 0f;
        f.PassByTrigger();
        Assert.Equal(RaceMode.GameOver, endlessmodeGraphics.gameMode);
        Assert.Equal(0f, f.Road.timer);
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, RaceNames.CruiserRider)]
    [InlineData(RaceNames.HeavyBikeGame, RaceNames.HeavyRider)]
    public void AClearedTimeRunStopsTheClockAndStaysCleared(string scene, string rider)
    {
        var h = GameHarness.Race(scene, levels: 1).StartRun();
        var road = GameObject.Find(rider)!.GetComponent<trackEndless>()!;
        trackEndless.checkPoints = 5;
        h.StepUntilMode(RaceMode.LevelComplete);
        float left = road.timer;
        // Waits five seconds longer than the time left, so a clock that was still running would
        // reach zero and turn the cleared run into a game over.
        h.StepSeconds(left + 5f);
        Assert.Equal(left, road.timer);
        Assert.Equal(RaceMode.LevelComplete, endlessmodeGraphics.gameMode);
        Assert.True(h.ButtonDrawn("nextstyle"));
    }
}
