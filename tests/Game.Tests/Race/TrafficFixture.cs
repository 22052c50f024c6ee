/*
 * Gives the traffic and pickup tests a small race scene they can steer by hand. The constructor
 * registers a builder under the scene's name and loads it; the load runs Build, which makes the
 * camera, rider, templates and health bar and stores them in the properties the tests read. The
 * scene name decides which of two rider controllers is used, and the flag and score members pass
 * through to that one.
 */
using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>
/// A race scene without art: a bare rider with the scene family's controller (never started, so only its
/// flags matter), a camera, the health bar, box models made into traffic and pickup templates by the real
/// builder, and the spawners only when a test asks for them.
/// </summary>
internal sealed class TrafficFixture
{
    public const float FarClip = 900f;
    /// <summary>
    /// The rider stands at this x and it is the one lane the spawners are given, so what they spawn
    /// lies straight ahead of the rider.
    /// </summary>
    public const float Lane = 3f;
    public static readonly Vector3 CarSize = new(1.8f, 1.4f, 4f);
    public static readonly Vector3 BarrierSize = new(2f, 1f, 0.4f);
    public static readonly Vector3 BarrelSize = new(0.6f, 0.9f, 0.6f);

    public TrafficFixture(string scene = RaceNames.EndlessMode, bool traffic = false, bool pickups = false)
    {
        // Set before the load, because Build reads it, also through Heavy, to choose the
        // controller and the templates.
        Scene = scene;
        Harness = new Harness();
        // The lambda keeps both flags, so loading the same scene again builds a new rider,
        // templates and spawners with the same options and replaces the ones held here.
        Harness.Context.Scenes.Register(scene, context => Build(new SceneKit(context), traffic, pickups));
        Harness.Load(scene);
    }

    public string Scene { get; }
    public Harness Harness { get; }
    public GameObject Rider { get; private set; } = null!;
    public GameObject Car { get; private set; } = null!;
    public GameObject Barrier { get; private set; } = null!;
    public GameObject Barrel { get; private set; } = null!;
    public GameObject Boost { get; private set; } = null!;
    public GameObject Health { get; private set; } = null!;
    /// <summary>
    /// Stays null unless the fixture was made with traffic: true; the two pickup spawners depend on
    /// pickups: true in the same way.
    /// </summary>
    public TrafficManager Traffic { get; private set; } = null!;
    public booster BoostSpawner { get; private set; } = null!;
    public playerHealthPick HealthSpawner { get; private set; } = null!;
    public playerHealthBar HealthBar { get; private set; } = null!;
    public Texture[] BarImages { get; } = [new("bar_full", 1, 1), new("bar_two", 1, 1), new("bar_one", 1, 1), new("bar_empty", 1, 1)];
    public AudioClip CarSound { get; } = new("carPass", new float[2205], 22050);
    public AudioClip BoostSound { get; } = new("boostTaken", new float[2205], 22050);
    public AudioClip HealthSound { get; } = new("healthTaken", new float[2205], 22050);

    /// <summary>
    /// The two controllers are separate types with flags of the same names, so the members below
    /// ask this first; GetComponent for the type the rider lacks would find nothing.
    /// </summary>
    private bool Heavy => (RaceScenes.For(Scene).Rider == RiderTuning.HeavyBike);

    public bool Crash
    {
        set
        {
            if (Heavy) Rider.GetComponent<endlessTallguyControl>()!.crash = value;
            else Rider.GetComponent<endlessmodeControl>()!.crash = value;
        }
    }

    public bool LapCompleted
    {
        set
        {
            if (Heavy) Rider.GetComponent<endlessTallguyControl>()!.lapcompleted = value;
            else Rider.GetComponent<endlessmodeControl>()!.lapcompleted = value;
        }
    }

    /// <summary>
    /// The isdead flag is static, so unlike Crash this sets it for the controller class and not for
    /// this rider alone.
    /// </summary>
    public bool Dead
    {
        set
        {
            if (Heavy) endlessTallguyControl.isdead = value;
            else endlessmodeControl.isdead = value;
        }
    }

    public int NewCount
    {
        set
        {
            if (Heavy) Rider.GetComponent<endlessTallguyControl>()!.newCount = value;
            else Rider.GetComponent<endlessmodeControl>()!.newCount = value;
        }
    }

    public int Score => Heavy ? endlessTallguyControl.score : endlessmodeControl.score;

    public bool Boosting => Heavy ? Rider.GetComponent<endlessTallguyControl>()!.boostbool : Rider.GetComponent<endlessmodeControl>()!.boostbool;

    public bool PickedUp => Heavy ? Rider.GetComponent<endlessTallguyControl>()!.isPickup : Rider.GetComponent<endlessmodeControl>()!.isPickup;

    public GameObject Place(GameObject template, float x, float z) =>
        GameObject.Instantiate(template, new Vector3(x, TrafficManager.SpawnHeight, z), Quaternion.Identity);

    /// <summary>
    /// Moves the rider only along z and keeps it in its lane; from z = 40, a car spawned 100 units
    /// ahead stands at z = 140.
    /// </summary>
    public void PlaceRider(float z) => Rider.Transform.Position = new Vector3(Lane, 0f, z);

    /// <summary>
    /// The whole name must match, so a copy is counted under the template's name plus
    /// TrafficNames.Clone, and the template itself is not. Destroyed objects are left out even if
    /// the list still holds them.
    /// </summary>
    public int Live(string name) => Harness.Context.Objects.All.Count(o => o.Name == name && !o.IsDestroyed);

    public int SoundsPlayed(AudioClip clip) => Harness.Context.Audio.Played.Count(p => p.Clip == clip.Name);

    /// <summary>A box with its bottom at the model's origin, standing in for a model from the art.</summary>
    public static GameObject BoxModel(SceneKit kit, string name, Vector3 size)
    {
        var model = kit.Object(name);
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0f, size.Y / 2f, 0f), size, Color.White);
        model.AddComponent<MeshRenderer>().Mesh = mesh.ToMesh(name);
        return model;
    }

    private void Build(SceneKit kit, bool traffic, bool pickups)
    {
        // The mode is static and outlives a scene, so it is set here rather than taken over from
        // an earlier test.
        endlessmodeGraphics.gameMode = RaceMode.Idle;
        var camera = kit.Object("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FarClipPlane = FarClip;
        BuildRider(kit);
        var pop = ScorePopBuilder.Build(kit);
        Car = TrafficBuilder.Car(kit, Scene, TrafficNames.WhiteCar, BoxModel(kit, "saloon", CarSize), pop, CarSound);
        Barrier = TrafficBuilder.Obstacle(kit, Scene, TrafficNames.Barrier, BoxModel(kit, "stripes", BarrierSize), pop, CarSound);
        Barrel = TrafficBuilder.Obstacle(kit, Scene, TrafficNames.Barrel, BoxModel(kit, "drum", BarrelSize), pop, CarSound);
        Boost = TrafficBuilder.BoostPickup(kit, "nitro", BoxModel(kit, "canister", new Vector3(0.6f)), BoostSound);
        Health = TrafficBuilder.HealthPickup(kit, "firstAid", BoxModel(kit, "crate", new Vector3(0.6f)), HealthSound);
        HealthBar = kit.Object("healthBar").AddComponent<playerHealthBar>();
        HealthBar.target = Rider;
        HealthBar.healthbar = BarImages;
        // The spawners come last because they are handed the finished templates and the rider.
        if (traffic) BuildTraffic(kit, lens);
        if (pickups) BuildPickups(kit);
    }

    private void BuildRider(SceneKit kit)
    {
        Rider = kit.Object("rider", localPosition: new Vector3(Lane, 0f, 0f));
        Rider.Tag = RaceNames.PlayerTag;
        if (Heavy) Rider.AddComponent<endlessTallguyControl>().Enabled = false;
        else Rider.AddComponent<endlessmodeControl>().Enabled = false;
        var body = Rider.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // With gravity off and all axes frozen, physics cannot shift the rider, so it stays where
        // PlaceRider puts it.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var box = Rider.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(0.9f, 1.6f, 1f);
    }

    private void BuildTraffic(SceneKit kit, Camera lens)
    {
        Traffic = kit.Object("TrafficManager").AddComponent<TrafficManager>();
        Traffic.Player = Rider;
        Traffic.mainCamera = lens;
        // With one template and one lane, however the manager chooses, a spawn can only be Car at
        // x = 3.
        Traffic.bike = [Car];
        Traffic.xAxisLanes = [Lane];
    }

    private void BuildPickups(SceneKit kit)
    {
        var spawners = kit.Object("pickups");
        BoostSpawner = spawners.AddComponent<booster>();
        BoostSpawner.Player = Rider;
        BoostSpawner.boosterPrefab = [Boost];
        BoostSpawner.xAxisLanes = [Lane];
        HealthSpawner = spawners.AddComponent<playerHealthPick>();
        HealthSpawner.Player = Rider;
        HealthSpawner.Pickup = [Health];
        HealthSpawner.xAxisLanes = [Lane];
    }
}
