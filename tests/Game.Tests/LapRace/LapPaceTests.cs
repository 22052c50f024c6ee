/*
 * Bounds the rider's speed figure in real lap scenes while he boosts, reverses and crosses the
 * line on boost. Each test starts a race, clears the field, holds a button and samples
 * LapSteps.Rider as frames pass at 60 to the second. Meter looks up the current rider on each
 * read, so FillMeter needs a loaded race and must run before the boost button is held.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>How fast the lap riders go: boosting, backing up and stopping after the finish, in the real courses.</summary>
public sealed class LapPaceTests
{
    private const float Governed = 120f;

    private static BoostMeter Meter => LapSteps.Rider.GetComponent<BoostMeter>()!;

    /// <summary>A full meter and no fill window on the way, so the held button boosts for ten seconds.</summary>
    private static void FillMeter()
    {
        Meter.bars = 10;
        Meter.timer = 0f;
        Meter.boostDistance = 1e6f;
    }

    [Theory]
    [InlineData(RaceNames.LapSceneNewEnv)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void AWholeMeterOfBoostIsABurstBelowTwiceTheGovernedPaceAndThenThePaceReturns(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace().ClearField().StepSeconds(4f);
        FillMeter();
        harness.HoldButton("booststyle");
        float peak = 0f;
        // Eleven seconds outlast the ten-second burst, so the meter runs dry inside the loop with
        // the button still held.
        for (int frame = 0; frame < 11 * 60; frame++)
        {
            harness.Step();
            peak = MathF.Max(peak, LapSteps.Rider.SpeedFigure);
        }
        // With 120 governed, the peak must lie from 168 to 216, short of the 240 that twice the
        // pace would be.
        Assert.InRange(peak, 1.4f * Governed, 1.8f * Governed);
        harness.ReleaseButton("booststyle").StepSeconds(4f);
        Assert.InRange(LapSteps.Rider.SpeedFigure, Governed - 2f, LapPace.GovernorHigh + 2f);
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapHeavyBike)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void HoldingTheBrakeStopsTheBikeThenBacksItUpNoFasterThanTheCap(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace().ClearField().StepSeconds(3f);
        harness.HoldButton("brakestyle");
        float fastestBack = 0f;
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            harness.Step();
            // Only frames with negative Z velocity count, so the forward roll before the stop
            // cannot pass for reverse speed.
            if (LapSteps.Rider.Body.Velocity.Z < 0f) fastestBack = MathF.Max(fastestBack, LapSteps.Rider.SpeedFigure);
        }
        Assert.True(fastestBack > 5f, "the bike never backed up");
        // One step of the push may carry it a little over.
        Assert.InRange(fastestBack, 0f, 1.2f * LapPace.ReverseCap);
    }

    [Theory]
    [InlineData(RaceNames.LapSceneNewEnv)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void AfterABoostedFinishTheBikeBrakesToAStopOnTheRoadBeforeTheScreenComesUp(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace().ClearField();
        Assert.True(harness.StepUntil(() => LapSteps.Rider.Family.distance < 500f, 120f), "the rider never neared the finish");
        // Filled only with less than 500 left, so the burst is still running at the line.
        FillMeter();
        harness.HoldButton("booststyle");
        Assert.True(harness.StepUntil(() => LapSteps.Rider.LapWon, 20f), "the lap was not won");
        float finish = GameObject.Find(LapModes.LapComplete)!.Transform.Position.Z;
        Assert.True(LapSteps.Rider.SpeedFigure > 1.3f * Governed, "the finish was not boosted");

        // Either a stop or a mode change ends this wait. The next assertion tells them apart: if
        // the screen came up first, the mode is no longer Idle.
        Assert.True(harness.StepUntil(() => LapSteps.Rider.SpeedFigure < 0.5f || LapSteps.Hud.Mode != RaceMode.Idle, 10f));
        Assert.Equal(RaceMode.Idle, LapSteps.Hud.Mode);
        Assert.InRange(LapSteps.Rider.Transform.Position.Z - finish, 0f, 250f);
        Assert.True(harness.StepUntil(() => LapSteps.Hud.Mode == RaceMode.LevelComplete, 10f));
    }
}
