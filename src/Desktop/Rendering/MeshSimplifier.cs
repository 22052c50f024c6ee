using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// A coarser copy of a mesh for drawing far away: vertices that fall in the same cube of a grid and face the
/// same way (and, unless told otherwise, wear the same colour and patch of texture) merge into one at their
/// average, keeping the first one's colour and texture spot, and triangles that shrink to a line, repeat or
/// turn over are dropped. Surfaces stay joined, since every triangle that shared a vertex shares its merged
/// one; parts smaller than a cell fold away. Vertices are grouped by sorting packed keys rather than by
/// hashing, which keeps a big scene's load short.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>Texture patches per unit of texture space that are never merged across.</summary>
    private const float UvBins = 16f;
    /// <summary>
    /// A merged triangle must still face within about 78° of the way the surface did: one turned further
    /// stands edge-on (a sliver fin) or faces inward, and shows as a speck.
    /// </summary>
    private const float MostTurn = 0.2f;

    public static Mesh Cluster(Mesh source, float cell, bool keepPatches)
    {
        int count = source.Vertices.Length;
        var keys = new ulong[count];
        var order = new int[count];
        for (int i = 0; i < count; i++)
        {
            keys[i] = Place(source, i, cell, keepPatches);
            order[i] = i;
        }
        Array.Sort(keys, order);
        var remap = new int[count];
        var sums = Group(source, keys, order, remap, keepPatches);
        var triangles = KeptTriangles(source, remap, sums, cell);
        var vertices = new Vector3[sums.Count];
        var normals = new Vector3[sums.Count];
        var uvs = new Vector2[sums.Count];
        var colors = new Color[sums.Count];
        for (int i = 0; i < sums.Count; i++)
        {
            var sum = sums[i];
            vertices[i] = sum.Centre;
            normals[i] = sum.Normal.LengthSquared() > 1e-12f ? Vector3.Normalize(sum.Normal) : Vector3.UnitY;
            uvs[i] = sum.Uv;
            colors[i] = sum.Color;
        }
        return new Mesh(source.Name, vertices, normals, uvs, colors, triangles);
    }

    /// <summary>
    /// Walks the sorted keys: each run of one key is a cell (with its facing and patch), split further by
    /// colour when patches are kept. Every vertex is pointed at its cluster in <paramref name="remap"/>.
    /// </summary>
    private static List<ClusterSum> Group(Mesh source, ulong[] keys, int[] order, int[] remap, bool keepPatches)
    {
        var sums = new List<ClusterSum>();
        for (int start = 0; start < keys.Length;)
        {
            int end = start + 1;
            while (end < keys.Length && keys[end] == keys[start]) end++;
            int first = sums.Count;
            for (int k = start; k < end; k++)
            {
                int v = order[k];
                int id = first;
                while (id < sums.Count && keepPatches && sums[id].Color != source.Colors[v]) id++;
                if (id == sums.Count) sums.Add(new ClusterSum(Vector3.Zero, Vector3.Zero, source.Uvs[v], source.Colors[v], 0));
                sums[id] = sums[id].Add(source, v);
                remap[v] = id;
            }
            start = end;
        }
        return sums;
    }

    /// <summary>The cell (counted from the mesh's corner, twelve bits an axis), the facing and the texture patch in one number.</summary>
    private static ulong Place(Mesh source, int i, float cell, bool keepPatches)
    {
        var p = (source.Vertices[i] - source.BoundsMin) / cell;
        ulong place = Bits(p.X) | Bits(p.Y) << 12 | Bits(p.Z) << 24 | (ulong)Facing(source.Normals[i]) << 36;
        if (!keepPatches) return place;
        var uv = source.Uvs[i] * UvBins;
        return place | Bits(uv.X) << 39 | Bits(uv.Y) << 51;
    }

    private static ulong Bits(float f) => (ulong)(long)MathF.Floor(f) & 0xFFFUL;

    /// <summary>Which of the six axis directions a normal leans to most, so the two sides of a thin part stay apart.</summary>
    private static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z) return n.X >= 0f ? 0 : 1;
        if (a.Y >= a.Z) return n.Y >= 0f ? 2 : 3;
        return n.Z >= 0f ? 4 : 5;
    }

    private static int[] KeptTriangles(Mesh source, int[] remap, List<ClusterSum> sums, float cell)
    {
        // Twice the area below which a merged triangle counts as a line: far under a pixel whenever the copy is drawn.
        float leastArea = cell * cell * 1e-3f;
        var t = source.Triangles;
        var kept = new List<int>(t.Length / 2);
        var seen = new List<ulong>(t.Length / 6);
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            // A triangle pointing past the vertices is left out, as the full mesh leaves it out.
            if ((uint)t[i] >= (uint)remap.Length || (uint)t[i + 1] >= (uint)remap.Length || (uint)t[i + 2] >= (uint)remap.Length) continue;
            int a = remap[t[i]], b = remap[t[i + 1]], c = remap[t[i + 2]];
            if (a == b || b == c || a == c) continue;
            // The way the surface faced there, from the vertex normals: sliver triangles' own normals are noise.
            var before = source.Normals[t[i]] + source.Normals[t[i + 1]] + source.Normals[t[i + 2]];
            var after = FaceNormal(sums[a].Centre, sums[b].Centre, sums[c].Centre);
            float area = after.Length();
            if (area <= leastArea || Vector3.Dot(before, after) <= MostTurn * before.Length() * area) continue;
            seen.Add(Corners(a, b, c) << 20 | (uint)(kept.Count / 3));
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        return sums.Count < 1 << 14 ? WithoutRepeats(kept, seen) : kept.ToArray();
    }

    /// <summary>
    /// Drops a triangle whose corners an earlier one already joins: the keys (corners in the high bits, the
    /// triangle's place in the low twenty) sort repeats next to their first.
    /// </summary>
    private static int[] WithoutRepeats(List<int> kept, List<ulong> seen)
    {
        seen.Sort();
        var drop = new bool[seen.Count];
        for (int i = 1; i < seen.Count; i++)
        {
            if (seen[i] >> 20 == seen[i - 1] >> 20) drop[(int)(seen[i] & 0xFFFFF)] = true;
        }
        var result = new List<int>(kept.Count);
        for (int i = 0; i < drop.Length; i++)
        {
            if (drop[i]) continue;
            result.Add(kept[3 * i]);
            result.Add(kept[3 * i + 1]);
            result.Add(kept[3 * i + 2]);
        }
        return result.ToArray();
    }

    /// <summary>The three corners, smallest first, packed in 42 bits (a copy of 16,384 clusters or more keeps its repeats).</summary>
    private static ulong Corners(int a, int b, int c)
    {
        if (a > b) (a, b) = (b, a);
        if (b > c) (b, c) = (c, b);
        if (a > b) (a, b) = (b, a);
        return ((ulong)(uint)a << 28 | (ulong)(uint)b << 14 | (uint)c) & 0x3FFFFFFFFFFUL;
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>The running totals of one cluster, with its first member's texture spot and colour.</summary>
    private readonly record struct ClusterSum(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, int Count)
    {
        public ClusterSum Add(Mesh source, int i) =>
            this with { Position = Position + source.Vertices[i], Normal = Normal + source.Normals[i], Count = Count + 1 };

        public Vector3 Centre => Position / Count;
    }
}
