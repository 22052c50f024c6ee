using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The living backdrop of the main menu: the desert highway at dusk, a cruiser and a sports bike riding side
/// by side through their show with the camera riding ahead of them looking back, the road laid on ahead as
/// they go, and oncoming bikes passing on the other carriageway.
/// </summary>
public static class MenuStageBuilder
{
    private const float RigStart = 0f;
    private const float FirstPieceStart = -RoadLayout.PieceLength / 2f;

    public static void Build(SceneKit kit)
    {
        Dusk(kit.Context.Render);
        var rig = kit.Object("MenuRig", null, new Vector3(0f, 0f, RigStart));
        rig.AddComponent<menuBike2>();
        Road(kit, rig);
        Camera(kit, rig);
        Cruiser(kit, rig, "bike1", new Vector3(RoadLayout.Centre + 1.4f, 0f, 0f));
        Heavy(kit, rig, heavyBikeNew.Bike3Name, new Vector3(RoadLayout.Centre - 1.5f, 0f, -2.6f));
        Oncoming(kit, new Vector3(RoadLayout.Mirror(RoadLayout.Centre + 1.4f), 0f, 160f));
        Oncoming(kit, new Vector3(RoadLayout.Mirror(RoadLayout.Centre - 1.4f), 0f, 420f));
    }

    private static void Dusk(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#2B2350");
        render.Horizon = Color.FromHex("#F4A45C");
        render.FogColor = Color.FromHex("#D98A6A");
        render.FogStart = 90f;
        render.FogEnd = 520f;
        render.SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.35f, -0.85f));
        render.SunColor = Color.FromHex("#FFB27A");
        render.Ambient = Color.FromHex("#6F6286");
    }

    // One road piece to lay copies of (a piece lasts a minute at the riders' pace, and building more would hold
    // up the menu's first frame); the track starts with one that spans the rig's start.
    private static void Road(SceneKit kit, GameObject rig)
    {
        var track = rig.AddComponent<menutrack>();
        track.Track = [Template(RoadPiece.Build(0, tunnel: false))];
        track.TimeFinishLine = kit.Template("TimeFinishMenu");
        track.endPoint = FirstPieceStart - RoadLayout.PieceLength;
        track.other = RoadLayout.PieceLength;
        track.markerAhead = RoadLayout.PieceLength / 2f;
    }

    private static GameObject Template(GameObject piece)
    {
        piece.SetActive(false);
        return piece;
    }

    // Ahead of the riders on the median side, looking back at them with the menu's buttons over the open road.
    private static void Camera(SceneKit kit, GameObject rig)
    {
        var camera = kit.Object("Main Camera", rig.Transform, new Vector3(-1.2f, 1.7f, 8.4f), new Vector3(5f, 150f, 0f));
        camera.Tag = Engine.Core.Camera.MainCameraTag;
        var lens = camera.AddComponent<Engine.Core.Camera>();
        lens.FieldOfView = 50f;
        lens.FarClipPlane = 700f;
    }

    private static void Cruiser(SceneKit kit, GameObject rig, string name, Vector3 at)
    {
        var bike = Rider(kit, rig, name, at, RiderModel.BuildHeavy(kit.Texture("biker_t05")), CruiserModel.BuildBike(kit.Texture("bike_t2")), RiderShape.Heavy);
        var show = bike.AddComponent<menuAnimate>();
        Dress(kit, show, bike);
        show.mainshadow = Shadow(bike, "mainshadow", new Vector3(0.9f, 1f, 2.6f), 0f);
        show.tyreShadow = Shadow(bike, "tyreShadow", new Vector3(0.6f, 1f, 0.9f), CruiserModel.RearAxle.Z);
    }

    private static void Heavy(SceneKit kit, GameObject rig, string name, Vector3 at)
    {
        var bike = Rider(kit, rig, name, at, RiderModel.BuildTall(kit.Texture("biker_t06")), SportsBikeModel.BuildBike(kit.Texture("hcbr-4")), RiderShape.Tall);
        Dress(kit, bike.AddComponent<heavyBikeNew>(), bike);
        Shadow(bike, "mainshadow", new Vector3(0.8f, 1f, 2.2f), 0f);
    }

    private static void Oncoming(SceneKit kit, Vector3 at)
    {
        var bike = Rider(kit, null, "oncoming", at, RiderModel.BuildHeavy(kit.Texture("biker_t02")), CruiserModel.BuildBike(kit.Texture("bike_t4")), RiderShape.Heavy);
        var drive = bike.AddComponent<menuMove>();
        (drive.wheelFL, drive.wheelRL) = Wheels(bike);
        drive.range = 420f;
        Shadow(bike, "mainshadow", new Vector3(0.9f, 1f, 2.6f), 0f);
    }

    private static GameObject Rider(SceneKit kit, GameObject? rig, string name, Vector3 at, GameObject rider, GameObject bike, RiderShape shape)
    {
        var root = kit.Object(name, rig?.Transform, at);
        kit.Audio(root, null);
        kit.Attach(rider, root.Transform);
        RiderModel.Mount(rider, bike);
        var animation = root.AddComponent<Animation>();
        foreach (var clip in RiderClips.All(shape)) animation.AddClip(clip);
        return root;
    }

    private static void Dress(SceneKit kit, MenuRiderChain show, GameObject bike)
    {
        show.player = bike.GetComponent<Animation>();
        show.onewheeling = "oneWheeling";
        show.kick = "attack";
        (show.wheelFL, show.wheelRL) = Wheels(bike);
        show.punchSound = kit.Sound("thud");
        show.yahooSound = kit.Sound("whoosh");
        show.kickSound = kit.Sound("thud");
    }

    private static (Transform?, Transform?) Wheels(GameObject bike) =>
        (bike.Transform.Find(CruiserModel.FrontWheelName), bike.Transform.Find(CruiserModel.RearWheelName));

    // A soft dark patch on the road under the bike (or under its back tyre alone, for the wheelie).
    private static GameObject Shadow(GameObject bike, string name, Vector3 size, float z)
    {
        var shadow = new GameObject(name);
        shadow.Transform.SetParent(bike.Transform, worldPositionStays: false);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.03f, z);
        var mesh = new MeshBuilder();
        mesh.AddSphere(Vector3.Zero, new Vector3(size.X, 0.005f, size.Z) * 0.5f, 3, 16, Color.White);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = new Material(name, new Color(10, 10, 14, 140)) { Transparent = true, Unlit = true };
        return shadow;
    }
}
