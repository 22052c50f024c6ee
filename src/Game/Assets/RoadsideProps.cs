using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The things along the road, each added to a scenery builder at a spot: rails, poles, signs and desert plants.</summary>
public static class RoadsideProps
{
    private static readonly Color White = Color.White;
    /// <summary>A cap reaches a little past its equator, into the trunk or arm it sits on.</summary>
    private const float CapEnd = MathF.PI * 0.56f;
    /// <summary>A shrub's centre sits a quarter of its size up: its dome goes on past the sand line (117°) to 135°, under the ground for any size.</summary>
    private const float ShrubEnd = MathF.PI * 0.75f;

    /// <summary>
    /// A guard rail at <paramref name="x"/> from z0 to z1: one steel beam facing the road on posts every 4 m
    /// (posts in step along the whole road, which starts <paramref name="roadStart"/> before this piece).
    /// </summary>
    public static void AddRail(MeshBuilder b, float x, float z0, float z1, float roadStart, float towardRoad)
    {
        var metal = SceneryAtlas.Uv(SceneryAtlas.Metal);
        float beamX = x + towardRoad * 0.08f;
        b.AddBox(new Vector3(beamX, 0.62f, (z0 + z1) / 2f), new Vector3(0.05f, 0.3f, z1 - z0), White, metal);
        float first = MathF.Ceiling((roadStart + z0) / RoadLayout.PostSpacing) * RoadLayout.PostSpacing - roadStart;
        for (float z = first; z < z1; z += RoadLayout.PostSpacing)
            b.AddBox(new Vector3(x, 0.36f, z), new Vector3(0.1f, 0.76f, 0.1f), new Color(170, 175, 182), metal);
    }

    /// <summary>A wooden telegraph pole with a cross-arm and insulators; wires run on to the next pole.</summary>
    public static void AddPole(MeshBuilder b, Vector3 foot, float wireLength)
    {
        var wood = SceneryAtlas.Uv(SceneryAtlas.Wood);
        // Uncapped: its foot is in the sand and its top is above every camera.
        b.AddCylinder(foot, Vector3.UnitY, 0.14f, 8.2f, 6, White, false, wood);
        b.AddBox(foot + new Vector3(0f, 7.6f, 0f), new Vector3(2.2f, 0.14f, 0.14f), White, wood);
        var plain = SceneryAtlas.Uv(SceneryAtlas.Plain);
        var glass = new Color(120, 170, 150);
        foreach (float dx in (float[])[-0.9f, 0f, 0.9f])
        {
            var top = foot + new Vector3(dx, 7.67f, 0f);
            b.AddCylinder(top, Vector3.UnitY, 0.06f, 0.18f, 5, glass, true, plain);
            if (wireLength > 0f) AddWire(b, top + new Vector3(0f, 0.16f, 0f), wireLength, plain);
        }
    }

    // A wire sagging in two spans to the next pole; three sides are round enough at three centimetres.
    private static void AddWire(MeshBuilder b, Vector3 start, float length, UvRect plain)
    {
        var mid = start + new Vector3(0f, -0.7f, length / 2f);
        var end = start + new Vector3(0f, 0f, length);
        var dark = new Color(40, 40, 42);
        foreach (var (a, c) in new[] { (start, mid), (mid, end) })
        {
            var axis = c - a;
            b.AddCylinder(a, axis, 0.017f, axis.Length(), 3, dark, false, plain);
        }
    }

    /// <summary>A billboard on two posts, its poster facing riders coming down +z, turned a little toward the road.</summary>
    public static void AddBillboard(MeshBuilder b, Vector3 foot, int poster, float yawDegrees)
    {
        var wood = SceneryAtlas.Uv(SceneryAtlas.Wood);
        var plain = SceneryAtlas.Uv(SceneryAtlas.Plain);
        b.Push().Translate(foot).Rotate(0f, yawDegrees, 0f);
        foreach (float x in (float[])[-2.6f, 2.6f])
            b.AddBox(new Vector3(x, 2.5f, 0.15f), new Vector3(0.3f, 5f, 0.3f), White, wood);
        b.AddBox(new Vector3(0f, 4.6f, 0.05f), new Vector3(8.4f, 3.2f, 0.2f), new Color(200, 200, 196), plain);
        int count = SceneryAtlas.Billboards.Length;
        var uv = SceneryAtlas.Uv(SceneryAtlas.Billboards[(poster % count + count) % count]);
        b.AddFace(new Vector3(0f, 4.6f, -0.06f), -Vector3.UnitZ, Vector3.UnitY, new Vector2(8f, 3f), White, uv);
        b.AddBox(new Vector3(0f, 3.0f, -0.5f), new Vector3(8f, 0.08f, 1f), new Color(150, 150, 150), plain);
        b.Pop();
    }

    /// <summary>A saguaro: ribbed trunk with up to two arms, rounded tops (their undersides sit in the trunk).</summary>
    public static void AddCactus(MeshBuilder b, Vector3 foot, float height, float yawDegrees, int arms, PropDetail detail)
    {
        var skin = SceneryAtlas.Uv(SceneryAtlas.Cactus);
        float r = 0.16f + height * 0.03f;
        b.Push().Translate(foot).Rotate(0f, yawDegrees, 0f);
        b.AddCylinder(new Vector3(0f, -0.2f, 0f), Vector3.UnitY, r, height + 0.2f, detail.TrunkSegments, White, false, skin);
        b.AddDome(new Vector3(0f, height, 0f), new Vector3(r, r * 0.9f, r), CapEnd, detail.CapRings, detail.TrunkSegments, White, skin);
        for (int i = 0; i < arms; i++)
        {
            float side = i == 0 ? 1f : -1f, at = height * (i == 0 ? 0.45f : 0.6f), reach = 0.45f + 0.1f * i;
            float up = height * 0.3f, ar = r * 0.7f;
            b.AddCylinder(new Vector3(0f, at, 0f), new Vector3(side, 0f, 0f), ar, reach, detail.ArmSegments, White, false, skin);
            b.AddSphere(new Vector3(side * reach, at, 0f), new Vector3(ar), detail.CapRings + 1, detail.ArmSegments, White, skin);
            b.AddCylinder(new Vector3(side * reach, at, 0f), Vector3.UnitY, ar, up, detail.ArmSegments, White, false, skin);
            b.AddDome(new Vector3(side * reach, at + up, 0f), new Vector3(ar, ar * 0.9f, ar), CapEnd, detail.CapRings, detail.ArmSegments, White, skin);
        }
        b.Pop();
    }

    /// <summary>A low rounded desert shrub, open underneath where it meets the sand.</summary>
    public static void AddShrub(MeshBuilder b, Vector3 foot, float size, Color tint, PropDetail detail) =>
        b.AddDome(foot + new Vector3(0f, size * 0.25f, 0f), new Vector3(size, size * 0.55f, size * 0.9f), ShrubEnd, detail.ShrubRings, detail.ShrubSegments,
            tint, SceneryAtlas.Uv(SceneryAtlas.Shrub));

    /// <summary>A boulder: a squashed, tilted lump half sunk in the sand.</summary>
    public static void AddBoulder(MeshBuilder b, Vector3 foot, Vector3 size, float yawDegrees, float tiltDegrees, Color tint, PropDetail detail)
    {
        b.Push().Translate(foot).Rotate(tiltDegrees, yawDegrees, tiltDegrees * 0.5f);
        b.AddSphere(new Vector3(0f, size.Y * 0.35f, 0f), size, detail.BoulderRings, detail.BoulderSegments, tint, SceneryAtlas.Uv(SceneryAtlas.Rock));
        b.Pop();
    }
}
