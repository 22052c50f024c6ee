using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The scene camera with its family's chase behaviour, placed behind and above the rider.</summary>
public static class RaceCameraBuilder
{
    public const float FarClip = 900f;

    public static CameraRig Build(SceneKit kit, GameObject rider, ChaseKind kind)
    {
        var camera = kit.Object("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 68f;
        lens.NearClipPlane = 0.3f;
        lens.FarClipPlane = FarClip;
        ChaseCamera chase = kind == ChaseKind.Follow ? camera.AddComponent<camFollow>() : camera.AddComponent<MotorCamera>();
        chase.target = rider;
        chase.player = rider;
        chase.lineOfSightMask = Layers.Mask(Layers.CameraBlocker);
        // After the chase component, so the shake lands on the chase position each frame.
        var shake = camera.AddComponent<CameraShake>();
        var impact = rider.GetComponent<CrashImpact>();
        if (impact != null) impact.shake = shake;
        camera.Transform.Position = rider.Transform.Position + new Vector3(0f, 5.4f, -4.4f);
        camera.Transform.EulerAngles = new Vector3(ChaseCamera.RidePitch, ChaseCamera.RideHeading, 0f);
        return new CameraRig(camera, lens, chase);
    }
}
