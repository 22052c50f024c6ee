/*
 * Checks how CoarseCopies makes and remembers simplified versions of a mesh, and which meshes are
 * worth it. Ball builds a fresh sphere for each check, so IfMade finds nothing until Of has run on
 * that very mesh.
 */
using System.Numerics;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class CoarseCopiesTests
{
    private static Mesh Ball(int rings, int segments)
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 1f, rings, segments, Color.White);
        return b.ToMesh("ball");
    }

    [Fact]
    public void ABigMeshIsWorkedOutOnceFinestFirstAndThenFoundMadeFromAnyThread()
    {
        var ball = Ball(32, 48);
        Assert.Null(CoarseCopies.IfMade(ball));

        var copies = CoarseCopies.Of(ball);
        // Of has already returned once here, so the four parallel calls check finding the list
        // again, not a race to make it.
        var others = Enumerable.Range(0, 4).AsParallel().Select(_ => CoarseCopies.Of(ball)).ToList();

        Assert.NotEmpty(copies);
        Assert.All(others, other => Assert.Same(copies, other));
        Assert.Same(copies, CoarseCopies.IfMade(ball));
        for (int i = 1; i < copies.Count; i++)
        {
            Assert.True(copies[i].Cell > copies[i - 1].Cell);
            Assert.True(copies[i].Mesh.Triangles.Length < copies[i - 1].Mesh.Triangles.Length);
        }
        // The loop compares only copies with each other; this ties the finest one to the ball
        // itself.
        Assert.True(copies[0].Mesh.Triangles.Length < ball.Triangles.Length);
    }

    [Fact]
    public void ASmallMeshIsDrawnAsItIs()
    {
        Assert.False(CoarseCopies.Worth(Ball(4, 6)));
        Assert.True(CoarseCopies.Worth(Ball(32, 48)));
    }
}
