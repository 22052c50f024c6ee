/*
 * Checks roadside shrubs, cacti and boulders by adding them to a bare MeshBuilder and measuring
 * the resulting vertices or counting the triangles. Shrubs and cacti must hold together at both
 * detail levels, and the coarse level must be clearly cheaper.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class RoadsidePropsTests
{
    public static TheoryData<PropDetail> Details => new() { PropDetail.Near, PropDetail.Far };

    /// <summary>A shrub is a dome open underneath: its open rim must stay under the sand, or the hole would show.</summary>
    [Theory]
    [MemberData(nameof(Details))]
    public void AShrubReachesUnderTheSandAtEverySize(PropDetail detail)
    {
        foreach (float size in (float[])[0.35f, 0.6f, 0.9f])
        {
            var b = new MeshBuilder();
            RoadsideProps.AddShrub(b, Vector3.Zero, size, Color.White, detail);
            var mesh = b.ToMesh("shrub");

            Assert.True(mesh.Vertices.Min(v => v.Y) < -0.03f, $"size {size}: the rim shows above the ground");
            // The dome must also keep its height: a shrub of size 0.6 has to rise above 0.42.
            Assert.True(mesh.Vertices.Max(v => v.Y) > size * 0.7f);
        }
    }

    [Theory]
    [MemberData(nameof(Details))]
    public void ACactusCapSitsDownIntoItsTrunk(PropDetail detail)
    {
        var b = new MeshBuilder();
        RoadsideProps.AddCactus(b, Vector3.Zero, 4f, 0f, 0, detail);
        var mesh = b.ToMesh("cactus");
        // The trunk's radius grows with its height: for a cactus 4 high it is 0.16 + 0.12 = 0.28.
        // This repeats the builder's formula and must change with it.
        float radius = 0.16f + 4f * 0.03f;

        // The cap's rim is inside the trunk's radius and below its top, so no gap opens between them.
        var rim = mesh.Vertices.Where(v => v.Y < 4f && v.Y > 3.8f).ToList();
        Assert.NotEmpty(rim);
        Assert.All(rim, v => Assert.True(new Vector2(v.X, v.Z).Length() <= radius + 1e-3f));
        Assert.InRange(mesh.Vertices.Max(v => v.Y), 4.2f, 4.3f);
    }

    [Fact]
    public void CoarsePropsHaveFewerTrianglesThanNearOnes()
    {
        static int Triangles(PropDetail detail)
        {
            var b = new MeshBuilder();
            RoadsideProps.AddCactus(b, Vector3.Zero, 4f, 0f, 2, detail);
            RoadsideProps.AddShrub(b, Vector3.Zero, 0.6f, Color.White, detail);
            RoadsideProps.AddBoulder(b, Vector3.Zero, Vector3.One, 0f, 5f, Color.White, detail);
            return b.TriangleCount;
        }

        // Compares the three props together: if the near ones took 100 triangles, the far ones
        // would have to take fewer than 80.
        Assert.True(Triangles(PropDetail.Far) < Triangles(PropDetail.Near) * 0.8f);
    }
}
