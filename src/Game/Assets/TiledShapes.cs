using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Planes and boxes whose faces repeat an atlas region every <c>tile</c> metres (an atlas cannot wrap, so each
/// repeat is a quad of its own), so a texture keeps its scale on a building or a stretch of ground of any size.
/// A box can bake in its own shading, for unlit surfaces the sun does not shade.
/// </summary>
public static class TiledShapes
{
    /// <summary>
    /// A horizontal rectangle facing up from (x0, z0) to (x1, z1); each tile's brightness wanders by up to
    /// ±<paramref name="vary"/>/2 with the ground's broad value noise, so a wide plain is not one flat colour.
    /// </summary>
    public static void Plane(MeshBuilder b, float x0, float x1, float z0, float z1, float y, float tile, Color color, UvRect uv, float vary = 0f)
    {
        var center = new Vector3((x0 + x1) / 2f, y, (z0 + z1) / 2f);
        Face(b, center, Vector3.UnitY, Vector3.UnitZ, new Vector2(x1 - x0, z1 - z0), tile, color, uv, vary);
    }

    /// <summary>An axis-aligned box without its underside; with <paramref name="baked"/> its faces are shaded as the evening light would.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, float tile, Color color, UvRect uv, bool baked = false)
    {
        var h = size / 2f;
        Face(b, center + new Vector3(h.X, 0f, 0f), Vector3.UnitX, Vector3.UnitY, new Vector2(size.Z, size.Y), tile, Shade(color, baked, 0.8f), uv);
        Face(b, center - new Vector3(h.X, 0f, 0f), -Vector3.UnitX, Vector3.UnitY, new Vector2(size.Z, size.Y), tile, Shade(color, baked, 1f), uv);
        Face(b, center + new Vector3(0f, 0f, h.Z), Vector3.UnitZ, Vector3.UnitY, new Vector2(size.X, size.Y), tile, Shade(color, baked, 0.65f), uv);
        Face(b, center - new Vector3(0f, 0f, h.Z), -Vector3.UnitZ, Vector3.UnitY, new Vector2(size.X, size.Y), tile, Shade(color, baked, 0.9f), uv);
        Face(b, center + new Vector3(0f, h.Y, 0f), Vector3.UnitY, Vector3.UnitZ, new Vector2(size.X, size.Z), tile, Shade(color, baked, 0.5f), uv);
    }

    /// <summary>
    /// A rectangle facing <paramref name="normal"/>, upright along <paramref name="up"/>, tiled from its bottom-left
    /// corner: a part tile at the right or top shows the matching part of the region, never a squeezed whole.
    /// </summary>
    public static void Face(MeshBuilder b, Vector3 center, Vector3 normal, Vector3 up, Vector2 size, float tile, Color color, UvRect uv, float vary = 0f)
    {
        var right = Vector3.Cross(normal, up);
        var corner = center - right * (size.X / 2f) - up * (size.Y / 2f);
        for (float u = 0f; u < size.X - 0.001f; u += tile)
        {
            float du = MathF.Min(tile, size.X - u);
            for (float v = 0f; v < size.Y - 0.001f; v += tile)
            {
                float dv = MathF.Min(tile, size.Y - v);
                var a = corner + right * u + up * v;
                var part = new UvRect(uv.X, uv.Y + uv.Height * (1f - dv / tile), uv.Width * du / tile, uv.Height * dv / tile);
                var tint = vary > 0f ? color.Scaled(1f + vary * (ValueNoise.Layered(a.X / 37f, a.Z / 37f, 61) - 0.5f)) : color;
                b.AddQuad(a, a + up * dv, a + up * dv + right * du, a + right * du, tint, part);
            }
        }
    }

    private static Color Shade(Color color, bool baked, float light) => baked ? color.Scaled(light) : color;
}
