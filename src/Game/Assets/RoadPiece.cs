using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// One 1240 m piece of the desert highway along +z from its local z = 0: both carriageways with their
/// markings, guard rails, telegraph poles, desert dressing and the hill line; or, as a tunnel, the same road
/// inside a bored mound. Its static geometry is merged into a few meshes: one child per material and per
/// stretch of the piece, each under the 16-bit vertex limit. The small roadside things (rails, poles, plants,
/// rocks) go in small chunks of their own (<see cref="PropChunks"/>), so those behind the camera or lost in
/// the fog are left undrawn.
/// </summary>
public static class RoadPiece
{
    private const int Stretches = 4;
    private const float Step = 20f;

    /// <summary>Builds piece number <paramref name="index"/> (it lies <c>index × 1240 m</c> down the road, which keeps markings and hills in step).</summary>
    public static GameObject Build(int index, bool tunnel)
    {
        var kit = SceneryKit.Current;
        return ModelCache.Build($"road/{index}/{tunnel}", () => Piece(kit, index, tunnel), null, kit.Lit, kit.TunnelInner);
    }

    private static GameObject Piece(SceneryKit kit, int index, bool tunnel)
    {
        var piece = new GameObject($"road_piece_{index}");
        var random = new DetailRandom(index * 7919 + (tunnel ? 1 : 0));
        float roadStart = index * RoadLayout.PieceLength;
        const float length = RoadLayout.PieceLength / Stretches;
        for (int k = 0; k < Stretches; k++)
        {
            float z0 = k * length, z1 = z0 + length;
            var lit = new MeshBuilder();
            var stretch = new RoadSurface.Stretch(z0, z1, tunnel ? 10f : Step, roadStart);
            RoadSurface.AddGround(lit, stretch with { Step = Step });
            HillLine.Add(lit, z0, z1, roadStart);
            if (tunnel)
            {
                var inner = new MeshBuilder();
                RoadSurface.AddRoad(inner, stretch, oncoming: false, z => TunnelBuilder.Shade(z, 0.45f));
                TunnelBuilder.AddInterior(inner, z0, z1, stretch.Step);
                TunnelBuilder.AddMound(lit, z0, z1);
                if (k == 0) TunnelBuilder.AddPortal(lit, 0f, facingBack: false);
                if (k == Stretches - 1) TunnelBuilder.AddPortal(lit, RoadLayout.PieceLength, facingBack: true);
                AddMeshes(piece, $"tunnel_{k}", inner, kit.TunnelInner);
            }
            else
            {
                RoadSurface.AddRoad(lit, stretch, oncoming: true, _ => 1f);
                var props = Props(z0, z1, roadStart);
                SceneryScatter.AddClusters(props, z0, z1, random);
                SceneryScatter.AddBillboards(lit, z0, z1, random, index);
                foreach (var (name, builder) in props.Filled()) AddMeshes(piece, $"props_{k}_{name}", builder, kit.Lit);
            }
            AddMeshes(piece, $"scenery_{k}", lit, kit.Lit);
        }
        return piece;
    }

    /// <summary>The stretch's roadside chunks, each slice's verge with its share of rails and poles.</summary>
    private static PropChunks Props(float z0, float z1, float roadStart)
    {
        var chunks = new PropChunks(z0, z1);
        for (int s = 0; s < PropChunks.Slices; s++)
        {
            var (from, to) = chunks.Slice(s);
            AddRails(chunks.VergeOf(s), from, to, roadStart);
            AddPoles(chunks.VergeOf(s), from, to, roadStart);
        }
        return chunks;
    }

    /// <summary>Both edges of both carriageways are railed end to end, so no rail stops short in the middle of the road.</summary>
    private static void AddRails(MeshBuilder b, float z0, float z1, float roadStart)
    {
        RoadsideProps.AddRail(b, RoadLayout.MedianRail, z0, z1, roadStart, towardRoad: 1f);
        RoadsideProps.AddRail(b, RoadLayout.Mirror(RoadLayout.RightRail), z0, z1, roadStart, towardRoad: 1f);
        RoadsideProps.AddRail(b, RoadLayout.RightRail, z0, z1, roadStart, towardRoad: -1f);
    }

    private static void AddPoles(MeshBuilder b, float z0, float z1, float roadStart)
    {
        float first = MathF.Ceiling((roadStart + z0) / RoadLayout.PoleSpacing) * RoadLayout.PoleSpacing - roadStart;
        for (float z = first; z < z1; z += RoadLayout.PoleSpacing)
            RoadsideProps.AddPole(b, new System.Numerics.Vector3(RoadLayout.PoleLine, 0f, z), RoadLayout.PoleSpacing);
    }

    private static void AddMeshes(GameObject piece, string name, MeshBuilder builder, Material material)
    {
        foreach (var mesh in builder.ToMeshes($"{piece.Name}_{name}"))
        {
            var part = ModelParts.Joint(mesh.Name, piece.Transform, System.Numerics.Vector3.Zero);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
    }
}
