using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// Shapes the models need beyond the builder's primitives. Each takes an outward direction and winds its
/// faces to suit, so callers can list corners in whatever order reads best.
/// </summary>
internal static class ModelShapes
{
    // Faces of a hexahedron whose corners are indexed x + 2y + 4z (0 = low side, 1 = high side), in the
    // order of the constants below; each loop starts along z on the sides and along x elsewhere.
    private static readonly int[][] HexahedronFaces =
    [
        [0, 4, 6, 2], [1, 5, 7, 3],
        [0, 1, 5, 4], [2, 3, 7, 6],
        [0, 1, 3, 2], [4, 5, 7, 6],
    ];

    public const int Left = 0, Right = 1, Bottom = 2, Top = 3, Rear = 4, Front = 5;

    public static void AddQuadFacing(this MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color color, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) >= 0f) b.AddQuad(p0, p1, p2, p3, color);
        else b.AddQuad(p0, p3, p2, p1, color);
    }

    public static void AddTriangleFacing(this MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color color, Vector3 outward,
        Vector2 uv0 = default, Vector2 uv1 = default, Vector2 uv2 = default)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) >= 0f) b.AddTriangle(p0, p1, p2, color, uv0, uv1, uv2);
        else b.AddTriangle(p0, p2, p1, color, uv0, uv2, uv1);
    }

    /// <summary>A six-sided solid from its corners, indexed x + 2y + 4z; it must be roughly convex.</summary>
    public static void AddHexahedron(this MeshBuilder b, IReadOnlyList<Vector3> corners, Color color)
    {
        var center = Vector3.Zero;
        foreach (var c in corners) center += c;
        center /= corners.Count;
        foreach (var f in HexahedronFaces)
        {
            var (p0, p1, p2, p3) = (corners[f[0]], corners[f[1]], corners[f[2]], corners[f[3]]);
            b.AddQuadFacing(p0, p1, p2, p3, color, (p0 + p1 + p2 + p3) * 0.25f - center);
        }
    }

    /// <summary>
    /// Corners of a block centred on x = <paramref name="centerX"/>: its bottom spans z0..z1 at height y0 and half width
    /// <paramref name="bottomHalfWidth"/>; its top spans topZ0..topZ1, at topY0 over the rear edge and topY1
    /// over the front edge, with half width <paramref name="topHalfWidth"/>.
    /// </summary>
    public static Vector3[] Tapered(float bottomHalfWidth, float topHalfWidth, float y0, float z0, float z1,
        float topY0, float topY1, float topZ0, float topZ1, float centerX = 0f)
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool right = (i & 1) != 0, top = (i & 2) != 0, front = (i & 4) != 0;
            float x = top ? topHalfWidth : bottomHalfWidth;
            float y = top ? (front ? topY1 : topY0) : y0;
            float z = top ? (front ? topZ1 : topZ0) : (front ? z1 : z0);
            corners[i] = new Vector3(centerX + (right ? x : -x), y, z);
        }
        return corners;
    }

    /// <summary>The point at fractions (s, t) across a four-cornered patch.</summary>
    public static Vector3 Bilinear(Vector3 p00, Vector3 p10, Vector3 p01, Vector3 p11, float s, float t) =>
        Vector3.Lerp(Vector3.Lerp(p00, p10, s), Vector3.Lerp(p01, p11, s), t);

    /// <summary>
    /// A panel laid on a face (windows, lamps, plates): the part s0..s1, t0..t1 of the patch, raised by
    /// <paramref name="lift"/> along <paramref name="outward"/> so it never fights the face beneath.
    /// </summary>
    public static void AddPanel(this MeshBuilder b, Vector3 p00, Vector3 p10, Vector3 p01, Vector3 p11,
        float s0, float s1, float t0, float t1, float lift, Color color, Vector3 outward)
    {
        var up = Vector3.Normalize(outward) * lift;
        b.AddQuadFacing(
            Bilinear(p00, p10, p01, p11, s0, t0) + up,
            Bilinear(p00, p10, p01, p11, s1, t0) + up,
            Bilinear(p00, p10, p01, p11, s1, t1) + up,
            Bilinear(p00, p10, p01, p11, s0, t1) + up,
            color, outward);
    }

    /// <summary>
    /// A panel on one face of a hexahedron (<see cref="Left"/>...<see cref="Front"/>): s runs along z on the
    /// sides and along x on the others, t along y (along z on the top and bottom).
    /// </summary>
    public static void AddPanelOn(this MeshBuilder b, IReadOnlyList<Vector3> corners, int face, float s0, float s1, float t0, float t1, float lift, Color color)
    {
        var f = HexahedronFaces[face];
        var (p00, p10, p11, p01) = (corners[f[0]], corners[f[1]], corners[f[2]], corners[f[3]]);
        var center = Vector3.Zero;
        foreach (var c in corners) center += c;
        var outward = (p00 + p01 + p11 + p10) * 0.25f - center / corners.Count;
        b.AddPanel(p00, p10, p01, p11, s0, s1, t0, t1, lift, color, outward);
    }

    /// <summary>A box with every edge and corner cut off by <paramref name="chamfer"/> metres.</summary>
    public static void AddChamferedBox(this MeshBuilder b, Vector3 center, Vector3 size, float chamfer, Color color)
    {
        var h = size * 0.5f;
        var e = h - new Vector3(chamfer);
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2) AddChamferFace(b, center, h, e, axis, sign, color);
        }
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sa = -1; sa <= 1; sa += 2)
            {
                for (int sb = -1; sb <= 1; sb += 2) AddChamferEdge(b, center, h, e, axis, sa, sb, color);
            }
        }
        for (int corner = 0; corner < 8; corner++)
        {
            var s = new Vector3((corner & 1) != 0 ? 1 : -1, (corner & 2) != 0 ? 1 : -1, (corner & 4) != 0 ? 1 : -1);
            var a = s * new Vector3(h.X, e.Y, e.Z);
            var c1 = s * new Vector3(e.X, h.Y, e.Z);
            var c2 = s * new Vector3(e.X, e.Y, h.Z);
            b.AddTriangleFacing(center + a, center + c1, center + c2, color, s);
        }
    }

    /// <summary>A flat convex polygon as a fan, facing <paramref name="outward"/>.</summary>
    public static void AddConvexPolygon(this MeshBuilder b, IReadOnlyList<Vector3> points, Color color, Vector3 outward)
    {
        for (int i = 1; i + 1 < points.Count; i++) b.AddTriangleFacing(points[0], points[i], points[i + 1], color, outward);
    }

    /// <summary>
    /// A flat convex polygon bent round an upright cylinder of <paramref name="radius"/> about the y axis: x is
    /// the distance round the surface from the direction <paramref name="facingDegrees"/> (0 = +z, 90 = +x),
    /// to the right as seen from outside, and y the height.
    /// It is cut into thin strips first, so it hugs the curve instead of cutting through it.
    /// </summary>
    public static void AddWrappedPolygon(this MeshBuilder b, IReadOnlyList<Vector2> polygon, float radius, float facingDegrees, Color color)
    {
        const float Strip = 0.03f;
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var p in polygon)
        {
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
        }
        float facing = facingDegrees * Mathf.Deg2Rad;
        var wrapped = new List<Vector3>();
        for (float x0 = minX; x0 < maxX; x0 += Strip)
        {
            var strip = Polygon2D.ClipBand(polygon, Vector2.UnitX, x0, MathF.Min(x0 + Strip, maxX));
            if (strip.Count < 3) continue;
            wrapped.Clear();
            foreach (var p in strip)
            {
                float a = facing - p.X / radius;
                wrapped.Add(new Vector3(MathF.Sin(a) * radius, p.Y, MathF.Cos(a) * radius));
            }
            float mid = facing - (x0 + Strip * 0.5f) / radius;
            b.AddConvexPolygon(wrapped, color, new Vector3(MathF.Sin(mid), 0f, MathF.Cos(mid)));
        }
    }

    private static void AddChamferFace(MeshBuilder b, Vector3 center, Vector3 h, Vector3 e, int axis, int sign, Color color)
    {
        var n = Axis(axis) * sign;
        var (u, v) = (Axis((axis + 1) % 3), Axis((axis + 2) % 3));
        var face = center + n * Component(h, axis);
        float eu = Component(e, (axis + 1) % 3), ev = Component(e, (axis + 2) % 3);
        b.AddQuadFacing(face - u * eu - v * ev, face + u * eu - v * ev, face + u * eu + v * ev, face - u * eu + v * ev, color, n);
    }

    // The strip between the faces across axes a and b (the two after `axis`), running along `axis`.
    private static void AddChamferEdge(MeshBuilder b, Vector3 center, Vector3 h, Vector3 e, int axis, int signA, int signB, Color color)
    {
        int ia = (axis + 1) % 3, ib = (axis + 2) % 3;
        var (along, a, bAxis) = (Axis(axis) * Component(e, axis), Axis(ia) * signA, Axis(ib) * signB);
        var p = center + a * Component(h, ia) + bAxis * Component(e, ib);
        var q = center + a * Component(e, ia) + bAxis * Component(h, ib);
        b.AddQuadFacing(p - along, p + along, q + along, q - along, color, a + bAxis);
    }

    private static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
