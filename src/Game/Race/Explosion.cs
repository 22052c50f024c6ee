using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>A one-off blast: each of its particle systems bursts once, up to its capacity, then the object removes itself.</summary>
public sealed class Explosion : Behaviour
{
    public int burst = 40;
    public float lifetime = 3f;

    private readonly List<ParticleSystem> _systems = new();

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_systems);
        foreach (var system in _systems) system.Emit(Math.Min(burst, system.Capacity));
        Destroy(GameObject, lifetime);
    }
}
