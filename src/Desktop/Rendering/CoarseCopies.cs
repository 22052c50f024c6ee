using System.Runtime.CompilerServices;
using EngineMesh = MotoBrawl.Engine.Core.Mesh;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The coarse copies of each mesh (see <see cref="MeshSimplifier"/>), worked out once per process: a mesh is
/// never changed once built and every load of a scene shares its models' meshes, so the scene warm-up at launch
/// can work them out for every scene and a later load only puts them on the card. Safe from any thread.
/// </summary>
public static class CoarseCopies
{
    /// <summary>A mesh with fewer triangles than this is drawn as it is at every size.</summary>
    public const int SimplifyFrom = 96;
    /// <summary>
    /// The coarse copies' cells, as shares of the mesh's diameter, finest first; the coarsest, only ever seen
    /// a few dozen pixels across, may merge across colours and texture patches.
    /// </summary>
    private static readonly (float Share, bool KeepPatches)[] Cells = [(1f / 48f, true), (1f / 24f, true), (1f / 12f, false), (1f / 6f, false)];
    /// <summary>A coarser copy is kept only when it drops at least this share of the triangles of the one before.</summary>
    private const float WorthDropping = 0.25f;

    private static readonly ConditionalWeakTable<EngineMesh, Lazy<List<(EngineMesh Mesh, float Cell)>>> Made = new();

    /// <summary>Whether the mesh is big enough to have coarse copies.</summary>
    public static bool Worth(EngineMesh source) => source.Triangles.Length / 3 >= SimplifyFrom;

    /// <summary>The coarse copies worth drawing, finest first, with the cells they were made with; worked out now unless made before.</summary>
    public static List<(EngineMesh Mesh, float Cell)> Of(EngineMesh source) =>
        Made.GetValue(source, static s => new Lazy<List<(EngineMesh, float)>>(() => Work(s))).Value;

    /// <summary>The copies when they have been worked out already; null when not (yet).</summary>
    public static List<(EngineMesh Mesh, float Cell)>? IfMade(EngineMesh source) =>
        Made.TryGetValue(source, out var made) && made.IsValueCreated ? made.Value : null;

    private static List<(EngineMesh, float)> Work(EngineMesh source)
    {
        var copies = new List<(EngineMesh, float)>();
        int triangles = source.Triangles.Length;
        foreach (var (share, keepPatches) in Cells)
        {
            float cell = share * 2f * source.BoundsRadius;
            var coarse = MeshSimplifier.Cluster(source, cell, keepPatches);
            if (coarse.Triangles.Length > triangles * (1f - WorthDropping)) continue;
            copies.Add((coarse, cell));
            triangles = coarse.Triangles.Length;
        }
        return copies;
    }
}
