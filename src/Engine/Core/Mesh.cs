/*
 * Holds the arrays of one triangle mesh after checking that their lengths agree, and measures a
 * bounding box once at construction, from which centre and radius are derived on each read.
 */
using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>Triangles with normals, texture coordinates and vertex colours; built in code.</summary>
[SharedAsset]
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] triangles)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException("Every vertex needs a normal, a texture coordinate and a colour.");
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Triangles = triangles;
        // Starts inside out, so the first vertex replaces both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        // With no vertices the inverted start values would remain, so both corners become zero.
        BoundsMin = vertices.Length > 0 ? min : Vector3.Zero;
        BoundsMax = vertices.Length > 0 ? max : Vector3.Zero;
    }

    public string Name { get; }
    /// <summary>
    /// The caller's array itself, not a copy; later writes to its elements do not update the
    /// bounds.
    /// </summary>
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[] Colors { get; }
    public int[] Triangles { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    /// <summary>
    /// Half the box diagonal: a 2 by 4 by 4 box has diagonal 6, radius 3.
    /// </summary>
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;
}
