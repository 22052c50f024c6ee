using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A heavy-bike rival, laid out like the player's heavy bike: its carrier's <see cref="opponentTranslate"/>
/// drives it and its lateral axis is its local y. It steps a lane over past a rider ahead, kicks a player up
/// to 5 units beside it and flies the ramps with the drag of its speed.
/// </summary>
public sealed class opponentControl : LapRival
{
    private const float LeftRoll = 89f, RightRoll = 92f, WheelTurn = 10f, FlyoverDelay = 2f;
    private const float RampLanding = 24.8f, RampTipZ = 27f;
    private static readonly Vector3 LandedTurn = new(358.2268f, 0.000135121f, 90.00001f);
    private static readonly Vector3 FarAhead = new(0f, 1f, 0.5f);

    public GameObject eventPoint = null!;
    public WheelCollider? frontWheel1, rearWheel1;
    public bool flyover, flyoverstarted;
    /// <summary>The body's drag while riding; a ramp adds to it and the landing gives it back.</summary>
    public float rideDrag;

    [NotCloned] private Quaternion _left, _right;
    [NotCloned] private float _rideHeight;
    [NotCloned] private bool _sawBack, _sawDown;

    public override LapRivalTuning Tuning => LapRivalTuning.HeavyBike;


    protected override void Start()
    {
        base.Start();
        var angles = Transform.LocalEulerAngles;
        _left = Euler.ToQuaternion(angles with { Z = LeftRoll });
        _right = Euler.ToQuaternion(angles with { Z = RightRoll });
        _rideHeight = Transform.LocalPosition.Z;
        flyover = flyoverstarted = false;
        _body.Drag = rideDrag;
    }

    protected override void Ride(float dt)
    {
        Spin(wheelFL, (frontWheel1?.Rpm ?? 0f) * WheelTurn * dt);
        Spin(wheelRL, (rearWheel1?.Rpm ?? 0f) * WheelTurn * dt);
        Flyover();
        KeepPace();
        if (movingLeft || movingRight)
            Transform.LocalRotation = Rotations.RotateTowards(Transform.LocalRotation, movingLeft ? _left : _right, dt * speed);
    }

    /// <summary>Down from a ramp the drag goes back to riding; a bike tipped up on it is set level.</summary>
    private void Flyover()
    {
        if (flyover && Transform.LocalPosition.Z <= RampLanding)
        {
            _body.Drag = rideDrag;
            flyover = false;
            Debug.Log("inside dragg");
        }
        var angles = Transform.LocalEulerAngles;
        if (flyoverstarted && angles.Y > 35f && angles.Y < 359f && Transform.Position.Z > RampTipZ)
            Transform.LocalEulerAngles = new Vector3(angles.X, 0f, 90f);
    }

    protected override void Update()
    {
        LookClose();
        if (Physics.Raycast(eventPoint.Transform.Position + FarAhead, Vector3.UnitZ, out var far, 10f)) StopBehindWinner(far.Collider.GameObject);
        var at = opponent.Transform.Position;
        SwingAt(at + new Vector3(0.4f, Tuning.ProbeHeight, 0f), toRight: true);
        SwingAt(at + new Vector3(-0.4f, Tuning.ProbeHeight, 0f), toRight: false);
    }

    /// <summary>Right ahead: the back of the racing player, a downed rival or a downed player send it a lane over.</summary>
    private void LookClose()
    {
        bool back = false, down = false;
        if (Physics.Raycast(eventPoint.Transform.Position, Vector3.UnitZ, out var hit, 0.5f))
        {
            var seen = hit.Collider.GameObject;
            back = seen.Name == LapModes.BackPoint && (Rider?.Family.startGame ?? false);
            if (back) LaneStep();
            if (IsDowned(seen)) LaneStep();
            down = IsPlayerPart(seen) && !crashed && PlayerDown;
        }
        LogOnce(ref _sawBack, back, "hiii");
        LogOnce(ref _sawDown, down, "inside");
        if (down) LaneStep();
    }

    private void LaneStep()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = p.Y + SideSteps.Lane(p.Y) };
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        string name = collision.GameObject.Name;
        if (name.Contains(LapModes.RightRoadside, StringComparison.Ordinal)) Head(left: true);
        else if (name.Contains(LapModes.LeftRoadside, StringComparison.Ordinal)) Head(left: false);
    }

    private void Head(bool left)
    {
        movingLeft = left;
        movingRight = !left;
    }

    protected override void EnterVolume(string name)
    {
        if (name == LapModes.FlyoverStart) EnterRamp();
        else if (name == LapModes.FlyoverEnd) LeaveRamp();
    }

    /// <summary>On a ramp it may pitch and climb, and its speed decides how much it is held back.</summary>
    private void EnterRamp()
    {
        flyoverstarted = true;
        _body.Constraints = BodyLocks.YawAndRollLocked;
        if (RampDrag(_body.Velocity.Z) is float drag) _body.Drag = rideDrag + drag;
        Invoke(LapModes.FlyoverOn, FlyoverDelay);
    }

    /// <summary>The ramp's extra drag by forward speed; exactly 120 keeps what it had.</summary>
    private static float? RampDrag(float z) => z switch
    {
        >= 180f => 1.5f,
        > 120f => 1.25f,
        120f => null,
        >= 60f => 0.5f,
        _ => 0.25f,
    };

    private void LeaveRamp()
    {
        flyoverstarted = false;
        Transform.LocalEulerAngles = LandedTurn;
        Transform.LocalPosition = Transform.LocalPosition with { Z = _rideHeight };
        _body.Constraints = BodyLocks.RotationAndHeightLocked;
        _body.Drag = rideDrag;
    }

    public void flyoverOn() => flyover = true;
}
