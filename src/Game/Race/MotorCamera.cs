/*
 * Supplies the cruiser's angles and flags to ChaseCamera, whose Chase places the camera from
 * LateUpdate. The static flags live in the context's RaceWideState, so other code can set them
 * without a camera reference. Separately, FixedUpdate draws the camera in after a boost and then
 * restores normal time.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>The cruiser's chase camera; runs after every frame step so it sees where the rider ended up.</summary>
public sealed class MotorCamera : ChaseCamera
{
    private const float BoostZoomLimit = 8f;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool reverse { get => S.motorCameraReverse; set => S.motorCameraReverse = value; }
    public static bool followPlayer { get => S.motorCameraFollowPlayer; set => S.motorCameraFollowPlayer = value; }
    public static bool afterboost { get => S.motorCameraAfterboost; set => S.motorCameraAfterboost = value; }

    protected override bool Following => followPlayer;
    protected override bool Reversed => reverse;
    /// <summary>
    /// Shows only once the lap is cleared; until then Chase applies the fixed RideHeading.
    /// </summary>
    protected override float NormalBack => 180f;
    protected override float ReversedBack => 0f;
    protected override float GunHeading => 359.455f;
    protected override bool GunView => endlessmodeControl.camOn;
    protected override bool ComingBack => endlessmodeControl.moveBackwords;
    protected override float TargetHeading => target.Transform.EulerAngles.Y;

    protected override void Start()
    {
        reverse = false;
        followPlayer = RaceScenes.Active.CameraFollowsAtStart;
    }

    protected override void LateUpdate() => Chase();

    protected override void FixedUpdate()
    {
        if (!afterboost) return;
        // From a distance of 10 this takes about 40 fixed steps; TimeScale is not reset until the
        // limit is reached.
        if (distance > BoostZoomLimit)
        {
            distance -= 0.05f;
            return;
        }
        Time.TimeScale = 1f;
        afterboost = false;
    }
}
