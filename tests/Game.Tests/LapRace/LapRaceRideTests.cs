using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>Whole lap races ridden from the countdown to the result, and the fights in them.</summary>
public sealed class LapRaceRideTests
{
    private static readonly string[] Bikes = ["bike1", "bike2", "bike3", "bike4", "bike5"];

    /// <summary>The closest rival still up within 40 units ahead of the rider.</summary>
    private static LapRival? RivalAhead()
    {
        float z = LapSteps.Rider.Transform.Position.Z;
        LapRival? best = null;
        foreach (var name in Bikes)
        {
            var rival = GameObject.Find(name)?.GetComponent<LapRival>();
            if (rival == null || rival.crashed) continue;
            float dz = rival.Transform.Position.Z - z;
            if (dz > 0f && dz < 40f && (best == null || dz < best.Transform.Position.Z - z)) best = rival;
        }
        return best;
    }

    /// <summary>
    /// Rides the race as a player would: steers to ride with the nearest rival ahead on the rider's left and
    /// punches whenever it is within reach, until a blow knocks a rival down. Gives that rival and the
    /// rider's place just before the blow.
    /// </summary>
    private static (LapRival Rival, int Place)? HuntDown(Harness harness, float maxSeconds)
    {
        for (int frame = 0; frame < maxSeconds * 60f; frame++)
        {
            var rider = LapSteps.Rider;
            var target = RivalAhead();
            if (target == null)
            {
                harness.Tilt(0f).Step();
                continue;
            }
            var offset = target.Transform.Position - rider.Transform.Position;
            float error = offset.X + 1.5f;
            harness.Tilt(Math.Clamp(error, -1f, 1f));
            int place = LapSteps.Place;
            bool inReach = MathF.Abs(error) < 0.4f && offset.Z < 1.9f;
            if (inReach && !rider.isAttacking && rider.buttons.Punch.Armed && harness.ButtonDrawn("punchstyle")) Punch(harness);
            else harness.Step();
            if (target.crashed) return (target, place);
        }
        return null;
    }

    [Theory]
    [InlineData(RaceNames.LapHeavyBike)]
    [InlineData(RaceNames.LapSceneNewEnv)]
    public void ARiderWhoRidesUpToARivalAndPunchesKnocksItDownAndTakesItsPlace(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        var down = HuntDown(harness, 60f);
        Assert.True(down != null, "no rival was knocked down");
        harness.Tilt(0f);
        Assert.True(harness.StepUntil(() => LapSteps.Place < down.Value.Place, 3f), "the downed rival was not passed");
        Assert.True(LapSteps.Rider.Family.score > 0, "the blows were not paid");
        Assert.True(harness.StepUntil(() => !down.Value.Rival.crashed, 8f), "the rival never got up");
    }

    [Fact]
    public void ARiderWhoNeverFightsPassesSlowerRivalsAndIsPassedByFasterOnes()
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene).StartRace();
        int last = LapSteps.Place;
        bool passed = false, passedBy = false;
        Assert.True(harness.StepUntil(() =>
        {
            int place = LapSteps.Place;
            passed |= place < last;
            passedBy |= place > last;
            last = place;
            return LapSteps.Hud.Mode != RaceMode.Idle;
        }, 240f), "the race never ended");
        Assert.True(passed, "the rider passed no one");
        Assert.True(passedBy, "no rival came past the rider");
    }

    /// <summary>A punch held long enough for a physics step to read the touch.</summary>
    private static void Punch(Harness harness) => harness.HoldButton("punchstyle").Step(3).ReleaseButton("punchstyle").Step();

    /// <summary>Where the rider's punch reaches a rival: just ahead on its left.</summary>
    private static readonly System.Numerics.Vector3 InReach = new(-1.5f, 0f, 1.5f);

    /// <summary>The rider with bike1 just ahead of it on its left, holding back its own blows.</summary>
    private static (Harness Harness, LapRival Rival) RivalAlongside(string scene)
    {
        var harness = LapSteps.LapRace(scene, level: 5).StartRace();
        var rider = LapSteps.Rider.Transform;
        var rival = GameObject.Find("bike1")!;
        rival.Transform.Position = rider.Position + InReach;
        var control = rival.GetComponent<LapRival>()!;
        control.punchOnce = control.attackOnce = false;
        return (harness.Step(), control);
    }

    [Theory]
    [InlineData(RaceNames.LapScene, 3)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 4)]
    public void KnockingTheRivalAheadDownTakesItsPlace(string scene, int blows)
    {
        var (harness, rival) = RivalAlongside(scene);
        Assert.Equal(2, LapSteps.Place);
        for (int i = 0; i < blows && !rival.crashed; i++)
        {
            // Held level with the rider between blows: a rival that leaves its pace window forgets them.
            harness.StepUntil(() =>
            {
                rival.Transform.Position = LapSteps.Rider.Transform.Position + InReach;
                return LapSteps.Rider.buttons.Punch.Armed && !LapSteps.Rider.isAttacking;
            }, 3f);
            Punch(harness);
            Assert.Equal(i + 1 < blows, !rival.crashed);
        }
        Assert.True(rival.crashed);
        Assert.True(harness.StepUntil(() => LapSteps.Place == 1, 3f), "the downed rival was not passed");
    }

    [Fact]
    public void OneSwingOfTheHeavyBikeLandsOnOneRivalOnly()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBikeEnv, level: 4).StartRace();
        var rider = LapSteps.Rider.Transform.Position;
        var ahead = GameObject.Find("bike1")!.GetComponent<LapRival>()!;
        var behind = GameObject.Find("bike2")!.GetComponent<LapRival>()!;
        // Both within the punch's reach at once.
        ahead.Transform.Position = rider + new System.Numerics.Vector3(-1.5f, 0f, 0.9f);
        behind.Transform.Position = rider + new System.Numerics.Vector3(-1.5f, 0f, -0.9f);
        Punch(harness.Step());
        Assert.Equal(1, ahead.GetComponent<RivalHits>()!.count + behind.GetComponent<RivalHits>()!.count);
    }
}
