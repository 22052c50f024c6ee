/*
 * Checks the speed read-out at two levels: a gauge fed distances and frame times by hand, and the
 * " km/h" text drawn by running races. The first test settles the gauge before it feeds a jump and
 * a frozen frame, because both must leave the settled figure alone.
 */
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Race;

namespace MotoBrawl.Game.Tests.Hud;

public class SpeedReadOutTests
{
    [Fact]
    public void TheGaugeSettlesOnTheSpeedRiddenAndIgnoresTheTimeRunSRestartAtAMarker()
    {
        var gauge = new SpeedGauge();
        float distance = 500f;
        // 0.5 m a frame at 60 frames a second is 30 m/s, 108 km/h; the time run counts down.
        for (int i = 0; i < 120; i++) gauge.Sample(distance -= 0.5f, 1f / 60f);
        Assert.Equal(108, gauge.Kmh);

        // After 120 samples the distance is 440, so this leaps 800 m against the countdown; the
        // half metre after it is 108 km/h again.
        gauge.Sample(1240f, 1f / 60f);
        gauge.Sample(1239.5f, 1f / 60f);
        Assert.Equal(108, gauge.Kmh);
        // A frozen frame (a pause) is no speed either.
        gauge.Sample(1239.5f, 0f);
        Assert.Equal(108, gauge.Kmh);
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, 0)]
    [InlineData(RaceNames.EndlessMode, 1)]
    [InlineData(RaceNames.HeavyBikeGame, 0)]
    [InlineData(RaceNames.Knockout, 0)]
    public void EveryRoadRaceShowsItsSpeedInKmHOnceTheRunIsUnderWay(string scene, int levels)
    {
        var harness = GameHarness.Race(scene, levels);
        harness.StepSeconds(1f);
        Assert.DoesNotContain(harness.Texts(), t => t.EndsWith(" km/h", StringComparison.Ordinal));

        harness.StartRun().StepSeconds(2f);

        string speed = Assert.Single(harness.Texts(), t => t.EndsWith(" km/h", StringComparison.Ordinal));
        // Cuts the five characters of " km/h" to leave the number.
        Assert.InRange(int.Parse(speed[..^5]), 30, 400);
    }
}
