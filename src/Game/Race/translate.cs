using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The heavy bike's carrier mover. The model is laid out along another axis: the carrier travels along its
/// own −x and steers along its own y. In the race scenes it moves a fixed step per frame and steers inside
/// the road band; in the heavy lap race it pushes the rider's body and steers without a band.
/// </summary>
public sealed class translate : Behaviour
{
    public const float BaseStep = 0.9f;
    public const float BoostStep = 1.8f;
    public const float BandLeft = 0.3f;
    public const float BandRight = 5.5f;
    public const float WheelSpin = 700f;
    private const float FastWheelSpin = 1000f;
    private const float SteerFactor = 12f, EditorSteerFactor = 20f;
    private const float LapSteerFactor = 10f, LapEditorInside = 5f, LapEditorLeft = -3.2f, LapEditorRight = 7.4f;
    private const float ReverseImpulse = 1800f, FastWheels = 60f;

    public GameObject childplayer = null!;
    public GameObject? wheelFL, wheelRL;
    public bool lapclear;

    private endlessTallguyControl? _rider;
    // Found again at the start of each copy: the cloner copies only what it knows the contents of.
    [NotCloned] private ILapRiding? _lapRider;
    private Rigidbody? _body;

    /// <summary>The carrier's direction of travel in the world.</summary>
    private Vector3 Ahead => -Transform.Right;

    protected override void Start()
    {
        _rider = childplayer.GetComponent<endlessTallguyControl>();
        _lapRider = childplayer.GetComponent<ILapRiding>();
        _body = childplayer.GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        var scene = RaceScenes.Active;
        if (scene.Steering != SteeringKind.Translate) return;
        if (scene.LapRace) DriveLap();
        else Ride();
    }

    protected override void FixedUpdate()
    {
        var scene = RaceScenes.Active;
        if (scene.Steering != SteeringKind.Translate) return;
        if (scene.LapRace) SteerLap();
        else Steer();
    }

    /// <summary>The tilt as a sideways vector in the carrier's frame, at most 1 long, for one step.</summary>
    private static Vector3 SideStep()
    {
        float t = Application.IsEditor ? Input.GetAxis("Horizontal") : Input.Acceleration.X;
        return Vectors.ClampLength(new Vector3(0f, -t, 0f), 1f) * Time.DeltaTime;
    }

    private void Ride()
    {
        if (_rider == null) return;
        lapclear = _rider.lapcompleted;
        if (endlessTallguyControl.startGame && !endlessTallguyControl.isdead && !_rider.lapcompleted && !_rider.crash
            && RaceRun.Riding)
        {
            Transform.Translate(-(_rider.boostbool ? BoostStep : BaseStep), 0f, 0f);
        }
        if (endlessTallguyControl.startGame && !lapclear) SpinWheels(Vector3.UnitZ, WheelSpin);
    }

    /// <summary>Steers inside the band 0.3..5.5, or back into it from an edge; the rider's x is read afresh before each move.</summary>
    private void Steer()
    {
        if (_rider == null || !endlessTallguyControl.startGame || endlessTallguyControl.isdead || _rider.crash
            || endlessTallguyControl.isFire || endlessTallguyControl.camOn || lapclear || RaceRun.Mode != RaceMode.Idle)
        {
            return;
        }
        var step = SideStep() * (Application.IsEditor ? EditorSteerFactor : SteerFactor);
        if (RiderX is > BandLeft and < BandRight) Transform.Translate(step);
        if (RiderX >= BandRight && step.Y > 0f) Transform.Translate(step);
        if (RiderX <= BandLeft && step.Y < 0f) Transform.Translate(step);
    }

    private float RiderX => childplayer.Transform.Position.X;

    private bool LapRiding => _lapRider is { Started: true, Dead: false, Down: false, LapWon: false };

    private void SteerLap()
    {
        if (!LapRiding) return;
        var step = SideStep();
        if (!Application.IsEditor)
        {
            Transform.Translate(step * LapSteerFactor);
            return;
        }
        float x = RiderX;
        if (x > LapEditorLeft && x < LapEditorRight) Transform.Translate(step * LapEditorInside);
        else if ((x >= LapEditorRight && step.Y > 0f) || (x <= LapEditorLeft && step.Y < 0f)) Transform.Translate(step * LapSteerFactor);
    }

    /// <summary>The lap race's speed figure: 1.5 × the rider body's speed.</summary>
    private float SpeedFigure => 1.5f * (_body?.Velocity.Length() ?? 0f);

    private void DriveLap()
    {
        float s = SpeedFigure;
        if (LapRiding && _body != null) _body.AddForce(LapPush(s, Vector3.Dot(_body.Velocity, Ahead)) * Time.DeltaTime, ForceMode.Impulse);
        if (s < FastWheels) SpinWheels(Vector3.UnitZ, WheelSpin);
        else SpinWheels(Vector3.UnitY, FastWheelSpin);
    }

    /// <summary>The push per second: drive held to a speed band (boost drives up to its ceiling), or the reverse, capped by speed.</summary>
    private Vector3 LapPush(float s, float forward)
    {
        var rider = _lapRider!;
        if (rider.Reversing)
            return LapPace.ReversePushes(forward, s) ? -Ahead * ReverseImpulse : Vector3.Zero;
        if (rider.Boosting) return LapPace.BoostPushes(s) ? Ahead * rider.Drive : Vector3.Zero;
        if (s <= LapPace.GovernorLow) return Ahead * rider.Drive;
        return s > LapPace.GovernorHigh ? -Ahead * rider.Drive : Vector3.Zero;
    }

    private void SpinWheels(Vector3 axis, float degreesPerSecond)
    {
        var turn = axis * degreesPerSecond * Time.DeltaTime;
        wheelFL?.Transform.Rotate(turn);
        wheelRL?.Transform.Rotate(turn);
    }
}
