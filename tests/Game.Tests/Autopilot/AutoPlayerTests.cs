/*
 * Lets an AutoPlayer play whole races and checks the outcome from two sides: the progress flags in
 * the store and the pilot's own tally of cleared runs. Each test creates a harness, writes any
 * starting keys, installs the pilot as the input source and only then loads a scene, so the first
 * frame already has its rider and its level. One test stops at a single result; the others let the
 * pilot carry on through menus and missions until a flag or a count is reached.
 */
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;
using Xunit.Abstractions;

namespace MotoBrawl.Game.Tests.Autopilot;

/// <summary>The autopilot plays the real race scenes headless from a fresh store, through the input layer only.</summary>
public class AutoPlayerTests(ITestOutputHelper output)
{
    /// <summary>
    /// A mission of 0 leaves the mission key unwritten, and levels also picks which unlock flag the
    /// test expects.
    /// </summary>
    public static TheoryData<string, int, int> Runs() => new()
    {
        // Scene, levels (1 = time run), mission.
        { RaceNames.EndlessMode, 1, 0 },
        { RaceNames.HeavyBikeGame, 1, 0 },
        { RaceNames.Knockout, 0, 1 },
        { RaceNames.HeavyBikeGameNew, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ItClearsTheTimeRunAndMissionOneOnBothBikes(string scene, int levels, int mission)
    {
        var harness = GameHarness.Create();
        StoredKeys.Levels.Write(levels);
        if (mission > 0) StoredKeys.Mission.Write(mission);
        var pilot = new AutoPlayer(PilotGoals.RideOnly);
        harness.Context.Input.Pilot = pilot;
        harness.Load(scene);

        bool ended = RideToTheEnd(harness);

        var family = SceneRider.Family!;
        output.WriteLine($"{endlessmodeGraphics.gameMode}: score {family.score}, cars shot {family.carHitCount}, frames {harness.FramesStepped}");
        Assert.True(ended, "the run never ended");
        Assert.Equal(RaceMode.LevelComplete, endlessmodeGraphics.gameMode);
        // A time run has to open the knockout missions, while mission 1 has to set its own clear
        // flag.
        Assert.True(levels == 1 ? StoredKeys.KnockoutUnlock.IsSet() : StoredKeys.LevelaClear.IsSet());
        Assert.Equal(1, pilot.Results.Cleared(scene, timeRun: levels == 1));
    }

    [Fact]
    public void FromTheMainMenuItPlaysOnUnaidedIntoTheMissions()
    {
        var harness = GameHarness.Create();
        var pilot = new AutoPlayer();
        harness.Context.Input.Pilot = pilot;
        harness.Load(FrontEndNames.MainMenu);

        bool missionOne = harness.StepUntil(() => StoredKeys.LevelaClear.IsSet(), 900f);

        output.WriteLine(pilot.Results.Summary());
        Assert.True(missionOne, "mission 1 was never cleared");
        // Still one, although missions were played afterwards: the pilot moved on and did not
        // clear the time run again.
        Assert.Equal(1, pilot.Results.Cleared(RaceNames.EndlessMode, timeRun: true));
        Assert.True(StoredKeys.KnockoutUnlock.IsSet());
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.HeavyBikeGame)]
    public void FromAFreshStoreItClearsTheTimeRunAndTheFirstThreeMissionsOfEitherBike(string timeRunScene)
    {
        var harness = GameHarness.Create();
        StoredKeys.Levels.Write(1);
        var pilot = new AutoPlayer();
        harness.Context.Input.Pilot = pilot;
        harness.Load(timeRunScene);
        // Clears are counted per scene, so the missions are looked up under the scene paired with
        // this time run.
        string missions = RaceScenes.For(timeRunScene).MissionScene!;

        bool third = harness.StepUntil(() => pilot.Results.Cleared(missions, timeRun: false) == 3, 2400f);

        output.WriteLine(pilot.Results.Summary());
        Assert.True(third, "mission 3 was never cleared");
        Assert.True(StoredKeys.KnockoutUnlock.IsSet() && StoredKeys.LevelaClear.IsSet() && StoredKeys.LevelbClear.IsSet() && StoredKeys.LevelcClear.IsSet());
        Assert.Equal(1, pilot.Results.Cleared(timeRunScene, timeRun: true));
    }

    private static bool RideToTheEnd(Harness harness)
    {
        // A lost run also counts as ended, so a defeat fails on the caller's mode check and not as
        // "never ended".
        bool ended = harness.StepUntil(() => endlessmodeGraphics.gameMode is RaceMode.LevelComplete or RaceMode.GameOver, 600f);
        // One more frame runs with the result showing before the caller reads the flags and the
        // tally.
        harness.Step();
        return ended;
    }
}
