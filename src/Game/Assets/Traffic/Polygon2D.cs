using System.Numerics;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>Flat convex polygons: cut into bands (stripes, or strips thin enough to bend round a curve).</summary>
internal static class Polygon2D
{
    /// <summary>The part of a convex polygon where min ≤ dot(p, axis) ≤ max; empty when they miss.</summary>
    public static List<Vector2> ClipBand(IReadOnlyList<Vector2> polygon, Vector2 axis, float min, float max)
    {
        var kept = ClipHalfPlane(polygon, axis, max);
        return ClipHalfPlane(kept, -axis, -min);
    }

    /// <summary>A rectangle's corners in order.</summary>
    public static Vector2[] Rectangle(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    /// <summary>A regular polygon (a circle when <paramref name="sides"/> is large enough).</summary>
    public static Vector2[] Regular(Vector2 center, Vector2 radii, int sides, float startDegrees = 0f)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (startDegrees + 360f * i / sides) * MathF.PI / 180f;
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radii;
        }
        return points;
    }

    /// <summary>
    /// A drop shape (convex): a round bottom of <paramref name="radius"/> about <paramref name="center"/> that
    /// narrows to a point <paramref name="tipDistance"/> above the centre, leaning by <paramref name="tiltDegrees"/>
    /// (positive to the right).
    /// </summary>
    public static List<Vector2> Teardrop(Vector2 center, float radius, float tipDistance, float tiltDegrees, int sides = 14)
    {
        // The sides run from the tip along the tangents to the round bottom.
        float reach = MathF.Acos(radius / tipDistance);
        float tilt = tiltDegrees * MathF.PI / 180f;
        var up = new Vector2(MathF.Sin(tilt), MathF.Cos(tilt));
        var right = new Vector2(up.Y, -up.X);
        var points = new List<Vector2>(sides + 2) { center + up * tipDistance };
        for (int i = 0; i <= sides; i++)
        {
            float a = reach + (2f * MathF.PI - 2f * reach) * i / sides;
            points.Add(center + (up * MathF.Cos(a) + right * MathF.Sin(a)) * radius);
        }
        return points;
    }

    // Sutherland–Hodgman against one edge: keeps dot(p, normal) ≤ limit.
    private static List<Vector2> ClipHalfPlane(IReadOnlyList<Vector2> polygon, Vector2 normal, float limit)
    {
        var result = new List<Vector2>(polygon.Count + 2);
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float da = Vector2.Dot(a, normal) - limit, db = Vector2.Dot(b, normal) - limit;
            if (da <= 0f) result.Add(a);
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f)) result.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
        return result;
    }
}
