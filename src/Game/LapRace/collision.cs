namespace MotoBrawl.Game.LapRace;

/// <summary>Beside the heavy-bike rider: the engine sound, the forward probe and the death.</summary>
public sealed class collision : RiderCompanion
{
    protected override void FixedUpdate()
    {
        EngineSound();
        Probe(groundHit);
        Die();
    }
}
