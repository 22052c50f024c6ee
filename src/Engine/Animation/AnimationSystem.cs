using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Animation;

/// <summary>Advances every playing animation and poses the rigs.</summary>
public sealed class AnimationSystem
{
    private readonly GameContext _context;

    internal AnimationSystem(GameContext context) => _context = context;

    internal GameContext Context => _context;

    internal void Step(float dt) { }
}
