using System.Numerics;
using System.Runtime.CompilerServices;

namespace MotoBrawl.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        var extents = Vector3.Abs(size) * 0.5f;
        Min = center - extents;
        Max = center + extents;
    }

    /// <summary>The smallest box holding both points.</summary>
    internal static Bounds Around(Vector3 a, Vector3 b) => new((a + b) * 0.5f, b - a);

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds other) => Intersects(other, 0f);

    /// <summary>True when the boxes come within <paramref name="margin"/> of each other on every axis.</summary>
    // Called for every collider a ray or probe passes; small enough to inline into those loops.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Intersects(in Bounds other, float margin) =>
        Min.X <= other.Max.X + margin && other.Min.X <= Max.X + margin
        && Min.Y <= other.Max.Y + margin && other.Min.Y <= Max.Y + margin
        && Min.Z <= other.Max.Z + margin && other.Min.Z <= Max.Z + margin;

    public override string ToString() => $"Bounds(min {Min}, max {Max})";
}
