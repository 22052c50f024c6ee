namespace MotoBrawl.Engine.Core;

/// <summary>
/// Where a context stood as a scene's objects woke: its random and its clocks (scaled, fixed and real time, the
/// physics step owed, the frame count). A run of that scene is repeated from here, to the rounding.
/// </summary>
public readonly record struct WakeState(RandomState Random, double Time, double FixedTime, double RealTime, float Accumulator, int Frames);
