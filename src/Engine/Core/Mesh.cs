using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// Triangles with normals, texture coordinates and vertex colours; built in code. A mesh that knows how to be
/// made again (<see cref="RemadeBy"/>) lets its arrays go once nothing needs them in memory
/// (<see cref="ReleaseVertices"/>: they are on the graphics card), and makes them again the next time they are read.
/// </summary>
[SharedAsset]
public sealed class Mesh
{
    private readonly Remakeable<MeshArrays> _arrays;
    private string? _keptAs;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] triangles)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException("Every vertex needs a normal, a texture coordinate and a colour.");
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.");
        Name = name;
        _arrays = new Remakeable<MeshArrays>(new MeshArrays(vertices, normals, uvs, colors, triangles));
        VertexCount = vertices.Length;
        IndexCount = triangles.Length;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = vertices.Length > 0 ? min : Vector3.Zero;
        BoundsMax = vertices.Length > 0 ? max : Vector3.Zero;
    }

    public string Name { get; }
    public Vector3[] Vertices => Arrays.Vertices;
    public Vector3[] Normals => Arrays.Normals;
    public Vector2[] Uvs => Arrays.Uvs;
    public Color[] Colors => Arrays.Colors;
    public int[] Triangles => Arrays.Triangles;
    public int VertexCount { get; }
    /// <summary>Three a triangle.</summary>
    public int IndexCount { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    /// <summary>All the arrays at once; made again first if they were let go.</summary>
    public MeshArrays Arrays => _arrays.Value;

    /// <summary>The name it is kept under on disk once it is given one (see <c>ArtCache.KeepMesh</c>); null before.</summary>
    public string? KeptAs => Volatile.Read(ref _keptAs);

    /// <summary>Gives it the name it is kept under; false when it has one already.</summary>
    internal bool NameKept(string name) => Interlocked.CompareExchange(ref _keptAs, name, null) == null;

    /// <summary>Whether the arrays are in memory now (false once let go, until they are read again).</summary>
    public bool HasVertices => _arrays.InMemory;

    /// <summary>How the same arrays are made again (read back from disk); a release asked for before is carried out now.</summary>
    public void RemadeBy(Func<MeshArrays> remake) => _arrays.RemadeBy(remake);

    /// <summary>
    /// Lets the arrays go (they are on the card, or not needed until a later load); a mesh that cannot be made
    /// again yet keeps them until it can.
    /// </summary>
    public void ReleaseVertices() => _arrays.Release();
}
