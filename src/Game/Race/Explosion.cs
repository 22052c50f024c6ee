using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>A one-off blast: its particle systems burst once, then the object removes itself.</summary>
public sealed class Explosion : Behaviour
{
    public int burst = 40;
    public float lifetime = 3f;

    private readonly List<ParticleSystem> _systems = new();

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_systems);
        foreach (var system in _systems) system.Emit(burst);
        Destroy(GameObject, lifetime);
    }
}
