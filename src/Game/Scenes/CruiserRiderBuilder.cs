using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Assets.Traffic;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Weapons;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The cruiser rider: the carrier that moves it forward, the rider object (frozen body, collider, sound,
/// animation, controller, steering, road) and its model children, sound object, shadow, guns and nitro flames.
/// The rider object faces backwards (177.5°) as the controller expects, so the model inside is turned back.
/// </summary>
public static class CruiserRiderBuilder
{
    /// <summary>The carrier starts where the endless run counts its distance from.</summary>
    public static readonly float StartZ = -RiderTuning.Cruiser.StartOffset;
    public const float StartX = 2.9f;
    private const float RideHeight = 0.0294692f;
    private static readonly Vector3 ModelTurn = new(0f, 182.5f, 0f);

    public static RiderRig Build(SceneKit kit)
    {
        var carrier = kit.Object("PlayerCarrier", null, new Vector3(0f, 0f, StartZ));
        var rider = kit.Object(RaceNames.CruiserRider, carrier.Transform, new Vector3(StartX, RideHeight, 0f), new Vector3(0f, 177.5f, 0f));
        rider.Tag = RaceNames.PlayerTag;
        rider.Layer = Layers.Rider;
        AddBody(rider);
        kit.Audio(rider, kit.Sound("engineStart"));
        var rig = kit.Object("model", rider.Transform, Vector3.Zero, ModelTurn);
        var biker = RiderModel.BuildHeavy(kit.Texture("biker_t03"));
        kit.Attach(biker, rig.Transform);
        var bike = CruiserModel.BuildBike(kit.Texture("bike_t1"));
        RiderModel.Mount(biker, bike);
        var animation = rider.AddComponent<Animation>();
        foreach (var clip in RiderClips.All()) animation.AddClip(clip);

        var control = rider.AddComponent<endlessmodeControl>();
        control.player = rider;
        SetClips(control, animation);
        SetStyles(kit, control);
        control.raceSound = RaceSound(kit, rider);
        control.bikerShadow = Shadow(kit, rider);
        control.pistol = Pistol(kit);
        control.pistol2 = Pistol(kit);
        control.leftNitro = Nitro(kit, rig, -0.28f);
        control.rightNitro = Nitro(kit, rig, 0.28f);
        control.bikeBody = bike;
        // The bike rides under the rider's rig, so hiding the rider means hiding the body from the hips.
        control.Biker = biker.Transform.Find("hips")!.GameObject;
        SetSounds(kit, control);
        SetBlows(kit, control, rig);
        SetGun(kit, control, rig);
        SetRagdoll(kit, control, rider);

        var steering = rider.AddComponent<turn>();
        steering.player = rider;
        var translate = carrier.AddComponent<playerTranslate>();
        translate.childplayer = rider;
        return new RiderRig(carrier, rider, control);
    }

    /// <summary>A pistol rig that rides with the camera; the rider shows its pistol only in the gun view.</summary>
    private static GameObject Pistol(SceneKit kit)
    {
        var model = WeaponModels.Pistol();
        var animation = model.AddComponent<Animation>();
        animation.AddClip(new AnimationClip(WeaponBehavior.FireClip, 0.1f, WrapMode.Once));
        animation.AddClip(new AnimationClip(WeaponBehavior.ReloadClip, 1f, WrapMode.Once));
        animation.AddClip(new AnimationClip(WeaponBehavior.ReadyClip, 0.4f, WrapMode.Once));
        animation.AddClip(new AnimationClip(WeaponBehavior.NeutralClip, 1f, WrapMode.Loop));
        var parts = new PistolParts
        {
            Model = model,
            MuzzleFlash = WeaponModels.MuzzleFlash(),
            MuzzlePoint = WeaponModels.MuzzlePosition,
            FireSound = kit.Sound("pistol"),
            HitSounds = [kit.Sound("thud")],
        };
        return PistolRigBuilder.Build(kit, parts).GameObject;
    }

    private static void SetSounds(SceneKit kit, RaceRider control)
    {
        control.punchSound = control.kickSound = kit.Sound("whoosh");
        control.punchAttack = control.kickAttack = kit.Sound("thud");
        control.stuntSound = kit.Sound("engineStart");
        control.expoSound = kit.Sound("explosion");
        control.surviveSound = kit.Sound("crash");
        control.hitgrunt = kit.Sound("thud");
        control.deathSound = kit.Sound("crash");
        control.hurdleSound = kit.Sound("crash");
    }

    /// <summary>The punch (left) and kick (right) hit volumes; their colliders are on only during a blow.</summary>
    private static void SetBlows(SceneKit kit, RaceRider control, GameObject rig)
    {
        control.raycastpunch = BlowVolume(kit, rig, "raycastpunch", new Vector3(-0.9f, 1.2f, 0.2f));
        control.raycastkick = BlowVolume(kit, rig, "raycastkick", new Vector3(0.9f, 0.6f, 0.2f));
    }

    private static GameObject BlowVolume(SceneKit kit, GameObject rig, string name, Vector3 at)
    {
        var volume = kit.Object(name, rig.Transform, at);
        volume.Tag = RaceNames.PlayerAttackTag;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.2f, 0.8f, 1.4f);
        box.Enabled = false;
        return volume;
    }

    /// <summary>Where the camera goes for the gun view, and the muzzle and aiming helpers.</summary>
    private static void SetGun(SceneKit kit, RaceRider control, GameObject rig)
    {
        // The gun view looks over the rider's own helmet, the pistol held out in front.
        control.camTarget = kit.Object("camTarget", rig.Transform, new Vector3(0.15f, 2.05f, 0.05f));
        control.camTarget2 = kit.Object("camTarget2", rig.Transform, new Vector3(0.15f, 2.2f, -0.4f));
        control.backTraget = kit.Object("backTraget", rig.Transform, new Vector3(0f, 5.4f, -4.4f));
        control.target_rotation = kit.Object("target_rotation", rig.Transform, new Vector3(0.45f, 1.3f, 0.5f));
        control.bullet_point = kit.Object("bullet_point", control.target_rotation.Transform, new Vector3(0f, 0f, 0.3f));
    }

    /// <summary>A limp copy of the rider that is thrown down the road at a hurdle crash.</summary>
    private static void SetRagdoll(SceneKit kit, RaceRider control, GameObject rider)
    {
        var ragdoll = kit.Object("ragdoll", rider.Transform, Vector3.Zero, ModelTurn);
        kit.Attach(RiderModel.BuildHeavy(kit.Texture("biker_t03")), ragdoll.Transform);
        var body = ragdoll.AddComponent<Rigidbody>();
        body.Mass = 80f;
        body.Drag = 0.6f;
        var box = ragdoll.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.9f, 0f);
        box.Size = new Vector3(0.6f, 0.5f, 1.2f);
        ragdoll.SetActive(false);
        control.ragdoll = ragdoll;
        control.rg_doll_rigid = body;
    }

    private static void AddBody(GameObject rider)
    {
        var body = rider.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var box = rider.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(0.9f, 1.6f, 2.4f);
    }

    private static void SetClips(endlessmodeControl control, Animation animation)
    {
        AnimationClip Clip(string name) => animation[name]?.Clip ?? throw new InvalidOperationException($"The rider has no clip '{name}'.");
        control.idle = Clip("idle");
        control.race = Clip("race");
        control.oneWheeling = Clip("oneWheeling");
        control.death = Clip("death");
        control.survive = Clip("survive");
        control.punch = Clip("punch");
        control.attack = Clip("attack");
        control.boostanim = Clip(RaceNames.BoostClip);
        control.stunt1 = Clip("stunt1");
        control.unstable = Clip("unstable");
    }

    private static void SetStyles(SceneKit kit, RaceRider control)
    {
        control.punchstyle = kit.ButtonStyle("punchstyle", "punch");
        control.kickstyle = kit.ButtonStyle("kickstyle", "kick");
        control.stuntstyle = kit.ButtonStyle("stuntstyle", "stunt");
        control.firestyle = kit.ButtonStyle("firestyle", "fire");
        control.skipstyle = kit.ButtonStyle("skipstyle", "skip");
    }

    private static GameObject RaceSound(SceneKit kit, GameObject rider)
    {
        var sound = kit.Object("RaceSound", rider.Transform);
        kit.Audio(sound, kit.Sound("raceLoop"), loop: true, playOnAwake: true);
        sound.SetActive(false);
        return sound;
    }

    private static GameObject Shadow(SceneKit kit, GameObject rider)
    {
        var shadow = kit.Object("BikerShadow", rider.Transform, new Vector3(0f, 0.02f, 0f));
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = ShadowMesh.Value;
        renderer.Material = new Material("Shadow", new Color(10, 10, 14, 150)) { Transparent = true, Unlit = true };
        return shadow;
    }

    private static readonly Lazy<Mesh> ShadowMesh = new(() =>
    {
        var builder = new MeshBuilder();
        builder.AddPlane(Vector3.Zero, new Vector2(1.6f, 3.2f), Color.White);
        return builder.ToMesh("BikerShadow");
    });

    private static GameObject Nitro(SceneKit kit, GameObject rig, float side)
    {
        var nitro = kit.Object(side < 0f ? "leftNitro" : "rightNitro", rig.Transform, new Vector3(side, 0.45f, -1.15f));
        var flames = nitro.AddComponent<ParticleSystem>();
        flames.Rate = 90f;
        flames.Lifetime = 0.25f;
        flames.Speed = 3f;
        flames.Spread = 0.15f;
        flames.StartSize = 0.35f;
        flames.EndSize = 0.05f;
        flames.StartColor = new Color(120, 190, 255);
        flames.EndColor = new Color(255, 140, 40, 0);
        flames.Additive = true;
        nitro.SetActive(false);
        return nitro;
    }
}
