using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// One stretch of a lap-race course along +z, ending at its local z = 0: the road with its markings and kerbs,
/// the ground, and the course's roadside, merged into one lit mesh group and one unlit group (lamps, windows).
/// The road's centre line lies the given distance across from the tile's origin.
/// </summary>
public static class CourseTile
{
    public const float RoadWidth = 14f;
    private const float GroundWidth = 420f;
    private static readonly Color White = Color.FromHex("#E8E8E8");
    private static readonly Color Red = Color.FromHex("#C8362E");

    /// <summary>Builds a stretch of <paramref name="length"/> units ending at z = 0; snowy ground and trees past the snow line.</summary>
    public static GameObject Build(string name, CourseLook look, float roadCenter, float length, int variant, bool snowy = false) =>
        ModelCache.Build(string.Create(CultureInfo.InvariantCulture, $"course/{name}/{look.Name}/{roadCenter}/{length}/{variant}/{snowy}"),
            () => Tile(name, look, roadCenter, length, variant, snowy), null, Materials.Lit, Materials.Glow);

    private static GameObject Tile(string name, CourseLook look, float roadCenter, float length, int variant, bool snowy)
    {
        var tile = new GameObject(name);
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var random = new DetailRandom(variant * 7919 + DetailRandom.SeedOf(look.Name));
        float z0 = -length, z1 = 0f;
        var ground = snowy ? Color.FromHex("#EEF3F8") : look.Ground;
        lit.AddPlane(new Vector3(roadCenter, -0.02f, (z0 + z1) / 2f), new Vector2(GroundWidth, length), ground, Vector2.One, 8, (int)(length / 40f));
        lit.AddPlane(new Vector3(roadCenter, 0f, (z0 + z1) / 2f), new Vector2(RoadWidth, length), look.Road, Vector2.One, 1, (int)(length / 20f));
        AddMarkings(lit, roadCenter, z0, z1);
        CourseSides.Add(look.Side, lit, glow, roadCenter, z0, z1, random, variant, snowy);
        Dress(tile, name + "_lit", lit, Materials.Lit);
        Dress(tile, name + "_glow", glow, Materials.Glow);
        return tile;
    }

    private static void AddMarkings(MeshBuilder b, float center, float z0, float z1)
    {
        for (float z = z0; z < z1; z += 20f)
        {
            foreach (float lane in (ReadOnlySpan<float>)[-RoadWidth / 6f, RoadWidth / 6f])
                b.AddBox(new Vector3(center + lane, 0.01f, z + 5f), new Vector3(0.18f, 0.02f, 8f), White);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                b.AddBox(new Vector3(center + side * (RoadWidth / 2f + 0.4f), 0.06f, z + 5f), new Vector3(0.8f, 0.12f, 10f), Red);
                b.AddBox(new Vector3(center + side * (RoadWidth / 2f + 0.4f), 0.06f, z + 15f), new Vector3(0.8f, 0.12f, 10f), White);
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

    /// <summary>The two materials every course shares, so tiles batch.</summary>
    private static class Materials
    {
        public static readonly Material Lit = new("course_lit", Color.White);
        public static readonly Material Glow = new("course_glow", Color.White) { Unlit = true };
    }
}
