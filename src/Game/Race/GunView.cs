using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>The camera's gun view: over the shoulder while the gun is out, and the way back to the chase place after.</summary>
public sealed class GunView
{
    /// <summary>The share of the way the camera goes toward its place each frame.</summary>
    private const float CameraStep = 0.47f;

    public GameObject camTarget = null!, camTarget2 = null!, backTraget = null!;

    /// <summary>The camera is at the gun view's place.</summary>
    public bool Reached(Camera cam) => Vectors.Same(cam.Transform.Position, camTarget.Transform.Position);

    /// <summary>While boosting the camera is at the boost's gun place at once.</summary>
    public void JumpToBoostPlace(Camera cam) => cam.Transform.Position = camTarget2.Transform.Position;

    public void Approach(Camera cam) => StepToward(cam, camTarget);

    public void StepBack(Camera cam) => StepToward(cam, backTraget);

    private static void StepToward(Camera cam, GameObject target)
    {
        var camera = cam.Transform;
        camera.Position = Vector3.Lerp(camera.Position, target.Transform.Position, CameraStep);
    }
}
