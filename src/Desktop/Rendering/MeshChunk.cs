namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// A piece of a mesh small enough for 16-bit indices: which source vertices it uses, in order, and its
/// triangles as indices into that list.
/// </summary>
public sealed record MeshChunk(int[] SourceVertices, ushort[] Indices);
