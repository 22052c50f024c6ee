using System.Numerics;

namespace MotoBrawl.Engine.Input;

/// <summary>A finger going down or up this frame, in GUI space (origin top left), for the GUI passes.</summary>
internal readonly record struct PointerEvent(bool Down, int FingerId, Vector2 Position);
