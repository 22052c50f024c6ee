using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Animation;

/// <summary>Advances every live animation once a frame, in the order they were created, and poses the rigs.</summary>
public sealed class AnimationSystem
{
    private readonly GameContext _context;
    private readonly List<Animation> _animations = new();
    private bool _hasRemovals;

    internal AnimationSystem(GameContext context) => _context = context;

    internal GameContext Context => _context;

    internal void Register(Animation animation) => _animations.Add(animation);

    /// <summary>Removed animations leave the list on the next step, never while it is walked.</summary>
    internal void Unregister() => _hasRemovals = true;

    internal void Step(float dt)
    {
        if (_hasRemovals)
        {
            _animations.RemoveAll(static a => a.IsDestroyed);
            _hasRemovals = false;
        }
        for (int i = 0; i < _animations.Count; i++)
        {
            var animation = _animations[i];
            if (animation.IsLive) animation.Step(dt);
        }
    }
}
