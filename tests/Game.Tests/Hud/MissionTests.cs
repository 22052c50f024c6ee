/*
 * Checks how missions are cleared in the knockout scene and what the player is shown of them.
 * Mission loads a started run, the tests set the race's static counters, and a step lets the
 * mission compare them with its targets. Once the targets are met together, the clear flag is
 * stored and the finish is placed ahead of the rider, who completes the level by riding into it.
 * MissionSet also keeps a latch for each counter, which is separate from the test for clearing.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Hud;

public class MissionTests
{
    /// <summary>
    /// The number has to be stored before the load, so that the scene starts with that mission.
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
    public void The_last_target_met_in_the_same_frame_as_a_crash_still_clears_the_mission()
    {
        var harness = Mission(1);
        endlessmodeControl.score = 2500;
        endlessmodeControl.carHitCount = 9;
        harness.Step(3);
        Assert.False(StoredKeys.LevelaClear.IsSet());

        // The tenth hit and the crash both happen before the next step, so the mission sees them
        // in the same frame.
        endlessmodeControl.carHitCount = 10;
        RaceSteps.Control.HurdleCrash();
        harness.Step();

        Assert.True(StoredKeys.LevelaClear.IsSet());
        // The finish is put 20 m ahead of the rider; the half metre of tolerance allows for riding
        // during the step.
        Assert.Equal(RaceSteps.Rider.Transform.Position.Z + 20f, Finish.Position.Z, 0.5f);
        Assert.Equal(-0.83f, Finish.Position.Y, 3);
    }

    [Fact]
    public void The_clear_is_recorded_once_and_riding_into_the_finish_completes_the_level()
    {
        var harness = Mission(2);
        endlessmodeControl.score = 4000;
        endlessmodeControl.carHitCount = 15;
        endlessmodeControl.crashCount = 10;
        harness.Step();
        var placed = Finish.Position;
        Assert.True(StoredKeys.LevelbClear.IsSet());
        // Wiping the flag by hand exposes a second write: if the clear were recorded again on the
        // way to the finish, the flag would be set at the end.
        harness.Context.Store.SetString(StoredKeys.LevelbClear.Name, "");

        harness.StepUntilMode(RaceNames.LevelComplete, maxSeconds: 15f);

        Assert.False(StoredKeys.LevelbClear.IsSet());
        Assert.Equal(placed, Finish.Position);
        harness.PressButton("nextstyle");
        Assert.Equal(3, StoredKeys.Mission.Read());
        Assert.True(harness.Drew("briefing3"));
    }

    [Fact]
    public void A_target_met_earlier_must_still_be_met_when_the_last_one_is()
    {
        var harness = Mission(1);
        endlessmodeControl.score = 2100;
        harness.Step();
        // The score falls back from 2100 to 1900 before the tenth hit, so the two targets are
        // never met in the same frame.
        endlessmodeControl.score = 1900;
        endlessmodeControl.carHitCount = 10;
        harness.Step();
        Assert.False(StoredKeys.LevelaClear.IsSet());
    }

    [Fact]
    public void A_latch_follows_its_counter_until_the_target_and_may_overshoot_it()
    {
        var harness = Mission(2);
        endlessmodeControl.crashCount = 4;
        harness.Step();
        Assert.Equal(4f, MissionSet.Latch(MissionCounter.KnockDowns));
        // The jump from 4 to 12 passes the target, and the latch keeps 12; the later 14 no longer
        // changes it.
        endlessmodeControl.crashCount = 12;
        harness.Step();
        endlessmodeControl.crashCount = 14;
        harness.Step();
        Assert.Equal(12f, MissionSet.Latch(MissionCounter.KnockDowns));

        harness.Enter(RaceNames.Pause);
        var fills = harness.DrawList.Where(c => c.Texture?.Name == "bar_fill").Select(c => c.Rect.Width).ToArray();
        // One fill is expected, as crashCount is the only mission counter this test raises.
        Assert.Single(fills);
        // 0.312 of 720 is cut to 224, and 224 * 1.13 / 1.2 is about 210.9, which the fill must
        // exceed.
        Assert.True(fills[0] > (int)(0.312f * 720) * 1.13f / 1.2f);
    }

    [Theory]
    [InlineData(4, 5, 5)]
    [InlineData(4, 2, 2)]
    [InlineData(5, 9, 9)]
    [InlineData(5, 10, 10)]
    public void The_meter_shows_every_step_its_counter_is_above(int mission, int stunts, int steps)
    {
        var harness = Mission(mission);
        endlessmodeControl.stuntCount = stunts;
        harness.Step(2);
        var tile = harness.DrawList.Single(c => c.Texture?.Name == "meter_stunts").Rect;
        // Each step is a picture of its own drawn over the tile's exact rectangle, so matching
        // rectangle and name prefix counts the steps.
        int drawn = harness.DrawList.Count(c => c.Rect == tile && c.Texture!.Name.StartsWith("meter_step", StringComparison.Ordinal));
        Assert.Equal(steps, drawn);
        Assert.False(harness.Drew("meter_step10") && mission == 4);
    }

    [Fact]
    public void Clearing_mission_six_unlocks_and_loads_the_endless_run_without_a_loading_bar()
    {
        var harness = Mission(6);
        // Return presses the focused button, and the two frames of Tap are enough to reach the
        // next scene, with no briefing to wait for.
        harness.Enter(RaceNames.LevelComplete).Tap(Engine.Input.KeyCode.Return);
        Assert.False(harness.Drew("progress_empty"));
        Assert.Equal((7, 0), (StoredKeys.Mission.Read(), StoredKeys.Levels.Read()));
        Assert.Equal(RaceNames.EndlessMode, harness.Context.Scenes.Active.Name);
    }

    [Fact]
    public void Mission_six_asks_ten_kilometres_though_its_meter_is_full_at_two()
    {
        var harness = Mission(6);
        // All other counters are set high enough to meet their targets, leaving distance to
        // decide.
        endlessmodeControl.score = 20000;
        endlessmodeControl.carHitCount = 50;
        endlessmodeControl.crashCount = 40;
        hideit.carCount = 30;
        endlessmodeControl.stuntCount = 15;
        boostercollision.boostCount = 10;
        RideTo(2100f);
        harness.Step(2);
        // At 2100 m the latch already reads 10 or more, yet the unlock must wait until the rider
        // is past 10000 m.
        Assert.True(MissionSet.Latch(MissionCounter.Distance) >= 10f);
        Assert.False(StoredKeys.EndlessUnlock.IsSet());
        RideTo(10010f);
        harness.Step(2);
        Assert.True(StoredKeys.EndlessUnlock.IsSet());
    }
}
