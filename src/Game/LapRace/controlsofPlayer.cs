/*
 * Runs beside the cruiser rider on the physics step, taking the race state from the rider and its
 * family. While the race is on and the rider is up, the value returned by the engine sound sets
 * how fast the wheels turn.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>Beside the cruiser rider: the engine sound and spinning wheels, the death, and the finish skid.</summary>
public sealed class controlsofPlayer : RiderCompanion
{
    public GameObject? wheelFL, wheelRL;
    public TrailRenderer? frontWheel1;

    protected override void Start()
    {
        base.Start();
        var animation = player.GetComponent<Engine.Animation.Animation>();
        foreach (var name in (ReadOnlySpan<string>)["death", "race"])
            if (animation?[name] is { } state) state.Layer = 1;
    }

    protected override void FixedUpdate()
    {
        var family = Rider.Family;
        // The sound is updated only as this call's argument, so it is skipped along with the
        // wheels.
        if (family.startGame && !family.isdead && !Rider.crash && !Rider.LapWon) SpinWheels(EngineSound());
        Die();
        if (Rider.LapWon && frontWheel1 != null) frontWheel1.Emitting = true;
    }

    private void SpinWheels(float s)
    {
        // Limits belong to the faster band: 60 gives 1500 degrees per second, 120 gives 2000.
        float rate = s < 60f ? 1000f : s < 120f ? 1500f : 2000f;
        var turn = new System.Numerics.Vector3(0f, 0f, rate * Time.DeltaTime);
        wheelFL?.Transform.Rotate(turn);
        wheelRL?.Transform.Rotate(turn);
    }
}
