/*
 * Runs the boot scene through the harness and checks how its loading bar, the held splash load and
 * the hand-over to the main menu follow one another.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class BootTests
{
    [Fact]
    public void TheBarFillsWhileTheSplashWaitsHeldThenTheSplashHandsOverAfterOneFrame()
    {
        var h = GameHarness.Create().Load(FrontEndNames.Boot).Step();
        var boot = Boot;
        // The splash load is already under way but may not activate yet, so the bar has time to
        // fill.
        Assert.False(boot.async!.AllowSceneActivation);
        // The delay plus half the duration lands near a fill of 0.5, and the wide range absorbs
        // frame rounding.
        h.StepSeconds(boot.delayStart + boot.duration / 2f);
        Assert.InRange(boot.image.fillAmount, 0.3f, 0.7f);
        Assert.Equal(FrontEndNames.Boot, FrontEndSteps.ActiveScene);
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == FrontEndNames.Splash, 3f));
        Assert.True(boot.image.fillAmount >= 1f);
        Assert.Contains(h.DrawList, c => c.Texture?.Name == "progressFull");
        h.Step();
        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
    }

    [Fact]
    public void WithNoDurationTheBarNeverFillsAndTheBootStillEnds()
    {
        var h = GameHarness.Create().Load(FrontEndNames.Boot);
        // Set before the first step, so each stepped frame sees a zero duration.
        Boot.duration = 0f;
        h.Step();
        var boot = Boot;
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene != FrontEndNames.Boot, 2f));
        Assert.Equal(0f, boot.image.fillAmount);
    }

    private static Loading1 Boot => GameObject.Find("Loading")!.GetComponent<Loading1>()!;
}
