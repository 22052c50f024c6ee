using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.Race;

/// <summary>The cruiser's chase camera; runs after every frame step so it sees where the rider ended up.</summary>
public sealed class MotorCamera : Behaviour
{
    private const float GunHeading = 359.455f;
    private const float BoostZoomLimit = 8f;

    public GameObject target = null!;
    public GameObject player = null!;
    public float smooth = 0.3f;
    public float distance = 5f;
    public int lineOfSightMask;
    public float yVelocity;
    public float backAngle;
    public bool lapclear;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool reverse { get => S.motorCameraReverse; set => S.motorCameraReverse = value; }
    public static bool followPlayer { get => S.motorCameraFollowPlayer; set => S.motorCameraFollowPlayer = value; }
    public static bool afterboost { get => S.motorCameraAfterboost; set => S.motorCameraAfterboost = value; }

    protected override void Start()
    {
        reverse = false;
        followPlayer = !SceneManager.GetActiveScene().Name.Contains("scene", StringComparison.Ordinal);
    }

    protected override void LateUpdate()
    {
        lapclear = player.GetComponent<endlessmodeControl>()?.lapcompleted ?? false;
        if (!followPlayer || endlessmodeGraphics.isClear) return;
        backAngle = reverse ? 0f : 180f;
        float h = ChaseCamera.Heading(Transform, target.Transform.EulerAngles.Y, backAngle, ref yVelocity, smooth);
        if (endlessmodeControl.camOn)
        {
            Transform.EulerAngles = new Vector3(ChaseCamera.GunPitch, GunHeading, 0f);
            return;
        }
        if (endlessmodeControl.moveBackwords) return;
        ChaseCamera.Follow(Transform, target.Transform, lapclear ? h : ChaseCamera.RideHeading, distance, lineOfSightMask);
    }

    protected override void FixedUpdate()
    {
        if (!afterboost) return;
        if (distance > BoostZoomLimit)
        {
            distance -= 0.05f;
            return;
        }
        Time.TimeScale = 1f;
        afterboost = false;
    }
}
