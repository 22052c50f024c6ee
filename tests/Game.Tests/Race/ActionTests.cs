/*
 * Rides the endless mode scene and checks the rider's actions: stunts, shots, blows and boosts.
 * Each test starts a run on the harness, presses a button or sets a flag on the rider, then steps
 * simulated time and reads the outcome. Scores, counters and the gun view flags are static on
 * endlessmodeControl, while the stunt, boost and attack flags belong to the rider's own control.
 * Many checks sit just before or after a timed change, so the length of each step matters as much
 * as the order of presses.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Weapons;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

public class ActionTests
{
    [Fact]
    public void TwoQuickStuntsPayTwice()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        h.PressButton("stuntstyle");
        h.StepSeconds(0.3f);
        // The second press comes while the first stunt still runs; waiting a whole clip length
        // from here lets both pay, 100 in all.
        h.PressButton("stuntstyle");
        h.StepSeconds(control.oneWheeling.Length + 0.2f);
        Assert.Equal(100, endlessmodeControl.score);
        Assert.Equal(2, endlessmodeControl.stuntCount);
        Assert.False(control.isStunting);
    }

    [Fact]
    public void FiringDuringAStuntCancelsItsPay()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        h.PressButton("stuntstyle");
        TapFire(h);
        h.StepSeconds(control.oneWheeling.Length + 0.2f);
        Assert.Equal(0, endlessmodeControl.score);
        // The stunt flag is still up after the clip's full length: the shot stops the ending of
        // the stunt along with its pay.
        Assert.True(control.isStunting);
    }

    [Fact]
    public void TheGunViewLastsItsFullTimeWhileBoosting()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        control.boostbool = true;
        TapFire(h);
        Assert.True(endlessmodeControl.isFire);
        // The camera may be exactly on the gun view's target or still within 2.5 units of it.
        Assert.True(Vectors.Same(control.cam.Transform.Position, control.gunView.camTarget2.Transform.Position)
            || Vector3.Distance(control.cam.Transform.Position, control.gunView.camTarget2.Transform.Position) < 2.5f);
        h.StepSeconds(0.4f);
        Assert.True(control.gun.pistol2.ActiveSelf);
        Assert.True(endlessmodeControl.isFire);
        // About 0.75 s after the shot the view has ended and the move back has begun; 0.3 s later
        // that is over too.
        h.StepSeconds(0.35f);
        Assert.False(endlessmodeControl.isFire);
        Assert.True(endlessmodeControl.moveBackwords);
        Assert.True(control.player.GetComponent<turn>()!.Enabled);
        h.StepSeconds(0.3f);
        Assert.False(endlessmodeControl.moveBackwords);
    }

    [Fact]
    public void AShotCarIsWreckedPaidForAndNotCountedAsPassed()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var car = ShootACar(h);
        Assert.True(car.IsDestroyed);
        Assert.Equal(1, endlessmodeControl.carHitCount);
        Assert.Equal(50, endlessmodeControl.score);
        // The shot car must not also count as passed, or one car would score in both tallies.
        Assert.Equal(0, hideit.carCount);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.NotNull(GameObject.Find("whiteWreck(Clone)"));
        Assert.NotNull(GameObject.Find("explosion(Clone)"));
        // The wreck halves the time scale, and it must be back to normal after this wait.
        h.StepSeconds(1.6f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AShotCarGoesUpInFireSmokeAndDebrisAndLeavesABurningWreck()
    {
        var h = GameHarness.EndlessMode().StartRun();
        ShootACar(h);
        var blast = GameObject.Find("explosion(Clone)")!;
        foreach (var layer in (string[])["fireCore", "fireRim", "blastSmoke", "debris"])
            Assert.True(blast.Transform.Find(layer)!.GetComponent<ParticleSystem>()!.Count > 0, $"no {layer}");
        // The blast has to clear before the wreck is examined, which proves that the flames and
        // smoke belong to the wreck and outlast the explosion.
        Assert.True(h.StepUntil(() => GameObject.Find("explosion(Clone)") == null, maxSeconds: 8f), "the blast never clears");
        var wreck = GameObject.Find("whiteWreck(Clone)")!.Transform;
        Assert.True(wreck.Find("flames")!.GetComponent<ParticleSystem>()!.Count > 0, "the wreck does not burn");
        Assert.True(wreck.Find("smoke")!.GetComponent<ParticleSystem>()!.Count > 0, "the wreck does not smoke");
    }

    /// <summary>Puts a car 25 m ahead of the rider and shoots it.</summary>
    private static GameObject ShootACar(Harness h)
    {
        var rider = RaceSteps.Control.player.Transform.Position;
        // Copies the traffic manager's own template, so the shot meets a car like those in
        // traffic.
        var template = GameObject.Find("TrafficManager")!.GetComponent<TrafficManager>()!.bike[0];
        var car = Behaviour.Instantiate(template, rider with { Z = rider.Z + 25f, Y = TrafficManager.SpawnHeight }, Quaternion.Identity);
        // The finish marker's trigger stands between the gun and the car: shots pass through it.
        GameObject.Find(RaceNames.FinishMarker)!.Transform.Position = trackEndless.MarkerPlace with { Z = rider.Z + 30f };
        TapFire(h);
        // With the two steps in TapFire this gives the shot five frames to land before the caller
        // looks at the car.
        h.Step(3);
        return car;
    }

    [Fact]
    public void APunchArmsItsHitVolumeOnlyForTheBlow()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        // The press arms the volume at once by enabling its collider and giving it a rigidbody;
        // when the blow ends the collider is disabled and the rigidbody removed, so a later touch
        // is no punch.
        h.PressButton("punchstyle");
        Assert.True(control.raycastpunch.GetComponent<Engine.Physics.Collider>()!.Enabled);
        Assert.NotNull(control.raycastpunch.GetComponent<Engine.Physics.Rigidbody>());
        h.StepSeconds(1.05f);
        Assert.False(control.raycastpunch.GetComponent<Engine.Physics.Collider>()!.Enabled);
        Assert.Null(control.raycastpunch.GetComponent<Engine.Physics.Rigidbody>());
        Assert.False(control.isAttacking);
    }

    [Fact]
    public void ReachingThePlayerTargetEndsABoost()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        control.boostbool = true;
        // The nitro follows the boost flag rather than changing with it, hence the two steps here
        // and again after the boost ends.
        h.Step(2);
        Assert.True(control.leftNitro.ActiveSelf);
        Assert.True(h.StepUntil(() => !control.boostbool, maxSeconds: 5f));
        h.Step(2);
        Assert.False(control.leftNitro.ActiveSelf);
        // The boost ends with the target still 140 to 160 units ahead of the rider, not when the
        // two meet.
        float lead = GameObject.Find("playerTarget")!.Transform.Position.Z - control.player.Transform.Position.Z;
        Assert.InRange(lead, 140f, 160f);
    }

    [Fact]
    public void ThePunchLandsOnTheLeftAndTheKickOnTheRight()
    {
        GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        float x = RaceSteps.Rider.Transform.Position.X;
        // Lower x is the left of the road as the rider sees it (the oncoming carriageway lies there).
        Assert.True(control.raycastpunch.Transform.Position.X < x - 0.5f);
        Assert.True(control.raycastkick.Transform.Position.X > x + 0.5f);
    }

    [Fact]
    public void TheFireButtonFiresThePistolWithItsFlashAndShots()
    {
        var h = GameHarness.EndlessMode().StartRun();
        var weapon = RaceSteps.Control.gun.pistol.GetComponent<WeaponBehavior>()!;
        int bullets = weapon.bulletsLeft;
        bool flashShown = false;
        TapFire(h);
        // The flash may show for only a few frames, so it is sampled on each of the 45; one check
        // at the end could miss it.
        for (int i = 0; i < 45; i++)
        {
            h.Step();
            flashShown |= weapon.muzzleFlash!.Enabled;
        }
        Assert.True(flashShown, "no muzzle flash");
        // A single tap fires a short burst, so the count is a range.
        Assert.InRange(bullets - weapon.bulletsLeft, 2, 8);
        Assert.Contains(h.Context.Audio.Played, p => p.Clip == "pistol");
    }

    /// <summary>
    /// Holds the button for one frame and releases it in the next, so a call advances the run by
    /// two frames.
    /// </summary>
    private static void TapFire(Harness h)
    {
        h.HoldButton("firestyle").Step();
        h.ReleaseButton("firestyle").Step();
    }
}
