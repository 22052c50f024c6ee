using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The field of a lap race: five rivals on the grid, each in its own lane, paint and outfit, with the
/// thinning of the field by level, the player's place counter and the scorers on the player's blow volumes.
/// Every rival is a physics body pushed by its drive against a drag, so it settles at a cruising speed of
/// its own: drive × (1 − drag × step) / (mass × drag) = 0.038 × drive, against the governed player's 80 units
/// a second (120 on the speed figure). The level's bonus adds about 7.6 units a second per 200.
/// </summary>
public static class LapRivalBuilder
{
    public const float Mass = 10f, Drag = 2.5f;
    private const float RideHeight = RiderMeasures.RideHeight;
    /// <summary>Where a heavy rival's carrier stands across the road, so its lanes on local y fall on the road.</summary>
    private const float CarrierX = 12.68f;

    /// <summary>
    /// Lane, grid z, drive and release of bike1 … bike5. At level 1 three cruise at 68 to 78 and start with the
    /// player, who rides past them; two cruise at 78 and 87, and the cruiser ones leave 3 s late and come
    /// through the field. With the level's bonus the last two rungs are faster than the governed player (bike1
    /// 84 and bike2 93 at level 4, bike1 87 at level 5): only a rider who boosts and fights gets past them.
    /// </summary>
    private static readonly (float X, float Z, float Drive, bool AtOnce)[] Grid =
    [
        (-1.2f, 8f, 1800f, true), (6.4f, 4f, 2050f, false), (0.6f, -4f, 1842f, true), (5.2f, -8f, 2300f, false), (-1.6f, 12f, 2053f, true),
    ];

    /// <summary>How one family's rival is put together: its build, clips and the behaviours its controller needs.</summary>
    private sealed record Kind(RiderShape Shape, Func<Texture, GameObject> Bike, IReadOnlyList<string> Outfits, IReadOnlyList<string> Paints, string KickClip);

    private static readonly Kind Cruiser = new(RiderShape.Heavy, CruiserModel.BuildBike, Skins.CruiserOutfits, Skins.CruiserPaints, "attack");
    private static readonly Kind Heavy = new(RiderShape.Tall, SportsBikeModel.BuildBike, Skins.HeavyOutfits, Skins.HeavyPaints, "kick");

    /// <summary>The cruiser rival faces back down the course, its model turned round to face the finish.</summary>
    private const float CruiserYaw = 182.1075f, CruiserModelYaw = 180f;

    public static void Build(SceneKit kit, LapRiderRig rig, bool heavy)
    {
        var bikes = new GameObject[Grid.Length];
        for (int i = 0; i < Grid.Length; i++) bikes[i] = heavy ? HeavyRival(kit, i, rig) : CruiserRival(kit, i, rig);
        var thinning = kit.Object("ObjectController").AddComponent<ObjectController>();
        (thinning.bike1, thinning.bike2, thinning.bike3, thinning.bike4, thinning.bike5) = (bikes[0], bikes[1], bikes[2], bikes[3], bikes[4]);
        var place = rig.Rider.AddComponent<Common>();
        (place.bike1, place.bike2, place.bike3, place.bike4, place.bike5) = (bikes[0], bikes[1], bikes[2], bikes[3], bikes[4]);
        place.playerBike = rig.Rider;
        foreach (var bike in bikes) FloatPlace(kit, bike, bikes, rig.Rider, heavy);
        ArmScorers(kit, rig.Control, heavy);
    }

    /// <summary>The rival's place in white above its head.</summary>
    private static void FloatPlace(SceneKit kit, GameObject rival, GameObject[] bikes, GameObject player, bool heavy)
    {
        // The heavy rival is laid on its side like the player's heavy bike: its up is its local z.
        var holder = kit.Object("placeHolder", rival.Transform, heavy ? new Vector3(0f, 0f, 1.8f) : new Vector3(0f, 2.7f, 0f));
        var text = kit.Object("positionNo", holder.Transform).AddComponent<TextMesh>();
        text.CharacterSize = 0.7f;
        text.Color = new Color(255, 255, 255);
        FloatingPlace place = heavy ? rival.AddComponent<positioningText>() : rival.AddComponent<positionss>();
        place.itself = rival;
        place.positionNo = text;
        (place.bike1, place.bike2, place.bike3, place.bike4, place.bike5) = (bikes[0], bikes[1], bikes[2], bikes[3], bikes[4]);
        place.playerBike = player;
    }

    /// <summary>A cruiser rival: one object that drives itself, turned round with its model turned back.</summary>
    private static GameObject CruiserRival(SceneKit kit, int index, LapRiderRig rig)
    {
        var (x, z, drive, atOnce) = Grid[index];
        var rival = kit.Object($"bike{index + 1}", null, new Vector3(x, RideHeight, z), new Vector3(0f, CruiserYaw, 0f));
        rival.Transform.LocalScale = new Vector3(LapRival.SideScale, 1f, 1f);
        Body(rival);
        var box = rival.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(0.7f / LapRival.SideScale, 1.6f, 2.2f);
        // Undoes the rival's x scale, so the model keeps its size and only the sign mirrors it.
        var shape = kit.Object("shape", rival.Transform, Vector3.Zero, new Vector3(0f, CruiserModelYaw, 0f));
        shape.Transform.LocalScale = new Vector3(1f / LapRival.SideScale, 1f, 1f);
        var control = rival.AddComponent<opponentControls>();
        control.translatespeed = drive;
        control.ischecked = atOnce;
        Dress(kit, Cruiser, index, rival, shape, control, rig);
        Hits(kit, rival.AddComponent<attackedScript>(), rival, shape, rig);
        return rival;
    }

    /// <summary>
    /// A heavy rival, laid out as the player's heavy bike: a carrier turned as the player's drives the child
    /// that carries the controller and body; the child's local y runs across the road.
    /// </summary>
    private static GameObject HeavyRival(SceneKit kit, int index, LapRiderRig rig)
    {
        var (x, z, drive, _) = Grid[index];
        var carrier = kit.Object($"bike{index + 1}Carrier", null, new Vector3(CarrierX, RideHeight, z), HeavyRiderBuilder.CarrierTurn);
        var rival = kit.Object($"bike{index + 1}", carrier.Transform, new Vector3(0f, CarrierX - x, 0f), new Vector3(limitation.Upright, 0f, 90f));
        rival.Transform.LocalScale = new Vector3(LapRival.SideScale);
        Body(rival);
        var box = rival.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0f, 0.55f);
        box.Size = new Vector3(0.5f, 1.5f, 1.1f);
        var shape = kit.Object("shape", rival.Transform);
        shape.Transform.Rotation = Quaternion.Identity;
        shape.Transform.LocalScale = new Vector3(1f / LapRival.SideScale);
        var control = rival.AddComponent<opponentControl>();
        control.rideDrag = Drag;
        control.eventPoint = kit.Object("eventPoint", shape.Transform, new Vector3(0f, 0.6f, 1.3f));
        control.frontWheel1 = Wheel(kit, shape, SportsBikeModel.FrontAxle);
        control.rearWheel1 = Wheel(kit, shape, SportsBikeModel.RearAxle);
        Dress(kit, Heavy, index, rival, shape, control, rig);
        Hits(kit, rival.AddComponent<attacked>(), rival, shape, rig);
        var mover = carrier.AddComponent<opponentTranslate>();
        mover.childplayer = rival;
        mover.translatespeed = drive;
        return rival;
    }

    /// <summary>Held level and at its height, under gravity for the ramps; its drive and drag alone set its pace.</summary>
    private static void Body(GameObject rival)
    {
        rival.Tag = RaceNames.OpponentTag;
        var body = rival.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.Constraints = BodyLocks.RotationAndHeightLocked;
    }

    private static WheelCollider Wheel(SceneKit kit, GameObject shape, Vector3 axle)
    {
        var wheel = kit.Object("wheelCollider", shape.Transform, axle).AddComponent<WheelCollider>();
        wheel.Radius = 0.33f;
        return wheel;
    }

    /// <summary>The rival's rider and bike in their own outfit and paint, the clips, wheels, fists and boots.</summary>
    private static void Dress(SceneKit kit, Kind kind, int index, GameObject rival, GameObject shape, LapRival control, LapRiderRig rig)
    {
        var model = RiderModel.Build(kind.Shape, kit.Texture(kind.Outfits[(index + 1) % kind.Outfits.Count]));
        var bike = kind.Bike(kit.Texture(kind.Paints[(index + 1) % kind.Paints.Count]));
        RiderModel.Mount(model, bike);
        // The blink after a get-up looks for these two names on every rival.
        model.Name = RaceNames.CruiserRiderMesh;
        bike.Name = RaceNames.CruiserBikeMesh;
        kit.Attach(model, shape.Transform);
        var animation = rival.AddComponent<Animation>();
        foreach (var clip in RiderClips.All(kind.Shape)) animation.AddClip(clip);
        animation["punch"]!.Speed = animation[kind.KickClip]!.Speed = 2f;
        kit.Audio(rival, null);
        control.player = rig.Rider;
        control.opponent = rival;
        control.punch = Clip(animation, "punch");
        control.attack = Clip(animation, kind.KickClip);
        control.stunt = Clip(animation, "stunt1");
        control.race = Clip(animation, "race");
        control.idle = Clip(animation, "idle");
        control.attackairSound = kit.Sound("whoosh");
        control.wheelFL = RivalsBuilder.Axle(kit, bike.Transform.Find(CruiserModel.FrontWheelName)!);
        control.wheelRL = RivalsBuilder.Axle(kit, bike.Transform.Find(CruiserModel.RearWheelName)!);
        control.punchReach = Reach(kit, shape, "fist", new Vector3(-1.3f, 1.25f, 0.3f), 1.8f);
        control.kickReach = Reach(kit, shape, "boot", new Vector3(1.4f, 0.6f, 0.3f), 2f);
    }

    /// <summary>A fist or boot collider reaching out to one side, solid only while that blow lands.</summary>
    private static GameObject Reach(SceneKit kit, GameObject shape, string name, Vector3 at, float width)
    {
        var reach = kit.Object(name, shape.Transform, at);
        reach.Tag = RaceNames.AttackTag;
        reach.Layer = Layers.IgnoreRaycast;
        var box = reach.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 0.6f, 1.4f);
        box.Enabled = false;
        return reach;
    }

    private static void Hits(SceneKit kit, RivalHits hits, GameObject rival, GameObject shape, LapRiderRig rig)
    {
        var animation = rival.GetComponent<Animation>()!;
        hits.Player = rig.Rider;
        hits.itself = rival;
        hits.survive = Clip(animation, "survive");
        hits.race = Clip(animation, "race");
        hits.crashSound = kit.Sound("crash");
        hits.spark = RivalsBuilder.Spark(kit, shape.Transform, withThud: true);
    }

    private static AnimationClip Clip(Animation animation, string name) =>
        animation[name]?.Clip ?? throw new InvalidOperationException($"The rival has no clip '{name}'.");

    /// <summary>The player's punch and kick volumes pay the blows that land.</summary>
    private static void ArmScorers(SceneKit kit, LapRider control, bool heavy)
    {
        var pop = ScorePopBuilder.Build(kit);
        foreach (var volume in (GameObject[])[control.raycastpunch, control.raycastkick])
        {
            HitScorer scorer = heavy ? volume.AddComponent<score>() : volume.AddComponent<scoreOnAttack>();
            scorer.player = control.player;
            scorer.lapTuning = heavy ? LapScorers.HeavyBike : LapScorers.Cruiser;
            scorer.kick = control.player.GetComponent<Animation>()![heavy ? "kick" : "attack"]!.Clip;
            scorer.punch = control.punch;
            scorer.kicksound = scorer.punchsound = kit.Sound("thud");
            scorer.scorePop = pop;
        }
    }
}
