/*
 * Plays a real race scene on each bike and follows the pistol model through one use of the gun
 * button. The rider comes from the scene's own tuning, and its `PistolHand` gives the model and
 * the arm joints to measure.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Weapons;

namespace MotoBrawl.Game.Tests.Race;

public class PistolHandTests
{
    // The pistol's model must be in the rider's right hand, arm held out, while the gun is out, and gone once it is put away.
    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.HeavyBikeGame)]
    public void TheRiderHoldsThePistolInTheOutstretchedRightHandOnlyInTheGunView(string scene)
    {
        var h = GameHarness.Race(scene).StartRun();
        var rider = SceneRider.On(GameObject.Find(SceneRider.Tuning!.RiderObject)!)!;
        var held = rider.gun.pistol.GetComponent<PistolHand>()!;
        var model = held.model!;
        var hand = held.hand!;
        Assert.False(model.ActiveInHierarchy);

        h.HoldButton("firestyle").Step();
        h.ReleaseButton("firestyle").StepSeconds(0.3f);
        Assert.True(model.ActiveInHierarchy, "the pistol is not shown in the gun view");
        Assert.InRange(Vector3.Distance(model.Transform.Position, hand.Position), 0f, 0.15f);
        // The two bone offsets add up to the full arm length. The straight distance from upper arm
        // to hand equals that sum only when the elbow is not bent, so this checks that the arm is
        // held out.
        float armLength = held.forearm!.LocalPosition.Length() + hand.LocalPosition.Length();
        Assert.InRange(Vector3.Distance(held.upperArm!.Position, hand.Position), armLength - 0.01f, armLength + 0.01f);
        var muzzle = rider.gun.pistol.GetComponent<WeaponBehavior>()!.muzzleFlash!.Transform;
        Assert.InRange(Vector3.Distance(muzzle.Position, model.Transform.Position), 0.1f, 0.3f);

        // No further input is given: the gun view has to end by itself within this time.
        h.StepSeconds(1.5f);
        Assert.False(model.ActiveInHierarchy, "the pistol stays out after the gun view");
    }
}
