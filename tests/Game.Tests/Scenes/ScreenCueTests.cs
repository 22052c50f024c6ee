/*
 * Drives a ScreenCue beside a running race, calling it after each frame as its contract expects.
 * Both tests check that the cue holds back until the run has started and then switches the HUD to
 * the requested screen, one in a road race and one in a lap race. The road race also resumes and
 * keeps the same cue running to show that it fires once.
 */
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.Game.Tests.Hud;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Scenes;

public class ScreenCueTests
{
    [Fact]
    public void ARoadRaceShowsTheScreenOnceItsRunHasStartedAndNeverAgainAfterItIsLeft()
    {
        var harness = GameHarness.EndlessMode();
        var cue = new ScreenCue(RaceMode.Pause);
        Step(harness, cue, 60);
        Assert.False(endlessmodeControl.startGame);
        Assert.Equal(RaceMode.Idle, endlessmodeGraphics.gameMode);

        while (!endlessmodeControl.startGame) Step(harness, cue, 1);
        // The cue acts after a frame, so a mode it sets is drawn by the next one; the text check
        // needs that second frame.
        Step(harness, cue, 2);
        Assert.Equal(RaceMode.Pause, endlessmodeGraphics.gameMode);
        Assert.Contains("PAUSED", harness.Texts());

        harness.PressButton("resumestyle");
        // The used cue is still called for 30 more frames, so one that fired again would bring the
        // pause screen back.
        Step(harness, cue, 30);
        Assert.Equal(RaceMode.Idle, endlessmodeGraphics.gameMode);
    }

    [Fact]
    public void ALapRaceShowsItsOwnScreenOnceTheRaceIsUnderWay()
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene, level: 2);
        var cue = new ScreenCue(RaceMode.GameOver);
        Step(harness, cue, 60);
        Assert.False(LapSteps.Rider.Family.startGame);
        Assert.Equal(RaceMode.Idle, LapSteps.Hud.Mode);
        while (!LapSteps.Rider.Family.startGame) Step(harness, cue, 1);
        Step(harness, cue, 2);
        Assert.Equal(RaceMode.GameOver, LapSteps.Hud.Mode);
        Assert.Contains("KNOCKED OUT", harness.Texts());
    }

    /// <summary>
    /// The frame comes first and the cue second, so the cue sees the state that frame left behind.
    /// </summary>
    private static void Step(Harness harness, ScreenCue cue, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            harness.Step();
            cue.AfterFrame();
        }
    }
}
