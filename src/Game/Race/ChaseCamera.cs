using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Race;

/// <summary>
/// What the two chase cameras share: a fixed pitch and heading while riding, a smoothed heading once the
/// level is cleared, the gun-view angles, and a pull-in when something blocks the view of the target.
/// </summary>
public abstract class ChaseCamera : Behaviour
{
    public const float RidePitch = 28.955f;
    public const float RideHeading = 359.455f;
    public const float GunPitch = 24.62296f;
    private const float TargetLift = 3f;
    /// <summary>How long the camera takes to follow a rise or fall of its target, so a jump shows the bike leaving the road.</summary>
    private const float HeightLag = 0.6f;
    /// <summary>A change of height larger than this (a rider put back on the road) is followed at once.</summary>
    private const float SnapHeight = 12f;

    public GameObject target = null!;
    public GameObject player = null!;
    public float smooth = 0.3f;
    public float distance = 5f;
    public int lineOfSightMask;
    public float yVelocity;
    public float backAngle;
    public bool lapclear;

    private float _height, _heightVelocity;
    private bool _heightSet;

    /// <summary>Whether the camera works at all (the class-wide follow flag of its family).</summary>
    protected abstract bool Following { get; }
    protected abstract bool Reversed { get; }
    protected abstract float NormalBack { get; }
    protected abstract float ReversedBack { get; }
    protected abstract float GunHeading { get; }
    protected abstract bool GunView { get; }
    protected abstract bool ComingBack { get; }
    /// <summary>The target's heading as its family's model is laid out.</summary>
    protected abstract float TargetHeading { get; }

    /// <summary>One update of the camera: the gun view's angles, or the chase position behind the target.</summary>
    protected void Chase()
    {
        lapclear = SceneRider.LapCompleted(player);
        // The endless road's level-clear flag outlives its scene; the lap races have their own finish.
        if (!Following || (RaceRun.IsClear && !RaceScenes.Active.LapRace)) return;
        backAngle = Reversed ? ReversedBack : NormalBack;
        float h = Mathf.SmoothDampAngle(Transform.EulerAngles.Y, TargetHeading + backAngle, ref yVelocity, smooth, Time.DeltaTime);
        if (GunView)
        {
            Transform.EulerAngles = new Vector3(GunPitch, GunHeading, 0f);
            return;
        }
        if (ComingBack) return;
        Transform.EulerAngles = new Vector3(RidePitch, lapclear ? h : RideHeading, 0f);
        var p = target.Transform.Position + new Vector3(0f, TargetLift, 0f);
        p.Y = LaggedHeight(p.Y);
        var back = -Transform.Forward;
        float d = Physics.Raycast(p, back, out var hit, distance, lineOfSightMask) ? hit.Distance : distance;
        Transform.Position = p + back * d;
    }

    private float LaggedHeight(float height)
    {
        if (!_heightSet || MathF.Abs(height - _height) > SnapHeight)
        {
            _heightSet = true;
            _heightVelocity = 0f;
            return _height = height;
        }
        return _height = Mathf.SmoothDamp(_height, height, ref _heightVelocity, HeightLag, Time.DeltaTime);
    }
}
