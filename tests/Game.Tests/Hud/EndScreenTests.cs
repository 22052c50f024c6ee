/*
 * Follows a run into its pause, game-over and level-complete screens and checks what they show,
 * pay, store and load. Tests start a run, set static counters such as the score by hand, then
 * bring a screen up with a button, a key or Enter, which goes straight to the mode. The score has
 * to be set before the screen appears, since that is when it is paid into the stored cash. Pause
 * and game over freeze time, so tests that leave them also check that the time scale is back at 1.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.Game.Tests.FrontEnd;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Hud;

public class EndScreenTests
{
    [Fact]
    public void ACrashAfterTheStartShowsGameOverPaysTheScoreAndItsButtonsWork()
    {
        var harness = GameHarness.EndlessMode().StartRun();
        endlessmodeControl.score = 640;
        // The crash goes through the game's own handling, and the harness steps until the
        // game-over screen follows from it rather than setting the mode.
        RaceSteps.Control.HurdleCrash();
        harness.StepUntilMode(RaceMode.GameOver);

        Assert.Contains("CRASHED", harness.Texts());
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(640, StoredKeys.Cash.Read());
        harness.PressButton("ratestyle");
        Assert.Equal([harness.Context.Settings.StorePageUrl], harness.Shell.Opened);

        harness.PressButton("retrystyle").Step();
        // Retry loads the scene again but does not start the run: it waits in Idle with startGame
        // false until StartRun.
        Assert.Equal(RaceMode.Idle, ScreenSteps.Mode);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(endlessmodeControl.startGame);
        harness.StartRun();
        // The 640 paid before the retry is read back from the store when the new run starts.
        Assert.Equal(640, endlessmodeControl.cash);
    }

    [Fact]
    public void CashPaidOnAScreenIsOnDiskForTheNextLaunch()
    {
        string folder = Directory.CreateTempSubdirectory("motobrawl-cash").FullName;
        try
        {
            var first = GameHarness.Create();
            // The folder is attached before the scene loads, so what the run pays is written
            // there.
            Engine.Platform.DataFolder.Attach(first.Context, folder);
            first.Load(RaceNames.EndlessMode).StartRun();
            endlessmodeControl.score = 275;
            first.Enter(RaceMode.GameOver);

            // A second harness plays the next launch. The two have only the folder in common, so
            // the 275 must have come from disk.
            var next = GameHarness.Create();
            Engine.Platform.DataFolder.Attach(next.Context, folder);
            next.Load(RaceNames.EndlessMode).Step();
            Assert.Equal(275, endlessmodeControl.cash);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The score is a running total, so a later screen pays only the difference: after 300 has been
    /// paid, a score of 500 adds 200. Paying it whole would leave 800.
    /// </summary>
    [Fact]
    public void EachScreenPaysOnlyWhatWasNotPaidBefore()
    {
        var harness = GameHarness.EndlessMode().StartRun();
        endlessmodeControl.score = 300;
        harness.PressButton("pausestyle");
        Assert.Equal(300, StoredKeys.Cash.Read());
        // The pause screen stays up for these frames and must not pay again in each of them.
        harness.Step(5);
        Assert.Equal(300, StoredKeys.Cash.Read());

        harness.PressButton("resumestyle");
        endlessmodeControl.score = 500;
        harness.Tap(KeyCode.Escape);
        Assert.Equal(RaceMode.Pause, ScreenSteps.Mode);
        Assert.Equal(500, StoredKeys.Cash.Read());

        harness.Tap(KeyCode.Escape);
        endlessmodeControl.score = 700;
        harness.Enter(RaceMode.GameOver);
        Assert.Equal(700, StoredKeys.Cash.Read());
        Assert.Equal(700, endlessmodeControl.cash);
    }

    [Fact]
    public void RetryAfterAPauseStartsAFreshUnfrozenRunWithTheCountsReset()
    {
        var harness = GameHarness.EndlessMode().StartRun();
        hideit.carCount = 4;
        boostercollision.boostCount = 2;
        harness.PressButton("pausestyle");
        Assert.Equal(0f, Time.TimeScale);
        int loads = harness.Context.Scenes.LoadCount;

        harness.PressButton("newgamestyle").Step();

        // Exactly one load, so a single press does not start the scene twice.
        Assert.Equal(loads + 1, harness.Context.Scenes.LoadCount);
        // A new game from the pause clears both counters, whereas replaying a cleared run keeps
        // the boosts.
        Assert.Equal((0, 0), (hideit.carCount, boostercollision.boostCount));
        Assert.Equal(1f, Time.TimeScale);
        harness.StartRun();
        Assert.Equal(RaceMode.Idle, ScreenSteps.Mode);
    }

    [Fact]
    public void TheBackKeyPausesAndResumesOnlyInALiveRunAndReturnResumesToo()
    {
        var harness = GameHarness.EndlessMode();
        // Before the run has started there is nothing to pause, so the key leaves the mode at
        // Idle.
        harness.Tap(KeyCode.Escape);
        Assert.Equal(RaceMode.Idle, ScreenSteps.Mode);

        harness.StartRun().Tap(KeyCode.Escape);
        Assert.Equal(RaceMode.Pause, ScreenSteps.Mode);
        Assert.Contains("PAUSED", harness.Texts());
        harness.Tap(KeyCode.Escape);
        Assert.Equal((RaceMode.Idle, 1f), (ScreenSteps.Mode, Time.TimeScale));
        // Return resumes because the pause screen opens with its focus on the resume button.
        harness.Tap(KeyCode.Escape).Tap(KeyCode.Return);
        Assert.Equal(RaceMode.Idle, ScreenSteps.Mode);

        // The twelfth blow kills the rider; the game-over screen waits for the death clip, and the key does nothing meanwhile.
        RaceSteps.Control.attackCount = 11;
        new RivalStub().Hit(harness);
        Assert.True(endlessmodeControl.isdead);
        harness.Tap(KeyCode.Escape);
        Assert.Equal((RaceMode.Idle, 1f), (ScreenSteps.Mode, Time.TimeScale));

        harness.Enter(RaceMode.GameOver).Tap(KeyCode.Escape);
        Assert.Equal(RaceMode.GameOver, ScreenSteps.Mode);
    }

    [Fact]
    public void TheKeyboardMovesAVisibleFocusAndReturnPressesTheFocusedButton()
    {
        var harness = GameHarness.EndlessMode();
        harness.StartRun().Enter(RaceMode.GameOver);
        var ring = harness.DrawList.Single(c => c.Texture?.Name == "focus_pill").Rect;
        // The ring is larger than the button's centre point, so the test asks whether it contains
        // that centre instead of comparing rectangles.
        Assert.True(ring.Contains(harness.ButtonRect("retrystyle").Center));

        harness.Tap(KeyCode.LeftArrow);
        ring = harness.DrawList.Single(c => c.Texture?.Name == "focus_pill").Rect;
        Assert.True(ring.Contains(harness.ButtonRect("menustyle").Center));
        harness.Tap(KeyCode.Return).Step();

        Assert.Equal(ScreenSteps.Garage, harness.Context.Scenes.Active.Name);
        Assert.True(bikeSelection.GameMode);
        // Game over had frozen time; leaving for the garage has to set it running again.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void WithoutAGarageSceneTheMenuButtonIsLoggedAndTheScreenStaysUsable()
    {
        // A bare harness is used because GameHarness.Create registers the whole scene list. Only
        // the endless scene is registered here, so the garage cannot be found.
        var harness = new Harness();
        GameAssets.RegisterAll(harness.Context.Assets);
        harness.Context.Scenes.Register(EndlessModeScene.Recipe.Scene, EndlessModeScene.Recipe.Build);
        StoredKeys.Levels.Write(0);
        harness.Load(RaceNames.EndlessMode).StartRun().Enter(RaceMode.Pause);

        harness.PressButton("menustyle");

        Assert.True(harness.Logged($"Scene '{ScreenSteps.Garage}' is not in the scene list"));
        Assert.Equal(RaceNames.EndlessMode, harness.Context.Scenes.Active.Name);
        // The failed load leaves the race scene active with its pause buttons drawn, so the player
        // can still resume.
        Assert.True(harness.ButtonDrawn("resumestyle"));
    }

    [Theory]
    [InlineData(0f, "TIME OVER", "CRASHED")]
    [InlineData(12f, "CRASHED", "TIME OVER")]
    public void ATimeRunShowsTimeOverOnlyWhenTheClockRanOut(float timeLeft, string title, string notShown)
    {
        var harness = GameHarness.EndlessMode(levels: 1).StartRun();
        // The remaining time is set just before the screen comes up, and it alone decides the
        // title: 0 gives TIME OVER, 12 gives CRASHED.
        RaceSteps.Rider.GetComponent<trackEndless>()!.timer = timeLeft;
        harness.Enter(RaceMode.GameOver);
        Assert.Contains(title, harness.Texts());
        Assert.DoesNotContain(notShown, harness.Texts());
    }

    [Fact]
    public void AClearedTimeRunLeadsToMissionOneAfterItsBriefingHasBeenUpLongEnough()
    {
        var harness = GameHarness.EndlessMode(levels: 1).StartRun();
        // A leftover mission 4 shows that the next button sets the mission to 1 and does not count
        // on from the old value.
        StoredKeys.Mission.Write(4);
        trackEndless.checkPoints = 5;
        harness.Enter(RaceMode.LevelComplete);
        // Unlike pause and game over, this screen leaves time running.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(endlessmodeGraphics.isClear);

        harness.PressButton("nextstyle");
        Assert.Equal((1, 0), (StoredKeys.Mission.Read(), StoredKeys.Levels.Read()));
        harness.ShowsBriefing(1, "LOADING THE ROAD");
        Assert.True(harness.Drew(MenuArt.BarEmptyName));
        // The button goes away once pressed, so the move to the next mission cannot be started a
        // second time.
        Assert.False(harness.ButtonDrawn("nextstyle"));
        Assert.DoesNotContain(harness.Texts(), text => text.StartsWith(" :  ", StringComparison.Ordinal));

        // Stops half a second short of the briefing's length, where the card must still be up; the
        // further second ends half a second past it, when the mission has loaded.
        harness.StepSeconds(NextMission.BriefingSeconds - 0.5f);
        Assert.Equal(RaceMode.LevelComplete, ScreenSteps.Mode);
        Assert.Contains("MISSION 1", harness.Texts());
        harness.StepSeconds(1f);
        Assert.Equal(RaceNames.Knockout, harness.Context.Scenes.Active.Name);
        Assert.Equal(RaceMode.Idle, ScreenSteps.Mode);
        // The old scene's screen object must be gone after the load, or two of them would draw and
        // answer at once.
        Assert.Single(harness.Context.Objects.All, o => o.GetComponent<endlessmodeGraphics>() != null && !o.IsDestroyed);
    }

    [Fact]
    public void TheLongestBriefingOnTheWayToMissionSixFitsOnItsCardAboveTheLoadingBar()
    {
        var harness = GameHarness.Create();
        // The next button counts on from the stored mission, so 5 leads to the briefing for
        // mission 6.
        StoredKeys.Mission.Write(5);
        harness.Load(RaceNames.Knockout).StartRun().Enter(RaceMode.LevelComplete).PressButton("nextstyle");
        harness.ShowsBriefing(6, "LOADING THE ROAD");
    }

    [Fact]
    public void LeavingAClearedRunKeepsItsBoostsButNotItsPassedCars()
    {
        var harness = GameHarness.EndlessMode(levels: 1).StartRun();
        hideit.carCount = 3;
        boostercollision.boostCount = 2;
        harness.Enter(RaceMode.LevelComplete).PressButton("replaystyle");
        // The passed cars go from 3 to 0, while the boosts stay at 2.
        Assert.Equal((0, 2), (hideit.carCount, boostercollision.boostCount));
    }
}
