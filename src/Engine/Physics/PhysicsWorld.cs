using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>The context's physics: bodies, colliders, contacts and ray casts.</summary>
public sealed class PhysicsWorld
{
    private readonly GameContext _context;

    internal PhysicsWorld(GameContext context) => _context = context;

    internal GameContext Context => _context;

    /// <summary>One fixed step: integrate bodies, find contacts, deliver events.</summary>
    internal void Step(float dt) { }
}
