using System.Numerics;

namespace MotoBrawl.Engine.Input;

/// <summary>
/// One finger in the current frame. Positions are pixels with the origin at the bottom left; the delta is the
/// movement since the previous frame (zero when the finger began).
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
