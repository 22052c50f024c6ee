using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>Steers the rider sideways with the tilt, inside the road band, and leans the model into the turn.</summary>
public sealed class turn : Behaviour
{
    private const float LeanThreshold = 0.07f;
    private const float LeanRight = 6f;
    private const float LeanLeft = 354f;
    private const float Upright = 0.006252823f;

    public GameObject player = null!;
    public float steer;
    public Vector3 dir;

    private endlessmodeControl? _cruiser;
    // Found again at the start of each copy: the cloner copies only what it knows the contents of.
    [NotCloned] private ILapRiding? _lapRider;
    private Rigidbody? _body;

    protected override void Start()
    {
        _cruiser = GetComponent<endlessmodeControl>();
        _lapRider = GetComponent<ILapRiding>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        float t = Application.IsEditor ? Input.GetAxis("Horizontal") : Input.Acceleration.X;
        steer = t;
        // Clamped before the time factor, so a reading past 1 steers no faster than 1. The sign is
        // flipped: a positive tilt gives a negative dir.X, the direction the band checks let
        // through at the low edge.
        dir = Vectors.ClampLength(new Vector3(-t, 0f, 0f), 1f) * Time.DeltaTime;
        bool steering = RaceScenes.Active.Steering switch
        {
            SteeringKind.CruiserBand => SteerCruiser(),
            SteeringKind.LapBand => SteerLapRider(),
            _ => false,
        };
        if (steering) Lean();
    }

    /// <summary>Moves inside the road's band, or back into it from an edge; false when steering is off.</summary>
    private bool SteerCruiser()
    {
        if (_cruiser == null || !handleArrow.start || endlessmodeControl.isdead || _cruiser.crash || _cruiser.lapcompleted) return false;
        float x = Transform.Position.X;
        bool editor = Application.IsEditor;
        var band = RidingBand.Road;
        float left = editor ? 0.4f : band.Left;
        bool inside = editor ? x > left && x <= band.Right : x > left && x < band.Right;
        bool atRight = editor ? x > band.Right : x >= band.Right;
        if (inside || (x <= left && dir.X < 0f) || (atRight && dir.X > 0f)) Transform.Translate(dir * (editor ? 10f : 20f));
        return true;
    }

    /// <summary>The lap rider's band is the lap road's, with a factor that grows with its speed.</summary>
    private bool SteerLapRider()
    {
        if (_lapRider == null || !handleArrow.start || _lapRider.Dead || _lapRider.Down || _lapRider.LapWon) return false;
        float x = Transform.Position.X;
        var band = RidingBand.LapRoad;
        bool inside = x > band.Left && x < band.Right;
        bool atLeft = x <= band.Left;
        if (inside || (atLeft && dir.X < 0f) || (x >= band.Right && dir.X > 0f))
        {
            float factor = Application.IsEditor ? (inside ? 10f : atLeft ? 13f : 15f) : SpeedFactor();
            Transform.Translate(dir * factor);
        }
        return true;
    }

    private float SpeedFactor()
    {
        float s = 1.5f * (_body?.Velocity.Length() ?? 0f);
        // Without a body the speed counts as 0 and the factor is 10. A body moving at 80 gives s =
        // 120, hence 13.
        return s <= 100f ? 10f : s <= 150f ? 13f : s <= 200f ? 15f : 20f;
    }

    private void Lean()
    {
        float dt = Time.DeltaTime;
        var angles = player.Transform.LocalEulerAngles;
        // LerpAngle takes the short way round, so 354 acts as -6 and a swing from 6 passes through
        // 0. A tilt within ±0.07 brings the model upright.
        float z = steer > LeanThreshold ? Mathf.LerpAngle(angles.Z, LeanRight, 4f * dt)
            : steer < -LeanThreshold ? Mathf.LerpAngle(angles.Z, LeanLeft, 4f * dt)
            : Mathf.LerpAngle(Transform.LocalEulerAngles.Z, Upright, 6f * dt);
        player.Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, z);
    }
}
