using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Audio;

/// <summary>Audio sources of the context and the backend that plays them (silent when there is none).</summary>
public sealed class AudioSystem
{
    private readonly GameContext _context;

    internal AudioSystem(GameContext context) => _context = context;

    internal GameContext Context => _context;

    internal void Step() { }
}
