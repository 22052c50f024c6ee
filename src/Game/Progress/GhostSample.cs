using System.Numerics;

namespace MotoBrawl.Game.Progress;

/// <summary>
/// Where the rider's model was at a moment of a run (seconds since the start), how it was turned, and its
/// pose: the clip playing (an index into the path's clip names) and how far into it.
/// </summary>
public readonly record struct GhostSample(float Time, Vector3 Position, Quaternion Rotation, int Clip, float ClipTime);
