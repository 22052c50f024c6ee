using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Weapons;

/// <summary>
/// Puts a pistol's visible model in the rider's right hand while the pistol is out: the arm is raised straight
/// out ahead, along the camera's view, after the rider's clip has posed it, and the model sits in the fist pointing the same
/// way. The weapon itself stays at the camera and still shoots from there.
/// </summary>
public sealed class PistolHand : Behaviour
{
    /// <summary>The arm swings out to the right of the view line, so it clears the body in the camera's view; the pistol turns a little with it to show its side.</summary>
    private const float ArmOut = 0.6f, ArmLift = 0.05f, PistolOut = 0.25f;
    private static readonly Vector3 GripInFist = new(0f, 0.04f, 0.06f);

    public GameObject? model;
    public Transform? upperArm, forearm, hand;

    protected override void OnEnable() => model?.SetActive(true);

    protected override void OnDisable() => model?.SetActive(false);

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (model == null || upperArm == null || forearm == null || hand == null || camera == null) return;
        var view = camera.Transform;
        RaiseArm(Vectors.Normalized(view.Forward + ArmOut * view.Right + ArmLift * Vector3.UnitY));
        var grip = Rotations.LookRotation(view.Forward + PistolOut * view.Right, Vector3.UnitY);
        model.Transform.SetPositionAndRotation(hand.Position + Vector3.Transform(GripInFist, grip), grip);
    }

    // The joints rest with no turn, so their rest directions are the child joints' offsets.
    private void RaiseArm(Vector3 aim)
    {
        var shoulder = upperArm!.Parent;
        var aimInShoulder = shoulder != null ? shoulder.InverseTransformDirection(aim) : aim;
        var upper = forearm!.LocalPosition;
        upperArm.LocalRotation = Rotations.FromTo(upper, aimInShoulder);
        forearm.LocalRotation = Rotations.FromTo(hand!.LocalPosition, upper);
    }
}
