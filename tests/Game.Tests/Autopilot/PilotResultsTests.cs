/*
 * Checks the text of the pilot's summary and the run records behind it. Full races would be slow,
 * so RideToTheFinish moves the rider and the rivals around the finish line to settle who wins,
 * then lets the last stretch play out. One pilot stays installed across scene changes, which is
 * how its results gather several scenes.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Autopilot;

/// <summary>What the autopilot says it raced when the program quits: a line per scene, lap races included.</summary>
public class PilotResultsTests
{
    /// <summary>Puts the rider short of the finish with every rival ahead (a lost lap) or far behind (a won one).</summary>
    private static void RideToTheFinish(Harness harness, bool win)
    {
        // The race is started before anything is moved. The rider then has 12 units left to ride,
        // with the rivals 400 behind the line for a win or 30 past it for a loss.
        harness.StartRace();
        float finish = GameObject.Find(LapModes.LapComplete)!.Transform.Position.Z;
        Move(LapSteps.Rider.Transform, finish - 12f);
        foreach (var rival in GameObject.FindGameObjectsWithTag(RaceNames.OpponentTag)) Move(rival.Transform, win ? finish - 400f : finish + 30f);
        Assert.True(harness.RideToResult(20f), "the lap never ended");
        // The end screen, then the autopilot's press on to the next level or a retry.
        harness.Step(30);
    }

    /// <summary>
    /// Only Z changes; X and Y are kept, so each bike stays on its own line across the road.
    /// </summary>
    private static void Move(Transform t, float z) => t.Position = t.Position with { Z = z };

    [Fact]
    public void AWonCupAndALostLapEachGetTheirScenesLine()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBikeEnv, level: 4);
        var pilot = new AutoPlayer();
        harness.Context.Input.Pilot = pilot;
        RideToTheFinish(harness, win: true);
        // The win on rung 4 moves the stored level to 5, so the next ride is for the top rung and
        // the cup.
        Assert.Equal(LapModes.LastLevel, StoredKeys.KnockOutLevel.Read());
        RideToTheFinish(harness, win: true);
        harness.Context.Scenes.LoadNow(RaceNames.LapScene);
        RideToTheFinish(harness, win: false);

        var lines = pilot.Results.Summary().Split(Environment.NewLine);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("heavyBikeEnvoirment: 2 raced, 2 won, highest level won 5, cup won, best score ", lines[0]);
        Assert.StartsWith("scene: 1 raced, 0 won, highest level won none, best score ", lines[1]);
    }

    [Fact]
    public void ALadderLeftBelowItsTopWinsNoCupAndARoadWithoutLevelsNamesNone()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike, level: 2);
        var pilot = new AutoPlayer(PilotGoals.RideOnly);
        harness.Context.Input.Pilot = pilot;
        RideToTheFinish(harness, win: true);
        Assert.Equal([new PilotRun(RaceNames.LapHeavyBike, false, 2, true, LapSteps.Rider.Family.score, LapSteps.Rider.Family.distance)],
            pilot.Results.Runs);

        // Levels at 1 makes the endless scene a time run, the case whose line names no level.
        StoredKeys.Levels.Write(1);
        harness.Context.Scenes.LoadNow(RaceNames.EndlessMode);
        harness.Step();
        // The loss is forced by setting the mode; the next step lets the pilot see it. Nothing was
        // ridden for points, so the whole line can be compared, score 0 included.
        endlessmodeGraphics.gameMode = RaceMode.GameOver;
        harness.Step();

        var lines = pilot.Results.Summary().Split(Environment.NewLine);
        Assert.StartsWith("heavyBike: 1 raced, 1 won, highest level won 2, best score ", lines[0]);
        Assert.Equal("endlessMode: 1 raced, 0 won, best score 0", lines[1]);
    }
}
