/*
 * Drives a road race or a lap race through the test harness, takes the window's focus away and
 * checks what happens to the race mode, the time scale and the distance ridden. LoseFocus merely
 * sets the input state, so a test has to step a frame afterwards before the race can react. The
 * bool passed to Mode, Started and Distance picks which race's class-wide state is read, and it
 * must match the scene that was started.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Hud;

/// <summary>A race whose window loses the focus pauses and waits for the player; nothing else does.</summary>
public class FocusLossTests
{
    [Theory]
    [InlineData(RaceNames.EndlessMode, false)]
    [InlineData(RaceNames.HeavyBikeGameNew, false)]
    [InlineData(RaceNames.LapScene, true)]
    [InlineData(RaceNames.LapHeavyBikeEnv, true)]
    public void ARaceSwitchedAwayFromPausesAndWaitsForThePlayerToResume(string scene, bool lap)
    {
        var h = lap ? LapSteps.LapRace(scene).StartRace() : GameHarness.Race(scene).StartRun();
        h.StepSeconds(1f);
        LoseFocus(h).Step();
        Assert.Equal(RaceMode.Pause, Mode(lap));
        Assert.Equal(0f, Time.TimeScale);

        // The distance is kept while paused so that three seconds with the focus back can be shown
        // to add nothing: regaining the focus must not resume the race.
        float distance = Distance(lap);
        h.Context.Input.SetFocused(true);
        h.StepSeconds(3f);
        Assert.Equal(RaceMode.Pause, Mode(lap));
        Assert.Equal(distance, Distance(lap));

        h.Tap(KeyCode.Escape).StepSeconds(1f);
        Assert.Equal(RaceMode.Idle, Mode(lap));
        Assert.NotEqual(distance, Distance(lap));
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, false)]
    [InlineData(RaceNames.LapSceneNewEnv, true)]
    public void ALossDuringTheCountdownHoldsTheStartUntilThePlayerResumes(string scene, bool lap)
    {
        var h = lap ? LapSteps.LapRace(scene) : GameHarness.Race(scene);
        // Five frames in, the countdown is still running. Ten seconds is longer than the eight
        // allowed below for it to end, so Started staying false shows that the pause holds it.
        LoseFocus(h.Step(5)).StepSeconds(10f);
        Assert.Equal(RaceMode.Pause, Mode(lap));
        Assert.False(Started(lap));

        h.Tap(KeyCode.Escape);
        Assert.Equal(RaceMode.Idle, Mode(lap));
        Assert.True(h.StepUntil(() => Started(lap), 8f), "the countdown never ended after resuming");
    }

    [Fact]
    public void AnEndScreenIsLeftAsItIs()
    {
        var h = GameHarness.Race(RaceNames.EndlessMode).StartRun();
        endlessmodeGraphics.gameMode = RaceMode.GameOver;
        LoseFocus(h.Step(2)).Step(2);
        Assert.Equal(RaceMode.GameOver, endlessmodeGraphics.gameMode);
    }

    /// <summary>The window loses the focus (and may get it back) before the next frame.</summary>
    private static Harness LoseFocus(Harness h)
    {
        h.Context.Input.SetFocused(false);
        return h;
    }

    private static RaceMode Mode(bool lap) => lap ? LapSteps.Hud.Mode : endlessmodeGraphics.gameMode;

    private static bool Started(bool lap) => lap ? LapSteps.Rider.Family.startGame : SceneRider.StartGame;

    /// <summary>The road races count the distance ridden, the lap races the distance to the finish.</summary>
    private static float Distance(bool lap) => lap ? LapSteps.Rider.Family.distance : SceneRider.Family!.distance;
}
