/*
 * Checks how `move` drives traffic cars along the endless road: when they roll, how they weave,
 * when they freeze and what they clear out of their way. The tests build a `TrafficFixture`, place
 * a car at x 2, z 60, and step the harness so that the car's own behaviour changes its position.
 * The road's progress and the race state are static (`trackEndless.checkPoints`,
 * `TrafficManager.gameStatus`, `endlessmodeGraphics.gameMode`), so a test sets them directly
 * between steps instead of riding to them.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class MoveTests
{
    /// <summary>
    /// Speed is per frame, not per second: over ten frames 2 checkpoints give 10 * 0.4 = 4 units
    /// and 3 give 8. The row with 7 expects the same 0.8 as the row with 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.4f)]
    [InlineData(3, 0.8f)]
    [InlineData(7, 0.8f)]
    public void CarsStandUntilTwoCheckpointsThenRollForwardEachFrame(int checkPoints, float perFrame)
    {
        var f = new TrafficFixture();
        var car = f.Place(f.Car, 2f, 60f);
        f.Harness.Step();
        trackEndless.checkPoints = checkPoints;
        float z = car.Transform.Position.Z;
        f.Harness.Step(10);
        Assert.Equal(z + 10 * perFrame, car.Transform.Position.Z, 1e-3f);
    }

    [Fact]
    public void AfterThreeCheckpointsCarsWeaveBetweenTheOuterLanes()
    {
        var f = new TrafficFixture();
        var car = f.Place(f.Car, 2f, 60f);
        f.Harness.Step();
        trackEndless.checkPoints = 3;
        f.Harness.Step();
        // One frame moves the car from 2 to 1.95, so it sets off to the left. That is why
        // `heading` starts at -1: the first leftward move is not counted as a turn.
        Assert.Equal(1.95f, car.Transform.Position.X, 1e-4f);
        float min = float.MaxValue, max = float.MinValue, last = car.Transform.Position.X, heading = -1f;
        int turns = 0;
        for (int i = 0; i < 300; i++)
        {
            f.Harness.Step();
            float x = car.Transform.Position.X;
            (min, max) = (MathF.Min(min, x), MathF.Max(max, x));
            // The `x != last` test skips frames without sideways movement, whose sign of 0 would
            // differ from `heading` and count as a turn.
            if (x != last && MathF.Sign(x - last) != heading) (turns, heading) = (turns + 1, MathF.Sign(x - last));
            last = x;
        }
        // A car turns only after reaching an edge, so it may overshoot by up to one `WeaveStep`.
        Assert.InRange(min, move.WeaveLeftEdge - move.WeaveStep, move.WeaveLeftEdge);
        Assert.InRange(max, move.WeaveRightEdge, move.WeaveRightEdge + move.WeaveStep);
        // Edge to edge takes about 69 frames, so 300 frames see both edges twice.
        Assert.True(turns >= 3, $"{turns} turns");
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, "crash", false)]
    [InlineData(RaceNames.EndlessMode, "dead", false)]
    [InlineData(RaceNames.EndlessMode, "held", false)]
    [InlineData(RaceNames.EndlessMode, "paused", false)]
    [InlineData(RaceNames.Knockout, "crash", false)]
    [InlineData(RaceNames.HeavyBikeGame, "crash", false)]
    [InlineData(RaceNames.HeavyBikeGameNew, "dead", false)]
    [InlineData(RaceNames.EndlessMode, "other rider dead", true)]
    [InlineData(RaceNames.HeavyBikeGame, "other rider dead", true)]
    [InlineData("garage", "nothing", false)]
    public void CarsFreezeWhileTheSceneRiderIsDownOrTheRaceIsNotInPlay(string scene, string condition, bool moves)
    {
        var f = new TrafficFixture(scene);
        var car = f.Place(f.Car, 2f, 60f);
        f.Harness.Step();
        trackEndless.checkPoints = 3;
        // "nothing" matches no case, so the garage row expects a standing car because of its scene
        // alone.
        switch (condition)
        {
            case "crash": f.Crash = true; break;
            case "dead": f.Dead = true; break;
            case "held": TrafficManager.gameStatus = false; break;
            case "paused": endlessmodeGraphics.gameMode = RaceMode.Pause; break;
            case "other rider dead":
                // Downs the rider that this scene does not use, to show that only the scene's own
                // rider holds the cars.
                if ((RaceScenes.For(scene).Rider == RiderTuning.HeavyBike)) endlessmodeControl.isdead = true;
                else endlessTallguyControl.isdead = true;
                break;
        }
        f.Harness.Step(5);
        Assert.Equal(moves, car.Transform.Position.Z > 60.1f);
    }

    [Theory]
    [InlineData(11.5f, true, true)]
    [InlineData(12.5f, true, false)]
    [InlineData(5f, false, false)]
    public void ACarClearsStaticTrafficRightInFrontOfIt(float gap, bool hurdle, bool removed)
    {
        var f = new TrafficFixture();
        var car = f.Place(f.Car, 2f, 60f);
        // The gap runs from the car's front face to the barrel's near face, so half of each length
        // is added to the centre positions. The rows put the car's reach between 11.5 and 12.5
        // units.
        float front = 60f + TrafficFixture.CarSize.Z / 2f;
        var ahead = f.Place(f.Barrel, 2f, front + gap + TrafficFixture.BarrelSize.Z / 2f);
        if (!hurdle) ahead.Tag = GameObject.Untagged;
        f.Harness.Step(2);
        Assert.Equal(removed, ahead.IsDestroyed);
        Assert.False(car.IsDestroyed);
    }
}
