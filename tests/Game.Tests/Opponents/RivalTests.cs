/*
 * Exercises the fight between the player and the cruiser scene's rivals: blows both ways, the
 * wobble and knock-down, the recovery, the score and the sounds. Most tests start a run, fetch a
 * rival from the lanes and either let its probes find the rider or land a blow through
 * RivalSteps.Punch, which skips the swing and the collision. HitReceiver counts the blows and
 * RivalRider holds the wobble, crash and attack flags. Score and mission counts are static on
 * endlessmodeControl, so they are read from the type and not from a rider.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Race;

namespace MotoBrawl.Game.Tests.Opponents;

public class RivalTests
{
    [Fact]
    public void ARivalBesideThePlayerLandsBlowsAndTheLadderClimbs()
    {
        // Beside the left lane the rider is within reach of a rival's probes, so the blows come
        // without any help from the test.
        var h = GameHarness.EndlessMode().StartRun().HugLeftLane();
        var control = RaceSteps.Control;
        Assert.True(h.StepUntil(() => control.attackCount == 1, maxSeconds: 4f), "no blow landed");
        Assert.True(control.unstability);
        Assert.True(control.hitSpark!.Showing);
        // The first blow makes the rider unstable and the third crashes it, so the wait runs on to
        // a count of 3.
        Assert.True(h.StepUntil(() => control.attackCount == 3, maxSeconds: 8f), $"only {control.attackCount} blows landed");
        Assert.True(control.crash);
        Assert.True(opponentMovement.playerCrashed);
    }

    [Fact]
    public void ThePlayersPunchReallyLandsAndPaysFifty()
    {
        // With the rivals disarmed, none of them can wobble or crash the rider before its own
        // punch lands.
        var h = GameHarness.EndlessMode().StartRun().WithoutRivalBlows().HugLeftLane();
        // Goes through the real button, clip and punch volume, unlike the tests that call Punch.
        h.PressButton("punchstyle");
        var receiver = RivalSteps.LeftBeside.GetComponent<HitReceiver>()!;
        Assert.True(h.StepUntil(() => receiver.count == 1, maxSeconds: 1.5f), "the punch never reached the rival");
        Assert.Equal(HitScorer.BlowPoints, endlessmodeControl.score);
    }

    [Fact]
    public void ThreeSeparatedBlowsKnockARivalDownAndBlowsDuringAWobbleDoNotCount()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var rival = RivalSteps.LeftBeside;
        var receiver = rival.GetComponent<HitReceiver>()!;
        var fighter = rival.GetComponent<RivalRider>()!;
        h.Punch(rival);
        // Lands while the rival still wobbles from the first blow, so the count stays at 1.
        h.Punch(rival);
        Assert.Equal(1, receiver.count);
        Assert.True(fighter.unstability);
        Assert.Same(receiver.health1, receiver.oppHealth.GetComponent<MeshRenderer>()!.Material.MainTexture);
        // Waits out the wobble clip with a small margin; a blow before its end would be ignored.
        // The counted blows then run 1, 2, 3.
        h.StepSeconds(receiver.unstable.Length + 0.1f);
        h.Punch(rival);
        h.StepSeconds(receiver.unstable.Length + 0.1f);
        h.Punch(rival);
        Assert.True(fighter.crashed);
        // The third blow knocks the rival down and resets the count, so 0 here means a completed
        // knock-down and not a missed blow.
        Assert.Equal(0, receiver.count);
        Assert.Same(receiver.health3, receiver.oppHealth.GetComponent<MeshRenderer>()!.Material.MainTexture);
        Assert.Equal(1, endlessmodeControl.crashCount);
        // Blows are counted for the missions only in the mission scenes.
        Assert.Equal(0, endlessmodeControl.Playerattackcount);
        // The receiver raises its crashed flag partway through the knock-down, by half of the
        // survive clip, and not at the moment of the blow.
        h.StepSeconds(receiver.survive.Length / 2f + 0.05f);
        Assert.True(((attackedByOthers)receiver).isCrashed);
    }

    [Fact]
    public void AKnockedDownRivalComesBackBlinkingWithAFullPlate()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var rival = RivalSteps.LeftBeside;
        var receiver = rival.GetComponent<HitReceiver>()!;
        // Two blows already counted, so the single punch below is the third and knocks the rival
        // down.
        receiver.count = 2;
        h.Punch(rival);
        Assert.True(rival.GetComponent<RivalRider>()!.crashed);
        // Stops just after the clip ends, while the first blink still hides the rider mesh; a
        // longer wait could land after it is shown again.
        h.StepSeconds(receiver.survive.Length + 0.02f);
        Assert.False(rival.GetComponent<RivalRider>()!.crashed);
        Assert.True(receiver.playOnce);
        Assert.Same(receiver.healthFull, receiver.oppHealth.GetComponent<MeshRenderer>()!.Material.MainTexture);
        Assert.False(rival.Transform.Find(RaceNames.CruiserRiderMesh)!.GameObject.ActiveSelf);
        h.StepSeconds(0.3f);
        Assert.True(rival.Transform.Find(RaceNames.CruiserRiderMesh)!.GameObject.ActiveSelf);
    }

    /// <summary>The heavy-set rival gets up when its knock-down clip ends; the tall one lies 2 s longer.</summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void AKnockedDownRivalGetsUpAfterItsClipAndTheTallOneTwoSecondsLater(bool tall, float extra)
    {
        var h = GameHarness.EndlessMode().StartRun().WithoutRivalBlows();
        // The left lane's middle rival is heavy-set, the right lane's tall.
        var rival = (tall ? RivalSteps.Lanes.rightBike[1] : RivalSteps.LeftBeside)!;
        // Guards the choice above: if the lanes were filled differently, the timing below would be
        // checked against the wrong kind of rival.
        Assert.Equal(tall, rival.Name.Contains(RaceNames.TallguysFragment, StringComparison.Ordinal));
        var receiver = rival.GetComponent<HitReceiver>()!;
        var fighter = rival.GetComponent<RivalRider>()!;
        receiver.count = 2;
        h.Punch(rival);
        Assert.True(fighter.crashed);
        // Stops 0.1 s before the rival is due up. The 0.15 s step further down then ends 0.05 s
        // after it, so the moment is pinned from both sides.
        h.StepSeconds(receiver.survive.Length + extra - 0.1f);
        Assert.True(fighter.crashed, "up too early");
        h.StepSeconds(0.15f);
        Assert.False(fighter.crashed, "still down");
    }

    /// <summary>
    /// A rival turns its model toward the player before it swings: with a positive x scale it kicks to its
    /// right and punches to its left, so it is mirrored when the blow would go the other way.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1.5f, 1f)]
    [InlineData(false, true, -1.5f, 1f)]
    [InlineData(false, false, 1.5f, -1f)]
    [InlineData(false, false, -1.5f, -1f)]
    [InlineData(true, true, 1.5f, -1f)]
    [InlineData(true, false, -1.5f, 1f)]
    public void ARivalTurnsTowardThePlayerBeforeItsBlow(bool rightLane, bool kick, float scaleBefore, float facing)
    {
        var h = GameHarness.EndlessMode().StartRun().WithoutRivalBlows();
        var rival = (rightLane ? RivalSteps.Lanes.rightBike[1] : RivalSteps.LeftBeside)!;
        var fighter = rival.GetComponent<RivalRider>()!;
        // WithoutRivalBlows disarmed both blows; arming just one here decides which of them the
        // rival will use.
        fighter.attackOnce = kick;
        fighter.punchOnce = !kick;
        fighter.Transform.LocalScale = fighter.Transform.LocalScale with { X = scaleBefore };
        var rider = RaceSteps.Rider.Transform;
        // The edge of the rider's band next to the chosen lane, which puts the player on the right
        // of a left-lane rival and on the left of a right-lane one.
        rider.Position = rider.Position with { X = rightLane ? 5.3f : 0.6f };
        string clip = kick ? RaceNames.AttackClip : RaceNames.PunchClip;
        Assert.True(h.StepUntil(() => fighter.Clips.IsPlaying(clip), 2f), $"no {clip} started");
        // Only the sign matters, as the scale's size is not 1. A left-lane rival has the player on
        // its right, so it kicks with a positive scale but must be mirrored to punch, and the
        // right lane is the reverse.
        Assert.Equal(facing, MathF.Sign(fighter.Transform.LocalScale.X));
    }

    [Fact]
    public void TheKnockDownBonusComesLaterAndOnePunchOnTwoRivalsPaysOnce()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var lanes = RivalSteps.Lanes;
        var rival = lanes.leftBike[1]!;
        rival.GetComponent<HitReceiver>()!.count = 2;
        h.Punch(rival);
        // The same attack touches a second rival, and the score stays at one blow's points.
        h.Punch(lanes.rightBike[1]!);
        Assert.Equal(HitScorer.BlowPoints, endlessmodeControl.score);
        // The bonus is decided by a delayed sample of whether the touched rival is down. The first
        // rival is, which adds 200; the second has taken a single blow and adds nothing.
        h.StepSeconds(HitScorer.SampleDelay + 0.05f);
        Assert.Equal(HitScorer.BlowPoints + 200, endlessmodeControl.score);
    }

    [Fact]
    public void ABlowIsNotStartedAgainBeforeItIsReArmed()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var fighter = RivalSteps.LeftBeside.GetComponent<RivalRider>()!;
        // Both blows are disarmed before the rider moves into reach, so the rival has no chance to
        // start one first.
        fighter.punchOnce = fighter.attackOnce = false;
        h.HugLeftLane().StepSeconds(0.2f);
        // The probe still reports the player, which shows that the disarmed flags stop the swing
        // and not a lack of contact.
        Assert.True(fighter.isAttacking);
        Assert.False(fighter.IsInvoking(RivalNames.PunchOn) || fighter.IsInvoking(RivalNames.AttackOn));
        Assert.False(fighter.Clips.IsPlaying(RaceNames.PunchClip) || fighter.Clips.IsPlaying(RaceNames.AttackClip));
    }

    [Theory]
    [InlineData(false, 0.6f, true)]
    [InlineData(true, 5.3f, false)]
    public void AKnockedDownRivalStillProbesButOnlyTheHeavySetOneSwings(bool rightLane, float riderX, bool swings)
    {
        var h = GameHarness.EndlessMode().StartRun();
        var lanes = RivalSteps.Lanes;
        var fighter = (rightLane ? lanes.rightBike[1] : lanes.leftBike[1])!.GetComponent<RivalRider>()!;
        // Set directly, with no blow landed, so no knock-down clip is playing that could hide or
        // replace a swing.
        fighter.crashed = true;
        var rider = RaceSteps.Rider.Transform;
        rider.Position = rider.Position with { X = riderX };
        h.StepSeconds(0.5f);
        Assert.True(fighter.isAttacking);
        Assert.Equal(swings, fighter.Clips.IsPlaying(RaceNames.PunchClip) || fighter.Clips.IsPlaying(RaceNames.AttackClip));
    }

    [Fact]
    public void TheProbesSeeThePlayersAttackVolumes()
    {
        var h = GameHarness.EndlessMode().StartRun();
        // A tall rival's probes run at the height of the rider's fist.
        var tall = RivalSteps.Lanes.leftBike[0]!;
        // Level with the rider along the road, so distance ahead or behind cannot be why the probe
        // misses.
        RivalSteps.PutAt(tall, RaceSteps.Rider.Transform.Position.Z);
        var fighter = tall.GetComponent<RivalRider>()!;
        // The rider's body is beyond the probe's reach; only the punch volume held out to the left is in its way.
        var rider = RaceSteps.Rider.Transform;
        rider.Position = rider.Position with { X = 2.5f };
        // The control half of the test: without it, a probe that already reached the body would
        // pass the check after the punch.
        h.Step(2);
        Assert.False(fighter.isAttacking);
        h.PressButton("punchstyle");
        Assert.True(h.StepUntil(() => fighter.isAttacking, maxSeconds: 0.5f), "the probe never saw the punch volume");
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, 0)]
    [InlineData(RaceNames.Knockout, 3)]
    public void BlowsAreCountedForTheMissionsOnlyInTheMissionScenes(string scene, int counted)
    {
        var h = GameHarness.Create();
        h.Load(scene).StartRun();
        var rival = RivalSteps.LeftBeside;
        // The first wobbles the rival; the other two land during the wobble and do not count toward the knock-down.
        for (int i = 0; i < 3; i++) h.Punch(rival);
        // Three blows landed but one counted, while the mission tally below takes all three, so
        // the two counters follow different rules.
        Assert.Equal(1, rival.GetComponent<HitReceiver>()!.count);
        Assert.Equal(counted, endlessmodeControl.Playerattackcount);
    }

    [Fact]
    public void ATallRivalsWheelsTurnOnlyWhileThePlayerRides()
    {
        var h = GameHarness.EndlessMode(framesPerSecond: 50).StartRun();
        var tall = RivalSteps.Lanes.rightBike[1]!.GetComponent<Opponentendless>()!;
        var wheel = tall.wheelFL!.Transform;
        var before = wheel.LocalRotation;
        h.Step();
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(before, wheel.LocalRotation)), 0f, 1f)) * 180f / MathF.PI;
        // At 50 frames a second, 20 degrees a frame is 1000 degrees a second; the last argument is
        // a tolerance in degrees.
        Assert.Equal(20f, turned, 0.5f);
        RaceSteps.Control.crash = true;
        // Lets the crash take effect before the new baseline is read, so a last turn in this frame
        // is not mistaken for a wheel still spinning.
        h.Step();
        before = wheel.LocalRotation;
        h.Step();
        Assert.Equal(before, wheel.LocalRotation);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AKnockDownCrashesAudiblyUnlessSoundIsOff(bool soundOff, int crashes)
    {
        var h = GameHarness.EndlessMode().StartRun();
        // Written after the run has started, so the setting has to be looked up when the crash
        // happens.
        Game.Progress.StoredKeys.SoundOff.Write(soundOff ? 1 : 0);
        var rival = RivalSteps.LeftBeside;
        var receiver = rival.GetComponent<HitReceiver>()!;
        receiver.count = 2;
        // Counted before the punch and subtracted afterwards, so earlier plays of the same clip do
        // not matter.
        int before = h.Context.Audio.Played.Count(p => p.Clip == receiver.crashSound.Name);
        h.Punch(rival);
        Assert.Equal(crashes, h.Context.Audio.Played.Count(p => p.Clip == receiver.crashSound.Name) - before);
    }
}
