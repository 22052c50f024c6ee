using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.Game.Weapons;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Weapons;

/// <summary>
/// A pistol range: the main camera at (0, 1, 0) looking down +z, the built rig with a bare model that has
/// the four weapon clips, and 10 m ahead a target body whose collider sits on a scaled child plate, with a
/// receiver for damage on the body. Spread is off so every ray goes straight down the range.
/// </summary>
internal sealed class PistolFixture
{
    public const string Scene = "pistolRange";
    public const float TargetZ = 10f;
    /// <summary>Half the plate's thickness: the ray meets its face this much before the target's centre.</summary>
    public const float PlateFront = 0.3f;

    public PistolFixture(int framesPerSecond = 60)
    {
        Harness = new Harness(framesPerSecond);
        Harness.Context.Scenes.Register(Scene, Build);
        Harness.Load(Scene).Step();
    }

    public Harness Harness { get; }
    public WeaponBehavior Weapon { get; private set; } = null!;
    public WeaponRig Rig { get; private set; } = null!;
    public Transform Camera { get; private set; } = null!;
    public GameObject Target { get; private set; } = null!;
    public GameObject Plate { get; private set; } = null!;
    public DamageReceiver Receiver { get; private set; } = null!;
    public AudioClip ShotSound { get; } = new("pistolShot", new float[2205], 22050);
    public AudioClip HitSound { get; } = new("ricochet", new float[2205], 22050);

    public MeshRenderer Flash => Weapon.muzzleFlash!;
    public int ShotsFired => Played(ShotSound);
    public int Played(AudioClip clip) => Harness.Context.Audio.Played.Count(p => p.Clip == clip.Name);
    public List<GameObject> Marks => Harness.Context.Objects.All.Where(o => o.Name == PistolRigBuilder.BulletMarkName + "(Clone)").ToList();

    /// <summary>Steps past the rig's switching window (and with it the pistol's ready time).</summary>
    public PistolFixture Ready()
    {
        Harness.StepSeconds(WeaponRig.SwitchSeconds + 0.05f);
        return this;
    }

    /// <summary>Holds one rider's fire flag for one frame and lets go: exactly one shot from a ready pistol.</summary>
    public PistolFixture ShootOnce()
    {
        endlessmodeControl.isFire = true;
        Harness.Step();
        endlessmodeControl.isFire = false;
        return this;
    }

    private void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        var camera = kit.Object("Main Camera", localPosition: new Vector3(0f, 1f, 0f));
        camera.Tag = Engine.Core.Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        Camera = camera.Transform;

        var model = kit.Object("PistolModel");
        var clips = model.AddComponent<Animation>();
        foreach (var name in new[] { WeaponBehavior.FireClip, WeaponBehavior.ReloadClip, WeaponBehavior.ReadyClip, WeaponBehavior.NeutralClip })
            clips.AddClip(new AnimationClip(name, 0.3f, WrapMode.Once));
        Weapon = PistolRigBuilder.Build(kit, new PistolParts { Model = model, FireSound = ShotSound, HitSounds = [HitSound] });
        Weapon.shotSpread = 0f;
        Rig = Weapon.weaponObj!.GetComponent<WeaponRig>()!;

        Target = kit.Object("Target", localPosition: new Vector3(0f, 1f, TargetZ));
        var body = Target.AddComponent<Rigidbody>();
        body.UseGravity = false;
        Receiver = Target.AddComponent<DamageReceiver>();
        Plate = kit.Object("Plate", Target.Transform);
        Plate.Transform.LocalScale = new Vector3(3f);
        Plate.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f * PlateFront / 3f);
    }
}
