/*
 * Drives the boost meter on real lap scenes, either by moving the rider along the course to earn
 * bars or by planting bars and holding the boost button. Filling depends on the distance since the
 * last mark, spending on the time the button is held, so tests of spending push the next mark out
 * of reach. A step must follow each move or press before the meter's state is read, as the meter
 * works only while the harness runs.
 */
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>The boost meters: filling by the course ridden, spending a bar a second while held.</summary>
public sealed class BoostMeterTests
{
    private static BoostMeter Meter => LapSteps.Rider.GetComponent<BoostMeter>()!;

    /// <summary>
    /// Changes Z alone, so the rider keeps its lane and height; the meter notices the new place on
    /// the next step.
    /// </summary>
    private static void RideTo(float z)
    {
        var t = LapSteps.Rider.Transform;
        t.Position = t.Position with { Z = z };
    }

    [Theory]
    [InlineData(RaceNames.LapSceneNewEnv, 100f)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 150f)]
    public void TheFirstBarComesAfterItsStretchAndEveryLaterOneAfter150(string scene, float first)
    {
        var harness = LapSteps.LapRace(scene);
        // Measured from where the rider stands on the grid, not from the meter's own mark.
        float start = LapSteps.Rider.Transform.Position.Z;
        harness.StartRace();
        RideTo(start + first - 5f);
        harness.Step();
        Assert.Equal(0, Meter.bars);
        RideTo(start + first + 2f);
        harness.Step();
        Assert.Equal(1, Meter.bars);
        // With a first stretch of 100 the stops are 95, 102 and 255 units from the start: short of
        // the mark, just past it, and 153 beyond the place where the first bar came.
        RideTo(start + first + 2f + 150f + 3f);
        harness.Step();
        Assert.Equal(2, Meter.bars);
    }

    [Fact]
    public void AHeldMeterSpendsABarASecondAndBoostsUntilAQuarterSecondAfterTheLast()
    {
        var harness = LapSteps.LapRace(RaceNames.LapSceneNewEnv).StartRace();
        var rider = (PlayerControl)LapSteps.Rider;
        Meter.bars = 2;
        Meter.timer = 0f;
        // No fill window on the way, so only the spending counts.
        Meter.boostDistance = 1e6f;
        // Held time adds up to 0.9, 1.1, 2.15 and 2.45 seconds. The first bar goes at about 1
        // second and starts the boost, the second at about 2, and the boost outlasts that by a
        // quarter second, so it is on at 2.15 and off at 2.45.
        harness.Step();
        harness.HoldButton("booststyle").StepSeconds(0.9f);
        Assert.False(rider.boostbool);
        harness.StepSeconds(0.2f);
        Assert.True(rider.boostbool);
        Assert.Equal(1, Meter.bars);
        harness.StepSeconds(1.05f);
        Assert.Equal(0, Meter.bars);
        Assert.True(rider.boostbool);
        harness.StepSeconds(0.3f);
        Assert.False(rider.boostbool);
    }

    [Fact]
    public void PressingAnEmptyMeterDoesNothing()
    {
        var harness = LapSteps.LapRace(RaceNames.LapSceneNewEnv).StartRace();
        harness.Step().HoldButton("booststyle").StepSeconds(2f);
        Assert.False(((PlayerControl)LapSteps.Rider).boostbool);
        Assert.False(Meter.startboost);
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapSceneNewEnv)]
    [InlineData(RaceNames.LapHeavyBike)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void EveryCourseFillsItsMeterAndHoldingTheButtonOnBarsBoosts(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace().ClearField();
        // The pattern is false while the rider has no meter, so the wait covers both a missing
        // component and too few bars.
        Assert.True(harness.StepUntil(() => LapSteps.Rider.GetComponent<BoostMeter>() is { bars: >= 3 }, 30f), "the meter never filled");
        Assert.True(harness.ButtonDrawn("booststyle"), "the boost button is not drawn");
        // Three bars outlast 2.5 seconds of holding, so the boost is still running when it is
        // checked.
        harness.HoldButton("booststyle").StepSeconds(2.5f);
        Assert.True(LapSteps.Rider.Boosting);
        Assert.True(LapSteps.Rider.SpeedFigure > LapPace.GovernorHigh + 10f, $"boosting at {LapSteps.Rider.SpeedFigure}");
    }

    [Theory]
    [InlineData(RaceNames.LapSceneNewEnv)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void ARiderWhoKeepsPunchingAndKickingStillFillsTheMeterWhileATouchElsewhereRestartsTheStretch(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        float start = LapSteps.Rider.Transform.Position.Z;
        // The loop ends by distance, so it relies on the rider riding on through its blows. In 500
        // units bars are due at 100, 250 and 400, or at 150, 300 and 450 on the heavy bike; asking
        // for two leaves room for a late one.
        while (LapSteps.Rider.Transform.Position.Z < start + 500f)
        {
            // Each blow held across whole physics steps, a new one every half second.
            foreach (var button in (string[])["punchstyle", "kickstyle"])
            {
                harness.HoldButton(button).Step(4);
                harness.ReleaseButton(button).StepSeconds(0.25f);
            }
        }
        Assert.True(Meter.bars >= 2, $"{Meter.bars} bars after 500 units of fighting");

        // Taken before the touch: boostDistance is the mark to reach, so a restarted stretch shows
        // as a larger value.
        float stretch = Meter.boostDistance;
        harness.HoldButton("brakestyle").Step(2);
        Assert.True(Meter.boostDistance > stretch, "a touch on the brake area left the stretch running");
    }
}
