using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.Race;

/// <summary>The heavy bike's chase camera; its model is laid out along another axis, so it reads the z angle.</summary>
public sealed class camFollow : Behaviour
{
    private const float GunHeading = 355.7599f;

    public GameObject target = null!;
    public GameObject player = null!;
    public float smooth = 0.3f;
    public float distance = 5f;
    public int lineOfSightMask;
    public float yVelocity;
    public float backAngle;
    public bool lapclear;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool follow { get => S.camFollowFollow; set => S.camFollowFollow = value; }
    public static bool reverse { get => S.camFollowReverse; set => S.camFollowReverse = value; }

    protected override void Start()
    {
        reverse = false;
        follow = true;
    }

    protected override void Update()
    {
        lapclear = player.GetComponent<endlessTallguyControl>()?.lapcompleted ?? false;
        if (!follow || endlessmodeGraphics.isClear) return;
        backAngle = reverse ? 90f : 270f;
        float h = ChaseCamera.Heading(Transform, target.Transform.LocalEulerAngles.Z, backAngle, ref yVelocity, smooth);
        if (endlessTallguyControl.camOn)
        {
            Transform.EulerAngles = new Vector3(ChaseCamera.GunPitch, GunHeading, 0f);
            return;
        }
        if (endlessTallguyControl.moveBackwords) return;
        ChaseCamera.Follow(Transform, target.Transform, lapclear ? h : ChaseCamera.RideHeading, distance, lineOfSightMask);
    }
}
