using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Leans the heavy rider into the tilt about its own x axis (its direction of travel); the gun switches it
/// off while it is out. Serves the heavy race scenes and the heavy lap race.
/// </summary>
public sealed class limitation : Behaviour
{
    public const float LeanThreshold = 0.07f;
    public const float Lean = 10f;
    public const float Upright = -1.773186f;
    private const float Rate = 4f;

    public float steer;

    private endlessTallguyControl? _rider;
    // Found again at the start of each copy: the cloner copies only what it knows the contents of.
    [NotCloned] private ILapRiding? _lapRider;

    protected override void Start()
    {
        _rider = GetComponent<endlessTallguyControl>();
        _lapRider = GetComponent<ILapRiding>();
    }

    protected override void Update()
    {
        var scene = RaceScenes.Active;
        if (scene.Steering != SteeringKind.Translate || !(scene.LapRace ? LapRiding : Riding)) return;
        float t = Application.IsEditor ? Input.GetAxis("Horizontal") : Input.Acceleration.X;
        steer = t;
        float target = t < -LeanThreshold ? -Lean : t > LeanThreshold ? Lean : Upright;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { X = Mathf.LerpAngle(angles.X, target, Rate * Time.DeltaTime) };
    }

    private bool Riding => _rider != null && endlessTallguyControl.startGame && !endlessTallguyControl.isdead && !_rider.crash && !_rider.lapcompleted;

    private bool LapRiding => _lapRider is { Started: true, Dead: false, Down: false };
}
