/*
 * Drives the lap-race screens by setting the HUD's mode directly, then checks the stored keys, the
 * active scene and the focused button. Both tests load a lap scene through LapSteps and wait out
 * the countdown before they pick a screen. The stored keys are the shared state: the first test
 * seeds them once the race runs and reads them back after the button has acted.
 */
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.FrontEnd;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>The lap screens' buttons: where each way out leads, what it stores, and where a screen's focus starts.</summary>
public class LapScreensTests
{
    /// <summary>
    /// Distinct and nonzero, so a key that was cleared or mixed up with another cannot pass for one
    /// left alone.
    /// </summary>
    private const int Purse = 300, StoredScore = 55, StoredDifference = 9;

    /// <summary>The cup's top pays its bonus into the purse before the way out stores it.</summary>
    [Theory]
    [InlineData(RaceNames.LapScene, 2, RaceMode.Pause, "newgamestyle", Purse, 1, false)]
    [InlineData(RaceNames.LapScene, 2, RaceMode.Pause, "menustyle", Purse, 1, true)]
    [InlineData(RaceNames.LapHeavyBike, 3, RaceMode.GameOver, "retrystyle", Purse, 1, false)]
    [InlineData(RaceNames.LapHeavyBike, 3, RaceMode.GameOver, "menustyle", Purse, 1, true)]
    [InlineData(RaceNames.LapSceneNewEnv, 2, RaceMode.LevelComplete, "replaystyle", Purse, 1, false)]
    [InlineData(RaceNames.LapSceneNewEnv, 2, RaceMode.LevelComplete, "menustyle", Purse, 1, true)]
    [InlineData(RaceNames.LapSceneNewEnv, 2, RaceMode.LevelComplete, "nextstyle", Purse, 3, false)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 5, RaceMode.LevelComplete, "replaystyle", Purse + 1000, 1, false)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 5, RaceMode.LevelComplete, "menustyle", Purse + 1000, 1, true)]
    public void EveryWayOutStoresThePurseAndAllButTheNextRungStartTheLadderAgain(string scene, int level, RaceMode screen, string button, int cash, int storedLevel, bool toMenu)
    {
        var harness = LapSteps.LapRace(scene, level).StartRace();
        StoredKeys.Score.Write(StoredScore);
        StoredKeys.CashDifference.Write(StoredDifference);
        // The purse is set on the rider, not in the Cash key, so the later read proves that the
        // button stored it. On rung 5 the finish adds 1000, so 300 becomes 1300.
        LapSteps.Rider.Family.score = Purse;
        LapSteps.Hud.Mode = screen;

        // The steps before the press let the HUD react to the new mode; those after it let the
        // scene change finish.
        harness.Step(2).PressButton(button).Step(2);

        Assert.Equal(cash, StoredKeys.Cash.Read());
        Assert.Equal(storedLevel, StoredKeys.KnockOutLevel.Read());
        bool next = button == "nextstyle";
        Assert.Equal(next ? StoredScore : 0, StoredKeys.Score.Read());
        // Only the knocked-out screen's menu clears the cash difference.
        bool knockedOutMenu = screen == RaceMode.GameOver && toMenu;
        Assert.Equal(knockedOutMenu ? 0 : StoredDifference, StoredKeys.CashDifference.Read());
        Assert.Equal(toMenu ? FrontEndNames.MainMenu : scene, FrontEndSteps.ActiveScene);
    }

    [Theory]
    [InlineData(RaceMode.Pause, 2, "resumestyle")]
    [InlineData(RaceMode.GameOver, 2, "retrystyle")]
    [InlineData(RaceMode.LevelComplete, 2, "nextstyle")]
    [InlineData(RaceMode.LevelComplete, 5, "replaystyle")]
    public void AScreenOpensWithTheFocusOnItsWayOnElseOnItsFirstButton(RaceMode screen, int level, string focused)
    {
        // Rung 5 has no next rung to offer, so its finish screen focuses the replay button
        // instead.
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike, level).StartRace();
        LapSteps.Hud.Mode = screen;
        harness.Step(2);
        Assert.Equal(focused, MenuFocusTests.Focused(harness));
    }
}
