/*
 * Holds each road obstacle to a table of size limits and colours, building it by reflection from
 * its name. The barrier's stripes get a closer look: the test walks a point across the upper board
 * on each side and asks ColourFacing what a viewer would see there. ColourFacing in turn uses
 * Inside to find the triangles that cover the point, and keeps the outermost.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class ObstacleModelsTests
{
    public static TheoryData<string, Vector3, Vector3, string[]> Obstacles => new()
    {
        // name, smallest size, largest size, colours it must show
        { "Cone", new(0.4f, 0.7f, 0.4f), new(0.45f, 0.75f, 0.45f), ["#F26A12", "#F4F4EE"] },
        { "Cones", new(2f, 0.7f, 0.4f), new(2.1f, 0.75f, 0.45f), ["#F26A12", "#F4F4EE"] },
        { "Barrier", new(2.95f, 1f, 0.5f), new(3.05f, 1.1f, 0.8f), ["#D21F26", "#F4F4EE"] },
        { "Block", new(1.5f, 0.75f, 0.75f), new(1.7f, 0.85f, 0.85f), ["#B8B4AC"] },
        { "Barrel", new(0.55f, 0.85f, 0.55f), new(0.65f, 0.95f, 0.65f), ["#B8242A", "#8C1A1F"] },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void EachObstacleHasItsSizeAndColours(string name, Vector3 smallest, Vector3 largest, string[] colours)
    {
        _ = new GameContext();
        // The table's name serves both as the method to call and as the expected model name. The
        // method has to be public, static and without parameters.
        var obstacle = (GameObject)typeof(ObstacleModels).GetMethod(name)!.Invoke(null, null)!;

        Assert.Equal(name, obstacle.Name);
        var (min, max) = ModelProbe.Bounds(obstacle);
        var size = max - min;
        Assert.True(size.X >= smallest.X && size.Y >= smallest.Y && size.Z >= smallest.Z, $"{name} is {size}");
        Assert.True(size.X <= largest.X && size.Y <= largest.Y && size.Z <= largest.Z, $"{name} is {size}");
        // The sum of both ends is twice the middle, so the model is centred on x to within 0.005.
        Assert.InRange(min.X + max.X, -0.01f, 0.01f);
        var shown = obstacle.GetComponent<MeshRenderer>()!.Mesh!.Colors.ToHashSet();
        // Each listed colour must occur exactly in the root mesh; further colours are allowed, and
        // children are not searched.
        Assert.All(colours, c => Assert.Contains(Color.FromHex(c), shown));
    }

    [Fact]
    public void TheBarrierShowsRedAndWhiteStripesOnBothFaces()
    {
        _ = new GameContext();
        var mesh = ObstacleModels.Barrier().GetComponent<MeshRenderer>()!.Mesh!;
        var red = Color.FromHex("#D21F26");
        var white = Color.FromHex("#F4F4EE");

        // The step of 2 visits only -1 and 1, the back and the front.
        for (int side = -1; side <= 1; side += 2)
        {
            // Walk across the upper board at mid height and count the changes of colour.
            var seen = new List<Color>();
            for (float x = -1.45f; x <= 1.45f; x += 0.01f)
            {
                var c = ColourFacing(mesh, new Vector2(x, 0.83f), side);
                // Adds a colour only when it differs from the last one: red, red, white, red gives
                // three entries. The count is thus the number of stripes crossed, not of points
                // probed.
                if (seen.Count == 0 || seen[^1] != c) seen.Add(c);
            }
            // A point that no face covers comes back as clear, so this also fails on a hole in the
            // board.
            Assert.All(seen, c => Assert.True(c == red || c == white, $"{c} on side {side}"));
            Assert.InRange(seen.Count, 8, 20);
        }
    }

    // The colour of the outermost face toward the viewer on one side (z) at a point (x, y).
    private static Color ColourFacing(Mesh mesh, Vector2 p, int side)
    {
        var best = Color.Clear;
        float bestZ = float.MinValue;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[t]], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]]);
            // Skips faces turned away from the viewer, and those seen edge-on, whose normal has a
            // z sign of 0.
            if (MathF.Sign(mesh.Normals[mesh.Triangles[t]].Z) != side || !Inside(p, a, b, c)) continue;
            // Multiplying by the side makes nearer to the viewer mean larger: from side -1, a face
            // at z = -0.3 scores 0.3 and beats one at -0.2. The mean of the corners is exact for
            // upright faces parallel to the board and only an estimate for tilted ones.
            float z = side * (a.Z + b.Z + c.Z) / 3f;
            if (z > bestZ) (bestZ, best) = (z, mesh.Colors[mesh.Triangles[t]]);
        }
        return best;
    }

    /// <summary>
    /// Looks at x and y only and asks on which side of each edge the point lies; the same side for
    /// all three means inside. Both signs are accepted because triangles facing -z wind the other
    /// way in this view. Zero counts as inside, so a point on an edge shared by two triangles is
    /// not missed.
    /// </summary>
    private static bool Inside(Vector2 p, Vector3 a, Vector3 b, Vector3 c)
    {
        static float Edge(Vector2 p, Vector3 u, Vector3 v) => (v.X - u.X) * (p.Y - u.Y) - (v.Y - u.Y) * (p.X - u.X);
        float e0 = Edge(p, a, b), e1 = Edge(p, b, c), e2 = Edge(p, c, a);
        return (e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0);
    }
}
