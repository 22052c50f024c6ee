using System.Numerics;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// Exact overlap tests between balls and oriented boxes. Each gives the least push that separates the first
/// shape from the second and a point of the overlap:
/// ball and ball: the middle of the overlap along the line of centres;
/// ball and box: halfway between the box surface and the deepest point of the ball (the ball's centre when it
/// lies inside the box);
/// box and box: the centre of the overlap when the boxes share their axes, else a point inside both.
/// </summary>
internal static class Overlap
{
    private const float Degenerate = 1e-6f;
    private const int ProjectionRounds = 16;

    /// <summary>True when the shapes overlap or are apart by no more than <paramref name="skin"/>.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, float skin, out ShapeContact contact)
    {
        if (a.Kind == ShapeKind.Ball)
            return b.Kind == ShapeKind.Ball ? BallBall(a, b, skin, out contact) : BallBox(a, b, skin, out contact);
        if (b.Kind == ShapeKind.Box) return BoxBox(a, b, skin, out contact);
        bool touching = BallBox(b, a, skin, out var reversed);
        contact = reversed.Flipped;
        return touching;
    }

    /// <summary>
    /// <see cref="Test"/> without the contact: the same answer for less work, for a pair already known to touch,
    /// whose contact was taken when it began.
    /// </summary>
    public static bool Touches(in WorldShape a, in WorldShape b, float skin)
    {
        if (a.Kind == ShapeKind.Ball)
            return b.Kind == ShapeKind.Ball ? BallsMeet(a, b, skin, out _, out _) : BallMeetsBox(a, b, skin, out _, out _, out _);
        if (b.Kind == ShapeKind.Box) return BoxesMeet(a, b, skin, out _, out _);
        return BallMeetsBox(b, a, skin, out _, out _, out _);
    }

    private static bool BallsMeet(in WorldShape a, in WorldShape b, float skin, out Vector3 offset, out float distance)
    {
        offset = a.Center - b.Center;
        distance = offset.Length();
        return !(distance > a.Radius + b.Radius + skin);
    }

    private static bool BallBall(in WorldShape a, in WorldShape b, float skin, out ShapeContact contact)
    {
        contact = default;
        if (!BallsMeet(a, b, skin, out var offset, out float distance)) return false;
        var normal = distance > Degenerate ? offset / distance : Vector3.UnitY;
        // Along the normal from b's centre, b covers -rb..rb and a covers d-ra..d+ra.
        float from = MathF.Max(-b.Radius, distance - a.Radius);
        float to = MathF.Min(b.Radius, distance + a.Radius);
        contact = new ShapeContact(normal, a.Radius + b.Radius - distance, b.Center + normal * ((from + to) * 0.5f));
        return true;
    }

    /// <summary>Whether the ball comes within the skin of the box; the ball's centre in the box's frame, the nearest point of the box to it, and the gap.</summary>
    private static bool BallMeetsBox(in WorldShape ball, in WorldShape box, float skin, out Vector3 local, out Vector3 clamped, out float distance)
    {
        local = box.ToLocal(ball.Center);
        clamped = Vector3.Clamp(local, -box.HalfSize, box.HalfSize);
        distance = (local - clamped).Length();
        return !(distance > ball.Radius + skin);
    }

    private static bool BallBox(in WorldShape ball, in WorldShape box, float skin, out ShapeContact contact)
    {
        contact = default;
        if (!BallMeetsBox(ball, box, skin, out var local, out var clamped, out float distance)) return false;
        var outward = local - clamped;
        if (distance > 0f)
        {
            var normal = box.DirectionToWorld(outward / distance);
            float depth = ball.Radius - distance;
            contact = new ShapeContact(normal, depth, box.ToWorld(clamped) - normal * (depth * 0.5f));
            return true;
        }
        int face = NearestFace(local, box.HalfSize);
        float side = local[face] >= 0f ? 1f : -1f;
        float toFace = box.HalfSize[face] - MathF.Abs(local[face]);
        contact = new ShapeContact(box.Axis(face) * side, ball.Radius + toFace, ball.Center);
        return true;
    }

    private static int NearestFace(Vector3 local, Vector3 halfSize)
    {
        var gap = halfSize - Vector3.Abs(local);
        if (gap.X <= gap.Y && gap.X <= gap.Z) return 0;
        return gap.Y <= gap.Z ? 1 : 2;
    }

    /// <summary>Separating axes: the three faces of each box and the nine edge pairs.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, float skin, out ShapeContact contact)
    {
        contact = default;
        if (!BoxesMeet(a, b, skin, out float least, out var normal)) return false;
        contact = new ShapeContact(normal, least, PointInBoth(a, b));
        return true;
    }

    /// <summary>No axis separates the boxes by more than the skin; the least overlap and its direction.</summary>
    private static bool BoxesMeet(in WorldShape a, in WorldShape b, float skin, out float least, out Vector3 normal)
    {
        var offset = a.Center - b.Center;
        least = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            if (!TryAxis(a.Axis(i), a, b, offset, skin, ref least, ref normal)) return false;
            if (!TryAxis(b.Axis(i), a, b, offset, skin, ref least, ref normal)) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                float lengthSquared = axis.LengthSquared();
                if (lengthSquared < Degenerate) continue;
                if (!TryAxis(axis / MathF.Sqrt(lengthSquared), a, b, offset, skin, ref least, ref normal)) return false;
            }
        }
        return true;
    }

    private static bool TryAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 offset, float skin, ref float least, ref Vector3 normal)
    {
        float along = Vector3.Dot(offset, axis);
        float overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(along);
        if (overlap < -skin) return false;
        if (overlap < least)
        {
            least = overlap;
            normal = along >= 0f ? axis : -axis;
        }
        return true;
    }

    /// <summary>
    /// The centre of the overlap of a with b's bounding box in a's frame (exact when the boxes share axes),
    /// then projected back and forth until it also lies in b.
    /// </summary>
    private static Vector3 PointInBoth(in WorldShape a, in WorldShape b)
    {
        var centre = Vector3.Zero;
        var offset = a.ToLocal(b.Center);
        for (int k = 0; k < 3; k++)
        {
            float reach = b.ProjectedRadius(a.Axis(k));
            float from = MathF.Max(-a.HalfSize[k], offset[k] - reach);
            float to = MathF.Min(a.HalfSize[k], offset[k] + reach);
            centre[k] = (from + to) * 0.5f;
        }
        var point = a.ToWorld(centre);
        for (int round = 0; round < ProjectionRounds && !b.Contains(point, Degenerate); round++)
            point = a.ClosestPoint(b.ClosestPoint(point));
        return point;
    }
}
