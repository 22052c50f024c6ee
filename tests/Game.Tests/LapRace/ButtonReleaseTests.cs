using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>
/// The boost meter and the lap rider's buttons read their fingers in the physics step, which many frames skip
/// at high frame rates: the lift must still reach it, or the meter goes on spending with no finger down and
/// the brake stays on.
/// </summary>
public sealed class ButtonReleaseTests
{
    private const float HoldSeconds = 1.5f, AfterSeconds = 1.5f, Step = 0.02f;

    private static BoostMeter Meter => LapSteps.Rider.GetComponent<BoostMeter>()!;

    [Theory]
    [InlineData(RaceNames.LapSceneNewEnv, 30)]
    [InlineData(RaceNames.LapSceneNewEnv, 50)]
    [InlineData(RaceNames.LapSceneNewEnv, 60)]
    [InlineData(RaceNames.LapSceneNewEnv, 144)]
    [InlineData(RaceNames.LapSceneNewEnv, 240)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 60)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 144)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 240)]
    public void ALiftedBoostFingerIsSeenAtEveryFrameRateAndStepPhaseAndSpendsNothingAfter(string scene, int fps)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        harness.FrameTime = 1f / fps;
        var rider = LapSteps.Rider;
        // Each round lifts the finger one frame later against the physics steps, until every phase was tried.
        int phases = (int)MathF.Ceiling(Step * fps) + 1;
        for (int phase = 0; phase < phases; phase++)
        {
            Meter.bars = 5;
            Meter.timer = 0f;
            // No fill window on the way, so only the spending counts.
            Meter.boostDistance = 1e6f;
            harness.Step(phase + 1).HoldButton("booststyle").StepSeconds(HoldSeconds);
            Assert.True(Meter.startboost, $"phase {phase}: the held finger did not start the boost");
            Assert.Equal(4, Meter.bars);
            harness.ReleaseButton("booststyle").Step();
            int bars = Meter.bars;
            harness.StepSeconds(AfterSeconds);
            Assert.False(Meter.startboost, $"phase {phase}: the meter never saw the lift");
            Assert.False(rider.Boosting, $"phase {phase}: still boosting with no finger down");
            Assert.Equal(bars, Meter.bars);
        }
    }

    [Theory]
    [InlineData(RaceNames.LapScene, 144)]
    [InlineData(RaceNames.LapScene, 240)]
    [InlineData(RaceNames.LapHeavyBike, 60)]
    [InlineData(RaceNames.LapHeavyBike, 144)]
    public void ALiftedBrakeFingerLetsTheBrakeGoAtEveryStepPhase(string scene, int fps)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        harness.FrameTime = 1f / fps;
        var rider = LapSteps.Rider;
        int phases = (int)MathF.Ceiling(Step * fps) + 1;
        for (int phase = 0; phase < phases; phase++)
        {
            harness.Step(phase + 1).HoldButton("brakestyle").StepSeconds(0.3f);
            Assert.True(rider.vertMovement < 0f, $"phase {phase}: the held brake did not brake");
            harness.ReleaseButton("brakestyle").StepSeconds(0.1f);
            Assert.True(rider.vertMovement > 0f, $"phase {phase}: the brake stayed on after the lift");
        }
    }
}
