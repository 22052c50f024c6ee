/*
 * Follows the launch from the boot scene through the splash to the main menu, stepping frames by
 * hand. The boot loads the splash in the background and holds it back while the bar fills, so the
 * tests look at the held load, the bar and the active scene in turn. The last test reads the log
 * lines written along the way.
 */
using System.Text.RegularExpressions;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class BootTests
{
    [Fact]
    public void TheBarFillsWhileTheSplashWaitsHeldThenTheSplashHandsOverAfterOneFrame()
    {
        var h = GameHarness.Create().Load(FrontEndNames.Boot).Step();
        // Kept in a local because the bar is read again after the splash has replaced the boot
        // scene.
        var boot = Boot;
        Assert.False(boot.async!.AllowSceneActivation);
        // Half the duration past the delay should put the bar near 0.5; the wide range allows for
        // whole frames.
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
        // Set before the first step, so no frame runs with the scene's own duration.
        Boot.duration = 0f;
        h.Step();
        var boot = Boot;
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene != FrontEndNames.Boot, 2f));
        Assert.Equal(0f, boot.image.fillAmount);
    }

    [Fact]
    public void TheLogFileSaysWhenAndWhichBehaviourWroteEachLine()
    {
        var h = GameHarness.Create();
        var file = new LinesSink();
        h.Context.Log.AddSink(file);

        h.Load(FrontEndNames.Boot);
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == FrontEndNames.MainMenu, 10f));

        // The frame must not be 0 here, since the splash comes after the boot; the other patterns
        // accept frame 0.
        Assert.Contains(file.Lines, l => Regex.IsMatch(l, @"^\[ +\d+\.\d\d s  frame +[1-9]\d*\] splashScreen\.mainMenu: LOad$"));
        Assert.Contains(file.Lines, l => Regex.IsMatch(l, @"^\[ +\d+\.\d\d s  frame +\d+\] FirstTime\.Upload: Token upload skipped"));
        Assert.All(file.Lines, l => Assert.Matches(@"^\[ +\d+\.\d\d s  frame +\d+\] \w+\.\w+: ", l));
    }

    private sealed class LinesSink : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(string line) => Lines.Add(line);
    }

    /// <summary>
    /// Looks the object up on each use, so it works only while the boot scene is loaded.
    /// </summary>
    private static Loading1 Boot => GameObject.Find("Loading")!.GetComponent<Loading1>()!;
}
