/*
 * Turns a collider's transform into a ball or box in world space and answers geometric queries on
 * it: bounds, projection, closest point, containment and ray hits. Shapes are built through the
 * Ball and Box factories, which keep radius and half sizes non-negative and give the axes unit
 * length; the queries rely on both. Box queries work in the box's own frame, where the solid spans
 * -HalfSize to HalfSize on each axis, and carry results back along the same axes. A value is an
 * immutable snapshot, so a moved collider needs a new one.
 */
using System.Numerics;

namespace MotoBrawl.Engine.Physics;

/// <summary>A collider's solid in world space: a ball, or a box with its own unit axes and half sizes.</summary>
internal readonly struct WorldShape
{
    /// <summary>
    /// A heading component smaller than this counts as parallel to that pair of box faces, which
    /// keeps RaycastBox from dividing by zero.
    /// </summary>
    private const float Parallel = 1e-9f;

    private WorldShape(ShapeKind kind, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfSize, float radius)
    {
        Kind = kind;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfSize = halfSize;
        Radius = radius;
    }

    public ShapeKind Kind { get; }
    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 HalfSize { get; }
    public float Radius { get; }

    public static WorldShape Ball(Vector3 center, float radius) =>
        new(ShapeKind.Ball, center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, MathF.Abs(radius));

    /// <summary>
    /// A box of the given local centre and size placed by a local-to-world matrix: each row of the matrix is a
    /// scaled axis, so turn and scale (a mirror included) come from one matrix.
    /// </summary>
    public static WorldShape Box(Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var (axisX, lengthX) = UnitRow(localToWorld.M11, localToWorld.M12, localToWorld.M13, Vector3.UnitX);
        var (axisY, lengthY) = UnitRow(localToWorld.M21, localToWorld.M22, localToWorld.M23, Vector3.UnitY);
        var (axisZ, lengthZ) = UnitRow(localToWorld.M31, localToWorld.M32, localToWorld.M33, Vector3.UnitZ);
        // Size (2, 1, 4) under scale (3, 1, 1) gives half sizes (3, 0.5, 2). Clamp and the ray
        // test need them non-negative, hence the Abs.
        var halfSize = Vector3.Abs(size) * new Vector3(lengthX, lengthY, lengthZ) * 0.5f;
        return new(ShapeKind.Box, Vector3.Transform(center, localToWorld), axisX, axisY, axisZ, halfSize, 0f);
    }

    /// <summary>A ball whose radius grows with the largest scale of its local-to-world matrix.</summary>
    public static WorldShape Ball(Matrix4x4 localToWorld, Vector3 center, float radius)
    {
        // The solid stays round under uneven scale: radius 0.5 with row lengths 1, 2 and 3 becomes
        // 1.5.
        float scale = MathF.Max(RowLength(localToWorld.M11, localToWorld.M12, localToWorld.M13),
            MathF.Max(RowLength(localToWorld.M21, localToWorld.M22, localToWorld.M23), RowLength(localToWorld.M31, localToWorld.M32, localToWorld.M33)));
        return Ball(Vector3.Transform(center, localToWorld), radius * scale);
    }

    private static float RowLength(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    private static (Vector3 Axis, float Length) UnitRow(float x, float y, float z, Vector3 fallback)
    {
        float length = RowLength(x, y, z);
        // An axis scaled to zero has no direction to normalise; the fallback avoids NaN and the
        // zero length leaves the box flat there.
        return length > 0f ? (new Vector3(x, y, z) / length, length) : (fallback, 0f);
    }

    public Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Ball) return new Bounds(Center, new Vector3(2f * Radius));
            // Each axis adds its reach along x, y and z. A box of half size 1 turned 45° about y
            // reaches 0.707 + 0.707 = 1.414 along x.
            var extents = Vector3.Abs(AxisX) * HalfSize.X + Vector3.Abs(AxisY) * HalfSize.Y + Vector3.Abs(AxisZ) * HalfSize.Z;
            return new Bounds(Center, 2f * extents);
        }
    }

    /// <summary>Half the length of the shape's shadow on a unit axis.</summary>
    public float ProjectedRadius(Vector3 axis) => Kind == ShapeKind.Ball
        ? Radius
        : MathF.Abs(Vector3.Dot(AxisX, axis)) * HalfSize.X
          + MathF.Abs(Vector3.Dot(AxisY, axis)) * HalfSize.Y
          + MathF.Abs(Vector3.Dot(AxisZ, axis)) * HalfSize.Z;

    /// <summary>
    /// Dot products undo DirectionToWorld only while the axes are perpendicular.
    /// </summary>
    public Vector3 DirectionToLocal(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public Vector3 DirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 ToLocal(Vector3 point) => DirectionToLocal(point - Center);

    public Vector3 ToWorld(Vector3 local) => Center + DirectionToWorld(local);

    public Vector3 ClosestPoint(Vector3 point)
    {
        if (Kind == ShapeKind.Box) return ToWorld(Vector3.Clamp(ToLocal(point), -HalfSize, HalfSize));
        var offset = point - Center;
        float distance = offset.Length();
        // A point inside comes back unchanged, so the division only runs with distance above
        // Radius and thus above zero.
        return distance <= Radius ? point : Center + offset * (Radius / distance);
    }

    public bool Contains(Vector3 point, float tolerance)
    {
        if (Kind == ShapeKind.Ball) return Vector3.Distance(point, Center) <= Radius + tolerance;
        var local = Vector3.Abs(ToLocal(point));
        var limit = HalfSize + new Vector3(tolerance);
        return local.X <= limit.X && local.Y <= limit.Y && local.Z <= limit.Z;
    }

    /// <summary>
    /// Where a ray with a unit direction first enters the shape within <paramref name="maxDistance"/>.
    /// A ray that starts inside the shape does not hit it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        Kind == ShapeKind.Ball
            ? RaycastBall(origin, direction, maxDistance, out distance, out normal)
            : RaycastBox(origin, direction, maxDistance, out distance, out normal);

    private bool RaycastBall(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var offset = origin - Center;
        float outside = offset.LengthSquared() - Radius * Radius;
        if (outside < 0f) return false;
        float along = Vector3.Dot(offset, direction);
        // With a unit direction the hit solves t² + 2·along·t + outside = 0. Radius 1 and a start
        // 5 before the centre give along -5, outside 24, discriminant 1 and distance 4. A positive
        // along means the ball lies behind.
        float discriminant = along * along - outside;
        if (along > 0f || discriminant < 0f) return false;
        distance = -along - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        normal = Vector3.Normalize(origin + direction * distance - Center);
        return true;
    }

    private bool RaycastBox(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var start = ToLocal(origin);
        var heading = DirectionToLocal(direction);
        // The ray is inside the box while it is between all three pairs of faces: from the latest
        // entry to the earliest exit. Half size 1, start (-3, 0, 0) and heading (1, 0, 0) enter at
        // 2 and leave at 4.
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float s = start[axis], d = heading[axis], h = HalfSize[axis];
            if (MathF.Abs(d) < Parallel)
            {
                // A parallel ray never crosses these faces: outside them it misses, between them
                // they set no limit.
                if (MathF.Abs(s) > h) return false;
                continue;
            }
            float near = (-h - s) / d, far = (h - s) / d;
            if (near > far) (near, far) = (far, near);
            if (near > enter) { enter = near; enterAxis = axis; }
            leave = MathF.Min(leave, far);
            if (enter > leave) return false;
        }
        // A negative entry means the start is inside the box or already past it.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        // The normal of the entered face points against the ray's heading on that axis.
        normal = heading[enterAxis] > 0f ? -Axis(enterAxis) : Axis(enterAxis);
        return true;
    }
}
