using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>Textured quads in world space through the library's batch (one draw call per texture and blend).</summary>
public static class QuadBatch
{
    /// <summary>Corners in order a, b, c, d around the quad; uv rectangle from (u0, v0) at a to (u1, v1) at c.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u0, float v0, float u1, float v1, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
    }

    private const int EllipseSides = 16;
    private static readonly (float Inner, float Outer, float Alpha)[] EllipseRings =
        [(0.01f, 0.45f, 1f), (0.45f, 0.65f, 0.8f), (0.65f, 0.8f, 0.55f), (0.8f, 0.92f, 0.3f), (0.92f, 1f, 0.12f)];

    /// <summary>
    /// A flat ellipse with half axes <paramref name="across"/> and <paramref name="along"/> in rings that fade
    /// from <paramref name="color"/> at the centre to nearly nothing at the rim (draw it untextured).
    /// </summary>
    public static void SoftEllipse(Vector3 center, Vector3 across, Vector3 along, RlColor color)
    {
        foreach (var (inner, outer, alpha) in EllipseRings)
        {
            var ring = color with { A = (byte)(color.A * alpha) };
            for (int i = 0; i < EllipseSides; i++)
            {
                var a = Spoke(across, along, i);
                var b = Spoke(across, along, i + 1);
                Quad(center + a * inner, center + a * outer, center + b * outer, center + b * inner, 0f, 0f, 1f, 1f, ring);
            }
        }
    }

    private static Vector3 Spoke(Vector3 across, Vector3 along, int i)
    {
        float angle = i * MathF.Tau / EllipseSides;
        return across * MathF.Cos(angle) + along * MathF.Sin(angle);
    }

    /// <summary>A camera-facing square of half-size <paramref name="half"/> showing the whole texture.</summary>
    public static void Billboard(Vector3 center, Vector3 right, Vector3 up, float half, RlColor color)
    {
        var r = right * half;
        var u = up * half;
        Quad(center - r + u, center - r - u, center + r - u, center + r + u, 0f, 0f, 1f, 1f, color);
    }
}
