using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using Xunit.Abstractions;

namespace MotoBrawl.Game.Tests.Autopilot;

/// <summary>The autopilot plays the real race scenes headless, through the input layer only.</summary>
public class AutoPlayerTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.HeavyBikeGame)]
    public void ItClearsTheTimeRun(string scene)
    {
        var harness = GameHarness.Race(scene, levels: 1);
        var pilot = new AutoPlayer(PilotGoals.RideOnly);
        harness.Context.Input.Pilot = pilot;

        bool ended = harness.StepUntil(() => endlessmodeGraphics.gameMode is RaceNames.LevelComplete or RaceNames.GameOverMode, 400f);
        harness.Step();
        output.WriteLine($"{endlessmodeGraphics.gameMode} checkpoints {trackEndless.checkPoints} score {SceneRider.Family!.score} frames {harness.FramesStepped}");
        Assert.True(ended, "the run never ended");
        Assert.Equal(RaceNames.LevelComplete, endlessmodeGraphics.gameMode);
        Assert.True(StoredKeys.KnockoutUnlock.IsSet());
        Assert.Equal(1, pilot.Results.Cleared(scene, timeRun: true));
    }
}
