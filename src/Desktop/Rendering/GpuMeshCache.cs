using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Platform;
using EngineMesh = MotoBrawl.Engine.Core.Mesh;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The game's meshes on the graphics card: each uploaded once, split into 16-bit chunks when large, with
/// coarser copies (see <see cref="MeshSimplifier"/>) for when it is drawn small.
/// A scene's meshes are all uploaded when it loads (templates included), so nothing stalls the first
/// time it comes into view; what the scene before it used and this one does not is let go then.
/// Texture coordinates pass through as they are: v = 0 is the top row of the picture in the game's
/// textures and in the library's alike.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = new();
    private readonly Log _log;
    private readonly bool _keepCopies;
    private int _generation;

    /// <param name="log">Where a mesh with broken triangles is reported.</param>
    /// <param name="keepCopies">
    /// Keep the library's own copy of every vertex after upload, as it does by default; the game lets it go,
    /// since drawing reads only what is on the card (the indices stay: the library checks them to draw indexed).
    /// </param>
    public GpuMeshCache(Log log, bool keepCopies = false)
    {
        _log = log;
        _keepCopies = keepCopies;
    }

    /// <summary>A mesh with fewer triangles than this is drawn as it is at every size.</summary>
    public const int SimplifyFrom = 96;
    /// <summary>Largest merge cell of a coarse copy, in screen pixels, when it is chosen.</summary>
    public const float MaxCellPixels = 2.5f;
    /// <summary>The coarse copies' cells, as shares of the mesh's diameter, finest first.</summary>
    private static readonly float[] CellShares = [1f / 48f, 1f / 24f, 1f / 12f];
    /// <summary>A coarser copy is kept only when it drops at least this share of the triangles of the one before.</summary>
    private const float WorthDropping = 0.25f;

    /// <summary>
    /// The uploaded chunks of a mesh (none for an empty one): the coarsest copy whose merge cells stay within
    /// <see cref="MaxCellPixels"/> when one unit of the mesh spans <paramref name="pixelsPerUnit"/> on screen.
    /// </summary>
    public Mesh[] Get(EngineMesh mesh, float pixelsPerUnit = float.PositiveInfinity)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(Upload(mesh));
            _entries.Add(mesh, entry);
        }
        entry.Generation = _generation;
        var levels = entry.Levels;
        for (int i = levels.Length - 1; i > 0; i--)
        {
            if (levels[i].Cell * pixelsPerUnit <= MaxCellPixels) return levels[i].Chunks;
        }
        return levels[0].Chunks;
    }

    /// <summary>A scene was loaded: from now on only what is asked for again is kept at the next sweep.</summary>
    public void BeginGeneration() => _generation++;

    /// <summary>Unloads every mesh not asked for since <see cref="BeginGeneration"/>.</summary>
    public void Sweep()
    {
        foreach (var (mesh, entry) in _entries)
        {
            if (entry.Generation != _generation) _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }

    private Level[] Upload(EngineMesh source)
    {
        var levels = new List<Level> { new(UploadChunks(source), 0f) };
        if (source.Triangles.Length / 3 < SimplifyFrom) return levels.ToArray();
        int triangles = source.Triangles.Length;
        foreach (float share in CellShares)
        {
            float cell = share * 2f * source.BoundsRadius;
            var coarse = MeshSimplifier.Cluster(source, cell);
            if (coarse.Triangles.Length > triangles * (1f - WorthDropping)) continue;
            levels.Add(new Level(UploadChunks(coarse), cell));
            triangles = coarse.Triangles.Length;
        }
        return levels.ToArray();
    }

    private Mesh[] UploadChunks(EngineMesh source)
    {
        var chunks = MeshSplitter.Split(source.Vertices.Length, source.Triangles, out int skipped);
        if (skipped > 0) _log.Write($"Mesh '{source.Name}': {skipped} triangles point past its vertices and are left out");
        var result = new Mesh[chunks.Count];
        for (int i = 0; i < chunks.Count; i++) result[i] = Upload(source, chunks[i]);
        return result;
    }

    private Mesh Upload(EngineMesh source, MeshChunk chunk)
    {
        var mesh = new Mesh(chunk.SourceVertices.Length, chunk.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < chunk.SourceVertices.Length; i++)
        {
            int s = chunk.SourceVertices[i];
            positions[i] = source.Vertices[s];
            normals[i] = source.Normals[s];
            uvs[i] = source.Uvs[s];
            colors[i] = source.Colors[s].ToRaylib();
        }
        chunk.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        if (!_keepCopies) DropVertexCopies(ref mesh);
        return mesh;
    }

    private static unsafe void DropVertexCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    private static void Unload(Entry entry)
    {
        foreach (var level in entry.Levels)
        {
            foreach (var mesh in level.Chunks) Raylib.UnloadMesh(mesh);
        }
    }

    /// <summary>One copy of a mesh on the card and the merge cell it was made with (0 for the mesh itself).</summary>
    private readonly record struct Level(Mesh[] Chunks, float Cell);

    private sealed class Entry(Level[] levels)
    {
        public Level[] Levels { get; } = levels;
        public int Generation { get; set; }
    }
}
