/*
 * Pins down when, where and how the traffic manager spawns. Most tests use a TrafficFixture with
 * one template and one lane, and make a spawn due either by stepping the clock or by moving
 * LastNotedTime into the past. The static gameStatus holds and releases traffic. The last test
 * runs the real scenes with set frame rates and seeds instead, to check that the start is fair to
 * the rider.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class TrafficManagerTests
{
    /// <summary>
    /// Slack for timer checks: a spawn is noticed on a frame, so it can be noted up to one frame
    /// after it falls due.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The cases fix the side each limit falls on: 24 and 60 already have the shorter interval,
    /// while 100 and 130 still have the longer one.
    /// </summary>
    [Theory]
    [InlineData(20f, 9f)]
    [InlineData(23.99f, 9f)]
    [InlineData(24f, 8f)]
    [InlineData(59.99f, 8f)]
    [InlineData(60f, 6f)]
    [InlineData(100f, 6f)]
    [InlineData(100.5f, 4f)]
    [InlineData(130f, 4f)]
    [InlineData(130.5f, 3f)]
    public void TheSpawnIntervalShrinksWithTheTimeSinceTheSceneLoaded(float seconds, float interval) =>
        Assert.Equal(interval, TrafficManager.IntervalAt(seconds));

    [Fact]
    public void TheFirstCarComesNineSecondsAfterTheSceneLoadedAHundredUnitsAheadInALane()
    {
        var f = new TrafficFixture(traffic: true);
        f.PlaceRider(40f);
        f.Harness.StepSeconds(8.95f);
        Assert.Null(f.Traffic.car);
        f.Harness.StepSeconds(0.1f);
        Assert.InRange(f.Traffic.LastNotedTime, 9f, 9f + Frame + 1e-3f);
        Assert.Equal(1, f.Live(TrafficNames.WhiteCar + TrafficNames.Clone));
        Assert.Equal(new Vector3(TrafficFixture.Lane, TrafficManager.SpawnHeight, 140f), f.Traffic.car!.Transform.Position);
    }

    [Fact]
    public void AShorterIntervalTakesEffectAtOnce()
    {
        var f = new TrafficFixture(traffic: true);
        // Holding traffic lets 95 s go by without a spawn that would move LastNotedTime.
        TrafficManager.gameStatus = false;
        f.Harness.StepSeconds(95f);
        TrafficManager.gameStatus = true;
        // Makes the last spawn look 195 s old, so the next frame spawns and notes a time near 95
        // s, while the interval is still 6 s.
        f.Traffic.LastNotedTime = -100f;
        f.Harness.Step();
        float first = f.Traffic.LastNotedTime;
        Assert.InRange(first, 95f, 95f + 2 * Frame);
        Assert.True(f.Harness.StepUntil(() => f.Traffic.LastNotedTime != first, 7f));
        // Six seconds after the first would be 101 s; the 4 s interval from 100 s on makes it due at once.
        Assert.InRange(f.Traffic.LastNotedTime, 100f, 100f + Frame + 1e-3f);
        Assert.Equal(4f, f.Traffic.range);
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, TrafficNames.Barrier, true, 0.15f, 100f)]
    [InlineData(RaceNames.HeavyBikeGame, TrafficNames.Barrier, true, 0.15f, 450f)]
    [InlineData(RaceNames.Knockout, TrafficNames.Barrier, false, TrafficManager.SpawnHeight, 450f)]
    [InlineData(RaceNames.HeavyBikeGameNew, TrafficNames.Barrier, false, TrafficManager.SpawnHeight, 450f)]
    [InlineData(RaceNames.HeavyBikeGame, TrafficNames.Barrel, false, 0.15f, 450f)]
    [InlineData(RaceNames.EndlessMode, TrafficNames.Barrel, false, TrafficManager.SpawnHeight, 100f)]
    [InlineData(RaceNames.EndlessMode, TrafficNames.WhiteCar, false, TrafficManager.SpawnHeight, 100f)]
    public void EachSceneSpawnsAtItsDistanceAndLaysObstaclesDownOnlyWhereItShould(
        string scene, string template, bool laidDown, float y, float ahead)
    {
        var f = new TrafficFixture(scene, traffic: true);
        f.Traffic.bike = [template switch { TrafficNames.Barrier => f.Barrier, TrafficNames.Barrel => f.Barrel, _ => f.Car }];
        // Far enough back that the first frame spawns, without waiting out the 9 s interval.
        f.Traffic.LastNotedTime = -100f;
        f.Harness.Step();
        var copy = f.Traffic.car!;
        Assert.Equal(template + TrafficNames.Clone, copy.Name);
        var expected = laidDown ? Euler.ToQuaternion(270f, 0f, 0f) : Quaternion.Identity;
        // Compared by the angle between them, because a quaternion and its negative are the same
        // rotation and Euler angles can be written in several ways.
        Assert.True(Rotations.Angle(expected, copy.Transform.Rotation) < 0.01f, $"rotation {copy.Transform.EulerAngles}");
        Assert.Equal(y, copy.Transform.Position.Y, 1e-4f);
        // The rider is still at z = 0, so the copy's z is the spawn distance itself.
        Assert.Equal(ahead, copy.Transform.Position.Z, 1e-3f);
    }

    [Fact]
    public void SpawningWaitsWhileTrafficIsHeldAndStopsForGoodOnceTheLevelIsCleared()
    {
        var f = new TrafficFixture(traffic: true);
        TrafficManager.gameStatus = false;
        f.Harness.StepSeconds(10f);
        Assert.Null(f.Traffic.car);
        TrafficManager.gameStatus = true;
        // The hold does not restart the timer: the 9 s ran out during the 10 s wait, so one frame
        // is enough.
        f.Harness.Step();
        Assert.NotNull(f.Traffic.car);
        f.LapCompleted = true;
        // Twenty seconds would bring at least two more cars at intervals of 9 and 8 s, so a count
        // of one shows that spawning has ended.
        f.Harness.StepSeconds(20f);
        Assert.True(f.Traffic.lapclear);
        Assert.Equal(1, f.Live(TrafficNames.WhiteCar + TrafficNames.Clone));
    }

    [Fact]
    public void ANewSceneStartsWithTrafficRunning()
    {
        // Since gameStatus is static, a hold set in one scene would carry into the next unless the
        // new scene turned it back on.
        var f = new TrafficFixture(traffic: true);
        TrafficManager.gameStatus = false;
        f.Harness.Load(RaceNames.EndlessMode).Step();
        Assert.True(TrafficManager.gameStatus);
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, 1, 20, 1)]
    [InlineData(RaceNames.EndlessMode, 1, 60, 2)]
    [InlineData(RaceNames.Knockout, 0, 30, 1)]
    [InlineData(RaceNames.HeavyBikeGame, 1, 20, 1)]
    [InlineData(RaceNames.HeavyBikeGameNew, 0, 30, 3)]
    public void ForItsFirstSecondsNothingStandsInTheLaneOfARiderWhoHasNotSteered(string scene, int levels, int fps, int seed)
    {
        var h = GameHarness.Create(fps, seed);
        Game.Progress.StoredKeys.Levels.Write(levels);
        h.Load(scene).StartRun().WithoutRivals();
        var rider = GameObject.FindWithTag(RaceNames.PlayerTag)!.Transform;
        float x = rider.Position.X;
        // Five seconds at any frame rate, for example 100 frames at 20 per second.
        for (int frame = 0; frame < 5 * fps; frame++)
        {
            h.Step();
            // Looks for active hurdles within 1 unit of the rider's starting x, at whatever
            // distance along the road. The name ending keeps to spawned copies and passes over the
            // templates.
            var inLane = h.Context.Objects.All.FirstOrDefault(o => o.Tag == RaceNames.HurdleTag && o.ActiveInHierarchy
                && o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && MathF.Abs(o.Transform.Position.X - x) < 1f);
            Assert.True(inLane == null, $"{inLane?.Name} stands in the rider's lane {frame / (float)fps:0.0} s after the start");
        }
        // Looking at lanes alone could miss a hit from something else, so the rider must also be
        // uncrashed at the end.
        Assert.False(SceneRider.Crashed(rider.GameObject));
    }
}
