/*
 * Inspects the generated road pieces, the scenery atlas and the finish gantry through their
 * vertices, triangles, colours and materials. Positions are taken in a piece's own space, with z
 * running from 0 to RoadLayout.PieceLength, and pieces are compared at those two ends to prove
 * that they join. SurfaceHeightsAt is the shared probe for what lies on the road at a point; the
 * other checks walk the vertices directly. Tests that build pieces construct a GameContext first,
 * before they read SceneryKit.Current.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class RoadPieceTests
{
    private static List<MeshRenderer> Renderers(GameObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list);
        return list;
    }

    // Upward-facing triangles near road height covering the point (x, z) seen from above, in the object's space.
    private static IEnumerable<float> SurfaceHeightsAt(GameObject root, float x, float z, Func<Mesh, int, bool>? filter = null)
    {
        var p = new Vector2(x, z);
        foreach (var r in Renderers(root))
        {
            var m = r.Mesh!;
            // Only the position is carried over, so this holds for parts that are neither turned
            // nor scaled against the root.
            var offset = r.GameObject.Transform.Position - root.Transform.Position;
            for (int t = 0; t < m.Triangles.Length; t += 3)
            {
                Vector3 a = m.Vertices[m.Triangles[t]] + offset, b = m.Vertices[m.Triangles[t + 1]] + offset, c = m.Vertices[m.Triangles[t + 2]] + offset;
                // A cross product with no upward part means a triangle that faces down, stands
                // upright or has no area. The height limits drop props and walls above 0.05 and
                // the ground at -0.03, which would otherwise count as road.
                if (Vector3.Cross(b - a, c - a).Y <= 0f || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > 0.05f || a.Y < -0.01f) continue;
                // The filter sees the mesh and the index of the triangle's first vertex; null lets
                // everything through.
                if (filter != null && !filter(m, m.Triangles[t])) continue;
                if (Inside(p, new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z))) yield return a.Y;
            }
        }
    }

    /// <summary>
    /// The point is inside unless the three edge tests have mixed signs, so either winding works
    /// and a point on an edge counts. For the triangle (0,0), (4,0), (0,4), the point (1,1) gives
    /// 4, 8, 4 and is inside; (5,1) gives a first value of 4 and a second of -8 and is outside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (p.X - r.X) * (q.Y - r.Y) - (q.X - r.X) * (p.Y - r.Y);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PieceIsAFewDozenMergedMeshesEachUnderTheVertexLimit(bool tunnel)
    {
        _ = new GameContext();
        var kit = SceneryKit.Current;
        var piece = RoadPiece.Build(3, tunnel);
        var renderers = Renderers(piece);

        Assert.InRange(renderers.Count, 4, 80);
        Assert.All(renderers, r =>
        {
            Assert.InRange(r.Mesh!.Vertices.Length, 3, MeshBuilder.MaxVertices);
            Assert.All(r.Mesh.Triangles, i => Assert.InRange(i, 0, r.Mesh.Vertices.Length - 1));
            Assert.True(r.Material == kit.Lit || r.Material == kit.TunnelInner);
        });
        // The tunnel material must appear when a tunnel is asked for and be absent otherwise.
        Assert.Equal(tunnel, renderers.Any(r => r.Material == kit.TunnelInner));
        Assert.True(kit.TunnelInner.Unlit);
        // The same piece always comes out the same.
        var again = Renderers(RoadPiece.Build(3, tunnel));
        // Repeatability is judged by the vertex count of each mesh, in order.
        Assert.Equal(renderers.Select(r => r.Mesh!.Vertices.Length), again.Select(r => r.Mesh!.Vertices.Length));
    }

    [Fact]
    public void RoadsideChunksAreSmallEnoughToLeaveOutOrDrawCoarseOnTheirOwn()
    {
        _ = new GameContext();
        var props = Renderers(RoadPiece.Build(3, tunnel: false)).Where(r => r.GameObject.Name.Contains("_props_")).ToList();

        // Assert.All passes on an empty list, so a changed "_props_" name would otherwise go
        // unnoticed.
        Assert.NotEmpty(props);
        // A chunk as wide as the desert on both sides would always touch the camera's nearest detail.
        Assert.All(props, r => Assert.True(r.Mesh!.BoundsRadius < 80f, $"{r.GameObject.Name}: radius {r.Mesh.BoundsRadius}"));
        // One chunk must lie wholly right of x = 0 and another wholly left of it, which shows that
        // the two roadsides are not merged into one mesh.
        Assert.Contains(props, r => r.Mesh!.BoundsMin.X > 0f);
        Assert.Contains(props, r => r.Mesh!.BoundsMax.X < 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoadSurfaceLiesUnderTheWholeRidingBand(bool tunnel)
    {
        _ = new GameContext();
        var piece = RoadPiece.Build(0, tunnel);
        // Samples both edges and the inside of the riding band, near the ends of the piece as well
        // as along it. The probe is lazy, so Any stops at the first triangle found.
        foreach (float x in (float[])[RoadLayout.RidingBandLeft, 1.5f, RoadLayout.Centre, 4.4f, RoadLayout.RidingBandRight])
        {
            foreach (float z in (float[])[0.5f, 301f, 777.7f, 1239.5f])
                Assert.True(SurfaceHeightsAt(piece, x, z).Any(), $"no road at x {x}, z {z}");
        }
    }

    // Each road row shows a region's core once, so the texel past the core's far edge must equal its first one.
    [Fact]
    public void TheAsphaltCoresTheRoadRepeatsTileWithoutASeam()
    {
        var atlas = SceneryAtlas.Build();
        foreach (var region in new[] { SceneryAtlas.Asphalt, SceneryAtlas.Worn })
        {
            var core = SceneryAtlas.CoreUv(region);
            // UVs are fractions of the atlas; rounding rather than truncating keeps a product such
            // as 63.9999 from landing one texel short.
            int x0 = (int)MathF.Round(core.X * atlas.Width), y0 = (int)MathF.Round(core.Y * atlas.Height);
            int w = (int)MathF.Round(core.Width * atlas.Width), h = (int)MathF.Round(core.Height * atlas.Height);
            Color At(int x, int y) => atlas.Pixels[y * atlas.Width + x];
            for (int i = 0; i < w; i++)
            {
                // Row y0 + h and column x0 + w are the first texels beyond the core, the ones that
                // would follow its last when it repeats.
                Assert.Equal(At(x0 + i, y0), At(x0 + i, y0 + h));
                Assert.Equal(At(x0, y0 + i), At(x0 + w, y0 + i));
            }
        }
    }

    [Fact]
    public void LaneDashesKeepTheirRhythmAcrossAJoinBetweenPieces()
    {
        _ = new GameContext();
        var first = RoadPiece.Build(0, false);
        var second = RoadPiece.Build(1, false);
        // Samples fall at .25 and .75, away from whole and half units where a dash might begin or
        // end. Steps of 0.5 are exact in a float, so they do not drift.
        for (float gz = 1195.25f; gz < 1290f; gz += 0.5f)
        {
            var (piece, z) = gz < RoadLayout.PieceLength ? (first, gz) : (second, gz - RoadLayout.PieceLength);
            // Paint lies slightly above the asphalt, so a surface higher than 0.01 at the centre
            // line means a dash.
            bool painted = SurfaceHeightsAt(piece, RoadLayout.Centre, z).Any(y => y > 0.01f);
            // The comparison binds tighter than the equality: painted must equal whether the
            // road-wide z falls in the dash part of its period. Using the road-wide z makes the
            // second piece carry on the first one's rhythm.
            Assert.True(painted == gz % RoadLayout.DashPeriod < RoadLayout.DashLength, $"dash wrong at road z {gz}");
        }
    }

    /// <summary>
    /// The pairs include a step backwards and a jump, so a piece's end line may not depend on which
    /// piece is its neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    [InlineData(1, 7)]
    public void AnyTwoPiecesMeetWithoutAStepInTheHillsOrTheGround(int before, int after)
    {
        _ = new GameContext();
        // Hill and ground vertices on a piece's end line: position across and up, and colour.
        static HashSet<(float, float, Color)> Edge(GameObject piece, float z)
        {
            var edge = new HashSet<(float, float, Color)>();
            foreach (var r in Renderers(piece))
            {
                for (int i = 0; i < r.Mesh!.Vertices.Length; i++)
                {
                    var v = r.Mesh.Vertices[i];
                    // Land is either a hill, above 0.5 and more than 200 out to the side, or the
                    // flat ground at -0.03.
                    bool land = v.Y > 0.5f && MathF.Abs(v.X) > 200f || MathF.Abs(v.Y + 0.03f) < 1e-4f;
                    // Rounding to two decimals absorbs small float differences between the two
                    // ends, while colours must match exactly. The set drops vertices shared by
                    // several triangles.
                    if (land && MathF.Abs(v.Z - z) < 1e-3f) edge.Add((MathF.Round(v.X, 2), MathF.Round(v.Y, 2), r.Mesh.Colors[i]));
                }
            }
            return edge;
        }
        var end = Edge(RoadPiece.Build(before, false), RoadLayout.PieceLength);
        var start = Edge(RoadPiece.Build(after, false), 0f);
        // Two empty edges would be equal, so the test first makes sure that land was found.
        Assert.NotEmpty(end);
        Assert.Equal(end, start);
    }

    [Fact]
    public void TunnelIsDimInsideAndAsBrightAsDayAtItsMouths()
    {
        _ = new GameContext();
        var piece = RoadPiece.Build(2, true);
        var inner = Renderers(piece).Where(r => r.Material == SceneryKit.Current.TunnelInner).ToList();
        // Mean green of the road surface's vertices in a stretch of the bore.
        float Brightness(float z0, float z1)
        {
            float sum = 0f;
            int count = 0;
            foreach (var r in inner)
            {
                for (int i = 0; i < r.Mesh!.Vertices.Length; i++)
                {
                    var v = r.Mesh.Vertices[i];
                    // Keeps vertices at road height between the outer lane edges, so the walls and
                    // roof of the bore do not enter the mean.
                    if (v.Z < z0 || v.Z > z1 || MathF.Abs(v.Y) > 0.03f || v.X < RoadLayout.LanesLeft || v.X > RoadLayout.LanesRight) continue;
                    sum += r.Mesh.Colors[i].G;
                    count++;
                }
            }
            // Without a vertex in the stretch, the division would be 0 / 0 and yield NaN; this
            // fails with a clear cause instead.
            Assert.True(count > 0);
            return sum / count;
        }

        Assert.True(Brightness(0f, 1f) > 240f);
        Assert.True(Brightness(RoadLayout.PieceLength - 1f, RoadLayout.PieceLength) > 240f);
        Assert.InRange(Brightness(500f, 700f), 90f, 150f);
    }

    [Fact]
    public void FinishGantrySpansTheCarriagewayWithAChequeredBanner()
    {
        _ = new GameContext();
        var gantry = FinishGantry.Build();
        var mesh = gantry.GetComponent<MeshRenderer>()!.Mesh!;

        // The gantry must reach past the shoulders on both sides, so that no part of the
        // carriageway lies outside it.
        Assert.True(mesh.BoundsMin.X < RoadLayout.LanesLeft - RoadLayout.ShoulderWidth);
        Assert.True(mesh.BoundsMax.X > RoadLayout.LanesRight + RoadLayout.ShoulderWidth);
        Assert.InRange(mesh.BoundsMax.Y, 6.5f, 8f);
        var chequer = SceneryAtlas.Uv(SceneryAtlas.Chequer);
        // A vertex whose UV falls in the chequer region shows that the banner draws from that part
        // of the atlas.
        Assert.Contains(mesh.Uvs, uv => uv.X >= chequer.X && uv.X <= chequer.X + chequer.Width && uv.Y >= chequer.Y && uv.Y <= chequer.Y + chequer.Height);
        Assert.Contains(mesh.Colors, c => c == Palette.SignalRed);
        Assert.Same(SceneryKit.Current.Lit, gantry.GetComponent<MeshRenderer>()!.Material);
    }

    /// <summary>The rails run the whole piece: beam metal at rail height all along each rail line, with no stretch missing.</summary>
    [Theory]
    [InlineData(RoadLayout.RightRail)]
    [InlineData(RoadLayout.MedianRail)]
    public void TheGuardRailRunsUnbrokenFromEndToEndOfAPiece(float railX)
    {
        _ = new GameContext();
        foreach (int index in (int[])[0, 1, 5])
        {
            var piece = RoadPiece.Build(index, tunnel: false);
            var along = new List<float>();
            foreach (var r in Renderers(piece))
            {
                var offset = r.GameObject.Transform.Position - piece.Transform.Position;
                foreach (var v in r.Mesh!.Vertices)
                {
                    var p = v + offset;
                    // Picks vertices within 0.4 of the rail line and between 0.4 and 1 high, which
                    // leaves out the road surface below and taller things above.
                    if (MathF.Abs(p.X - railX) < 0.4f && p.Y > 0.4f && p.Y < 1f) along.Add(p.Z);
                }
            }
            // Vertices arrive in mesh order; once sorted by z, a missing stretch shows up as a
            // wide gap between neighbours.
            along.Sort();
            // The count is tested first, so an absent rail fails with the message rather than an
            // index error.
            Assert.True(along.Count > 0 && along[0] < 1f && along[^1] > RoadLayout.PieceLength - 1f, $"piece {index}: the rail at x {railX} does not reach both ends");
            for (int i = 1; i < along.Count; i++)
                Assert.True(along[i] - along[i - 1] < 5f, $"piece {index}: the rail at x {railX} breaks off from z {along[i - 1]} to {along[i]}");
        }
    }
}
