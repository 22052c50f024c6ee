using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Input;

/// <summary>Touches, tilt, keys and axes of the current frame, fed by the host.</summary>
public sealed class InputState
{
    private readonly GameContext _context;

    internal InputState(GameContext context) => _context = context;

    internal GameContext Context => _context;

    internal void BeginFrame() { }

    internal void EndFrame() { }
}
