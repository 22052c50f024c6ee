/*
 * Checks that MeshSplitter cuts a triangle list into chunks that each stay within a vertex limit.
 * A chunk's Indices point into its SourceVertices, which point back into the whole mesh, so the
 * tests map through both to get the triangles back.
 */
using MotoBrawl.Desktop.Rendering;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class MeshSplitterTests
{
    /// <summary>A strip of quads: 2 × (n + 1) vertices, each quad two triangles sharing an edge with the next.</summary>
    private static (int Vertices, int[] Triangles) Strip(int quads)
    {
        var triangles = new List<int>();
        for (int q = 0; q < quads; q++)
        {
            int a = 2 * q;
            triangles.AddRange([a, a + 1, a + 2, a + 1, a + 3, a + 2]);
        }
        return (2 * (quads + 1), triangles.ToArray());
    }

    /// <summary>
    /// A strip of 10 quads has 20 triangles. Six vertices hold two quads, giving 5 chunks; five
    /// vertices hold three triangles, giving 7 with a shorter last one; three vertices hold a
    /// single triangle.
    /// </summary>
    [Theory]
    [InlineData(10, 65535, 1)]
    [InlineData(10, 6, 5)]
    [InlineData(10, 5, 7)]
    [InlineData(1, 3, 2)]
    public void KeepsEveryTriangleWholeAndInOrderWithinTheVertexLimit(int quads, int limit, int expectedChunks)
    {
        var (vertexCount, triangles) = Strip(quads);

        var chunks = MeshSplitter.Split(vertexCount, triangles, out int skipped, limit);

        Assert.Equal(0, skipped);
        Assert.Equal(expectedChunks, chunks.Count);
        var rebuilt = new List<int>();
        foreach (var chunk in chunks)
        {
            Assert.InRange(chunk.SourceVertices.Length, 3, limit);
            Assert.Equal(chunk.SourceVertices.Length, chunk.SourceVertices.Distinct().Count());
            foreach (var index in chunk.Indices) rebuilt.Add(chunk.SourceVertices[index]);
        }
        Assert.Equal(triangles, rebuilt);
    }

    [Fact]
    public void LeavesOutAndCountsTrianglesThatPointPastTheVertices()
    {
        // With four vertices, index 9 and index -1 are out of range, so the second and third
        // triangles go and the first and last remain.
        int[] triangles = [0, 1, 2, 0, 2, 9, -1, 0, 1, 2, 1, 3];

        var chunks = MeshSplitter.Split(4, triangles, out int skipped);

        Assert.Equal(2, skipped);
        var chunk = Assert.Single(chunks);
        Assert.Equal(new[] { 0, 1, 2, 2, 1, 3 }, chunk.Indices.Select(i => chunk.SourceVertices[i]));
    }

    [Fact]
    public void AnEmptyMeshHasNoChunks()
    {
        Assert.Empty(MeshSplitter.Split(0, [], out _));
    }
}
