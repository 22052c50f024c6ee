using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>Whole lap races ridden from the countdown to the result, and the fights in them.</summary>
public sealed class LapRaceRideTests
{
    /// <summary>Rides to the result, throwing a punch or a kick every half second while the buttons are up.</summary>
    private static void FightToTheFinish(Harness harness)
    {
        for (int i = 0; i < 400 && LapSteps.Hud.Mode == LapModes.Idle; i++)
        {
            string blow = i % 2 == 0 ? "punchstyle" : "kickstyle";
            if (harness.ButtonDrawn(blow)) harness.PressButton(blow);
            harness.StepSeconds(0.25f);
        }
    }

    [Theory]
    [InlineData(RaceNames.LapScene, 5)]
    [InlineData(RaceNames.LapSceneNewEnv, 5)]
    [InlineData(RaceNames.LapHeavyBike, 2)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 2)]
    public void A_fought_lap_at_level_one_is_won_better_than_last(string scene, int place)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        FightToTheFinish(harness);
        Assert.Equal(LapModes.LevelComplete, LapSteps.Hud.Mode);
        Assert.Equal(6, LapSteps.Hud.totalOpp);
        Assert.Equal(place, LapSteps.Place);
        Assert.True(LapSteps.Rider.Family.score > 0, "no blow landed");
    }

    [Fact]
    public void A_rider_who_never_fights_is_crowded_out_and_knocked_out_in_last_place()
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene).StartRace();
        Assert.True(harness.RideToResult(), "the race never ended");
        Assert.Equal(LapModes.GameOver, LapSteps.Hud.Mode);
        Assert.Equal(6, LapSteps.Place);
    }

    /// <summary>A punch held long enough for a physics step to read the touch.</summary>
    private static void Punch(Harness harness) => harness.HoldButton("punchstyle").Step(3).ReleaseButton("punchstyle").Step();

    /// <summary>The rider with bike1 just ahead of it on its right, holding back its own blows.</summary>
    private static (Harness Harness, LapRival Rival) RivalAlongside(string scene)
    {
        var harness = LapSteps.LapRace(scene, level: 5).StartRace();
        var rider = LapSteps.Rider.Transform;
        var rival = GameObject.Find("bike1")!;
        rival.Transform.Position = rider.Position + new System.Numerics.Vector3(1.9f, 0f, 1f);
        var control = rival.GetComponent<LapRival>()!;
        control.punchOnce = control.attackOnce = false;
        return (harness.Step(), control);
    }

    [Theory]
    [InlineData(RaceNames.LapScene, 3)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 4)]
    public void Knocking_the_rival_ahead_down_takes_its_place(string scene, int blows)
    {
        var (harness, rival) = RivalAlongside(scene);
        Assert.Equal(2, LapSteps.Place);
        for (int i = 0; i < blows && !rival.crashed; i++)
        {
            harness.StepUntil(() => LapSteps.Rider.leftPunchOnce && !LapSteps.Rider.isAttacking, 3f);
            rival.Transform.Position = LapSteps.Rider.Transform.Position + new System.Numerics.Vector3(1.9f, 0f, 1f);
            Punch(harness);
            Assert.Equal(i + 1 < blows, !rival.crashed);
        }
        Assert.True(rival.crashed);
        Assert.True(harness.StepUntil(() => LapSteps.Place == 1, 3f), "the downed rival was not passed");
    }

    [Fact]
    public void One_swing_of_the_heavy_bike_lands_on_one_rival_only()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBikeEnv, level: 4).StartRace();
        var rider = LapSteps.Rider.Transform.Position;
        var right = GameObject.Find("bike1")!.GetComponent<LapRival>()!;
        var left = GameObject.Find("bike2")!.GetComponent<LapRival>()!;
        right.Transform.Position = rider + new System.Numerics.Vector3(1.9f, 0f, 0.5f);
        left.Transform.Position = rider + new System.Numerics.Vector3(-1.9f, 0f, 0.5f);
        Punch(harness.Step());
        Assert.Equal(1, right.GetComponent<RivalHits>()!.count + left.GetComponent<RivalHits>()!.count);
    }
}
