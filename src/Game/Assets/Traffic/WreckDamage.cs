using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// How a car turns into its burnt-out wreck: <see cref="Dent"/> moves the corners of its blocks (the nose
/// crushed back, the roof caved in and sagging to the left, the left rear corner pushed in, every corner
/// knocked a little), and <see cref="Burn"/> chars the paint of the finished mesh.
/// </summary>
internal static class WreckDamage
{
    /// <summary>How far the front of the body is pushed back.</summary>
    public const float NoseCrush = 0.28f;
    /// <summary>How far the middle of the roof comes down.</summary>
    public const float RoofSag = 0.1f;

    public static Vector3 Dent(Vector3 p, CarDesign d)
    {
        float nose = Smooth((p.Z - (d.BodyFront - 1.2f)) / 1.2f);
        float roof = Smooth((p.Y - d.BeltRear) / (d.RoofHeight - d.BeltRear));
        float leftRear = Smooth((d.BodyRear + 0.9f - p.Z) / 0.9f) * Smooth((-p.X - 0.4f) / 0.4f);
        var q = p;
        q.Z -= NoseCrush * nose;
        q.Y -= 0.12f * nose * Smooth((p.Y - d.RideHeight) / 0.3f);
        q.Y -= roof * (RoofSag + 0.05f * Math.Clamp(-p.X / CarDesign.HalfWidth, -1f, 1f));
        q.X += 0.12f * leftRear * Smooth((p.Y - d.RideHeight) / 0.4f);
        var knock = new Vector3(Hash(p, 11), Hash(p, 23), Hash(p, 37)) - new Vector3(0.5f);
        return q + knock * 0.06f;
    }

    /// <summary>The same mesh with its colours charred: mostly soot, with patches of rust.</summary>
    public static Mesh Burn(Mesh mesh, string name)
    {
        var colors = new Color[mesh.Colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            var p = mesh.Vertices[i];
            var charred = Color.Lerp(mesh.Colors[i], TrafficPalette.Char, 0.8f + 0.17f * Hash(p, 5));
            colors[i] = Color.Lerp(charred, TrafficPalette.Rust, 0.35f * Smooth((Hash(p, 7) - 0.65f) / 0.3f));
        }
        return new Mesh(name, mesh.Vertices, mesh.Normals, mesh.Uvs, colors, mesh.Triangles);
    }

    private static float Smooth(float t)
    {
        t = Mathf.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    // Repeatable 0..1 from a position rounded to the millimetre; the salt picks an independent stream.
    private static float Hash(Vector3 p, int salt)
    {
        int x = (int)MathF.Round(p.X * 1000f), y = (int)MathF.Round(p.Y * 1000f), z = (int)MathF.Round(p.Z * 1000f);
        uint h = (uint)x * 73856093u ^ (uint)y * 19349663u ^ (uint)z * 83492791u ^ (uint)salt * 2654435761u;
        h *= 2246822519u;
        h ^= h >> 15;
        h *= 3266489917u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
