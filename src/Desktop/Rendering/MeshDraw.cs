using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>One mesh renderer to draw this frame: its world matrix, its distance along the view and its size on screen.</summary>
public struct MeshDraw
{
    public MeshRenderer Renderer;
    public Matrix4x4 World;
    public float Depth;
    /// <summary>Screen pixels one unit of the mesh spans at its nearest point, which picks its coarse copy.</summary>
    public float PixelsPerUnit;
    /// <summary>A negative-scale (mirrored) object, whose triangles turn the other way.</summary>
    public bool Mirrored;

    public static readonly Comparison<MeshDraw> NearFirst = static (a, b) => a.Depth.CompareTo(b.Depth);
    public static readonly Comparison<MeshDraw> FarFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
}
