/*
 * Tests how a Mesh lets its vertex arrays go and gets them back when they are read. It can let
 * them go only once RemadeBy has given it a way to make them again; a release asked for earlier
 * waits until then. Reading the arrays brings them back and settles the request.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class MeshVerticesTests
{
    private static Mesh Triangle() =>
        new("sign", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [new Color(1, 2, 3), new Color(4, 5, 6), new Color(7, 8, 9)], [0, 1, 2]);

    private static MeshArrays Remade() => Triangle().Arrays;

    [Fact]
    public void AMeshThatCanBeMadeAgainLetsItsVerticesGoAndMakesTheSameOnesWhenRead()
    {
        var mesh = Triangle();
        int remade = 0;
        mesh.RemadeBy(() =>
        {
            remade++;
            return Remade();
        });

        mesh.ReleaseVertices();

        Assert.False(mesh.HasVertices);
        Assert.Equal((3, 3), (mesh.VertexCount, mesh.IndexCount));
        // The first array read since the release runs the factory; Colors and Triangles then come
        // from the same result, so the count stays at one.
        Assert.Equal(Vector3.UnitY, mesh.Vertices[2]);
        Assert.Equal(Remade().Colors, mesh.Colors);
        Assert.Equal([0, 1, 2], mesh.Triangles);
        Assert.True(mesh.HasVertices);
        Assert.Equal(1, remade);
    }

    [Fact]
    public void AMeshThatCannotBeMadeAgainKeepsItsVerticesUntilItCanThenLetsThemGo()
    {
        var mesh = Triangle();

        mesh.ReleaseVertices();
        Assert.True(mesh.HasVertices);
        Assert.Equal(Vector3.UnitX, mesh.Vertices[1]);

        // Carries out the release that was asked for above, without a second ReleaseVertices.
        mesh.RemadeBy(Remade);
        Assert.False(mesh.HasVertices);
        Assert.Equal(Vector3.UnitX, mesh.Vertices[1]);
    }

    [Fact]
    public void AMeshReadAgainAfterItWasLetGoIsNotLetGoLaterUnlessAskedAgain()
    {
        var mesh = Triangle();
        mesh.RemadeBy(Remade);
        mesh.ReleaseVertices();
        // Brings the arrays back and ends the earlier request, so the next RemadeBy has no release
        // left to carry out.
        _ = mesh.Vertices;

        mesh.RemadeBy(Remade);

        Assert.True(mesh.HasVertices);
    }
}
