using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>Fires its particle system in bursts, the first one straight away.</summary>
public sealed class TestbedSceneBursts : Behaviour
{
    public float Interval { get; set; } = 1.5f;
    public int Count { get; set; } = 40;

    protected override void Start()
    {
        Burst();
    }

    private void Burst()
    {
        GetComponent<ParticleSystem>()?.Emit(Count);
        Invoke(nameof(Burst), Interval);
    }
}
