namespace MotoBrawl.Desktop.Rendering;

/// <summary>What the last frame of the 3D view cost.</summary>
public struct RenderStats
{
    /// <summary>Mesh renderers that were live this frame.</summary>
    public int Renderers;
    /// <summary>Of those, the ones outside the view and skipped.</summary>
    public int Culled;
    /// <summary>Mesh draws sent to the graphics card (a split mesh counts once a chunk).</summary>
    public int MeshDrawCalls;
    /// <summary>Triangles of the mesh draws.</summary>
    public int Triangles;
    /// <summary>Batched draws of ribbons, particles and world text.</summary>
    public int EffectBatches;

    public readonly int DrawCalls => MeshDrawCalls + EffectBatches;
}
