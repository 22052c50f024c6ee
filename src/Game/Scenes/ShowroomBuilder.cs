using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The garage's showroom: a dark room with a polished concrete floor, a warm key light from the front and a
/// cool fill, a turntable under the bike with a cool glowing rim, and both bikes with their riders on it
/// (only the chosen one shows). Returns the two bike models.
/// </summary>
public static class ShowroomBuilder
{
    private const float TableRadius = 1.75f, TableHeight = 0.14f;
    private static readonly Color CoolRim = Color.FromHex("#7FC8FF");
    private static readonly Color WarmStrip = Color.FromHex("#FFD9A0");

    public static (GameObject Cruiser, GameObject Heavy) Build(SceneKit kit)
    {
        Light(kit.Context.Render);
        Camera(kit);
        Room(kit);
        var table = Table(kit);
        var cruiser = Bike(kit, table, "cruiserBike", RiderModel.BuildHeavy(kit.Texture("biker_t03")), CruiserModel.BuildBike(kit.Texture("bike_t1")), RiderShape.Heavy);
        Chain(cruiser.AddComponent<animate>(), cruiser);
        var heavy = Bike(kit, table, "heavyBike", RiderModel.BuildTall(kit.Texture("biker_t08")), SportsBikeModel.BuildBike(kit.Texture("crb97-t1")), RiderShape.Tall);
        Chain(heavy.AddComponent<animateHeavy>(), heavy);
        heavy.SetActive(false);
        return (cruiser, heavy);
    }

    // The key light travels from high front right; the cool ambient stands in for the rim light's spill.
    private static void Light(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#0C0E13");
        render.Horizon = Color.FromHex("#1A1D24");
        render.FogColor = Color.FromHex("#15171D");
        render.FogStart = 14f;
        render.FogEnd = 34f;
        render.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.75f, 0.5f));
        render.SunColor = Color.FromHex("#FFD7A8");
        render.Ambient = Color.FromHex("#56627A");
    }

    private static void Camera(SceneKit kit)
    {
        var camera = kit.Object("Main Camera", null, new Vector3(0f, 1.75f, -6.1f), new Vector3(9f, 0f, 0f));
        camera.Tag = Engine.Core.Camera.MainCameraTag;
        var lens = camera.AddComponent<Engine.Core.Camera>();
        lens.FieldOfView = 38f;
        lens.FarClipPlane = 60f;
    }

    private static void Room(SceneKit kit)
    {
        var floor = new MeshBuilder();
        floor.AddPlane(new Vector3(0f, 0f, 4f), new Vector2(40f, 40f), Color.White, new Vector2(10f, 10f), 4, 4);
        Solid(kit, "floor", floor, new Material("garage_floor", Color.White, kit.Texture("garage_concrete")));
        var wall = new MeshBuilder();
        wall.AddFace(new Vector3(0f, 4f, 9f), -Vector3.UnitZ, Vector3.UnitY, new Vector2(40f, 8f), Color.White, UvRect.Full);
        foreach (float side in (float[])[-1f, 1f])
            wall.AddFace(new Vector3(side * 9f, 4f, 2f), new Vector3(-side, 0f, 0f), Vector3.UnitY, new Vector2(24f, 8f), Color.White, UvRect.Full);
        Solid(kit, "walls", wall, new Material("garage_wall", Color.White, kit.Texture("garage_wall")));
        var strips = new MeshBuilder();
        for (int i = -2; i <= 2; i++) strips.AddBox(new Vector3(i * 3.2f, 4.6f, 8.9f), new Vector3(2.4f, 0.08f, 0.05f), WarmStrip);
        strips.AddBox(new Vector3(0f, 0.02f, 8.9f), new Vector3(18f, 0.04f, 0.05f), CoolRim);
        Solid(kit, "strip lights", strips, new Material("garage_lamps", Color.White) { Unlit = true });
        var glow = new MeshBuilder();
        glow.AddPlane(new Vector3(0f, 0.01f, 0f), new Vector2(TableRadius * 3.4f, TableRadius * 3.4f), Color.White);
        Solid(kit, "floor glow", glow, new Material("garage_glow", Color.White, kit.Texture("garage_pool")) { Transparent = true, Unlit = true });
    }

    private static GameObject Table(SceneKit kit)
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, Vector3.UnitY, TableRadius, TableHeight, 48, Color.FromHex("#2C2F36"));
        b.AddCylinder(new Vector3(0f, TableHeight, 0f), Vector3.UnitY, TableRadius * 0.93f, 0.01f, 48, Color.FromHex("#3A3E47"));
        Solid(kit, "turntable base", b, new Material("turntable", Color.White));
        var rim = new MeshBuilder();
        rim.AddTorus(new Vector3(0f, TableHeight * 0.55f, 0f), Vector3.UnitY, TableRadius + 0.01f, 0.025f, 64, 6, CoolRim);
        Solid(kit, "turntable rim", rim, new Material("turntable_rim", Color.White) { Unlit = true });
        Solid(kit, "rim reflection", RimReflection(), new Material("rim_reflection", Color.White) { Transparent = true, Unlit = true });
        var top = kit.Object("turntable", null, new Vector3(0f, TableHeight, 0f));
        top.AddComponent<Turntable>();
        return top;
    }

    // The polished floor gives back the rim's glow: a band round the table's foot that fades outwards.
    private static MeshBuilder RimReflection()
    {
        const int segments = 64;
        const float inner = TableRadius + 0.01f, outer = TableRadius + 0.55f;
        var near = CoolRim.WithAlpha(0.35f);
        var far = CoolRim.WithAlpha(0f);
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Vector3 At(float angle, float radius) => new(MathF.Cos(angle) * radius, 0.012f, MathF.Sin(angle) * radius);
            b.AddQuad(At(a0, inner), At(a1, inner), At(a1, outer), At(a0, outer), near, near, far, far, UvRect.Full);
        }
        return b;
    }

    // A bike under its rider on the turntable, posed by the rider's clips from the bike's own object.
    private static GameObject Bike(SceneKit kit, GameObject table, string name, GameObject rider, GameObject bike, RiderShape shape)
    {
        var root = kit.Object(name, table.Transform, Vector3.Zero, new Vector3(0f, 215f, 0f));
        kit.Attach(rider, root.Transform);
        RiderModel.Mount(rider, bike);
        var animation = root.AddComponent<Animation>();
        foreach (var clip in RiderClips.All(shape)) animation.AddClip(clip);
        return root;
    }

    // The stand show in the riders' own clips: ride off left on the race lean, settle, wheelie, kick, stunt.
    private static void Chain(StandChain chain, GameObject bike)
    {
        chain.player = bike.GetComponent<Animation>();
        chain.DriveLeft = "race";
        chain.DriveRight = "idle";
        chain.onewheeling = "oneWheeling";
        chain.kick = "attack";
    }

    private static void Solid(SceneKit kit, string name, MeshBuilder mesh, Material material)
    {
        var obj = kit.Object(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = material;
    }
}
