/*
 * Steers a cruiser rival through two loops that share its heading flags and startBike. Ride turns
 * the body toward the current heading and, once startBike is set, pushes it forward by impulses.
 * Update casts rays around the bike and moves it directly by small world-axis shifts to get past
 * others, then tries a swing on each side. Collisions with the roadside set the heading back
 * toward the road.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A cruiser rival: it drives its own body, slides aside to get past riders ahead and away from a player
/// pressed against it, punches a player within 3 units beside it and kicks one up to 5 away.
/// </summary>
public sealed class opponentControls : LapRival
{
    private static readonly Vector3 BodyCentre = new(-0.03f, -0.05f, -1f);
    /// <summary>
    /// Ray origins relative to the bike, added without its rotation, so they stay on the world axes
    /// however it leans or turns.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 1f, 2.5f), RightSide = new(0.6f, 1f, 0f), LeftSide = new(-0.6f, 1f, 0f);
    private const float WheelSpin = 1500f, ReleaseDelay = 3f, Slide = 1f, RoadsideNudge = 0.5f;
    /// <summary>
    /// Yaws either side of 180 degrees: about 5.4 below it for left, 2.1 above it for right.
    /// </summary>
    private const float LeftYaw = 174.6428f, RightYaw = 182.1075f;

    /// <summary>Drive impulse per second, raised by the level at creation.</summary>
    public float translatespeed;
    /// <summary>Rides at once after the countdown instead of 3 s later.</summary>
    public bool ischecked;
    public bool startBike;

    [NotCloned] private bool _sawDown;

    public override LapRivalTuning Tuning => LapRivalTuning.Cruiser;

    protected override void Start()
    {
        base.Start();
        // Adds to the value set in the scene, so that value is the base speed.
        translatespeed += LevelBonus(level);
        startBike = false;
        _body.CenterOfMass = BodyCentre;
    }

    public void starting() => startBike = true;

    protected override void Ride(float dt)
    {
        Spin(wheelFL, WheelSpin * dt);
        Spin(wheelRL, WheelSpin * dt);
        // Until the delayed call arrives, each step schedules another; the extra ones only set the
        // flag to true again.
        if (ischecked) startBike = true;
        else if (!startBike) Invoke(LapModes.Starting, ReleaseDelay);
        KeepPace();
        // A bike that is stopped or pushed backwards is set moving again: a forward speed of -0.5
        // becomes 1.5.
        if (_body.Velocity.Z <= 0f) _body.Velocity += new Vector3(0f, 0f, 2f);
        if (movingLeft) TurnToward(LeftYaw, dt);
        else if (movingRight) TurnToward(RightYaw, dt);
        // Scaling by dt makes the total push per second independent of the step length.
        if (startBike) _body.AddForce(dir * translatespeed * dt, ForceMode.Impulse);
    }

    private void TurnToward(float yaw, float dt)
    {
        // Only the yaw is replaced, so the current pitch and roll are part of the target.
        var target = Euler.ToQuaternion(Transform.EulerAngles with { Y = yaw });
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, target, dt * speed);
    }

    protected override void Update()
    {
        // Making room waits for the release, while the far look and the swings run regardless. It
        // goes first, so the far look casts from the shifted position.
        if (startBike) MakeRoom();
        LookFarAhead();
        var at = opponent.Transform.Position;
        SwingAt(at + new Vector3(0.4f, Tuning.ProbeHeight, 0f), toRight: true);
        SwingAt(at + new Vector3(-0.4f, Tuning.ProbeHeight, 0f), toRight: false);
    }

    private bool Probe(Vector3 offset, Vector3 direction, float length, out RaycastHit hit) =>
        Physics.Raycast(Transform.Position + offset, direction, out hit, length);

    private static bool IsRider(GameObject seen) =>
        seen.Name == LapModes.BackPoint || seen.CompareTag(RaceNames.PlayerTag) || seen.CompareTag(RaceNames.OpponentTag);

    /// <summary>
    /// Leaves out the player's tag, which IsRider includes; the player beside the bike is handled
    /// through PlayerAt.
    /// </summary>
    private static bool IsRivalOrBack(GameObject seen) => seen.Name == LapModes.BackPoint || seen.CompareTag(RaceNames.OpponentTag);

    /// <summary>Past a rider ahead, and out from between the player and anything else.</summary>
    private void MakeRoom()
    {
        // Passes on the right by one unit, unless something lies within one unit on that side;
        // then it passes on the left.
        if (Probe(Ahead, Vector3.UnitZ, 5f, out var ahead) && IsRider(ahead.Collider.GameObject))
            Shift(Probe(RightSide, Vector3.UnitX, 1f, out _) ? -Slide : Slide, 0f);
        if (PlayerAt(RightSide, Vector3.UnitX, 0.2f))
        {
            if (Probe(RightSide, -Vector3.UnitX, 0.2f, out _)) Shift(0f, -Slide);
            else
            {
                Shift(-Slide, 0f);
                Head(left: true);
            }
        }
        if (PlayerAt(LeftSide, -Vector3.UnitX, 0.25f))
        {
            // With the player on the left and something close on the right there is no room to
            // slide, so it drops back one unit instead.
            if (Probe(RightSide, Vector3.UnitX, 0.25f, out _)) Shift(0f, -Slide);
            else
            {
                Shift(Slide, 0f);
                Head(left: false);
            }
        }
        // These two checks are independent, and the left ray starts from wherever the right one's
        // shift has put the bike.
        if (Probe(RightSide, Vector3.UnitX, 0.25f, out var right) && IsRivalOrBack(right.Collider.GameObject)) Shift(-Slide, 0f);
        if (Probe(LeftSide, -Vector3.UnitX, 0.25f, out var left) && IsRivalOrBack(left.Collider.GameObject)) Shift(Slide, 0f);
    }

    /// <summary>
    /// The range flag is tested first, so no ray is cast while the player is out of range.
    /// </summary>
    private bool PlayerAt(Vector3 offset, Vector3 direction, float length) =>
        playerInRange && Probe(offset, direction, length, out var hit) && hit.Collider.GameObject.CompareTag(RaceNames.PlayerTag);

    private void Shift(float x, float z) => Transform.Position += new Vector3(x, 0f, z);

    /// <summary>
    /// Sets both flags together so that they never agree; Ride tests movingLeft first and would
    /// ignore a right heading if both were set.
    /// </summary>
    private void Head(bool left)
    {
        movingLeft = left;
        movingRight = !left;
    }

    /// <summary>Stops behind a winner, and swerves past a rival or a player who is down ahead.</summary>
    private void LookFarAhead()
    {
        // Stays false when the ray hits nothing, so LogOnce is told on those frames too.
        bool downAhead = false;
        if (Probe(Ahead, Vector3.UnitZ, 10f, out var hit))
        {
            var seen = hit.Collider.GameObject;
            NoteSeen(seen);
            StopBehindWinner(seen);
            if (IsDowned(seen)) SideStep(SideSteps.RivalLeftLane);
            downAhead = IsPlayerPart(seen) && !crashed && PlayerDown;
        }
        LogOnce(ref _sawDown, downAhead, "inside");
        if (downAhead) SideStep(SideSteps.LeftLane);
    }

    /// <summary>
    /// The x position picks the direction: at 0 the bike moves 2 right, at 3 it moves 2 left, and
    /// at 7.2 or beyond it stays.
    /// </summary>
    private void SideStep(float leftLane) => Shift(SideSteps.XZone(Transform.Position.X, leftLane), 0f);

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        // Touching the right edge both heads the bike left and nudges it half a unit that way at
        // once, as the turn alone is gradual.
        if (other.Name.Contains(LapModes.RightRoadside, StringComparison.Ordinal))
        {
            Head(left: true);
            Shift(-RoadsideNudge, 0f);
        }
        else if (other.Name.Contains(LapModes.LeftRoadside, StringComparison.Ordinal))
        {
            Head(left: false);
            Shift(RoadsideNudge, 0f);
        }
        bool player = other.CompareTag(RaceNames.PlayerTag) || other.Name == LapModes.BackPoint;
        if (player && Rider != null && (Rider.Family.isdead || Rider.crash)) SideStep(SideSteps.LeftLane);
    }
}
