/*
 * Plays mission scenes with the counters set by hand and checks when a mission counts as cleared,
 * what is stored for it, and how its meters and bars fill. The stored mission number has to be
 * written before the scene loads, and the run started before the counters are set. MissionSet
 * looks at the counters as frames pass, so a step follows each change. Counters and latches are
 * static, while the pictures are read from the harness's draw list.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.FrontEnd;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Hud;

public class MissionTests
{
    /// <summary>
    /// The harness is created first, then the mission number is stored, and only then is the scene
    /// loaded, so that the scene finds the number when it starts.
    /// </summary>
    private static Harness Mission(int number)
    {
        var harness = GameHarness.Create();
        StoredKeys.Mission.Write(number);
        return harness.Load(RaceNames.Knockout).StartRun();
    }

    private static Transform Finish => GameObject.Find(RaceNames.LapCompleteFragment)!.Transform;

    /// <summary>Puts the rider that far down the road from where the run counts its distance.</summary>
    private static void RideTo(float metres) =>
        RaceSteps.Carrier.Position = RaceSteps.Carrier.Position with { Z = metres - RiderTuning.Cruiser.StartOffset };

    [Fact]
    public void TheLastTargetMetInTheSameFrameAsACrashStillClearsTheMission()
    {
        var harness = Mission(1);
        endlessmodeControl.score = 2500;
        endlessmodeControl.carHitCount = 9;
        harness.Step(3);
        // The score is already past its target, but nine cars are one short of ten, so nothing may
        // be recorded yet.
        Assert.False(StoredKeys.LevelaClear.IsSet());

        endlessmodeControl.carHitCount = 10;
        // The crash comes before the step, so the next frame sees both the tenth car and the
        // crash. The clear must still win.
        RaceSteps.Control.HurdleCrash();
        harness.Step();

        Assert.True(StoredKeys.LevelaClear.IsSet());
        // The finish is placed 20 units ahead of the rider at the moment of clearing. The
        // half-unit tolerance leaves room for movement within the frame.
        Assert.Equal(RaceSteps.Rider.Transform.Position.Z + 20f, Finish.Position.Z, 0.5f);
        Assert.Equal(-0.83f, Finish.Position.Y, 3);
    }

    [Fact]
    public void TheClearIsRecordedOnceAndRidingIntoTheFinishCompletesTheLevel()
    {
        var harness = Mission(2);
        endlessmodeControl.score = 4000;
        endlessmodeControl.carHitCount = 15;
        endlessmodeControl.crashCount = 10;
        harness.Step();
        var placed = Finish.Position;
        Assert.True(StoredKeys.LevelbClear.IsSet());
        // The stored clear is wiped while the counters still meet their targets. Had a later frame
        // recorded it again, the key would be set once more at the end of the ride.
        harness.Context.Store.SetString(StoredKeys.LevelbClear.Name, "");

        harness.StepUntilMode(RaceMode.LevelComplete, maxSeconds: 15f);

        Assert.False(StoredKeys.LevelbClear.IsSet());
        // An unchanged position shows that the finish was placed once and did not keep moving
        // ahead of the rider, who could then never reach it.
        Assert.Equal(placed, Finish.Position);
        harness.PressButton("nextstyle");
        Assert.Equal(3, StoredKeys.Mission.Read());
        harness.ShowsBriefing(3, "LOADING THE ROAD");
    }

    [Fact]
    public void ATargetMetEarlierMustStillBeMetWhenTheLastOneIs()
    {
        var harness = Mission(1);
        endlessmodeControl.score = 2100;
        harness.Step();
        // The score falls from 2100 to 1900, back under its target of 2000, just as the cars reach
        // theirs. Having met the score target in an earlier frame is not enough.
        endlessmodeControl.score = 1900;
        endlessmodeControl.carHitCount = 10;
        harness.Step();
        Assert.False(StoredKeys.LevelaClear.IsSet());
    }

    [Fact]
    public void ALatchFollowsItsCounterUntilTheTargetAndMayOvershootIt()
    {
        var harness = Mission(2);
        endlessmodeControl.crashCount = 4;
        harness.Step();
        Assert.Equal(4f, MissionSet.Latch(MissionCounter.KnockDowns));
        // The latch stops at the first value that meets the target. Jumping from 4 to 12 leaves it
        // at 12, and the later 14 no longer changes it.
        endlessmodeControl.crashCount = 12;
        harness.Step();
        endlessmodeControl.crashCount = 14;
        harness.Step();
        Assert.Equal(12f, MissionSet.Latch(MissionCounter.KnockDowns));

        harness.Enter(RaceMode.Pause);
        var fills = harness.DrawList.Where(c => c.Texture?.Name == "bar_fill").Select(c => c.Rect.Width).ToArray();
        Assert.Single(fills);
        // The full length at this height is 224 * 1.13 / 1.2, about 210.9 px. An overshot latch
        // draws a longer fill, so the bar is not clamped to its frame.
        Assert.True(fills[0] > (int)(0.312f * 720) * 1.13f / 1.2f);
    }

    [Theory]
    [InlineData(RaceNames.Knockout, 1, MissionCounter.Score, 1999f, 2000f)]
    [InlineData(RaceNames.HeavyBikeGameNew, 4, MissionCounter.CarsShot, 29f, 30f)]
    [InlineData(RaceNames.Knockout, 5, MissionCounter.KnockDowns, 29f, 30f)]
    [InlineData(RaceNames.HeavyBikeGameNew, 6, MissionCounter.KnockDowns, 39f, 40f)]
    [InlineData(RaceNames.Knockout, 4, MissionCounter.Stunts, 4f, 5f)]
    [InlineData(RaceNames.HeavyBikeGameNew, 6, MissionCounter.Distance, 9.9f, 10f)]
    [InlineData(RaceNames.Knockout, 6, MissionCounter.Distance, 2f, 10f)]
    public void AMeterAndItsBarAreFullExactlyWhenTheTargetIsMet(string scene, int mission, MissionCounter counter, float below, float target)
    {
        var harness = GameHarness.Create();
        StoredKeys.Mission.Write(mission);
        harness.Load(scene).StartRun().WithoutRivals();
        var set = GameObject.Find("missions")!.GetComponent<MissionSet>()!;
        // The tiles are indexed by the numeric value of MissionCounter, so the order of the array
        // and that of the enum must stay the same.
        var tile = set.tiles[(int)counter].Name;

        Count(counter, below);
        // The meter is read first because it belongs to the play-time HUD, and BarFull then moves
        // the game to the pause screen.
        Assert.False(StepsFull(harness, tile), $"the {counter} meter is full at {below} of {target}");
        Assert.False(BarFull(harness, set, mission, counter), $"the {counter} bar is full at {below} of {target}");

        // BarFull left the game paused, so it has to be resumed before the counter can change and
        // the meter be drawn again.
        harness.PressButton("resumestyle");
        Count(counter, target);
        Assert.True(StepsFull(harness, tile), $"the {counter} meter is not full at its target");
        Assert.True(BarFull(harness, set, mission, counter), $"the {counter} bar is not full at its target");
    }

    /// <summary>Puts a counter of the scene's rider family at that value (the distance in kilometres, by riding there).</summary>
    private static void Count(MissionCounter counter, float value)
    {
        var family = SceneRider.Family!;
        switch (counter)
        {
            case MissionCounter.Score: family.score = (int)value; break;
            case MissionCounter.CarsShot: family.carHitCount = (int)value; break;
            case MissionCounter.KnockDowns: family.crashCount = (int)value; break;
            case MissionCounter.Stunts: family.stuntCount = (int)value; break;
            default:
                var carrier = GameObject.FindWithTag(RaceNames.PlayerTag)!.Transform.Parent!;
                // Distance is worked out from the carrier's position, so it is set by moving the
                // carrier. For 9.9 km the rider is put at 9901 m; the extra metre keeps a target
                // of 10 km from being missed by a rounding error.
                carrier.Position = carrier.Position with { Z = value * 1000f + 1f - SceneRider.Tuning!.StartOffset };
                break;
        }
    }

    private static bool StepsFull(Harness harness, string tileName)
    {
        harness.Step(2);
        // The meter's step picture is drawn on exactly the same rectangle as its tile, which ties
        // a full meter to this counter and not to another one.
        var tile = harness.DrawList.Single(c => c.Texture?.Name == tileName).Rect;
        return harness.DrawList.Any(c => c.Rect == tile && c.Texture?.Name == "meter_step10");
    }

    /// <summary>The bar's fill on the pause screen reaches the full length (1.13 / 1.2 of its frame).</summary>
    private static bool BarFull(Harness harness, MissionSet set, int mission, MissionCounter counter)
    {
        harness.Enter(RaceMode.Pause);
        var bar = MissionBook.Number(mission)!.Targets.Single(t => t.Counter == counter);
        // The fill starts 0.005 of the screen width inside the bar's left edge. Matching that X
        // and a Y within the bar's height separates this bar from the mission's others.
        float left = (bar.BarX + 0.005f) * harness.Context.Screen.Width, top = bar.BarY * harness.Context.Screen.Height;
        var fills = harness.DrawList.Where(c => c.Texture?.Name == "bar_fill" && MathF.Abs(c.Rect.X - left) < 0.5f
            && c.Rect.Y >= top && c.Rect.Y < top + set.btnHealthHeight).ToArray();
        // An undrawn fill counts as not full. The 0.01 px allowance absorbs floating-point error.
        return fills.Length == 1 && fills[0].Rect.Width >= set.btnHealthWidth * 1.13f / 1.2f - 0.01f;
    }

    [Fact]
    public void ClearingMissionSixUnlocksAndLoadsTheEndlessRunWithoutALoadingBar()
    {
        var harness = Mission(6);
        harness.Enter(RaceMode.LevelComplete).Tap(Engine.Input.KeyCode.Return);
        Assert.False(harness.Drew("progress_empty"));
        // Clearing the sixth mission moves the stored number on to 7, one past the last mission,
        // and sets the level choice to 0 for the endless run.
        Assert.Equal((7, 0), (StoredKeys.Mission.Read(), StoredKeys.Levels.Read()));
        Assert.Equal(RaceNames.EndlessMode, harness.Context.Scenes.Active.Name);
    }

    [Fact]
    public void TheLastRunsDistanceFillsNoMeterBeforeTheStart()
    {
        var harness = GameHarness.Create();
        StoredKeys.Mission.Write(6);
        harness.Load(RaceNames.Knockout);
        // The rider's distance is kept from the last run until this one starts.
        endlessmodeControl.distance = 12000f;
        harness.Step(30);
        Assert.Equal(0f, MissionSet.Latch(MissionCounter.Distance));
        // Once the run starts, the distance is measured afresh, so the latch must stay under 1 km
        // instead of taking over the leftover 12 km.
        harness.StartRun().Step(2);
        Assert.True(MissionSet.Latch(MissionCounter.Distance) < 1f);
    }

    [Fact]
    public void MissionSixIsClearedAtTenKilometres()
    {
        var harness = Mission(6);
        // The other counters are filled first, so that the distance alone decides. Two of them
        // live outside the rider's class, in hideit and boostercollision.
        endlessmodeControl.score = 20000;
        endlessmodeControl.carHitCount = 50;
        endlessmodeControl.crashCount = 40;
        hideit.carCount = 30;
        endlessmodeControl.stuntCount = 15;
        boostercollision.boostCount = 10;
        RideTo(9990f);
        harness.Step(2);
        Assert.False(StoredKeys.EndlessUnlock.IsSet());
        RideTo(10010f);
        harness.Step(2);
        Assert.True(StoredKeys.EndlessUnlock.IsSet());
    }

    /// <summary>
    /// Missions run from 1 to 6, so 0 and 7 lie just outside either end. Both fall back to mission
    /// 1, which is also written back to the store.
    /// </summary>
    [Theory]
    [InlineData(RaceNames.Knockout, 0)]
    [InlineData(RaceNames.HeavyBikeGameNew, 7)]
    public void AMissionSceneStartedWithoutAMissionPlaysAndShowsMissionOne(string scene, int stored)
    {
        var harness = GameHarness.Create();
        StoredKeys.Mission.Write(stored);
        harness.Load(scene).StartRun();
        Assert.Equal(1, StoredKeys.Mission.Read());
        Assert.True(harness.Logged($"Mission {stored} is not one of the 6 missions; playing mission 1"));
        harness.Enter(RaceMode.GameOver);
        // The crashed panel shows mission 1's figures: its score and cars-shot bars.
        Assert.Equal(2, harness.DrawList.Count(c => c.Texture?.Name == "bar_back"));
    }
}
