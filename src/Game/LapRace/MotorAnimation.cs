namespace MotoBrawl.Game.LapRace;

/// <summary>Beside the cruiser rider: the forward probe, grounded by its companion's flag.</summary>
public sealed class MotorAnimation : RiderCompanion
{
    private controlsofPlayer? _controls;

    protected override void Start()
    {
        base.Start();
        _controls = GetComponent<controlsofPlayer>();
    }

    protected override void FixedUpdate() => Probe(_controls?.groundHit ?? false);
}
