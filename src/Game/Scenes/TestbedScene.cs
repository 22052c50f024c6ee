/*
 * Build sets the fog, then runs one Add step per group of things, each creating its own objects
 * and handing nothing to the next. Shapes are gathered in a MeshBuilder, pictures are painted in
 * code with TexturePainter, and both meet in the private Add, which makes the object and its
 * MeshRenderer. Spinning, bursts, circling and clicks come from the behaviours attached along the
 * way. The steps are still tied by their numbers: sparks, smoke and the "+X" label sit over a prop
 * from another step, so moving that prop means moving them too.
 */
using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The renderer's own check, "testbed": a stretch of desert road under the afternoon sun with lit and
/// textured props (boxes, spheres, a cone, a barrel, a glowing pickup with a see-through halo, a mirrored
/// sign pair), far hills fading into the fog, world text, particle bursts and a skid ribbon, with a GUI
/// panel and a button over it and a chime at the start. Anything the desktop host draws or plays appears
/// here at least once.
/// </summary>
public static class TestbedScene
{
    /// <summary>
    /// SceneList registers the scene under its own literal of the same text, so a rename has to
    /// change both.
    /// </summary>
    public const string Name = "testbed";

    private static readonly Color Sand = Color.FromHex("#D9B77E");
    private static readonly Color Asphalt = Color.FromHex("#3B3D42");
    private static readonly Color Worn = Color.FromHex("#4A4C52");
    private static readonly Color LaneLine = Color.FromHex("#F2F2EA");
    private static readonly Color Shoulder = Color.FromHex("#E8C547");
    private static readonly Color Concrete = Color.FromHex("#B8B4AC");
    /// <summary>
    /// Shared by the guard rails, the large sphere and the canister's neck, and scaled for the rail
    /// and sign posts, so a change here shows on all of them.
    /// </summary>
    private static readonly Color Chrome = Color.FromHex("#D8DCE2");
    private static readonly Color Rubber = Color.FromHex("#1C1C1E");
    private static readonly Color Rock = Color.FromHex("#9C7B5E");
    private static readonly Color Hills = Color.FromHex("#B59A84");
    private static readonly Color Grass = Color.FromHex("#A8A052");

    public static void Build(GameContext context)
    {
        // The fog is complete at 420, well inside the camera's far plane of 600, so distant ground
        // and hills have faded out before they could be cut off.
        context.Render.FogStart = 60f;
        context.Render.FogEnd = 420f;
        AddCamera();
        AddGround();
        AddRoad();
        AddProps();
        AddPickup(new Vector3(1.6f, 0f, 9f));
        AddSigns();
        AddHills();
        AddEffects();
        AddTitle();
        AddInterface();
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Engine.Core.Camera.MainCameraTag };
        var c = camera.AddComponent<Engine.Core.Camera>();
        c.FieldOfView = 55f;
        c.FarClipPlane = 600f;
        // From 3.4 m up and tilted 12 degrees down, the middle of the view meets the road about 16
        // m ahead (3.4 / tan 12°), near z = 8.5, among the props.
        camera.Transform.Position = new Vector3(0f, 3.4f, -7.5f);
        camera.Transform.Rotation = Euler.ToQuaternion(12f, 0f, 0f);
    }

    private static void AddGround()
    {
        var sand = new TexturePainter("testbed_sand", 128, 128).Fill(Sand).Noise(0, 0, 128, 128, 0.10f, 3f, 7);
        // Plain arithmetic scatters the grass, so the picture is the same on each run: i = 4 lands
        // at (36, 148 % 128 = 20) with radius 1.5 + 1 = 2.5.
        for (int i = 0; i < 14; i++) sand.Circle(9 * i % 128, 37 * i % 128, 1.5f + i % 3, Grass.WithAlpha(0.35f), soft: 2f);
        var b = new MeshBuilder();
        // One centimetre below the road's y = 0, because two surfaces at the same height would
        // flicker through each other. 900 m over 90 repeats makes a sand tile 10 m wide.
        b.AddPlane(new Vector3(0f, -0.01f, 200f), new Vector2(900f, 900f), Color.White, new Vector2(90f, 90f), 8, 8);
        Add("ground", b.ToMesh("ground"), new Material("sand", Color.White, sand.Finish()));
    }

    private static void AddRoad()
    {
        // One tile is 8 m across and 9 m along: a 3 m dash and a 6 m gap on the centre line.
        var road = new TexturePainter("testbed_road", 128, 144).Fill(Asphalt).Noise(0, 0, 128, 144, 0.08f, 2f, 3);
        road.Rect(14, 0, 44, 144, Worn.WithAlpha(0.7f)).Rect(70, 0, 44, 144, Worn.WithAlpha(0.7f));
        // The edge lines sit 3 pixels in from either side but differ in colour, so a road texture
        // drawn flipped left to right can be told at a glance.
        road.Rect(3, 0, 3, 144, LaneLine).Rect(122, 0, 3, 144, Shoulder);
        // At 16 pixels to the metre, 48 of the 144 rows are the 3 m dash; starting at 62 with
        // width 4 centres it on column 64.
        road.Rect(62, 0, 4, 48, LaneLine);
        var b = new MeshBuilder();
        // 450 m over 50 repeats gives the 9 m tile the painting assumes; changing the length alone
        // would stretch the dashes.
        b.AddPlane(new Vector3(0f, 0f, 200f), new Vector2(8f, 450f), Color.White, new Vector2(1f, 50f), 1, 30);
        Add("road", b.ToMesh("road"), new Material("road", Color.White, road.Finish()));

        var posts = new MeshBuilder();
        for (int i = 0; i < 60; i++)
        {
            float z = -4f + i * 8f;
            posts.AddBox(new Vector3(-4.6f, 0.4f, z), new Vector3(0.12f, 0.8f, 0.12f), Chrome.Scaled(0.8f));
            posts.AddBox(new Vector3(4.6f, 0.4f, z), new Vector3(0.12f, 0.8f, 0.12f), Chrome.Scaled(0.8f));
        }
        // The rails span the posts exactly: 60 posts 8 m apart run from z = -4 to 468, which is
        // 472 long with its middle at 232. Changing the post count or spacing means working out
        // both numbers again.
        posts.AddBox(new Vector3(-4.6f, 0.75f, 232f), new Vector3(0.06f, 0.25f, 472f), Chrome);
        posts.AddBox(new Vector3(4.6f, 0.75f, 232f), new Vector3(0.06f, 0.25f, 472f), Chrome);
        Add("guard_rails", posts.ToMesh("guard_rails"), new Material("rail", Color.White));
    }

    private static void AddProps()
    {
        var concrete = new TexturePainter("testbed_concrete", 64, 64).Fill(Concrete).Noise(0, 0, 64, 64, 0.12f, 2f, 11)
            .Rect(0, 30, 64, 2, Concrete.Scaled(0.75f));
        var block = new MeshBuilder();
        // The box's middle is at half its height, which puts the mesh's origin at its foot; the
        // props here are modelled that way so they can be placed with y = 0.
        block.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 0.8f), Color.White);
        Add("concrete_block", block.ToMesh("concrete_block"), new Material("concrete", Color.White, concrete.Finish()),
            new Vector3(-2.6f, 0f, 6f), Euler.ToQuaternion(0f, 20f, 0f));

        var chequer = new TexturePainter("testbed_chequer", 64, 64).Chequer(0, 0, 64, 64, 16, Color.FromHex("#F2F2EA"), Color.FromHex("#202226"));
        var crate = new MeshBuilder();
        crate.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Color.White);
        var spinning = Add("chequer_box", crate.ToMesh("chequer_box"), new Material("chequer", Color.White, chequer.Finish()),
            new Vector3(2.7f, 0f, 5f), Quaternion.Identity);
        // The box is centred on the vertical axis, so it turns on the spot; at the spinner's
        // default of 45 degrees a second a full turn takes 8 seconds.
        spinning.AddComponent<TestbedSceneSpinner>();

        var barrel = new MeshBuilder();
        barrel.AddCylinder(Vector3.Zero, Vector3.UnitY, 0.38f, 1.05f, 20, Color.FromHex("#C8302C"));
        // The hoop's ring radius is only 0.005 more than the barrel's 0.38, so the 0.025 thick
        // tube lies half sunk in the side and leaves no gap.
        barrel.AddTorus(new Vector3(0f, 0.35f, 0f), Vector3.UnitY, 0.385f, 0.025f, 20, 6, Color.FromHex("#8E1F1C"));
        barrel.AddTorus(new Vector3(0f, 0.7f, 0f), Vector3.UnitY, 0.385f, 0.025f, 20, 6, Color.FromHex("#8E1F1C"));
        Add("barrel", barrel.ToMesh("barrel"), new Material("barrel", Color.White), new Vector3(-1.2f, 0f, 4.2f), Quaternion.Identity);

        var cone = new MeshBuilder();
        cone.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f), Color.FromHex("#E8641E"));
        cone.AddCone(new Vector3(0f, 0.04f, 0f), Vector3.UnitY, 0.2f, 0.04f, 0.7f, 18, Color.FromHex("#F07A22"));
        // The white band follows the cone's slope about 5 mm outside it: at y = 0.3 the cone's
        // radius is 0.2 - 0.16 * 0.26 / 0.7 = 0.141, against 0.146 here. Its open ends are hidden
        // by the cone inside; a new cone size needs new band radii.
        cone.AddCone(new Vector3(0f, 0.3f, 0f), Vector3.UnitY, 0.146f, 0.118f, 0.12f, 18, Color.White, caps: false);
        Add("cone", cone.ToMesh("cone"), new Material("cone", Color.White), new Vector3(-0.4f, 0f, 2.6f), Quaternion.Identity);

        var balls = new MeshBuilder();
        balls.AddSphere(new Vector3(0f, 0.7f, 0f), 0.7f, 16, 24, Chrome);
        Add("chrome_sphere", balls.ToMesh("chrome_sphere"), new Material("chrome", Color.White), new Vector3(3.3f, 0f, 9.5f), Quaternion.Identity);
        var blue = new MeshBuilder();
        blue.AddSphere(new Vector3(0f, 0.45f, 0f), 0.45f, 14, 20, Color.FromHex("#2F6FD6"));
        Add("blue_sphere", blue.ToMesh("blue_sphere"), new Material("paint_blue", Color.White), new Vector3(0.9f, 0f, 4.8f), Quaternion.Identity);

        var rocks = new MeshBuilder();
        for (int i = 0; i < 24; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // The remainder gives 0 to 12, so rocks lie 7 to 19 m from the centre line, outside
            // the rails at 4.6. For i = 1 that is 37 % 13 = 11, hence x = 18 and z = 17.5. The low
            // middle at 0.1 leaves each rock partly buried.
            var at = new Vector3(side * (7f + i * 37 % 13), 0.1f, 6f + i * 11.5f);
            rocks.AddSphere(at, new Vector3(0.9f + i % 3 * 0.4f, 0.45f + i % 2 * 0.3f, 0.8f), 6, 9, Rock);
        }
        Add("rocks", rocks.ToMesh("rocks"), new Material("rock", Color.White));
    }

    private static void AddPickup(Vector3 at)
    {
        var canister = new MeshBuilder();
        // Built evenly around its origin, unlike the standing props, because it floats: Add lifts
        // it 0.9 above the given point.
        canister.AddCylinder(new Vector3(0f, -0.3f, 0f), Vector3.UnitY, 0.22f, 0.6f, 18, Color.FromHex("#3FA9FF"));
        canister.AddCylinder(new Vector3(0f, 0.3f, 0f), Vector3.UnitY, 0.09f, 0.12f, 12, Chrome);
        var pickup = Add("boost_pickup", canister.ToMesh("boost_pickup"), new Material("boost_glow", Color.White) { Unlit = true },
            at + new Vector3(0f, 0.9f, 0f), Quaternion.Identity);
        pickup.AddComponent<TestbedSceneSpinner>().DegreesPerSecond = 90f;

        var glowTexture = new TexturePainter("testbed_glow", 64, 64).Fill(Color.Clear)
            .Circle(32, 32, 20, Color.FromHex("#7FD0FF").WithAlpha(0.9f), soft: 12f);
        var halo = new MeshBuilder();
        halo.AddPlane(Vector3.Zero, new Vector2(1.6f, 1.6f), Color.White);
        // The halo is an object of its own, not a child of the canister, so it stays still while
        // that spins. The 0.02 lift keeps it from flickering against the road.
        Add("boost_halo", halo.ToMesh("boost_halo"), new Material("halo", Color.White, glowTexture.Finish()) { Transparent = true, Unlit = true },
            at + new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
    }

    /// <summary>Two arrow signs, the right one a mirrored copy: both must look solid from the road.</summary>
    private static void AddSigns()
    {
        var sign = new MeshBuilder();
        sign.AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(0.1f, 1.8f, 0.1f), Chrome.Scaled(0.7f));
        sign.AddBox(new Vector3(0.35f, 1.8f, 0f), new Vector3(0.9f, 0.5f, 0.06f), Color.FromHex("#1F7A3A"));
        // The arrowhead lies at z = -0.04, just in front of the board's face at -0.03, on the side
        // towards the camera.
        sign.AddTriangle(new Vector3(0.8f, 2.1f, -0.04f), new Vector3(1.1f, 1.8f, -0.04f), new Vector3(0.8f, 1.5f, -0.04f), Color.FromHex("#1F7A3A"));
        var mesh = sign.ToMesh("arrow_sign");
        var material = new Material("sign", Color.White);
        // Both signs share one mesh and material. The negative X scale turns the arrow to the left
        // but also reverses the winding of its triangles, so a renderer that culls back faces has
        // to allow for that.
        Add("sign_left", mesh, material, new Vector3(-5.6f, 0f, 14f), Quaternion.Identity).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Add("sign_right", mesh, material, new Vector3(5.6f, 0f, 14f), Quaternion.Identity);
    }

    private static void AddHills()
    {
        var hills = new MeshBuilder();
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Hills stand 60 to 109 m to either side and from z = 120 to 484, so the last ones lie
            // beyond the end of the fog. For i = 1: x = 60 + 23 = 83, z = 148.
            var at = new Vector3(side * (60f + i * 23 % 50), -6f, 120f + i * 28f);
            hills.AddSphere(at, new Vector3(45f + i * 7 % 30, 16f + i * 5 % 14, 40f), 8, 16, Hills);
        }
        Add("hills", hills.ToMesh("hills"), new Material("hills", Color.White));
    }

    private static void AddEffects()
    {
        var sparks = new GameObject("sparks");
        // Just above the concrete block, which stands at the same x and z and is 0.9 high.
        sparks.Transform.Position = new Vector3(-2.6f, 1f, 6f);
        var ps = sparks.AddComponent<ParticleSystem>();
        // Each burst is 40 particles living 1.2 seconds and the next comes after 1.5, so bursts do
        // not pile up and 120 leaves room to spare.
        ps.Capacity = 120;
        ps.Additive = true;
        ps.Speed = 4f;
        ps.Gravity = 6f;
        ps.Lifetime = 1.2f;
        ps.StartSize = 0.22f;
        ps.EndSize = 0.04f;
        ps.StartColor = Color.FromHex("#FFC857");
        ps.EndColor = Color.FromHex("#FF4A1C").WithAlpha(0f);
        // The burst behaviour looks for the particle system on its own object, so both have to sit
        // on this one.
        sparks.AddComponent<TestbedSceneBursts>();

        var smoke = new GameObject("smoke");
        // Right over the barrel, whose top is at 1.05. At 14 a second for 2.6 seconds about 36
        // puffs are alive, within the capacity of 80.
        smoke.Transform.Position = new Vector3(-1.2f, 1.1f, 4.2f);
        var sm = smoke.AddComponent<ParticleSystem>();
        sm.Capacity = 80;
        sm.Rate = 14f;
        sm.Speed = 0.9f;
        sm.Spread = 0.35f;
        sm.Lifetime = 2.6f;
        sm.StartSize = 0.35f;
        sm.EndSize = 1.3f;
        sm.StartColor = Color.FromHex("#5A5550").WithAlpha(0.75f);
        sm.EndColor = Color.FromHex("#B8B0A6").WithAlpha(0f);

        var skid = new GameObject("skid_marker");
        var orbit = skid.AddComponent<TestbedSceneOrbiter>();
        orbit.Center = new Vector3(0.4f, 0f, 11f);
        orbit.Radius = 2.2f;
        var trail = skid.AddComponent<TrailRenderer>();
        trail.Emitting = true;
        // The orbiter's default of 90 degrees a second takes 4 seconds a lap, so a 3 second trail
        // draws three quarters of the ring and the gap shows which way it runs.
        trail.Duration = 3f;
        trail.Width = 0.25f;
        trail.MinVertexDistance = 0.2f;
    }

    private static void AddTitle()
    {
        var title = new GameObject("testbed_title");
        title.Transform.Position = new Vector3(0f, 3.6f, 16f);
        var text = title.AddComponent<TextMesh>();
        text.Text = "TESTBED";
        text.CharacterSize = 1.1f;
        text.Color = Color.FromHex("#FFF4DA");
        var right = new GameObject("axis_label");
        // Above the right-hand sign, on the side where world X grows; seeing it on the left would
        // mean the view is mirrored.
        right.Transform.Position = new Vector3(5.6f, 2.6f, 14f);
        var label = right.AddComponent<TextMesh>();
        label.Text = "+X";
        label.CharacterSize = 0.35f;
        label.Color = Color.FromHex("#1F7A3A");
    }

    private static void AddInterface()
    {
        var gui = new GameObject("testbed_gui");
        // This one source serves both sounds: the chime is its clip and plays at the start, while
        // the panel finds it with GetComponent and plays the click through it as a one-shot.
        var source = gui.AddComponent<AudioSource>();
        source.Clip = TestbedSceneSounds.Chime();
        source.PlayOnAwake = true;
        var panel = gui.AddComponent<TestbedScenePanel>();
        var ink = Color.FromHex("#14161C");
        var rim = Color.FromHex("#E8ECF2");
        // Half the size of the 430 by 150 rectangle the panel draws it into, so it is stretched
        // evenly and the corners stay round; a change to one shape has to follow in the other.
        panel.Panel = new TexturePainter("testbed_panel", 215, 75).Fill(Color.Clear)
            .RoundedRect(1, 1, 213, 73, 14, ink.WithAlpha(0.72f)).Finish();
        panel.Title = new GuiStyle("testbedtitle") { FontSize = 30, FontStyle = FontStyle.Bold };
        panel.Caption = new GuiStyle("testbedcaption") { FontSize = 18, WordWrap = true };
        panel.Caption.Normal.TextColor = Color.FromHex("#D9DEE6");
        // Right alignment keeps the readout's right edge fixed while the click count makes the
        // text longer.
        panel.Hud = new GuiStyle("testbedhud") { FontSize = 28, FontStyle = FontStyle.Bold, Alignment = TextAnchor.MiddleRight, Outline = true };
        panel.Button = new GuiStyle(TestbedScenePanel.ButtonStyleName) { FontSize = 26, FontStyle = FontStyle.Bold, Alignment = TextAnchor.MiddleCenter };
        panel.Button.Normal.Background = Pill("testbed_button", ink.WithAlpha(0.7f), rim);
        panel.Button.Active.Background = Pill("testbed_button_pressed", Color.FromHex("#2A2D36").WithAlpha(0.8f), rim);
        panel.ClickSound = TestbedSceneSounds.Click();
    }

    /// <summary>A wide pill with a light rim, the shape of the game's worded buttons.</summary>
    private static Texture Pill(string name, Color fill, Color rim) =>
        new TexturePainter(name, 240, 76).Fill(Color.Clear)
            .RoundedRect(2, 2, 236, 72, 36, rim)
            .RoundedRect(5, 5, 230, 66, 33, fill)
            .Finish();

    /// <summary>
    /// For meshes whose points are already world positions, such as the ground, rails and hills,
    /// which need no placement.
    /// </summary>
    private static GameObject Add(string name, Mesh mesh, Material material) => Add(name, mesh, material, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// For meshes modelled around their own origin. The object is returned so that callers can add
    /// a behaviour or change its scale.
    /// </summary>
    private static GameObject Add(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var obj = new GameObject(name);
        obj.Transform.SetPositionAndRotation(position, rotation);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }
}
