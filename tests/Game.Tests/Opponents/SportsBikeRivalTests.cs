using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Opponents;

/// <summary>The rivals of the sports bike's scenes ride their own lanes beside the rider, as on the cruiser.</summary>
public class SportsBikeRivalTests
{
    [Theory]
    [InlineData(RaceNames.HeavyBikeGame)]
    [InlineData(RaceNames.HeavyBikeGameNew)]
    public void TheRivalsRideBesideTheRiderAndLeaveItAloneInTheMiddle(string scene)
    {
        var h = GameHarness.Race(scene).StartRun();
        h.StepSeconds(3f);
        var lanes = RivalSteps.Lanes;
        var rider = HeavySteps.Rider.Transform.Position;
        // The lanes lie along the carriageway's edges, -0.9 and 6.7, as on the cruiser.
        foreach (var (rival, side) in new[] { (lanes.leftBike[1]!, -1f), (lanes.rightBike[1]!, 1f) })
        {
            Assert.Equal(3.8f, side * (rival.Transform.Position.X - rider.X), 0.05f);
            Assert.Equal(rider.Z, rival.Transform.Position.Z, 1f);
        }
        // Punching and kicking in the middle of the road reaches nobody.
        for (int i = 0; i < 3; i++)
        {
            Tap(h, i % 2 == 0 ? "punchstyle" : "kickstyle");
            h.StepSeconds(1.2f);
        }
        Assert.Equal(0, endlessTallguyControl.attackCount);
        Assert.All(lanes.leftBike.Concat(lanes.rightBike), rival => Assert.Equal(0, rival!.GetComponent<HitReceiver>()!.count));
        Assert.Equal(0, endlessTallguyControl.crashCount);
    }

    [Theory]
    [InlineData(RaceNames.HeavyBikeGame)]
    [InlineData(RaceNames.HeavyBikeGameNew)]
    public void ARivalBesideLandsBlowsAndTheRidersPunchesKnockItDown(string scene)
    {
        var h = GameHarness.Race(scene).StartRun();
        SteerTo(h, 0.6f);
        Assert.True(h.StepUntil(() => endlessTallguyControl.attackCount >= 1, maxSeconds: 4f), "no rival blow landed");

        h.StepUntil(() => !HeavySteps.Control.crash, maxSeconds: 20f);
        var rival = RivalSteps.Lanes.leftBike[1]!;
        h.WithoutRivalBlows();
        SteerTo(h, 0.6f);
        var fighter = rival.GetComponent<RivalRider>()!;
        Assert.True(h.StepUntil(() =>
        {
            if (!HeavySteps.Control.isAttacking) Tap(h, "punchstyle");
            return fighter.crashed;
        }, maxSeconds: 12f), $"the rival took {rival.GetComponent<HitReceiver>()!.count} counted blows and stayed up");
        Assert.Equal(1, endlessTallguyControl.crashCount);
    }

    [Fact]
    public void TheFirstPunchOfTheSportsBikesFirstRunPays()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun().WithoutRivalBlows();
        SteerTo(h, 0.6f);
        Tap(h, "punchstyle");
        var receiver = RivalSteps.LeftBeside.GetComponent<HitReceiver>()!;
        Assert.True(h.StepUntil(() => receiver.count == 1, maxSeconds: 1.5f), "the punch never reached the rival");
        Assert.Equal(HitScorer.BlowPoints, endlessTallguyControl.score);
    }

    /// <summary>A press held long enough for a physics step to see it, as a player's finger is.</summary>
    private static void Tap(Harness h, string button) => h.HoldButton(button).Step(4).ReleaseButton(button).Step();

    /// <summary>Moves the sports bike's carrier sideways until its rider stands at that x.</summary>
    private static void SteerTo(Harness h, float x)
    {
        var carrier = HeavySteps.Carrier;
        carrier.Position += new System.Numerics.Vector3(x - HeavySteps.Rider.Transform.Position.X, 0f, 0f);
        h.Step();
    }
}
