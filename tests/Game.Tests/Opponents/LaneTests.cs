/*
 * The two rival lanes are driven through a started endless run to see how they refill and turn
 * over. Each lane is an array whose index 0 is the bike ahead, 1 the one beside the rider and 2
 * the reserve. The tests set the knock-down, skip or boost flags, or move a bike by hand, then
 * step until opponentMovement has rearranged the arrays and positions.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Tests.Race;

namespace MotoBrawl.Game.Tests.Opponents;

public class LaneTests
{
    [Theory]
    [InlineData(false, opponentMovement.ReformStep)]
    [InlineData(true, opponentMovement.SkipReformStep)]
    public void AfterAKnockDownTheReservesSlideInAtTheirPace(bool skip, float step)
    {
        // At 50 frames a second every frame runs exactly one physics step.
        var h = GameHarness.EndlessMode(framesPerSecond: 50).StartRun();
        RaceSteps.Control.crash = true;
        opponentMovement.playerCrashed = true;
        opponentMovement.skip = skip;
        var reserve = RivalSteps.Lanes.leftBike[2]!;
        // The first step lets the lanes take up the flags set above, so the distance is measured
        // over the second step alone.
        h.Step();
        float before = RivalSteps.Z(reserve);
        h.Step();
        Assert.Equal(step, RivalSteps.Z(reserve) - before, 0.001f);
    }

    [Fact]
    public void TheLanesReFormOnlyWhenBothReservesArriveAndThenBoostsComeBack()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var lanes = RivalSteps.Lanes;
        var (leftReserve, rightReserve) = (lanes.leftBike[2]!, lanes.rightBike[2]!);
        // With two blows already counted, the stub's hit is the third and knocks the player down.
        RaceSteps.Control.attackCount = 2;
        new RivalStub().Hit(h);
        Assert.True(opponentMovement.playerCrashed);
        // One lane's reserve is already in place; the other is still far behind.
        RivalSteps.PutAt(leftReserve, RivalSteps.Z(lanes.leftTarget));
        h.Step(3);
        Assert.True(opponentMovement.playerCrashed);
        RivalSteps.PutAt(rightReserve, RivalSteps.Z(lanes.rightTarget));
        h.Step(3);
        Assert.False(opponentMovement.playerCrashed);
        // The reserves now fill the slots beside the rider, and the player's target stands 2 units
        // beyond the bike ahead.
        Assert.Same(leftReserve, lanes.leftBike[1]);
        Assert.Same(rightReserve, lanes.rightBike[1]);
        Assert.Equal(RivalSteps.Z(lanes.leftBike[0]!) + 2f, lanes.playerTarget.Transform.Position.Z, 0.01f);
        h.StepSeconds(17.6f);
        Assert.True(h.StepUntil(() => GameObject.Find("boostPickup(Clone)") != null, maxSeconds: Game.Race.booster.Every + 1f), "no boost came back");
    }

    [Fact]
    public void AKnockedDownRivalIsReplacedFromTheReserve()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var lanes = RivalSteps.Lanes;
        var (down, reserve) = (lanes.leftBike[1]!, lanes.leftBike[2]!);
        // Raising the flag directly skips the blows and the fall, leaving only the replacement to
        // be tested.
        down.GetComponent<attackedByOthers>()!.isCrashed = true;
        Assert.True(h.StepUntil(() => lanes.leftBike[1] == reserve, maxSeconds: 5f), "the reserve never took over");
        Assert.False(opponentMovement.oppocrashed);
        Assert.Equal(RivalSteps.Z(lanes.leftTarget), RivalSteps.Z(reserve), 1f);
        Assert.True(RivalSteps.Z(down) < RaceSteps.Rider.Transform.Position.Z - 100f);
    }

    [Fact]
    public void TheReDealAtTheMarkerTurnsTheLanesOver()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var lanes = RivalSteps.Lanes;
        var (ahead, beside, reserve) = (lanes.leftBike[0]!, lanes.leftBike[1]!, lanes.leftBike[2]!);
        RaceSteps.Control.isBoost = true;
        h.Step();
        // The last slot moves to the front and the other two shift up by one, so [ahead, beside,
        // reserve] becomes [reserve, ahead, beside]. The old bikes are captured before the step
        // because the lane's contents change.
        Assert.Equal([reserve, ahead, beside], lanes.leftBike);
        float riderZ = RaceSteps.Rider.Transform.Position.Z;
        Assert.Equal(riderZ + opponentMovement.ParkedOff, RivalSteps.Z(reserve), 2f);
        Assert.Equal(riderZ + opponentMovement.TargetLead, lanes.playerTarget.Transform.Position.Z, 2f);
    }
}
