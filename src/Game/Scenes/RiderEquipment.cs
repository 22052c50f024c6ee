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
/// What every race rider carries, whatever its bike's layout: a frozen body with its box, the start-up
/// sound, the animation with every rider clip, the controller with its clips, button styles, race sound,
/// shadow, guns, nitro flames, sounds, hit volumes, gun-view points and the ragdoll.
/// </summary>
public static class RiderEquipment
{
    /// <summary>Equips the layout's rider object with a controller of type <typeparamref name="T"/>; the box is in the rider object's frame.</summary>
    public static T Fit<T>(SceneKit kit, RiderLayout layout, Vector3 boxCenter, Vector3 boxSize) where T : RaceRider, new()
    {
        var rider = layout.Rider;
        var rig = layout.Rig;
        AddBody(rider, boxCenter, boxSize);
        ShadowFit.Under(rider, darkness: 0.75f, minWidth: 1.6f);
        kit.Audio(rider, kit.Sound("engineStart"));
        var animation = rider.AddComponent<Animation>();
        foreach (var clip in RiderClips.All(layout.Shape)) animation.AddClip(clip);

        var control = rider.AddComponent<T>();
        control.player = rider;
        SetClips(control, animation);
        SetStyles(kit, control);
        control.raceSound = RaceSound(kit, rider);
        control.bikerShadow = Shadow(kit, rider);
        control.gun.pistol = Pistol(kit, layout.Biker.Transform);
        // A bike with one gun shows it in the boost gun view too.
        control.gun.pistol2 = control.Tuning.HasSecondPistol ? Pistol(kit, layout.Biker.Transform) : control.gun.pistol;
        control.leftNitro = Nitro(kit, rig, layout.LeftNitro);
        control.rightNitro = Nitro(kit, rig, layout.LeftNitro with { X = -layout.LeftNitro.X });
        // The bike rides under the rider's rig, so hiding the rider means hiding the body from the hips.
        control.doll.Biker = layout.Biker.Transform.Find("hips")!.GameObject;
        rider.AddComponent<TurnLean>().spine = layout.Biker.Transform.Find(RigJoints.Spine);
        SetSounds(kit, control);
        SetBlows(kit, control, rig);
        SetGun(kit, control, rig);
        SetRagdoll(kit, control, layout);
        CrashKit.Fit(kit, layout, new Vector3(0f, 0.5f, boxCenter.Z + boxSize.Z / 2f));
        return control;
    }

    /// <summary>
    /// A pistol rig that rides with the camera; the rider shows its pistol only in the gun view, its model held
    /// in the right hand of <paramref name="biker"/>.
    /// </summary>
    private static GameObject Pistol(SceneKit kit, Transform biker)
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
        var pistol = PistolRigBuilder.Build(kit, parts).GameObject;
        HoldInHand(pistol, model, biker);
        return pistol;
    }

    private static void HoldInHand(GameObject pistol, GameObject model, Transform biker)
    {
        Transform Joint(string name) => biker.Find(name) ?? throw new InvalidOperationException($"The rider has no joint '{name}'.");
        var hand = Joint(RigJoints.HandRight);
        // Hung from the hand, the model goes with it whatever turns the body after the pistol has placed it.
        model.Transform.SetParent(hand);
        model.SetActive(false);
        var held = pistol.AddComponent<PistolHand>();
        held.model = model;
        held.upperArm = Joint(RigJoints.UpperArmRight);
        held.forearm = Joint(RigJoints.ForearmRight);
        held.hand = hand;
    }

    private static void SetSounds(SceneKit kit, RaceRider control)
    {
        var sounds = control.sounds;
        sounds.punchSound = sounds.kickSound = kit.Sound("whoosh");
        sounds.punchAttack = sounds.kickAttack = kit.Sound("thud");
        sounds.stuntSound = kit.Sound("engineStart");
        sounds.expoSound = kit.Sound("explosion");
        sounds.surviveSound = kit.Sound("crash");
        sounds.hitgrunt = kit.Sound("thud");
        sounds.deathSound = kit.Sound("crash");
        sounds.hurdleSound = kit.Sound("crash");
    }

    /// <summary>The punch (left) and kick (right) hit volumes; their colliders are on only during a blow.</summary>
    private static void SetBlows(SceneKit kit, RaceRider control, GameObject rig)
    {
        control.raycastpunch = BlowVolume(kit, rig, "raycastpunch", new Vector3(-0.9f, 1.2f, 0.2f));
        control.raycastkick = BlowVolume(kit, rig, "raycastkick", new Vector3(0.9f, 0.6f, 0.2f));
    }

    internal static GameObject BlowVolume(SceneKit kit, GameObject rig, string name, Vector3 at)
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
        // The gun view looks over the rider's right shoulder: he stays on his bike at the left of the picture
        // while the lane ahead, where the targets are, stays in clear view past his raised gun arm.
        control.gunView.camTarget = kit.Object("camTarget", rig.Transform, new Vector3(0.62f, 2.1f, -0.35f));
        control.gunView.camTarget2 = kit.Object("camTarget2", rig.Transform, new Vector3(0.62f, 2.25f, -0.75f));
        control.gunView.backTraget = kit.Object("backTraget", rig.Transform, new Vector3(0f, 5.4f, -4.4f));
        control.gun.target_rotation = kit.Object("target_rotation", rig.Transform, new Vector3(0.45f, 1.3f, 0.5f));
        control.gun.bullet_point = kit.Object("bullet_point", control.gun.target_rotation.Transform, new Vector3(0f, 0f, 0.3f));
    }

    /// <summary>A limp copy of the rider, placed as its model frame, that is thrown down the road at a hurdle crash.</summary>
    private static void SetRagdoll(SceneKit kit, RaceRider control, RiderLayout layout)
    {
        var ragdoll = kit.Object("ragdoll", layout.Rider.Transform);
        ragdoll.Transform.LocalRotation = layout.Rig.Transform.LocalRotation;
        ragdoll.Transform.LocalScale = layout.Rig.Transform.LocalScale;
        kit.Attach(RiderModel.Build(layout.Shape, layout.Biker.GetComponent<MeshRenderer>()!.Material.MainTexture!), ragdoll.Transform);
        var body = ragdoll.AddComponent<Rigidbody>();
        body.Mass = 80f;
        body.Drag = 0.6f;
        var box = ragdoll.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.9f, 0f);
        box.Size = new Vector3(0.6f, 0.5f, 1.2f);
        ragdoll.SetActive(false);
        control.doll.ragdoll = ragdoll;
        control.doll.rg_doll_rigid = body;
    }

    private static void AddBody(GameObject rider, Vector3 boxCenter, Vector3 boxSize)
    {
        var body = rider.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var box = rider.AddComponent<BoxCollider>();
        box.Center = boxCenter;
        box.Size = boxSize;
    }

    /// <summary>The rider's clip of that name; a missing one is a scene-building fault.</summary>
    public static AnimationClip Clip(Animation animation, string name) =>
        animation[name]?.Clip ?? throw new InvalidOperationException($"The rider has no clip '{name}'.");

    private static void SetClips(RaceRider control, Animation animation)
    {
        AnimationClip Clip(string name) => RiderEquipment.Clip(animation, name);
        control.idle = Clip("idle");
        control.race = Clip("race");
        control.oneWheeling = Clip("oneWheeling");
        control.death = Clip("death");
        control.survive = Clip("survive");
        control.punch = Clip("punch");
        control.boostanim = Clip(RaceNames.BoostClip);
        control.stunt1 = Clip("stunt1");
        control.unstable = Clip("unstable");
    }

    private static void SetStyles(SceneKit kit, RaceRider control)
    {
        PanelStyles.Dress(kit, control.buttons);
        control.buttons.Fire.Style = kit.ButtonStyle("firestyle", "fire");
    }

    internal static GameObject RaceSound(SceneKit kit, GameObject rider)
    {
        var sound = kit.Object("RaceSound", rider.Transform);
        kit.Audio(sound, kit.Sound("raceLoop"), loop: true, playOnAwake: true);
        sound.SetActive(false);
        return sound;
    }

    /// <summary>The wider shadow of a rider and bike lying on the road, shown while knocked down: a soft blob like the others.</summary>
    internal static GameObject Shadow(SceneKit kit, GameObject rider)
    {
        var shadow = kit.Object("BikerShadow", rider.Transform, new Vector3(0f, 0.02f, 0f));
        var blob = shadow.AddComponent<BlobShadow>();
        blob.Width = 1.6f;
        blob.Length = 3.2f;
        blob.Darkness = 0.6f;
        return shadow;
    }

    internal static GameObject Nitro(SceneKit kit, GameObject rig, Vector3 at)
    {
        var nitro = kit.Object(at.X < 0f ? "leftNitro" : "rightNitro", rig.Transform, at);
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
