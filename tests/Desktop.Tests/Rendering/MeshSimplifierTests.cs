using System.Numerics;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class MeshSimplifierTests
{
    private static Vector3 FaceNormal(Mesh mesh, int t) =>
        Vector3.Cross(mesh.Vertices[mesh.Triangles[t + 1]] - mesh.Vertices[mesh.Triangles[t]],
            mesh.Vertices[mesh.Triangles[t + 2]] - mesh.Vertices[mesh.Triangles[t]]);

    private static float Outwardness(Mesh mesh, int t)
    {
        var centre = (mesh.Vertices[mesh.Triangles[t]] + mesh.Vertices[mesh.Triangles[t + 1]] + mesh.Vertices[mesh.Triangles[t + 2]]) / 3f;
        return Vector3.Dot(FaceNormal(mesh, t), centre);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFineBallKeepsItsShapeAndFacesWithFarFewerTriangles(bool keepPatches)
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 1f, 32, 48, Color.White);
        var ball = b.ToMesh("ball");
        const float cell = 2f / 8f;

        var coarse = MeshSimplifier.Cluster(ball, cell, keepPatches);

        Assert.InRange(coarse.Triangles.Length, 3 * 24, ball.Triangles.Length / 2);
        // Merged vertices sit near the surface, and every face still looks outward the way the ball's do.
        foreach (var v in coarse.Vertices) Assert.InRange(v.Length(), 1f - cell, 1f);
        // The first triangles meet at the pole and have no area; one from the middle shows which way faces turn.
        float outward = MathF.Sign(Outwardness(ball, ball.Triangles.Length / 2 / 3 * 3));
        int inward = 0;
        for (int t = 0; t < coarse.Triangles.Length; t += 3) inward += Outwardness(coarse, t) * outward > 0f ? 0 : 1;
        Assert.Equal(0, inward);
    }

    [Fact]
    public void ABlockKeepsItsHardEdges()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.1f, 0.1f, 0.1f), new Vector3(2f, 0.4f, 2f), Color.White);
        var block = b.ToMesh("block");

        var coarse = MeshSimplifier.Cluster(block, 0.5f, keepPatches: true);

        Assert.Equal(block.Triangles.Length, coarse.Triangles.Length);
        // Corners that meet in one cell but face different ways stay apart, so the faces stay flat-lit.
        foreach (var n in coarse.Normals) Assert.Equal(1f, MathF.Max(MathF.Abs(n.X), MathF.Max(MathF.Abs(n.Y), MathF.Abs(n.Z))), 3);
    }

    [Fact]
    public void ColoursAndTexturePatchesStayApartWhenKept()
    {
        var red = new Color(200, 30, 30);
        var blue = new Color(30, 30, 200);
        var b = new MeshBuilder();
        // Two blocks side by side: their top corners meet in the same cells, facing the same way.
        b.AddBox(new Vector3(-0.5f, 0f, 0f), Vector3.One, red);
        b.AddBox(new Vector3(0.5f, 0f, 0f), Vector3.One, blue);
        var pair = b.ToMesh("pair");

        var kept = MeshSimplifier.Cluster(pair, 0.3f, keepPatches: true);
        Assert.NotEmpty(kept.Triangles);

        for (int t = 0; t < kept.Triangles.Length; t += 3)
        {
            var colour = kept.Colors[kept.Triangles[t]];
            Assert.Equal(colour, kept.Colors[kept.Triangles[t + 1]]);
            Assert.Equal(colour, kept.Colors[kept.Triangles[t + 2]]);
        }
        Assert.Contains(red, kept.Colors);
        Assert.Contains(blue, kept.Colors);
    }

    [Fact]
    public void TrianglesPointingPastTheVerticesAreLeftOut()
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 1f, 8, 12, Color.White);
        var good = b.ToMesh("ball");
        var broken = new Mesh("broken", good.Vertices, good.Normals, good.Uvs, good.Colors, [.. good.Triangles, 0, 1, good.Vertices.Length + 5]);

        var coarse = MeshSimplifier.Cluster(broken, 0.5f, keepPatches: true);

        Assert.Equal(MeshSimplifier.Cluster(good, 0.5f, keepPatches: true).Triangles, coarse.Triangles);
    }
}
