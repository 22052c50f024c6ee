using System.Runtime.InteropServices;
using Raylib_cs;

namespace MotoBrawl.Bench;

/// <summary>
/// Reads a mesh chunk's vertices back from the graphics card, where the game keeps its only copy, so the bare
/// baseline can draw exactly the triangles the game drew: positions, texture coordinates, normals, colours and
/// the 16-bit indices, one after another.
/// </summary>
internal static unsafe class GlBuffers
{
    private const int CopyReadBuffer = 0x8F36;
    private static readonly delegate* unmanaged<int, uint, void> BindBuffer = (delegate* unmanaged<int, uint, void>)Export("glBindBuffer");
    private static readonly delegate* unmanaged<int, nint, nint, void*, void> GetBufferSubData =
        (delegate* unmanaged<int, nint, nint, void*, void>)Export("glGetBufferSubData");

    /// <summary>The bytes of a chunk's vertex and index buffers, in the order <see cref="BareFrame"/> uploads them.</summary>
    public static byte[] Read(Mesh mesh)
    {
        int v = mesh.VertexCount;
        (int Buffer, int Bytes)[] parts =
        [
            (Mesh.VboIdIndexVertices, v * 12), (Mesh.VboIdIndexTexCoords, v * 8), (Mesh.VboIdIndexNormals, v * 12),
            (Mesh.VboIdIndexColors, v * 4), (Mesh.VboIdIndexIndices, mesh.TriangleCount * 6),
        ];
        var bytes = new byte[parts.Sum(p => p.Bytes)];
        int at = 0;
        fixed (byte* data = bytes)
        {
            foreach (var (buffer, length) in parts)
            {
                BindBuffer(CopyReadBuffer, mesh.VboId[buffer]);
                GetBufferSubData(CopyReadBuffer, 0, length, data + at);
                at += length;
            }
        }
        BindBuffer(CopyReadBuffer, 0);
        return bytes;
    }

    private static nint Export(string name)
    {
        foreach (string library in (string[])["libGL.so.1", "libGL.so"])
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address)) return address;
        }
        throw new DllNotFoundException($"The system graphics library has no '{name}'.");
    }
}
