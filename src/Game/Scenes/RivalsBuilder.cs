using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Assets.Traffic;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The six rivals of a race scene, three in each lane beside the rider's band: one level with the rider, one
/// parked ahead, one waiting behind; heavy-set rivals on cruisers and tall ones on sports bikes, in outfits and
/// paints of their own. Each is a carrier (its mover) whose first child fights and takes blows; the health plate
/// and the hit star ride on the carrier, so mirroring the fighter never turns them round. The rider's punch and
/// kick volumes get the scorer of its family, and the rider a star of its own for the rivals' blows.
/// </summary>
public static class RivalsBuilder
{
    private const float PlateHeight = 2.55f;
    private static readonly Vector2 PlateSize = new(1.1f, 1.1f * HealthBarTextures.Height / HealthBarTextures.Width);

    /// <summary>How one kind of rival is put together: its build, bike, clothes, behaviours and carrier.</summary>
    private sealed record Kind(
        RivalTuning Tuning, RiderShape Shape, Func<Texture, GameObject> Bike, string Outfit, string Paint, string Fragment,
        float CarrierYaw, Func<GameObject, RivalRider> AddFighter, Func<GameObject, HitReceiver> AddReceiver,
        Action<GameObject, GameObject, GameObject> AddMover, Action<RivalRider, AudioClip> SetBlowSounds,
        Action<SceneKit, RivalRider, GameObject> SetWheels);

    private static readonly Kind HeavySet = new(
        RivalTuning.HeavySet, RiderShape.Heavy, CruiserModel.BuildBike, "rival_outfit_fat", "rival_paint_fat", RaceNames.FatguyFragment,
        CarrierYaw: 0f,
        AddFighter: static o => o.AddComponent<controls>(),
        AddReceiver: static o => o.AddComponent<attackedByOthers>(),
        AddMover: static (carrier, fighter, _) => carrier.AddComponent<fatguyTranslate>().childplayer = fighter,
        SetBlowSounds: static (rider, thud) => ((controls)rider).Punchattack = ((controls)rider).Kickattack = thud,
        SetWheels: static (_, _, _) => { });

    // The tall rival's mover drives along its own -x, so its carrier is turned a quarter round.
    private static readonly Kind Tall = new(
        RivalTuning.Tall, RiderShape.Tall, SportsBikeModel.BuildBike, "rival_outfit_tall", "rival_paint_tall", RaceNames.TallguysFragment,
        CarrierYaw: 90f,
        AddFighter: static o => o.AddComponent<Opponentendless>(),
        AddReceiver: static o => o.AddComponent<endlessAttack>(),
        AddMover: static (carrier, fighter, player) =>
        {
            var mover = carrier.AddComponent<endlessTranslate>();
            mover.player = player;
            mover.childplayer = fighter;
        },
        SetBlowSounds: static (rider, thud) => ((Opponentendless)rider).kickSound = thud,
        SetWheels: static (kit, rider, bike) =>
        {
            var tall = (Opponentendless)rider;
            tall.wheelFL = Axle(kit, bike.Transform.Find(CruiserModel.FrontWheelName)!);
            tall.wheelRL = Axle(kit, bike.Transform.Find(CruiserModel.RearWheelName)!);
        });

    public static RivalField Build(SceneKit kit, RaceRider control, LaneTargets lanes)
    {
        float z = control.player.Transform.Position.Z;
        var left = Lane(kit, control, lanes, lanes.Left.Transform.Position.X, z, [Tall, HeavySet, Tall]);
        var right = Lane(kit, control, lanes, lanes.Right.Transform.Position.X, z, [HeavySet, Tall, HeavySet]);
        lanes.Manager.leftBike = [.. left];
        lanes.Manager.rightBike = [.. right];
        ArmScorers(kit, control);
        control.hitSpark = Spark(kit, control.player.Transform, withThud: false);
        return new RivalField(left, right);
    }

    private static GameObject[] Lane(SceneKit kit, RaceRider control, LaneTargets lanes, float x, float z, Kind[] kinds)
    {
        var lane = new GameObject[3];
        for (int slot = 0; slot < 3; slot++)
        {
            // Slot 0 parked ahead, slot 1 level with the rider, slot 2 in reserve behind.
            float at = z + (1 - slot) * opponentMovement.ParkedOff;
            lane[slot] = Rival(kit, kinds[slot], control, lanes, new Vector3(x, 0f, at));
        }
        return lane;
    }

    private static GameObject Rival(SceneKit kit, Kind kind, RaceRider control, LaneTargets lanes, Vector3 at)
    {
        var carrier = kit.Object(kind.Fragment + "Carrier", null, at, new Vector3(0f, kind.CarrierYaw, 0f));
        var fighter = kit.Object(kind.Tuning.FighterName, carrier.Transform, Vector3.Zero, new Vector3(0f, -kind.CarrierYaw, 0f));
        fighter.Transform.LocalScale = new Vector3(RivalRider.SideScale, 1f, 1f);
        fighter.Tag = RaceNames.OpponentTag;
        fighter.Layer = Layers.IgnoreRaycast;
        AddBody(fighter);
        // Undoes the fighter's x scale, so the model keeps its size and only the sign mirrors it.
        var shape = kit.Object("shape", fighter.Transform);
        shape.Transform.LocalScale = new Vector3(1f / RivalRider.SideScale, 1f, 1f);
        var model = RiderModel.Build(kind.Shape, kit.Texture(kind.Outfit));
        kit.Attach(model, shape.Transform);
        var bike = kind.Bike(kit.Texture(kind.Paint));
        RiderModel.Mount(model, bike);
        var animation = fighter.AddComponent<Animation>();
        foreach (var clip in RiderClips.All(kind.Shape)) animation.AddClip(clip);
        kit.Audio(fighter, null);

        var rider = kind.AddFighter(fighter);
        Arm(kit, rider, animation, model, control);
        kind.SetBlowSounds(rider, kit.Sound("thud"));
        kind.SetWheels(kit, rider, bike);
        rider.punchReach = Reach(kit, shape, kind.Fragment + "Fist", new Vector3(-1.05f, 1.25f, 0.25f));
        rider.kickReach = Reach(kit, shape, kind.Fragment + "Boot", new Vector3(1.05f, 0.6f, 0.35f));
        Receive(kit, kind.AddReceiver(fighter), animation, control, lanes, Plate(kit, carrier), Spark(kit, carrier.Transform, withThud: true));
        kind.AddMover(carrier, fighter, control.player);
        return fighter;
    }

    /// <summary>
    /// Puts a wheel under a hub turned a quarter round, so that spinning the hub about its own z axis rolls the
    /// wheel about its axle.
    /// </summary>
    internal static GameObject Axle(SceneKit kit, Transform wheel)
    {
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var hub = kit.Object(wheel.GameObject.Name + "_hub", wheel.Parent, wheel.LocalPosition);
        hub.Transform.LocalRotation = wheel.LocalRotation * quarter;
        wheel.SetParent(hub.Transform, worldPositionStays: false);
        wheel.LocalPosition = Vector3.Zero;
        wheel.LocalRotation = Quaternion.Inverse(quarter);
        return hub;
    }

    private static void Arm(SceneKit kit, RivalRider rider, Animation animation, GameObject model, RaceRider control)
    {
        rider.player = control.player;
        rider.opponent = rider.GameObject;
        rider.punch = Clip(animation, RaceNames.PunchClip);
        rider.attack = Clip(animation, RaceNames.AttackClip);
        rider.stunt = Clip(animation, "stunt1");
        rider.race = Clip(animation, "race");
        rider.startBike = Clip(animation, RaceNames.StartBikeClip);
        rider.idle = Clip(animation, "idle");
        rider.leftFoot = model.Transform.Find(RigJoints.FootLeft)!.GameObject;
        rider.rightFoot = model.Transform.Find(RigJoints.FootRight)!.GameObject;
        rider.attackairSound = kit.Sound("whoosh");
    }

    private static void Receive(SceneKit kit, HitReceiver receiver, Animation animation, RaceRider control, LaneTargets lanes, GameObject plate, HitSpark spark)
    {
        receiver.Player = control.player;
        receiver.itself = receiver.GameObject;
        receiver.unstable = Clip(animation, "unstable");
        receiver.survive = Clip(animation, "survive");
        receiver.crashSound = kit.Sound("crash");
        receiver.leftTarget = lanes.Left;
        receiver.rightTarget = lanes.Right;
        receiver.oppHealth = plate;
        receiver.healthFull = kit.Texture(HealthBarTextures.Names[0]);
        receiver.health1 = kit.Texture(HealthBarTextures.Names[1]);
        receiver.health2 = kit.Texture(HealthBarTextures.Names[2]);
        receiver.health3 = kit.Texture(HealthBarTextures.Names[3]);
        receiver.spark = spark;
    }

    private static AnimationClip Clip(Animation animation, string name) =>
        animation[name]?.Clip ?? throw new InvalidOperationException($"The rival has no clip '{name}'.");

    /// <summary>A body that other riders touch; it moves only with its carrier.</summary>
    private static void AddBody(GameObject fighter)
    {
        var body = fighter.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = fighter.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(0.8f / RivalRider.SideScale, 1.6f, 2.2f);
    }

    /// <summary>A fist or boot collider, solid only while that blow lands.</summary>
    private static GameObject Reach(SceneKit kit, GameObject shape, string name, Vector3 at)
    {
        var reach = kit.Object(name, shape.Transform, at);
        reach.Tag = RaceNames.AttackTag;
        reach.Layer = Layers.IgnoreRaycast;
        var box = reach.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.3f, 0.6f, 1.4f);
        box.Enabled = false;
        return reach;
    }

    private static GameObject Plate(SceneKit kit, GameObject carrier)
    {
        var plate = kit.Object("healthPlate", carrier.Transform, new Vector3(0f, PlateHeight, 0f));
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = PlateMesh.Value;
        renderer.Material = new Material("healthPlate", Color.White, kit.Texture(HealthBarTextures.Names[0])) { Unlit = true, Transparent = true };
        plate.AddComponent<FaceCamera>();
        return plate;
    }

    internal static HitSpark Spark(SceneKit kit, Transform rider, bool withThud)
    {
        var star = kit.Object("hitSpark", rider, new Vector3(0f, 1.2f, 0f));
        var renderer = star.AddComponent<MeshRenderer>();
        renderer.Mesh = StarMesh.Value;
        renderer.Material = new Material("hitSpark", Color.White) { Unlit = true, Transparent = true, NoFog = true };
        star.AddComponent<FaceCamera>();
        kit.Audio(star, null);
        var spark = star.AddComponent<HitSpark>();
        if (withThud) spark.thud = kit.Sound("thud");
        return spark;
    }

    /// <summary>The rider's punch and kick volumes pay the blows that land.</summary>
    private static void ArmScorers(SceneKit kit, RaceRider control)
    {
        foreach (var volume in (GameObject[])[control.raycastpunch, control.raycastkick])
        {
            var scorer = HitScorer.AddTo(volume, control.Tuning);
            scorer.player = control.player;
            scorer.kick = control.KickClip;
            scorer.punch = control.punch;
            scorer.kicksound = scorer.punchsound = kit.Sound("thud");
            scorer.scorePop = control.scorePop;
        }
    }

    private static readonly Lazy<Mesh> PlateMesh = new(() =>
    {
        var builder = new MeshBuilder();
        builder.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, PlateSize, Color.White, UvRect.Full);
        return builder.ToMesh("healthPlate");
    });

    /// <summary>An eight-pointed star, white at the heart and yellow at the tips, facing the camera.</summary>
    private static readonly Lazy<Mesh> StarMesh = new(() =>
    {
        var builder = new MeshBuilder();
        var heart = new Color(255, 255, 240);
        var tip = new Color(255, 214, 60, 230);
        const int Points = 8;
        for (int i = 0; i < Points * 2; i++)
        {
            float a0 = MathF.PI * i / Points, a1 = MathF.PI * (i + 1) / Points;
            float r0 = i % 2 == 0 ? 0.5f : 0.2f, r1 = i % 2 == 0 ? 0.2f : 0.5f;
            var p0 = new Vector3(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0, 0f);
            var p1 = new Vector3(MathF.Cos(a1) * r1, MathF.Sin(a1) * r1, 0f);
            builder.AddQuad(Vector3.Zero, p1, p0, Vector3.Zero, heart, i % 2 == 0 ? heart : tip, i % 2 == 0 ? tip : heart, heart, UvRect.Full);
        }
        return builder.ToMesh("hitSpark");
    });
}
