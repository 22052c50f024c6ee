/*
 * Runs the garage's mode and mission screens through a harness and checks what is drawn, stored
 * and loaded. Where a test needs earlier progress it writes the stored keys first, then loads the
 * garage with Garage(h), opens the mode cards with ToModes() and presses buttons by style name.
 * Locked and open cards have different style names, so finding a name in the draw list also proves
 * the lock state. Loads are followed through the async field of the bikeSelection component.
 * BrokenRoad and QuickRoad are small scene builders registered for the tests that need a road to
 * fail or to be ready quickly.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using static MotoBrawl.Game.Tests.FrontEnd.GarageMainViewTests;
using static MotoBrawl.Game.Tests.FrontEnd.GarageSteps;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class GarageModeTests
{
    // The rungs of the ladder: what is open with no flag, after a time run, after missions 1..5, after mission 6.
    [Theory]
    [InlineData(false, 0, false, "timeMode objectivelock endlessLock", "")]
    [InlineData(true, 0, false, "timeMode knockout endlessLock", "level1 level2lock level3lock level4lock level5lock level6lock")]
    [InlineData(true, 2, false, "timeMode knockout endlessLock", "level1 level2 level3 level4lock level5lock level6lock")]
    [InlineData(true, 5, false, "timeMode knockout endlessLock", "level1 level2 level3 level4 level5 level6")]
    [InlineData(true, 5, true, "timeMode knockout endless", "level1 level2 level3 level4 level5 level6")]
    public void TheLadderOpensModesAndMissionsRungByRung(bool missions, int cleared, bool endless, string modes, string levels)
    {
        var h = GameHarness.Create();
        // Each cleared mission opens the one after it: with cleared at 2, level1 to level3 are
        // open and level4lock to level6lock are shut. Five clears open all six missions, yet the
        // endless card still waits for its own flag.
        ProgressFlags(missions, cleared, endless);
        Garage(h).ToModes();
        foreach (var style in modes.Split(' ')) Assert.True(h.ButtonDrawn(style), style);
        // With no flag there is no knockout card to press, so this row checks instead that
        // pressing the locked cards leaves the mode screen up and the garage active. The empty
        // levels string is not used.
        if (!missions)
        {
            h.PressButton("objectivelock").PressButton("endlessLock").Step();
            Assert.True(h.ButtonDrawn("timeMode"));
            Assert.Equal(FrontEndNames.Garage, FrontEndSteps.ActiveScene);
            return;
        }
        h.PressButton("knockout").Step();
        foreach (var style in levels.Split(' ')) Assert.True(h.ButtonDrawn(style), style);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheMissionTilesStandInTwoRowsOfThreeCentredOnTheScreen(int width, int height)
    {
        var h = GameHarness.Create(width: width, height: height);
        ProgressFlags(missions: true, levelsCleared: 2);
        Garage(h).ToModes().PressButton("knockout").Step();
        // Two cleared missions give three open and three locked tiles, so the layout is measured
        // with both kinds on the screen.
        string[] styles = ["level1", "level2", "level3", "level4lock", "level5lock", "level6lock"];
        var tiles = styles.Select(h.ButtonRect).ToArray();
        for (int row = 0; row < 2; row++)
        {
            // Row 0 takes tiles 0, 1 and 2, and row 1 takes tiles 3, 4 and 5.
            var (left, middle, right) = (tiles[row * 3], tiles[row * 3 + 1], tiles[row * 3 + 2]);
            // The middle tile must sit on the screen's centre line and the gaps on its two sides
            // must match, each within one pixel to allow for rounding. The tops of the outer tiles
            // must agree exactly.
            Assert.Equal(width / 2f, middle.Center.X, 1f);
            Assert.Equal(middle.X - left.XMax, right.X - middle.XMax, 1f);
            Assert.Equal(left.Y, right.Y);
        }
    }

    [Fact]
    public void LockedMissionsOnlyLogAndAFlagMustReadExactlyTrue()
    {
        var h = GameHarness.Create();
        ProgressFlags(missions: true);
        // Lower-case "true" must not count as cleared. The loop below starts at 2, so it fails if
        // this value opens the second mission.
        Prefs.SetString(StoredKeys.LevelaClear.Name, "true");
        Garage(h).ToModes().PressButton("knockout").Step();
        for (int n = 2; n <= 6; n++)
        {
            h.PressButton($"level{n}lock");
            Assert.True(h.Logged($"level{n} locked"));
        }
        Assert.True(h.ButtonDrawn("level1"));
        // Pressing a locked mission must not choose it, so the stored mission is still 0 after all
        // five presses.
        Assert.Equal(0, StoredKeys.Mission.Read());
    }

    [Fact]
    public void TheTimeRunHandsTheLookOverAndLoadsTheCruisersRoadBehindARisingBar()
    {
        var h = GameHarness.Create();
        // The score starts above zero so that its reset by the time run can be seen.
        StoredKeys.Score.Write(900);
        StoredKeys.CruiserBike.Write(3);
        // The stored choice is not the texture's number: 6 here must come out as biker_t09 below.
        StoredKeys.CruiserBikerFat.Write(6);
        Garage(h).ToModes();
        h.PressButton("timeMode");
        Assert.Equal(1, StoredKeys.Levels.Read());
        Assert.Equal(0, StoredKeys.Score.Read());
        Assert.Equal("bike_t3", StoredKeys.BikeMesh.Read());
        Assert.Equal("biker_t09", StoredKeys.BikerMesh.Read());
        // The load is read after the press, since pressing the card is what starts it.
        var load = GameObject.Find("Garage")!.GetComponent<bikeSelection>()!.async!;
        float before = load.Progress;
        h.Step();
        // One step must move the bar by at least 0.01, and the load may not pass 0.9 while it
        // waits to be let into its scene.
        Assert.InRange(load.Progress, before + 0.01f, 0.9f);
        Assert.Contains(h.DrawList, c => c.Texture?.Name == "progressFull");
        Assert.Contains(h.DrawList, c => c.Text == "Pass five finish lines before the clock runs out");
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == RaceNames.EndlessMode, 2f));
        // The Garage object outlives the change of scene to cover the switch, so it gets a short
        // time of its own to go away.
        Assert.True(h.StepUntil(() => GameObject.Find("Garage") == null, 0.2f), "the loading screen stays over the race");
        Assert.False(bikeSelection.GameMode);
    }

    // The run's loading screen covers the mode screen: no card shows through, and the run's own card keeps clear of the bar.
    [Theory]
    [InlineData(1280, 720, false, "timeMode", "Pass five finish lines before the clock runs out")]
    [InlineData(1920, 1080, true, "timeMode", "Beat the clock from line to line. Clear five lines to open the missions.")]
    [InlineData(1280, 720, true, "endless", "Ride as far as you can while the traffic thickens and rivals swing.")]
    public void ARunsLoadingScreenShowsItsOwnCardAboveTheBarAndNoModeCards(int width, int height, bool opened, string mode, string line)
    {
        var h = GameHarness.Create(width: width, height: height);
        ProgressFlags(missions: opened, levelsCleared: opened ? 5 : 0, endless: opened);
        Garage(h).ToModes().PressButton(mode).Step();
        Assert.False(h.ButtonDrawn("timeMode"), "the mode cards show through the loading screen");
        var drawn = h.DrawList;
        // Single throws when there are two panels or none, so this also proves that just one card
        // is drawn.
        var card = drawn.Single(c => c.Texture?.Name == "panel").Rect;
        var text = drawn.Single(c => c.TextString == line).Rect;
        // Y grows downwards, so YMax is the lower edge: the line must lie between the card's top
        // and bottom, and the card must end before the caption starts.
        Assert.True(text.Y >= card.Y && text.YMax <= card.YMax, "the run's line is off its card");
        var caption = drawn.Single(c => c.TextString == "LOADING THE ROAD").Rect;
        Assert.True(card.YMax <= caption.Y, "the run's card runs into the loading caption");
    }

    [Fact]
    public void OpeningTheMissionsAndBackingOutToTheTimeRunWritesLevelsTwice()
    {
        var h = GameHarness.Create();
        ProgressFlags(missions: true);
        // 7 is a value neither screen writes. The key going from 7 to 0 and then to 1 shows that
        // both presses really wrote it.
        StoredKeys.Levels.Write(7);
        Garage(h).ToModes().PressButton("knockout");
        Assert.Equal(0, StoredKeys.Levels.Read());
        h.PressButton("back").PressButton("timeMode");
        Assert.Equal(1, StoredKeys.Levels.Read());
    }

    [Fact]
    public void ARoadTheSceneListDoesNotHaveIsLoggedAndTheGarageStays()
    {
        var h = GameHarness.Create();
        ProgressFlags(missions: true);
        // The failure can only be provoked while this road is missing from the scene list, so the
        // test ends early when it is there.
        if (h.Context.Scenes.Contains(RaceNames.HeavyBikeGameNew)) return;
        Garage(h).PressButton("nextBtn").ToModes().PressButton("knockout").PressButton("level1").Step(3);
        Assert.True(h.Logged("heavybikeGameNew"));
        Assert.Equal(FrontEndNames.Garage, FrontEndSteps.ActiveScene);
        Assert.True(h.ButtonDrawn("level1"));
        // The mission must not stay chosen when its road could not be loaded.
        Assert.Equal(0, StoredKeys.Mission.Read());
    }

    [Theory]
    [InlineData(3)]
    // The longest briefing, seven targets, still ends above the loading bar.
    [InlineData(6)]
    public void AMissionBriefingStaysItsFourSecondsEvenWhenTheRoadIsReadyAtOnce(int mission)
    {
        var h = GameHarness.Create();
        // Clearing the missions before this one is just enough to open it: mission 3 needs two
        // clears.
        ProgressFlags(missions: true, levelsCleared: mission - 1);
        // QuickRoad is registered only if the list has no knockout road yet. It reports no
        // progress steps, so the briefing alone holds the scene back.
        if (!h.Context.Scenes.Contains(RaceNames.Knockout)) h.Context.Scenes.RegisterStaged(RaceNames.Knockout, QuickRoad);
        Garage(h).ToModes().PressButton("knockout").PressButton("level" + mission);
        Assert.Equal(mission, StoredKeys.Mission.Read());
        Assert.Equal(0, StoredKeys.Levels.Read());
        h.ShowsBriefing(mission, "LOADING THE ROAD");
        var load = GameObject.Find("Garage")!.GetComponent<bikeSelection>()!.async!;
        // Stops a tenth of a second before the briefing ends. The load must be waiting at 0.9 and
        // not be done, and the next 0.3 seconds must let it finish.
        h.StepSeconds(bikeSelection.BriefingSeconds - 0.1f);
        Assert.Equal(0.9f, load.Progress, 0.001f);
        Assert.False(load.IsDone);
        Assert.Contains(h.DrawList, c => c.Text == "MISSION " + mission);
        Assert.True(h.StepUntil(() => load.IsDone, 0.3f));
        Assert.Equal(RaceNames.Knockout, FrontEndSteps.ActiveScene);
    }

    [Fact]
    public void ARoadThatBreaksOffWhileLoadingBringsTheGarageBackOnItsModeScreen()
    {
        var h = GameHarness.Create();
        if (h.Context.Scenes.Contains(RaceNames.HeavyBikeGame)) return;
        h.Context.Scenes.RegisterStaged(RaceNames.HeavyBikeGame, BrokenRoad);
        Garage(h).PressButton("nextBtn").ToModes().PressButton("timeMode");
        // The scene's name alone would prove little, as the garage is also active before the load
        // fails. The mode card must be drawn again too.
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == FrontEndNames.Garage && h.ButtonDrawn("timeMode"), 1f));
        Assert.True(h.Logged("broke off"));
        // Going back shows that the returned garage still takes input and is not just drawn.
        h.PressButton("back").Step();
        Assert.True(h.ButtonDrawn("paintNextBtn"));
    }

    /// <summary>
    /// Makes an object and reports half the progress before it throws, so the load fails with a
    /// scene partly built. As an iterator it runs none of this until the load steps through it.
    /// </summary>
    private static IEnumerable<float> BrokenRoad(GameContext context)
    {
        new GameObject("HalfARoad");
        yield return 0.5f;
        throw new InvalidOperationException("the road ends here");
    }

    /// <summary>
    /// The yield break makes this an iterator that ends on its first step, after making its one
    /// object.
    /// </summary>
    private static IEnumerable<float> QuickRoad(GameContext context)
    {
        new GameObject("QuickRoad");
        yield break;
    }
}
