using System.Numerics;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// The input one frame saw and how long it lasted; its fingers are <see cref="TouchCount"/> entries of the
/// recording's touch list from <see cref="FirstTouch"/>.
/// </summary>
public readonly record struct RecordedFrame(float Seconds, Vector3 Acceleration, float Horizontal, float Vertical, long Keys,
    int FirstTouch, int TouchCount);
