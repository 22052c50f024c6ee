using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Autopilot;

/// <summary>The autopilot in the real lap races, through the input layer only: it fights the rivals and chases with the boost.</summary>
public sealed class LapPilotTests
{
    /// <summary>A lap race at that rung with the autopilot riding, at a frame rate that runs a physics step every frame.</summary>
    private static Harness Piloted(string scene, int level)
    {
        var harness = GameHarness.Create(framesPerSecond: 30);
        StoredKeys.KnockOutLevel.Write(level);
        harness.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);
        return harness.Load(scene);
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapHeavyBike)]
    public void ItRidesUpBesideARivalAndKnocksItDown(string scene)
    {
        var harness = Piloted(scene, level: 3);
        Assert.True(harness.StepUntil(() => LapSteps.Field().Any(r => r.crashed), 60f), "no rival was knocked down");
        Assert.True(LapSteps.Rider.Family.score > 0, "the blows were not paid");
    }

    [Theory]
    [InlineData(RaceNames.LapSceneNewEnv)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void ItSpendsTheMeterToCatchARivalThatGotAway(string scene)
    {
        var harness = Piloted(scene, level: 5);
        var rival = LapSteps.Field().First();
        Assert.True(harness.StepUntil(() => LapSteps.Rider.Boosting, 30f), "it never boosted");
        Assert.True(harness.StepUntil(() => rival.Transform.Position.Z - LapSteps.Rider.Transform.Position.Z < 2f, 90f),
            "it never caught the rival");
    }
}
