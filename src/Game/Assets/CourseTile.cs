using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// One stretch of a lap-race course along +z, ending at its local z = 0: the road with its markings and kerbs,
/// the ground, and the course's roadside, merged into a few lit meshes and a few unlit ones (lamps, windows,
/// signs), all drawn from the courses' atlas. The road's centre line lies the given distance across from the tile's origin.
/// </summary>
public static class CourseTile
{
    public const float RoadWidth = 14f;
    private const float GroundWidth = 420f;
    /// <summary>Ground this far either side of the road repeats its texture every few metres; beyond, coarser.</summary>
    private const float NearGround = 40f;
    private const float KerbWidth = 0.8f;
    private const float GroundVary = 0.3f;
    private static readonly Color Red = Color.FromHex("#C8362E");

    /// <summary>Builds a stretch of <paramref name="length"/> units ending at z = 0; snowy ground and trees past the snow line.</summary>
    public static GameObject Build(string name, CourseLook look, float roadCenter, float length, int variant, bool snowy = false)
    {
        var kit = CourseKit.Current;
        return ModelCache.Build(string.Create(CultureInfo.InvariantCulture, $"course/{name}/{look.Name}/{roadCenter}/{length}/{variant}/{snowy}"),
            () => Tile(kit, name, look, roadCenter, length, variant, snowy), null, kit.Lit, kit.Glow);
    }

    private static GameObject Tile(CourseKit kit, string name, CourseLook look, float roadCenter, float length, int variant, bool snowy)
    {
        var tile = new GameObject(name);
        var stretch = new CourseStretch(new MeshBuilder(), new MeshBuilder(), roadCenter, -length, 0f,
            new DetailRandom(variant * 7919 + DetailRandom.SeedOf(look.Name)), variant, snowy);
        AddGround(stretch, look);
        AddRoad(stretch, look);
        CourseSides.Add(look.Side, stretch);
        Dress(tile, name + "_lit", stretch.Lit, kit.Lit);
        Dress(tile, name + "_glow", stretch.Glow, kit.Glow);
        return tile;
    }

    private static void AddGround(CourseStretch s, CourseLook look)
    {
        var (region, color) = s.Snowy ? (CourseAtlas.Snow, Color.White) : (CourseSides.GroundOf(look.Side), look.Ground.Scaled(1.15f));
        var uv = CourseAtlas.CoreUv(region);
        float c = s.Center, half = RoadWidth / 2f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float near0 = c + side * half, near1 = c + side * NearGround, far = c + side * GroundWidth / 2f;
            TiledShapes.Plane(s.Lit, MathF.Min(near0, near1), MathF.Max(near0, near1), s.Z0, s.Z1, -0.02f, 8f, color, uv, GroundVary);
            TiledShapes.Plane(s.Lit, MathF.Min(near1, far), MathF.Max(near1, far), s.Z0, s.Z1, -0.03f, 40f, color, uv, GroundVary);
        }
    }

    /// <summary>Asphalt, dashed lane lines, solid edge lines and red and white kerbs.</summary>
    private static void AddRoad(CourseStretch s, CourseLook look)
    {
        float c = s.Center, half = RoadWidth / 2f;
        TiledShapes.Plane(s.Lit, c - half, c + half, s.Z0, s.Z1, 0f, 7f, look.Road.Scaled(1.2f), CourseAtlas.CoreUv(CourseAtlas.Asphalt));
        var paint = CourseAtlas.Uv(CourseAtlas.Grain);
        var white = Color.FromHex("#F2F2EA");
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            TiledShapes.Plane(s.Lit, c + side * (half - 0.5f) - 0.1f, c + side * (half - 0.5f) + 0.1f, s.Z0, s.Z1, 0.01f, 20f, white, paint);
        for (float z = s.Z0; z < s.Z1; z += 20f)
        {
            foreach (float lane in (ReadOnlySpan<float>)[-RoadWidth / 6f, RoadWidth / 6f])
                s.Lit.AddBox(new Vector3(c + lane, 0.01f, z + 5f), new Vector3(0.18f, 0.02f, 8f), white, paint);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = c + side * (half + KerbWidth / 2f);
                s.Lit.AddBox(new Vector3(x, 0.06f, z + 5f), new Vector3(KerbWidth, 0.12f, 10f), Red, paint);
                s.Lit.AddBox(new Vector3(x, 0.06f, z + 15f), new Vector3(KerbWidth, 0.12f, 10f), white, paint);
            }
        }
    }

    private static void Dress(GameObject tile, string name, MeshBuilder builder, Material material)
    {
        if (builder.VertexCount == 0) return;
        foreach (var mesh in builder.ToMeshes(name))
        {
            var part = ModelParts.Joint(mesh.Name, tile.Transform, Vector3.Zero);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
    }
}
