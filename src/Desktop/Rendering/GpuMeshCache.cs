using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Platform;
using EngineMesh = MotoBrawl.Engine.Core.Mesh;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The game's meshes on the graphics card: each uploaded once, split into 16-bit chunks when large, with
/// coarser copies (see <see cref="MeshSimplifier"/>) for when it is drawn small. A scene's meshes are all
/// uploaded when it loads (templates included), so nothing stalls the first time it comes into view; their
/// coarse copies are worked out on idle cores meanwhile and go to the card a few a frame once ready, so the
/// load does not wait for them. What the scene before used and this one does not is let go at the load.
/// Texture coordinates pass through as they are: v = 0 is the top row of the picture in the game's
/// textures and in the library's alike.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = new();
    private readonly Log _log;
    private int _generation;
    /// <summary>Meshes whose coarse copies are being worked out or wait to go to the card.</summary>
    private readonly List<Entry> _waiting = new();
    /// <summary>A loaded scene's meshes still to go to the card, in the order they were found.</summary>
    private readonly HashSet<EngineMesh> _queued = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _queueOrder = new();
    private readonly List<Entry> _fresh = new();
    /// <summary>Longest a frame spends putting queued meshes and ready coarse copies on the card, in timer ticks: a few milliseconds in play, more while a scene is built.</summary>
    private static readonly long UploadBudget = TimeProvider.System.TimestampFrequency * 6 / 1000, BuildingBudget = UploadBudget * 2;

    /// <param name="log">Where a mesh with broken triangles is reported.</param>
    public GpuMeshCache(Log log) => _log = log;

    /// <summary>Largest merge cell of a coarse copy, in screen pixels, when it is chosen.</summary>
    public const float MaxCellPixels = 2.5f;

    /// <summary>
    /// The uploaded chunks of a mesh (none for an empty one): the coarsest copy whose merge cells stay within
    /// <see cref="MaxCellPixels"/> when one unit of the mesh spans <paramref name="pixelsPerUnit"/> on screen.
    /// </summary>
    public Mesh[] Get(EngineMesh mesh, float pixelsPerUnit = float.PositiveInfinity)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = Add(mesh);
            StartCoarseCopies([entry]);
        }
        entry.Generation = _generation;
        var levels = entry.Levels;
        for (int i = levels.Length - 1; i > 0; i--)
        {
            if (levels[i].Cell * pixelsPerUnit <= MaxCellPixels) return levels[i].Chunks;
        }
        return levels[0].Chunks;
    }

    /// <summary>
    /// Keeps every mesh of a scene through the next sweep; those not on the card yet go there within a few
    /// frames (see <see cref="BeginFrame"/>), and their coarse copies are worked out then.
    /// </summary>
    public void Preload(IReadOnlyCollection<EngineMesh> meshes)
    {
        foreach (var mesh in meshes)
        {
            if (_entries.TryGetValue(mesh, out var entry)) entry.Generation = _generation;
            else if (_queued.Add(mesh)) _queueOrder.Add(mesh);
        }
    }

    /// <summary>
    /// A new frame: queued meshes and ready coarse copies go to the card for a few milliseconds, longer while a
    /// scene is <paramref name="building"/> behind its loading screen (nothing else is drawn then).
    /// </summary>
    public void BeginFrame(bool building = false)
    {
        long started = TimeProvider.System.GetTimestamp();
        long budget = building ? BuildingBudget : UploadBudget;
        UploadQueued(started, budget);
        for (int i = _waiting.Count - 1; i >= 0 && TimeProvider.System.GetTimestamp() - started < budget; i--)
        {
            var entry = _waiting[i];
            if (Volatile.Read(ref entry.Ready) is not { } coarse) continue;
            UploadCoarse(entry, coarse);
            _waiting.RemoveAt(i);
        }
    }

    private Entry Add(EngineMesh mesh)
    {
        var entry = new Entry(mesh, [new Level(UploadChunks(mesh), 0f)]) { Generation = _generation };
        _entries.Add(mesh, entry);
        return entry;
    }

    /// <summary>
    /// The entries' coarse copies: those worked out before (by the scene warm-up or an earlier load) are ready at
    /// once, the others are worked out on the thread pool, each handed over whole when done.
    /// </summary>
    private void StartCoarseCopies(List<Entry> entries)
    {
        var big = entries.FindAll(e => CoarseCopies.Worth(e.Source));
        if (big.Count == 0) return;
        _waiting.AddRange(big);
        var toWork = new List<Entry>();
        foreach (var entry in big)
        {
            if (CoarseCopies.IfMade(entry.Source) is { } made) entry.Ready = made;
            else toWork.Add(entry);
        }
        if (toWork.Count > 0) _ = Task.Run(() => Parallel.ForEach(toWork, e => Volatile.Write(ref e.Ready, CoarseCopies.Of(e.Source))));
    }

    /// <summary>Every chunk on the card, coarse copies included (the benchmark's bare baseline holds as many).</summary>
    internal IEnumerable<Mesh> AllChunks()
    {
        foreach (var entry in _entries.Values)
        {
            foreach (var level in entry.Levels)
            {
                foreach (var chunk in level.Chunks) yield return chunk;
            }
        }
    }

    /// <summary>Meshes and coarse copies of the scene still to go to the card.</summary>
    public int Pending => _queueOrder.Count + _waiting.Count;

    /// <summary>Meshes and coarse copies put on the card since <see cref="BeginGeneration"/>.</summary>
    public int Uploaded { get; private set; }

    private void UploadCoarse(Entry entry, List<(EngineMesh Mesh, float Cell)> coarse)
    {
        Uploaded++;
        var levels = new Level[coarse.Count + 1];
        levels[0] = entry.Levels[0];
        for (int i = 0; i < coarse.Count; i++) levels[i + 1] = new Level(UploadChunks(coarse[i].Mesh), coarse[i].Cell);
        entry.Levels = levels;
    }

    /// <summary>A scene was loaded: from now on only what is asked for again is kept at the next sweep.</summary>
    public void BeginGeneration()
    {
        _generation++;
        _queued.Clear();
        _queueOrder.Clear();
        Uploaded = 0;
    }

    private void UploadQueued(long started, long budget)
    {
        while (_queueOrder.Count > 0 && TimeProvider.System.GetTimestamp() - started < budget)
        {
            var mesh = _queueOrder[^1];
            _queueOrder.RemoveAt(_queueOrder.Count - 1);
            _queued.Remove(mesh);
            if (_entries.ContainsKey(mesh)) continue;
            _fresh.Add(Add(mesh));
            Uploaded++;
        }
        if (_fresh.Count == 0) return;
        StartCoarseCopies([.. _fresh]);
        _fresh.Clear();
    }

    /// <summary>Unloads every mesh not asked for since <see cref="BeginGeneration"/>.</summary>
    public void Sweep()
    {
        foreach (var (mesh, entry) in _entries)
        {
            if (entry.Generation != _generation) _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            var entry = _entries[mesh];
            Unload(entry);
            _waiting.Remove(entry);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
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
        // Drawing reads only what is on the card; the library's copy of the vertices is let go (the indices
        // stay: the library checks them to draw indexed).
        DropVertexCopies(ref mesh);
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

    private sealed class Entry(EngineMesh source, Level[] levels)
    {
        public EngineMesh Source { get; } = source;
        public Level[] Levels { get; set; } = levels;
        public int Generation { get; set; }
        /// <summary>The coarse copies once worked out; written once by the worker.</summary>
        public List<(EngineMesh Mesh, float Cell)>? Ready;
    }
}
