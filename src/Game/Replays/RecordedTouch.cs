using System.Numerics;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Game.Replays;

/// <summary>One finger as a frame saw it: its id, where it was in GUI space (origin top left) and its phase.</summary>
public readonly record struct RecordedTouch(int Finger, Vector2 At, TouchPhase Phase);
