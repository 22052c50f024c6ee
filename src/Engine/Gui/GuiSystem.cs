using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>Immediate-mode GUI: the passes of a frame and the draw list they produce.</summary>
public sealed class GuiSystem
{
    private readonly GameContext _context;

    internal GuiSystem(GameContext context) => _context = context;

    internal GameContext Context => _context;

    /// <summary>Layout, one pass per pointer event, then Repaint.</summary>
    internal void RunPasses(List<Behaviour> behaviours) { }
}
