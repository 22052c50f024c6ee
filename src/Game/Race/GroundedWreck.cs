using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>A burnt-out car left where a shot car was: set down on the road, cleared away after a while.</summary>
public sealed class GroundedWreck : Behaviour
{
    public float lifetime = 20f;

    protected override void Start()
    {
        Transform.Position = Transform.Position with { Y = 0f };
        Destroy(GameObject, lifetime);
    }
}
