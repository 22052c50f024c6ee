/*
 * Supplies ChaseCamera with the heavy bike's angles and flags, and passes each Update on to the
 * base class's Chase. The follow and reverse flags live in RaceWideState, so handleArrow can
 * switch following on without a reference to this camera.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>The heavy bike's chase camera; its model is laid out along another axis, so it reads the z angle.</summary>
public sealed class camFollow : ChaseCamera
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool follow { get => S.camFollowFollow; set => S.camFollowFollow = value; }
    public static bool reverse { get => S.camFollowReverse; set => S.camFollowReverse = value; }

    protected override bool Following => follow;
    protected override bool Reversed => reverse;
    protected override float NormalBack => 270f;
    protected override float ReversedBack => 90f;
    protected override float GunHeading => 355.7599f;
    protected override bool GunView => endlessTallguyControl.camOn;
    protected override bool ComingBack => endlessTallguyControl.moveBackwords;
    protected override float TargetHeading => target.Transform.LocalEulerAngles.Z;

    /// <summary>
    /// Both flags are held outside the component, so a reversed view from an earlier run would
    /// carry over if it weren't cleared here.
    /// </summary>
    protected override void Start()
    {
        reverse = false;
        follow = true;
    }

    protected override void Update() => Chase();
}
