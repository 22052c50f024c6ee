/*
 * Walks a GameObject tree for the model tests and turns it into values they can assert on. Bounds
 * draws on WorldVertices, which draws on Renderers, so all three take in children as well as the
 * root. The methods that take a Mesh work on that mesh alone, in its own space, and ignore
 * transforms. Nothing is cached, so a changed model is read afresh.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

/// <summary>Reads a built model back: its renderers, its world-space extent and the colours it shows.</summary>
internal static class ModelProbe
{
    public static List<MeshRenderer> Renderers(GameObject root)
    {
        var found = new List<MeshRenderer>();
        Collect(root.Transform, found);
        return found;
    }

    /// <summary>
    /// Runs lazily, and walks the tree again each time the result is enumerated. Renderers without
    /// a mesh are skipped before the filter sees them.
    /// </summary>
    public static IEnumerable<Vector3> WorldVertices(GameObject root, Func<MeshRenderer, bool>? which = null)
    {
        foreach (var r in Renderers(root))
        {
            if (r.Mesh == null || (which != null && !which(r))) continue;
            var world = r.GameObject.Transform.LocalToWorld;
            foreach (var v in r.Mesh.Vertices) yield return Vector3.Transform(v, world);
        }
    }

    public static (Vector3 Min, Vector3 Max) Bounds(GameObject root, Func<MeshRenderer, bool>? which = null)
    {
        // The start values are beyond any real vertex, so the first one replaces both. If no
        // vertex gets through, they are returned as they are, with Min above Max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in WorldVertices(root, which))
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>The vertex colour covering the most surface of a mesh.</summary>
    public static Color DominantColor(Mesh mesh)
    {
        var area = new Dictionary<Color, float>();
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // The cross product's length is twice the triangle's area; the factor is the same for
            // each colour and doesn't change the winner.
            float size = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]).Length();
            // A triangle counts wholly toward the colour of its first corner, even if its corners
            // differ.
            var color = mesh.Colors[a];
            area[color] = area.GetValueOrDefault(color) + size;
        }
        // MaxBy throws on an empty dictionary, so the mesh needs at least one triangle.
        return area.MaxBy(kv => kv.Value).Key;
    }

    /// <summary>Mean brightness 0..1 of a mesh's vertex colours.</summary>
    public static float MeanBrightness(Mesh mesh) => mesh.Colors.Average(c => (c.R + c.G + c.B) / (3f * 255f));

    /// <summary>Fails unless the mesh is well formed and small enough for 16-bit indices.</summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        // With 65535 vertices the highest index is 65534, which fits an unsigned 16-bit value.
        Assert.InRange(n, 3, 65535);
        Assert.Equal(n, mesh.Normals.Length);
        Assert.Equal(n, mesh.Uvs.Length);
        Assert.Equal(n, mesh.Colors.Length);
        Assert.NotEmpty(mesh.Triangles);
        Assert.Equal(0, mesh.Triangles.Length % 3);
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, n - 1));
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"vertex {v} in {mesh.Name}"));
        Assert.All(mesh.Normals, v => Assert.Equal(1f, v.Length(), 2));
    }

    /// <summary>
    /// Depth first, parent before children. A node without a renderer is still descended into, so a
    /// bare grouping object doesn't hide its children.
    /// </summary>
    private static void Collect(Transform t, List<MeshRenderer> found)
    {
        var r = t.GameObject.GetComponent<MeshRenderer>();
        if (r != null) found.Add(r);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), found);
    }
}
