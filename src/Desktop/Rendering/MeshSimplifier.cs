using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// A coarser copy of a mesh for drawing far away: vertices that fall in the same cube of a grid, face the
/// same way and wear the same colour and patch of texture merge into one at their average, and triangles
/// that shrink to a line, repeat or turn over are dropped. Surfaces stay joined, since every triangle that
/// shared a vertex shares its merged one; parts smaller than a cell fold away.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>Texture patches per unit of texture space that are never merged across.</summary>
    private const float UvBins = 16f;

    public static Mesh Cluster(Mesh source, float cell, bool keepPatches = true)
    {
        var clusters = new Dictionary<ClusterKey, int>();
        var sums = new List<ClusterSum>();
        var remap = new int[source.Vertices.Length];
        for (int i = 0; i < remap.Length; i++)
        {
            var key = KeyOf(source, i, cell, keepPatches);
            if (!clusters.TryGetValue(key, out int id))
            {
                id = sums.Count;
                clusters.Add(key, id);
                sums.Add(new ClusterSum(Vector3.Zero, Vector3.Zero, Vector2.Zero, source.Colors[i], 0));
            }
            remap[i] = id;
            sums[id] = sums[id].Add(source, i);
        }
        var triangles = KeptTriangles(source, remap, sums);
        var vertices = new Vector3[sums.Count];
        var normals = new Vector3[sums.Count];
        var uvs = new Vector2[sums.Count];
        var colors = new Color[sums.Count];
        for (int i = 0; i < sums.Count; i++)
        {
            var sum = sums[i];
            vertices[i] = sum.Centre;
            normals[i] = sum.Normal.LengthSquared() > 1e-12f ? Vector3.Normalize(sum.Normal) : Vector3.UnitY;
            uvs[i] = sum.Uv / sum.Count;
            colors[i] = sum.Color;
        }
        return new Mesh(source.Name, vertices, normals, uvs, colors, triangles);
    }

    private static ClusterKey KeyOf(Mesh source, int i, float cell, bool keepPatches)
    {
        var p = source.Vertices[i] / cell;
        var uv = keepPatches ? source.Uvs[i] * UvBins : Vector2.Zero;
        return new ClusterKey((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Floor(p.Z), Facing(source.Normals[i]),
            keepPatches ? source.Colors[i] : Color.White, (int)MathF.Floor(uv.X), (int)MathF.Floor(uv.Y));
    }

    /// <summary>Which of the six axis directions a normal leans to most, so the two sides of a thin part stay apart.</summary>
    private static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z) return n.X >= 0f ? 0 : 1;
        if (a.Y >= a.Z) return n.Y >= 0f ? 2 : 3;
        return n.Z >= 0f ? 4 : 5;
    }

    private static int[] KeptTriangles(Mesh source, int[] remap, List<ClusterSum> sums)
    {
        var kept = new List<int>();
        var seen = new HashSet<(int, int, int)>();
        var t = source.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = remap[t[i]], b = remap[t[i + 1]], c = remap[t[i + 2]];
            if (a == b || b == c || a == c || !seen.Add(Sorted(a, b, c))) continue;
            var before = FaceNormal(source.Vertices[t[i]], source.Vertices[t[i + 1]], source.Vertices[t[i + 2]]);
            var after = FaceNormal(sums[a].Centre, sums[b].Centre, sums[c].Centre);
            if (Vector3.Dot(before, after) <= 0f) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        return kept.ToArray();
    }

    private static (int, int, int) Sorted(int a, int b, int c)
    {
        if (a > b) (a, b) = (b, a);
        if (b > c) (b, c) = (c, b);
        if (a > b) (a, b) = (b, a);
        return (a, b, c);
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    private readonly record struct ClusterKey(int X, int Y, int Z, int Facing, Color Color, int U, int V);

    /// <summary>The running totals of one cluster; its members share the colour, which is part of the key.</summary>
    private readonly record struct ClusterSum(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, int Count)
    {
        public ClusterSum Add(Mesh source, int i) =>
            this with { Position = Position + source.Vertices[i], Normal = Normal + source.Normals[i], Uv = Uv + source.Uvs[i], Count = Count + 1 };

        public Vector3 Centre => Position / Count;
    }
}
