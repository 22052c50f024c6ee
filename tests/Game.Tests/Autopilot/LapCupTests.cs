using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.TestSupport;
using Xunit.Abstractions;

namespace MotoBrawl.Game.Tests.Autopilot;

/// <summary>
/// The knockout cup on each course, ridden whole from a fresh store, headless at a fixed 30 frames a second:
/// the autopilot climbs all five rungs without losing a race, and a rider who only rides on loses the top two.
/// </summary>
public sealed class LapCupTests(ITestOutputHelper output)
{
    private const int FramesPerSecond = 30;
    private const float RaceLimit = 240f;

    public static TheoryData<string> Courses() =>
        new(RaceNames.LapScene, RaceNames.LapSceneNewEnv, RaceNames.LapHeavyBike, RaceNames.LapHeavyBikeEnv);

    /// <summary>Rides the scene's race to its result; null when it never ends.</summary>
    private static RaceMode? RaceResult(Harness harness)
    {
        bool ended = harness.StepUntil(() => LapSteps.Hud.Mode is RaceMode.LevelComplete or RaceMode.GameOver, RaceLimit);
        return ended ? LapSteps.Hud.Mode : null;
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void TheAutopilotWinsTheCupFromAFreshStore(string scene)
    {
        var harness = GameHarness.Create(FramesPerSecond);
        harness.Context.Input.Pilot = new AutoPlayer(["nextstyle"]);
        harness.Load(scene);
        for (int level = 1; level <= LapModes.LastLevel; level++)
        {
            Assert.Equal(level, StoredKeys.KnockOutLevel.Read());
            var result = RaceResult(harness);
            output.WriteLine($"{scene} level {level}: {result}, place {LapSteps.Place} of {LapSteps.Hud.ladder.totalOpp}");
            Assert.Equal(RaceMode.LevelComplete, result);
            if (level < LapModes.LastLevel) Assert.True(harness.StepUntil(() => LapSteps.Hud.Mode == RaceMode.Idle, 5f), "next did not start the next rung");
        }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void ARiderWhoOnlyRidesOnLosesTheTopTwoRungs(string scene)
    {
        foreach (int level in (int[])[4, 5])
        {
            var harness = LapSteps.LapRace(scene, level);
            harness.FrameTime = 1f / FramesPerSecond;
            var result = RaceResult(harness);
            output.WriteLine($"{scene} level {level}: {result}, place {LapSteps.Place} of {LapSteps.Hud.ladder.totalOpp}");
            Assert.Equal(RaceMode.GameOver, result);
        }
    }
}
