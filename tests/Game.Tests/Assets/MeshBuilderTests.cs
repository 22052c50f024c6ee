/*
 * Builds small meshes and checks their winding, normals, bounds, texture coordinates, transforms
 * and splitting. Each test uses its own builder: shapes are added under whatever transform is on
 * the stack at that moment, and ToMesh or ToMeshes then turns the collected geometry into meshes.
 * Expected positions are worked out by hand from the transforms, with a small tolerance where a
 * rotation brings in rounding.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class MeshBuilderTests
{
    private static readonly Color Red = new(200, 30, 30);

    /// <summary>
    /// Each name needs an arm in AddShape; one without would add nothing and fail the check for an
    /// empty mesh.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "quad", "face", "plane", "cylinder", "cone", "sphere", "ellipsoid", "torus", "triangle" };

    private static void AddShape(MeshBuilder b, string shape)
    {
        switch (shape)
        {
            case "box": b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Red); break;
            case "quad": b.AddQuad(new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0), Red); break;
            case "face": b.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(2, 1), Red, UvRect.Full); break;
            case "plane": b.AddPlane(Vector3.Zero, new Vector2(4, 8), Red, new Vector2(2, 3), 3, 5); break;
            case "cylinder": b.AddCylinder(Vector3.Zero, new Vector3(1, 0, 0), 0.5f, 2f, 12, Red); break;
            case "cone": b.AddCone(Vector3.Zero, Vector3.UnitY, 1f, 0f, 2f, 10, Red); break;
            case "sphere": b.AddSphere(Vector3.One, 1.5f, 8, 12, Red); break;
            case "ellipsoid": b.AddSphere(Vector3.Zero, new Vector3(0.3f, 0.5f, 1.2f), 8, 12, Red); break;
            case "torus": b.AddTorus(Vector3.Zero, Vector3.UnitX, 0.6f, 0.2f, 16, 8, Red); break;
            case "triangle": b.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Red); break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FacesLookTheWayTheirNormalsPointEvenWhenMirrored(string shape)
    {
        // Negating x turns the handedness round, which reverses the winding of every triangle, so
        // the builder has to make up for it to keep faces and normals in agreement.
        foreach (var mirror in new[] { Vector3.One, new Vector3(-1, 1, 1) })
        {
            var b = new MeshBuilder();
            // The uneven scale bends normals away from their surfaces and changes their length
            // unless they are transformed separately from the positions and normalised again,
            // hence the length check below.
            b.Push().Rotate(20, 35, 10).Scale(mirror * new Vector3(1, 2, 0.5f));
            AddShape(b, shape);
            var mesh = b.ToMesh(shape);

            Assert.NotEmpty(mesh.Triangles);
            Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
            Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
            int facingOk = 0, degenerate = 0;
            for (int t = 0; t < mesh.Triangles.Length; t += 3)
            {
                int a = mesh.Triangles[t], c1 = mesh.Triangles[t + 1], c2 = mesh.Triangles[t + 2];
                var face = Vector3.Cross(mesh.Vertices[c1] - mesh.Vertices[a], mesh.Vertices[c2] - mesh.Vertices[a]);
                // A triangle without area has no direction to test. The cross product is twice the
                // area long, so this skips areas below about 0.000005.
                if (face.LengthSquared() < 1e-10f) { degenerate++; continue; }
                // On curved shapes the corner normals differ from the flat face, so their sum
                // stands for the side the triangle should look to.
                var vertexNormals = mesh.Normals[a] + mesh.Normals[c1] + mesh.Normals[c2];
                if (Vector3.Dot(face, vertexNormals) > 0f) facingOk++;
            }
            Assert.Equal(mesh.Triangles.Length / 3 - degenerate, facingOk);
        }
    }

    [Fact]
    public void BoxSpansItsSizeAroundItsCentreAndMapsTheUvRectOnEveryFace()
    {
        var b = new MeshBuilder();
        var uv = new UvRect(0.25f, 0.5f, 0.25f, 0.25f);
        b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Red, uv);
        var mesh = b.ToMesh("box");

        // Six faces of four corners each: corners are not shared between faces, as each face needs
        // its own normal and texture coordinates.
        Assert.Equal(24, mesh.Vertices.Length);
        // Centre minus half the size: 1 - 1, 2 - 0.5 and 3 - 2. The maximum adds the same halves.
        Assert.Equal(new Vector3(0, 1.5f, 1), mesh.BoundsMin);
        Assert.Equal(new Vector3(2, 2.5f, 5), mesh.BoundsMax);
        Assert.All(mesh.Uvs, u => { Assert.InRange(u.X, 0.25f, 0.5f); Assert.InRange(u.Y, 0.5f, 0.75f); });
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
    }

    [Fact]
    public void SideFacesShowTheirTextureUpright()
    {
        var b = new MeshBuilder();
        // The face looks towards -z and its corners lie at x and y of ±1, so the sign tests below
        // never meet a zero.
        b.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(2, 2), Red, UvRect.Full);
        var mesh = b.ToMesh("face");
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            // Top of the texture (v = 0) at the top; left of it (u = 0) on the viewer's left, -x for a viewer looking down +z.
            Assert.Equal(mesh.Vertices[i].Y > 0 ? 0f : 1f, mesh.Uvs[i].Y);
            Assert.Equal(mesh.Vertices[i].X < 0 ? 0f : 1f, mesh.Uvs[i].X);
        }
    }

    [Fact]
    public void ProjectedUvsFollowTheLocalSpaceOfTheShapes()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(5, 5, 5), Vector3.One, Red);
        // Taken between the two boxes, so that the projection starts at the second box's first
        // vertex.
        int mark = b.VertexCount;
        b.Push().Translate(10, 0, 0).Rotate(0, 90, 0);
        b.AddBox(new Vector3(0, 0.5f, 0.5f), Vector3.One, Red);
        var region = new UvRect(0.5f, 0.25f, 0.25f, 0.5f);
        // Side view: u from the front (z = 1) back to z = 0, v from the top (y = 1) down to y = 0.
        b.ProjectUvs(mark, region, new Vector3(0, 1, 1), new Vector3(0, 0, -1), new Vector3(0, -1, 0));
        // Only popped after ProjectUvs, whose origin and axes are given in the space of the
        // transform still on the stack.
        b.Pop();
        var mesh = b.ToMesh("p");

        // Shapes added before the mark keep their own mapping.
        Assert.All(mesh.Uvs.Take(mark), uv => Assert.True(uv.X is 0f or 1f && uv.Y is 0f or 1f));
        for (int i = mark; i < mesh.Vertices.Length; i++)
        {
            // World x is 10 plus local z, so u = 1 - z = 11 - x: 0 at the front and 1 at the back,
            // where x is 10. Height is unchanged, so v = 1 - y.
            var v = mesh.Vertices[i];
            // Yaw 90° turned local +z onto world +x, so the front of the box is at x = 11.
            Assert.Equal(region.At(11 - v.X, 1 - v.Y), mesh.Uvs[i]);
        }
    }

    [Fact]
    public void TransformStackPlacesShapesAndPopRestoresTheOuterTransform()
    {
        var b = new MeshBuilder();
        b.Push().Translate(10, 0, 0).Rotate(0, 90, 0);
        // Scale acts first, then this translation, then the outer transform: local (0, 0, 1)
        // becomes z = 2, then z = 4, then x = 14, which is v[2] below.
        b.Push().Translate(0, 0, 2).Scale(2f);
        b.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, Red);
        b.Pop();
        b.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, Red);
        b.Pop();
        b.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, Red);
        var v = b.ToMesh("t").Vertices;

        // Yaw 90° turns +z onto +x.
        AssertNear(new Vector3(12, 0, 0), v[0]);
        AssertNear(new Vector3(12, 2, 0), v[1]);
        AssertNear(new Vector3(14, 0, 0), v[2]);
        AssertNear(new Vector3(10, 0, 0), v[3]);
        AssertNear(new Vector3(11, 0, 0), v[5]);
        AssertNear(Vector3.UnitZ, v[8]);
        // Both pushes have been popped by now, so a third Pop has nothing to take off and must
        // throw.
        Assert.Throws<InvalidOperationException>(() => b.Pop());
    }

    [Fact]
    public void LargeBuildsSplitBetweenShapesIntoMeshesUnderTheLimit()
    {
        var b = new MeshBuilder();
        // 3000 boxes of 24 vertices make 72,000, and the sphere comes on top.
        for (int i = 0; i < 3000; i++) b.AddBox(new Vector3(i, 0, 0), Vector3.One, Red);
        b.AddSphere(Vector3.Zero, 1f, 8, 8, Red);

        Assert.Throws<InvalidOperationException>(() => b.ToMesh("big"));
        // Runs on the same builder after the refused ToMesh, which must therefore leave the
        // collected shapes as they were.
        var meshes = b.ToMeshes("big");

        Assert.Equal(2, meshes.Count);
        Assert.Equal(["big", "big#1"], meshes.Select(m => m.Name));
        Assert.All(meshes, m => Assert.InRange(m.Vertices.Length, 1, MeshBuilder.MaxVertices));
        // Indices have to be counted from the start of each mesh, not from the start of the whole
        // build.
        Assert.All(meshes, m => Assert.All(m.Triangles, i => Assert.InRange(i, 0, m.Vertices.Length - 1)));
        // Equal totals show that the split neither drops nor repeats geometry.
        Assert.Equal(b.VertexCount, meshes.Sum(m => m.Vertices.Length));
        Assert.Equal(b.TriangleCount, meshes.Sum(m => m.Triangles.Length / 3));
        // Every box stays whole: 24 vertices each in the first mesh.
        Assert.Equal(0, meshes[0].Vertices.Length % 24);
    }

    [Fact]
    public void SmallSplitLimitStillKeepsShapesWhole()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++) b.AddBox(new Vector3(0, 0, i), Vector3.One, Red);
        var meshes = b.ToMeshes("boxes", 50);
        Assert.Equal(3, meshes.Count);
        // Two boxes take 48 of the 50 vertices allowed and a third would need 72, so five boxes
        // split as two, two and one.
        Assert.Equal([48, 48, 24], meshes.Select(m => m.Vertices.Length));
        // A limit of 20 cannot hold even one box of 24, and the builder must refuse rather than
        // cut it.
        Assert.Throws<InvalidOperationException>(() => b.ToMeshes("boxes", 20));
    }

    /// <summary>
    /// Exact equality would be too strict here, as the sine and cosine of 90° carry float rounding
    /// into the positions.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
