/*
 * Checks the geometry helpers that models are put together from. AddShape builds one sample shape
 * and returns a middle point, and the winding test uses that point to tell outward from inward for
 * each triangle. Two more tests check that a wrapped label keeps to its cylinder and that cutting
 * a polygon into bands loses no area, with Area as the measure.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class ModelShapesTests
{
    private static readonly Color Grey = new(128, 128, 128);

    public static TheoryData<string> Solids => new() { "chamfered box", "tapered block", "wrapped label", "teardrop fan" };

    // Each shape is convex about the returned centre, or (the label) lies round the y axis.
    private static Vector3 AddShape(MeshBuilder b, string shape)
    {
        switch (shape)
        {
            case "chamfered box":
                b.AddChamferedBox(new Vector3(1, 2, 3), new Vector3(1.6f, 0.8f, 0.5f), 0.1f, Grey);
                return new Vector3(1, 2, 3);
            case "tapered block":
                b.AddHexahedron(ModelShapes.Tapered(0.8f, 0.6f, 0.2f, -1f, 1.2f, 1.4f, 1.3f, -0.6f, 0.3f, centerX: 0.5f), Grey);
                return new Vector3(0.5f, 0.8f, 0.1f);
            case "wrapped label":
                b.AddWrappedPolygon(Polygon2D.Rectangle(-0.2f, 0.1f, 0.2f, 0.4f), 0.3f, 45f, Grey);
                return new Vector3(0f, 0.25f, 0f);
            default:
                // The flat teardrop sits at z = 0.5 and faces +z, so its front points away from
                // the returned origin.
                var drop = Polygon2D.Teardrop(Vector2.Zero, 0.3f, 0.8f, 20f).Select(p => new Vector3(p.X, p.Y, 0.5f)).ToList();
                b.AddConvexPolygon(drop, Grey, Vector3.UnitZ);
                return Vector3.Zero;
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void EveryFaceWindsAndPointsAwayFromTheMiddle(string shape)
    {
        var b = new MeshBuilder();
        var center = AddShape(b, shape);
        var mesh = b.ToMesh(shape);

        Assert.NotEmpty(mesh.Triangles);
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (p0, p1, p2) = (mesh.Vertices[mesh.Triangles[t]], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]]);
            // The cross product follows the winding order, and its length is twice the triangle's
            // area, so a zero-area triangle fails the next check.
            var face = Vector3.Cross(p1 - p0, p2 - p0);
            Assert.True(face.LengthSquared() > 1e-12f, "no slivers");
            var outward = (p0 + p1 + p2) / 3f - center;
            // Outward for the label means away from the y axis, so the height is dropped.
            if (shape == "wrapped label") outward.Y = 0f;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {t / 3} of the {shape} faces inward");
            // Winding and stored normals are separate data and could disagree, so this compares
            // them, using the normal of each triangle's first corner.
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Triangles[t]]) > 0f, $"triangle {t / 3} of the {shape} winds against its normal");
        }
    }

    [Fact]
    public void AWrappedLabelHugsItsCylinderAndIsCentredOnItsFacing()
    {
        var b = new MeshBuilder();
        b.AddWrappedPolygon(Polygon2D.Rectangle(-0.2f, 0.1f, 0.2f, 0.4f), 0.3f, 90f, Grey);
        var mesh = b.ToMesh("label");

        // Each vertex keeps the cylinder's radius, so the flat x of the polygon has become a
        // distance along the arc.
        Assert.All(mesh.Vertices, v => Assert.Equal(0.3f, new Vector2(v.X, v.Z).Length(), 4));
        // 0.4 m round a 0.3 m radius spans 76°, centred on +x.
        Assert.Equal(0.3f, mesh.BoundsMax.X, 3);
        // Half the width over the radius is 0.2 / 0.3 = 0.667 rad, so the label's ends lie at x =
        // 0.3 × cos 0.667 ≈ 0.236.
        Assert.Equal(0.3f * MathF.Cos(0.2f / 0.3f), mesh.BoundsMin.X, 3);
        Assert.Equal(-mesh.BoundsMin.Z, mesh.BoundsMax.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(45f, 0.2f)]
    [InlineData(30f, 0.07f)]
    public void BandsCutFromAPolygonTileItExactly(float angleDegrees, float bandWidth)
    {
        var polygon = Polygon2D.Teardrop(new Vector2(0.3f, -0.2f), 0.5f, 1.2f, 15f);
        float a = angleDegrees * MathF.PI / 180f;
        var axis = new Vector2(MathF.Cos(a), MathF.Sin(a));

        float total = 0f;
        // The bands run from -3 to 3 along the axis, well past the polygon on both sides. Each
        // starts at the value where the last one ended, so there is neither gap nor overlap, and
        // the pieces must add up to the whole.
        for (float s = -3f; s < 3f; s += bandWidth) total += Area(Polygon2D.ClipBand(polygon, axis, s, s + bandWidth));

        Assert.Equal(Area(polygon), total, 4);
        // A band that misses the polygon gives an empty list, not null, which lets the sum above
        // take such bands as they come.
        Assert.Empty(Polygon2D.ClipBand(polygon, axis, 5f, 6f));
    }

    /// <summary>
    /// Shoelace formula: sums the cross products of neighbouring corners and halves the absolute
    /// value, so the winding direction does not matter. The unit square gives 0 + 1 + 1 + 0 = 2,
    /// hence an area of 1. An empty polygon skips the loop and gives 0.
    /// </summary>
    private static float Area(IReadOnlyList<Vector2> polygon)
    {
        float twice = 0f;
        for (int i = 0; i < polygon.Count; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            twice += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(twice) * 0.5f;
    }
}
