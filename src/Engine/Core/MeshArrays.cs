using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>The vertices and triangles of a <see cref="Mesh"/>: one normal, texture coordinate and colour a vertex, three indices a triangle.</summary>
public sealed record MeshArrays(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uvs, Color[] Colors, int[] Triangles)
{
    /// <summary>As many vertices and indices, all zero: every triangle folds to a point and nothing is drawn.</summary>
    public static MeshArrays Blank(int vertices, int indices) =>
        new(new Vector3[vertices], new Vector3[vertices], new Vector2[vertices], new Color[vertices], new int[indices]);
}
