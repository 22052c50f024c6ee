using System.Numerics;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// The event of the running GUI pass. The pointer position is in screen GUI space (origin top left, not
/// relative to a group); for Layout and Repaint it is the last pointer event's and the finger id is −1.
/// </summary>
public readonly record struct GuiEvent(GuiEventType Type, Vector2 PointerPosition, int FingerId);
