namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Cuts a triangle list into chunks that each use at most <see cref="MaxVertices"/> vertices, because the
/// graphics library indexes with 16 bits. Triangles stay whole and in order; vertices shared across a cut
/// are copied into both chunks. Triangles that point past the vertex list are left out and counted.
/// </summary>
public static class MeshSplitter
{
    public const int MaxVertices = 65535;

    public static List<MeshChunk> Split(int vertexCount, int[] triangles, out int skippedTriangles, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "A chunk holds at least one triangle.");
        var chunks = new List<MeshChunk>();
        var remap = new int[vertexCount];
        Array.Fill(remap, -1);
        var vertices = new List<int>();
        var indices = new List<ushort>();
        skippedTriangles = 0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (!InRange(a, vertexCount) || !InRange(b, vertexCount) || !InRange(c, vertexCount))
            {
                skippedTriangles++;
                continue;
            }
            int fresh = (remap[a] < 0 ? 1 : 0) + (remap[b] < 0 && b != a ? 1 : 0) + (remap[c] < 0 && c != a && c != b ? 1 : 0);
            if (vertices.Count + fresh > maxVertices)
            {
                Flush(chunks, vertices, indices, remap);
            }
            indices.Add(Use(a, remap, vertices));
            indices.Add(Use(b, remap, vertices));
            indices.Add(Use(c, remap, vertices));
        }
        if (indices.Count > 0) Flush(chunks, vertices, indices, remap);
        return chunks;
    }

    private static bool InRange(int index, int count) => index >= 0 && index < count;

    private static ushort Use(int source, int[] remap, List<int> vertices)
    {
        if (remap[source] < 0)
        {
            remap[source] = vertices.Count;
            vertices.Add(source);
        }
        return (ushort)remap[source];
    }

    private static void Flush(List<MeshChunk> chunks, List<int> vertices, List<ushort> indices, int[] remap)
    {
        chunks.Add(new MeshChunk(vertices.ToArray(), indices.ToArray()));
        foreach (int source in vertices) remap[source] = -1;
        vertices.Clear();
        indices.Clear();
    }
}
