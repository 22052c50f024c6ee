using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Autopilot;

/// <summary>Something on the road as the autopilot sees it: where it is, how it moves, and half its width and length.</summary>
public readonly record struct Thing(GameObject Object, Vector3 Position, Vector3 Velocity, Vector2 HalfSize)
{
    /// <summary>Road between the rider's front (at <paramref name="riderFront"/>) and this thing's back; negative once level.</summary>
    public float GapAhead(float riderFront) => Position.Z - HalfSize.Y - riderFront;

    /// <summary>
    /// True when this thing, as it drifts sideways over the next <paramref name="seconds"/>, covers some of the
    /// strip of road from x0 to x1 widened by <paramref name="margin"/>.
    /// </summary>
    public bool Covers(float x0, float x1, float margin, float seconds = 0f)
    {
        float drift = Position.X + Velocity.X * seconds;
        return MathF.Max(Position.X, drift) + HalfSize.X + margin > MathF.Min(x0, x1)
            && MathF.Min(Position.X, drift) - HalfSize.X - margin < MathF.Max(x0, x1);
    }
}
