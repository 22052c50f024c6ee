using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Platform;
using EngineMesh = MotoBrawl.Engine.Core.Mesh;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The game's meshes on the graphics card: each uploaded once, split into 16-bit chunks when large.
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

    /// <summary>The uploaded chunks of a mesh (none for an empty one).</summary>
    public Mesh[] Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(Upload(mesh));
            _entries.Add(mesh, entry);
        }
        entry.Generation = _generation;
        return entry.Chunks;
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

    private Mesh[] Upload(EngineMesh source)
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
        foreach (var mesh in entry.Chunks) Raylib.UnloadMesh(mesh);
    }

    private sealed class Entry(Mesh[] chunks)
    {
        public Mesh[] Chunks { get; } = chunks;
        public int Generation { get; set; }
    }
}
