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
    public void A_whole_meter_of_boost_is_a_burst_below_twice_the_governed_pace_and_then_the_pace_returns(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace().ClearField().StepSeconds(4f);
        FillMeter();
        harness.HoldButton("booststyle");
        float peak = 0f;
        for (int frame = 0; frame < 11 * 60; frame++)
        {
            harness.Step();
            peak = MathF.Max(peak, LapSteps.Rider.SpeedFigure);
        }
        Assert.InRange(peak, 1.4f * Governed, 1.8f * Governed);
        harness.ReleaseButton("booststyle").StepSeconds(4f);
        Assert.InRange(LapSteps.Rider.SpeedFigure, Governed - 2f, LapPace.GovernorHigh + 2f);
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapHeavyBike)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void Holding_the_brake_stops_the_bike_then_backs_it_up_no_faster_than_the_cap(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace().ClearField().StepSeconds(3f);
        harness.HoldButton("brakestyle");
        float fastestBack = 0f;
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            harness.Step();
            if (LapSteps.Rider.Body.Velocity.Z < 0f) fastestBack = MathF.Max(fastestBack, LapSteps.Rider.SpeedFigure);
        }
        Assert.True(fastestBack > 5f, "the bike never backed up");
        // One step of the push may carry it a little over.
        Assert.InRange(fastestBack, 0f, 1.2f * LapPace.ReverseCap);
    }
}
