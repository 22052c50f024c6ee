using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Weapons;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// Puts together the rig the race scenes shoot with: the rig at the camera with its two audio sources and
/// ammunition counter, the pistol with its model and flash, the hit and muzzle particle systems, and a
/// bullet-mark template.
/// </summary>
public static class PistolRigBuilder
{
    public const string RigName = "WeaponRig";
    public const string PistolName = "Pistol";
    public const string BulletMarkName = "BulletMark";
    public const string AmmoCounterName = "AmmoCounter";

    /// <summary>Everything but the ray-ignoring layer and the rider.</summary>
    public static readonly int BulletMask = Physics.AllLayers & ~(Layers.Mask(Layers.IgnoreRaycast) | Layers.Mask(Layers.Rider));

    /// <summary>Where the pistol is held, from the camera: low on the right, at arm's length.</summary>
    private static readonly Vector3 HoldPoint = new(0.18f, -0.16f, 0.45f);

    private static readonly ParticleLook HitFlash = new(0.08f, 0.2f, 1f, 0.35f, 0.1f,
        new Color(255, 244, 210), new Color(255, 180, 80, 0), 0f, Additive: true);
    private static readonly ParticleLook Sparks = new(0.3f, 6f, 0.8f, 0.06f, 0.02f,
        new Color(255, 228, 150), new Color(255, 130, 40, 0), 9f, Additive: true);
    private static readonly ParticleLook SlowSmoke = new(2f, 0.4f, 0.4f, 0.3f, 1f,
        new Color(150, 148, 144, 140), new Color(175, 172, 168, 0), -0.2f, Additive: false);
    private static readonly ParticleLook FastSmoke = new(0.6f, 2f, 0.6f, 0.2f, 0.6f,
        new Color(135, 132, 128, 150), new Color(165, 162, 158, 0), 0f, Additive: false);
    private static readonly ParticleLook Debris = new(1.2f, 4f, 0.9f, 0.05f, 0.05f,
        new Color(48, 40, 32), new Color(48, 40, 32, 160), 9.8f, Additive: false);
    private static readonly ParticleLook Tracer = new(0.12f, 160f, 0f, 0.05f, 0.03f,
        new Color(255, 246, 200), new Color(255, 200, 120, 0), 0f, Additive: true);
    private static readonly ParticleLook MuzzleSmoke = new(0.8f, 0.5f, 0.3f, 0.08f, 0.35f,
        new Color(190, 188, 184, 110), new Color(200, 198, 194, 0), -0.3f, Additive: false);

    /// <summary>Builds the rig under <paramref name="parent"/> (or at the top of the scene) and returns its pistol.</summary>
    public static WeaponBehavior Build(SceneKit kit, PistolParts parts, Transform? parent = null)
    {
        var rig = kit.Object(RigName, parent);
        // Nothing wakes until the whole rig is wired.
        rig.SetActive(false);
        var rigTransform = rig.Transform;
        kit.Audio(rig, parts.FireSound);
        kit.Audio(rig, null);

        var pistol = kit.Object(PistolName, rigTransform, HoldPoint);
        kit.Attach(parts.Model, pistol.Transform);
        var flash = parts.MuzzleFlash ?? Flash(kit, parts.FlashTexture);
        // The flash rides on the model, so it shows at the muzzle wherever the model is held.
        kit.Attach(flash, parts.Model.Transform, parts.MuzzlePoint);

        var weapon = pistol.AddComponent<WeaponBehavior>();
        weapon.weaponObj = rig;
        weapon.weaponMesh = parts.Model;
        weapon.muzzleFlash = flash.GetComponentInChildren<MeshRenderer>();
        weapon.fireSnd = parts.FireSound;
        weapon.hitSounds = parts.HitSounds;
        SetSceneValues(weapon);
        weapon.hitSpark = Emitter(kit, rigTransform, "HitSpark", HitFlash);
        weapon.sparkParticles = Emitter(kit, rigTransform, "Sparks", Sparks);
        weapon.slowSmokeParticles = Emitter(kit, rigTransform, "SlowSmoke", SlowSmoke);
        weapon.fastSmokeParticles = Emitter(kit, rigTransform, "FastSmoke", FastSmoke);
        weapon.debrisParticles = Emitter(kit, rigTransform, "Debris", Debris);
        weapon.tracerParticles = Emitter(kit, rigTransform, "Tracer", Tracer);
        weapon.muzzleSmokeParticles = Emitter(kit, rigTransform, "MuzzleSmoke", MuzzleSmoke);
        weapon.BulletMarkObj = [BulletMark(kit, rigTransform)];

        var weaponRig = rig.AddComponent<WeaponRig>();
        weaponRig.weaponOrder = [pistol];
        weaponRig.ammoGuiObj = AmmoCounter(kit, rigTransform, parts);
        rig.SetActive(true);
        return weapon;
    }

    private static void SetSceneValues(WeaponBehavior weapon)
    {
        weapon.fireRate = 0.097f;
        weapon.range = 100f;
        weapon.force = 200;
        weapon.damage = 10;
        weapon.bulletsPerClip = 50;
        weapon.bulletsLeft = 50;
        weapon.ammo = 150;
        // The rider shows the pistol for half a second of each firing episode; it must be ready well inside it.
        weapon.readyTime = 0.05f;
        weapon.kickUp = 7f;
        weapon.kickSide = 2f;
        weapon.shotSpread = 0.01f;
        weapon.bulletMask = BulletMask;
    }

    private static ParticleSystem Emitter(SceneKit kit, Transform rig, string name, ParticleLook look)
    {
        var system = kit.Object(name, rig).AddComponent<ParticleSystem>();
        look.ApplyTo(system);
        return system;
    }

    /// <summary>A warm glow seen from behind the gun; shown and faded by the weapon.</summary>
    private static GameObject Flash(SceneKit kit, Texture? picture)
    {
        var flash = kit.Object("MuzzleFlash");
        var mesh = new MeshBuilder();
        mesh.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, new Vector2(0.2f), Color.White, UvRect.Full);
        mesh.AddFace(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, new Vector2(0.2f), Color.White, UvRect.Full);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("MuzzleFlash");
        renderer.Material = new Material("MuzzleFlash", new Color(255, 214, 130), picture ?? GlowPicture.Value)
        {
            Unlit = true,
            Transparent = true,
        };
        return flash;
    }

    /// <summary>Painted once per process; no behaviour draws into them.</summary>
    private static readonly Lazy<Texture> GlowPicture = new(Glow), HolePicture = new(Hole);

    private static Texture Glow() => new TexturePainter("muzzle_glow", 32, 32)
        .Fill(Color.Clear)
        .Circle(16f, 16f, 9f, new Color(255, 200, 110, 150), soft: 6f)
        .Circle(16f, 16f, 4f, Color.White, soft: 3f)
        .Finish();

    /// <summary>A small scorched hole facing its forward (+z), kept inactive for copying.</summary>
    private static GameObject BulletMark(SceneKit kit, Transform rig)
    {
        var mark = kit.Template(BulletMarkName);
        mark.Transform.SetParent(rig, worldPositionStays: false);
        var mesh = new MeshBuilder();
        mesh.AddFace(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, new Vector2(0.1f), Color.White, UvRect.Full);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(BulletMarkName);
        renderer.Material = new Material(BulletMarkName, Color.White, HolePicture.Value) { Transparent = true };
        return mark;
    }

    private static Texture Hole() => new TexturePainter("bullet_hole", 32, 32)
        .Fill(Color.Clear)
        .Circle(16f, 16f, 12f, new Color(40, 34, 30, 150), soft: 4f)
        .Circle(16f, 16f, 5f, new Color(12, 10, 10), soft: 1.5f)
        .Finish();

    private static GameObject AmmoCounter(SceneKit kit, Transform rig, PistolParts parts)
    {
        var counter = kit.Template(AmmoCounterName);
        counter.Transform.SetParent(rig, worldPositionStays: false);
        counter.AddComponent<AmmoDisplay>().style = parts.AmmoStyle;
        return counter;
    }
}
