/*
 * Checks how blows, pickups and hurdles move a rider between wobble, knock-down and death, and
 * what a cleared run stores. A test gets a running scene from GameHarness, reaches the rider
 * through RaceSteps.Control, lands blows with RivalStub.Hit or a direct TakeHit, then steps the
 * harness and reads the flags. Score, counter and isdead are statics on endlessmodeControl, so
 * tests that need a certain score set it after StartRun.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class CrashTests
{
    /// <summary>
    /// The ladder goes by the running total: hits 3, 6 and 9 knock the rider down, 12 kills, and
    /// the other counts tried here wobble. TrafficManager.gameStatus goes false for a knock-down
    /// but stays true on the fatal hit, which also leaves no CrashOn pending.
    /// </summary>
    [Theory]
    [InlineData(1, "wobble")]
    [InlineData(2, "wobble")]
    [InlineData(3, "down")]
    [InlineData(5, "wobble")]
    [InlineData(6, "down")]
    [InlineData(9, "down")]
    [InlineData(11, "wobble")]
    [InlineData(12, "dead")]
    public void RivalHitsClimbTheLadder(int hits, string outcome)
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        // Seeding the count one short makes the single blow land as the wanted hit: for 12 the
        // count starts at 11, without playing through the earlier knock-downs.
        control.attackCount = hits - 1;
        new RivalStub().Hit(h);
        Assert.Equal(hits, control.attackCount);
        Assert.Equal(outcome == "wobble", control.unstability);
        Assert.Equal(outcome != "wobble", control.crash);
        Assert.Equal(outcome == "dead", endlessmodeControl.isdead);
        Assert.Equal(outcome == "down", control.IsInvoking(RaceNames.CrashOn));
        Assert.Equal(outcome != "down", TrafficManager.gameStatus);
    }

    /// <summary>The cruiser grunts at every wobble; the sports bike's rider only at the first until it gets up from a knock-down.</summary>
    [Theory]
    [InlineData(RaceNames.EndlessMode, 2)]
    [InlineData(RaceNames.HeavyBikeGame, 1)]
    public void TwoWobblesInARowGruntTwiceOnTheCruiserAndOnceOnTheSportsBike(string scene, int grunts)
    {
        var h = GameHarness.Race(scene).WithoutRivals().StartRun();
        var rider = GameObject.FindWithTag(RaceNames.PlayerTag)!.GetComponent<RaceRider>()!;
        var rival = new RivalStub();
        rival.Hit(h);
        Assert.True(rider.unstability, "the first blow did not wobble the rider");
        // The first wobble must be over before the second blow, or unstability could still be true
        // from the first and prove nothing.
        Assert.True(h.StepUntil(() => !rider.unstability, 5f), "the wobble never ended");
        rival.Hit(h);
        Assert.True(rider.unstability, "the second blow did not wobble the rider");
        // Matching the source as well as the clip keeps a grunt from another object out of the
        // count.
        Assert.Equal(grunts, h.Context.Audio.Played.Count(p => p.Clip == rider.sounds.hitgrunt.Name && p.Source == rider.GameObject.Name));
    }

    [Fact]
    public void AKnockDownRecoversAfterSeventeenAndAHalfSeconds()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        new RivalStub().Hit(h, 3);
        Assert.True(control.crash);
        Assert.Equal(1, endlessmodeControl.counter);
        Assert.False(control.raceSound.ActiveSelf);
        // Still down at 17 s and up by 17.6 s brackets the recovery time without depending on the
        // exact frame.
        h.StepSeconds(17f);
        Assert.True(control.crash);
        h.StepSeconds(0.6f);
        Assert.False(control.crash);
        Assert.True(control.raceSound.ActiveSelf);
        Assert.True(TrafficManager.gameStatus);
    }

    [Fact]
    public void ABlowLandingDuringTheRidersOwnPunchDoesNotCount()
    {
        var h = GameHarness.EndlessMode().StartRun();
        RaceSteps.Control.isAttacking = true;
        new RivalStub().Hit(h);
        Assert.Equal(0, RaceSteps.Control.attackCount);
    }

    [Fact]
    public void ARivalThatIsNotAttackingDoesNotHurt()
    {
        var h = GameHarness.EndlessMode().StartRun();
        new RivalStub(attacking: false).Hit(h);
        Assert.Equal(0, RaceSteps.Control.attackCount);
    }

    /// <summary>
    /// The price is also the threshold: 120 leaves 20 after buying, while 99 is one short and the
    /// button is not drawn.
    /// </summary>
    [Theory]
    [InlineData(120, true)]
    [InlineData(99, false)]
    public void TheSkipButtonBuysTheRestOfAKnockDownForAHundred(int score, bool offered)
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        endlessmodeControl.score = score;
        new RivalStub().Hit(h, 3);
        Assert.Equal(offered, h.ButtonDrawn("skipstyle"));
        if (!offered) return;
        h.PressButton("skipstyle");
        Assert.False(control.crash);
        Assert.Equal(20, endlessmodeControl.score);
        // Skipping clears newCount but keeps attackCount at 3, so later hits go on up the ladder
        // from there. The pending CrashOn must be cancelled too, or it would still run on a rider
        // already up.
        Assert.Equal(0, control.newCount);
        Assert.Equal(3, control.attackCount);
        Assert.False(control.IsInvoking(RaceNames.CrashOn));
        Assert.True(control.skipClicked);
    }

    [Fact]
    public void AHealthPickupRollsTheHitsBackToTheLastKnockDown()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        for (int i = 0; i < 5; i++)
        {
            control.TakeHit();
            // TakeHit leaves the rider wobbling or down, so both flags are cleared by hand to have
            // it upright for the next hit without waiting out a recovery.
            control.crash = false;
            control.unstability = false;
        }
        // Five hits are one knock-down (3) plus two more; the pickup takes off just those two,
        // giving 3 and a newCount of 0. The flag is consumed in the same step.
        control.isPickup = true;
        h.Step();
        Assert.Equal(3, control.attackCount);
        Assert.Equal(0, control.newCount);
        Assert.False(control.isPickup);
    }

    [Fact]
    public void AHurdleThrowsTheRagdollAndEndsTheRun()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        control.HurdleCrash();
        h.Step();
        Assert.True(control.doll.ragdoll.ActiveSelf);
        // The ragdoll has to leave the rider's hierarchy to fly on by itself, and the camera is
        // retargeted to its rigid body to follow it.
        Assert.Null(control.doll.ragdoll.Transform.Parent);
        Assert.Same(control.doll.rg_doll_rigid.GameObject, control.doll.maincam.target);
        Assert.Equal(0.8f, Time.TimeScale);
        Assert.True(endlessmodeControl.isdead);
        float z = control.doll.ragdoll.Transform.Position.Z;
        h.StepSeconds(0.5f);
        Assert.True(control.doll.ragdoll.Transform.Position.Z > z + 10f);
        h.StepSeconds(3.5f);
        Assert.Equal(RaceMode.GameOver, endlessmodeGraphics.gameMode);
        Assert.True(h.Logged("2 Out Player"));
        Assert.True(h.Logged("ShowAdvideo"));
    }

    [Fact]
    public void DeathThenAHurdleKeepsTheRagdollHiddenButEndsTheRunAgain()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        // Starting from 11 makes the next TakeHit the twelfth, fatal one, so the hurdle meets a
        // rider that is already dead.
        control.attackCount = 11;
        control.TakeHit();
        Assert.True(h.Logged("Out Playerrrr"));
        control.HurdleCrash();
        h.Step();
        Assert.False(control.doll.ragdoll.ActiveSelf);
        Assert.True(control.IsInvoking(RaceNames.GameOver));
    }

    [Fact]
    public void TheFifthCheckpointClearsTheTimeRunOnce()
    {
        var h = GameHarness.EndlessMode(levels: 1).StartRun();
        var control = RaceSteps.Control;
        endlessmodeControl.score = 400;
        trackEndless.checkPoints = 5;
        h.Step();
        Assert.True(control.lapcompleted);
        Assert.True(MotorCamera.reverse);
        Assert.True(StoredKeys.KnockoutUnlock.IsSet());
        h.Step(5);
        Assert.False(control.oneTime);
        // The finish plays out over the stunt1 clip, so the wait is derived from its length and
        // follows the clip if that changes.
        h.StepSeconds(control.stunt1.Length - 1.9f);
        Assert.Equal(RaceMode.LevelComplete, endlessmodeGraphics.gameMode);
        Assert.Equal(400, StoredKeys.Score.Read());
        Assert.Equal(400, StoredKeys.High.Read());
    }

    [Fact]
    public void ALevelClearRaisesTheBestScoreOnlyWhenItIsBeaten()
    {
        var h = GameHarness.Create();
        // The best score is stored before the scene loads, so the run starts with 900 to beat; 500
        // replaces the last score and leaves the best alone.
        StoredKeys.High.Write(900);
        h.Load(RaceNames.EndlessMode).StartRun();
        endlessmodeControl.score = 500;
        RaceSteps.Control.levelclear();
        Assert.Equal(500, StoredKeys.Score.Read());
        Assert.Equal(900, StoredKeys.High.Read());
    }
}
