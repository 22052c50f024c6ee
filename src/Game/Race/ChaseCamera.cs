using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Race;

/// <summary>
/// What the two chase cameras share: a fixed pitch and heading while riding, a smoothed heading once the
/// level is cleared, the gun-view angles, and a pull-in when something blocks the view of the target.
/// </summary>
public static class ChaseCamera
{
    public const float RidePitch = 28.955f;
    public const float RideHeading = 359.455f;
    public const float GunPitch = 24.62296f;
    private const float TargetLift = 3f;

    /// <summary>Smooths the camera's heading toward the target's heading plus the back angle.</summary>
    public static float Heading(Transform camera, float targetHeading, float backAngle, ref float velocity, float smooth) =>
        Mathf.SmoothDampAngle(camera.EulerAngles.Y, targetHeading + backAngle, ref velocity, smooth, Time.DeltaTime);

    /// <summary>Sets the riding angles and puts the camera behind the target, pulled in to whatever blocks the view.</summary>
    public static void Follow(Transform camera, Transform target, float heading, float distance, int lineOfSightMask)
    {
        camera.EulerAngles = new Vector3(RidePitch, heading, 0f);
        var p = target.Position + new Vector3(0f, TargetLift, 0f);
        var back = -camera.Forward;
        float d = Physics.Raycast(p, back, out var hit, distance, lineOfSightMask) ? hit.Distance : distance;
        camera.Position = p + back * d;
    }
}
