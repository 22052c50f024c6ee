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

    /// <summary>A camera-facing square of half-size <paramref name="half"/> showing the whole texture.</summary>
    public static void Billboard(Vector3 center, Vector3 right, Vector3 up, float half, RlColor color)
    {
        var r = right * half;
        var u = up * half;
        Quad(center - r + u, center - r - u, center + r - u, center + r + u, 0f, 0f, 1f, 1f, color);
    }
}
