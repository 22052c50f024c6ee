using System.Collections;
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Weapons;

/// <summary>
/// The pistol. While either rider's fire flag is set (or the fire area is held) it shoots at its fire rate:
/// sound, the "Fire" clip, muzzle flash and smoke, an ejected shell, a camera kick and rays from the main
/// camera along its own forward that push, damage and mark what they hit. The rider decides when an episode
/// starts and ends and wrecks cars itself; this is the gun's side of it. Paused time stops it all.
/// </summary>
public sealed class WeaponBehavior : Behaviour
{
    public const string FireClip = "Fire";
    public const string ReloadClip = "Reload";
    public const string ReadyClip = "Ready";
    public const string NeutralClip = "Neutral";
    public const string DamageMessage = "ApplyDamage";
    public const string NoHitMarkTag = "NoHitMark";
    public const string PickUpTag = "PickUp";
    /// <summary>Bullet marks last this long, in scaled seconds.</summary>
    public const float MarkLifetime = 30f;

    private const float FireFadeSeconds = 0.35f;
    private const float FireVolume = 0.9f;
    private const float HitVolume = 0.75f;
    private const float FullKickFactor = 1.75f;
    private const float KickBlend = 0.1f;
    private const float MarkLift = 0.025f;
    private const float SparkLift = 0.075f;
    private const float TracerLead = 0.5f;

    public GameObject? playerObj;
    /// <summary>The rig: its <see cref="WeaponRig"/>, and audio sources of which the first plays the shots.</summary>
    public GameObject? weaponObj;
    /// <summary>The animated pistol model with the clips "Fire", "Reload", "Ready" and "Neutral".</summary>
    public GameObject? weaponMesh;
    public MeshRenderer? muzzleFlash;
    public Transform? shellEjectPosition;
    public GameObject? shellPrefab;

    public int projectileCount = 1;
    public float range = 100f;
    public float fireRate = 0.097f;
    public float shotSpread;
    public int force = 200;
    public int damage = 10;
    public int bulletMask;
    public bool semiAuto;
    public bool fireModeSelectable;
    public float fireAnimSpeed = 1f;
    public float reloadAnimSpeed = 1f;
    public float readyAnimSpeed = 1f;
    public float readyTime = 0.6f;

    public int bulletsPerClip = 50;
    public int bulletsLeft;
    public int ammo = 150;
    public int maxAmmo = 999;

    public float kickUp = 7f;
    public float kickSide = 2f;

    public AudioClip? fireSnd;
    public AudioClip?[] hitSounds = [];
    public GameObject?[] BulletMarkObj = [];
    public ParticleSystem? hitSpark;
    public ParticleSystem? sparkParticles;
    public ParticleSystem? slowSmokeParticles;
    public ParticleSystem? fastSmokeParticles;
    public ParticleSystem? debrisParticles;
    public ParticleSystem? tracerParticles;
    public ParticleSystem? muzzleSmokeParticles;
    public float shellEjectDelay;
    public float shellScale = 1f;
    public float shellForce = 0.2f;
    public float shellUp = 0.75f;
    public float shellSide = 1f;
    public float shellForward = 0.1f;

    /// <summary>Time of the last shot.</summary>
    public float shootStartTime = -1f;
    /// <summary>Time the weapon was last readied (its object activated).</summary>
    public float startTime;
    /// <summary>The on-screen fire area is held.</summary>
    public bool fireButton;
    public float muzzleFlashReduction;
    /// <summary>Place in the rig's weapon order.</summary>
    public int weaponNumber;
    /// <summary>The fire area in GUI pixels, fixed at creation; never drawn.</summary>
    public Rect fireArea;

    private Color _flashColor;
    private float _flashAlpha;
    private WeaponRig? _rig;
    private AudioSource? _shotSource;
    private Animation? _animation;
    private PlayerStance? _stance;
    private bool _reportedNoCamera;

    private static GameRandom Random => GameContext.Current.Random;

    /// <summary>Where the flash shows and the tracer starts: the flash, or the weapon itself without one.</summary>
    private Transform Muzzle => muzzleFlash?.Transform ?? Transform;

    /// <summary>Clears the cruiser rider's fire and gun-view flags; for an animation event to end an episode.</summary>
    public void boolFalse()
    {
        endlessmodeControl.isFire = false;
        endlessmodeControl.camOn = false;
    }

    public void ResetButton() => fireButton = false;

    protected override void Awake()
    {
        bulletsLeft = Mathf.Clamp(bulletsLeft, 0, bulletsPerClip);
        ammo = Mathf.Clamp(ammo, 0, maxAmmo);
        muzzleFlashReduction = projectileCount >= 2 ? 2f : semiAuto ? 3.5f : 6.5f;
        fireArea = new Rect(0f, 0.5f * Screen.Height, 0.1f * Screen.Width, 0.15f * Screen.Height);
        _rig = weaponObj?.GetComponent<WeaponRig>();
        _shotSource = weaponObj?.GetComponent<AudioSource>();
        _animation = weaponMesh?.GetComponent<Animation>();
        _stance = playerObj?.GetComponent<PlayerStance>();
        PrepareFlash();
        SetClipSpeeds();
    }

    protected override void OnEnable() => startTime = Time.Seconds;

    protected override void FixedUpdate()
    {
        var display = _rig?.ammoDisplay;
        if (display == null) return;
        display.bulletsLeft = bulletsLeft;
        display.ammo = ammo;
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f) return;
        if (endlessmodeControl.isFire || endlessTallguyControl.isFire) Fire();
        FadeFlash();
        if (fireButton) Fire();
    }

    protected override void OnGUI()
    {
        var touches = Input.Touches;
        float height = Screen.Height;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!fireArea.Contains(new Vector2(touch.Position.X, height - touch.Position.Y))) continue;
            if (touch.Phase == TouchPhase.Began) fireButton = true;
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) fireButton = false;
        }
    }

    private void PrepareFlash()
    {
        if (muzzleFlash == null) return;
        // The flash fades through its tint, so it gets a material of its own.
        muzzleFlash.Material = muzzleFlash.Material.Copy();
        _flashColor = muzzleFlash.Material.Color;
        muzzleFlash.Enabled = false;
    }

    private void SetClipSpeeds()
    {
        if (_animation == null) return;
        SetClipSpeed(FireClip, fireAnimSpeed);
        SetClipSpeed(ReloadClip, reloadAnimSpeed);
        SetClipSpeed(ReadyClip, readyAnimSpeed);
    }

    private void SetClipSpeed(string clip, float speed)
    {
        var state = _animation![clip];
        if (state != null) state.Speed = speed;
    }

    private void Fire()
    {
        if (!CanShoot()) return;
        Shot();
        ShowFlash();
        EjectShell();
        shootStartTime = Time.Seconds - Time.DeltaTime / 20f;
    }

    private bool CanShoot()
    {
        float now = Time.Seconds;
        return bulletsLeft > 0
            && now - shootStartTime >= fireRate
            && now - startTime >= readyTime
            && !(_rig?.switching ?? false)
            && !(_stance?.sprinting ?? false);
    }

    private void Shot()
    {
        PlayFireSound();
        PlayFireClip();
        var camera = Camera.Main;
        if (camera != null) KickCamera(camera.Transform);
        bulletsLeft--;
        if (camera == null)
        {
            ReportNoCamera();
            return;
        }
        var origin = camera.Transform.Position;
        for (int i = 0; i < projectileCount; i++) CastBullet(origin);
    }

    private void PlayFireSound()
    {
        if (fireSnd == null || _shotSource == null || StoredKeys.Muted) return;
        float scale = Time.TimeScale;
        _shotSource.Pitch = Random.Range(0.96f * scale, scale);
        _shotSource.PlayOneShot(fireSnd, FireVolume);
    }

    private void PlayFireClip()
    {
        var state = _animation?[FireClip];
        if (state == null) return;
        _animation!.Rewind(FireClip);
        state.Speed = fireAnimSpeed;
        _animation.CrossFade(FireClip, FireFadeSeconds);
    }

    /// <summary>Throws the camera up and a little sideways, a tenth of the way from the weapon's own rotation.</summary>
    private void KickCamera(Transform camera)
    {
        float factor = _stance == null || _stance.FullKick ? FullKickFactor : 1f;
        float up = kickUp * factor;
        float side = kickSide * factor;
        var kicked = camera.LocalEulerAngles - new Vector3(2f * up, Random.Range(-2f * side, 2f * side), 0f);
        camera.LocalRotation = Rotations.Slerp(Transform.LocalRotation, Euler.ToQuaternion(kicked), KickBlend);
    }

    private void CastBullet(Vector3 origin)
    {
        float spread = Spread();
        var local = new Vector3(spread * (1f - 2f * Random.Value), spread * (1f - 2f * Random.Value), 1f);
        var direction = Vectors.Normalized(Transform.TransformDirection(local));
        if (Physics.Raycast(origin, direction, out var hit, range, bulletMask, TriggerHits.PassThrough)) Hit(hit, direction);
    }

    /// <summary>A selectable weapon on single shots is steadier, and steadier still from a crouch.</summary>
    private float Spread()
    {
        if (!fireModeSelectable || !semiAuto) return shotSpread;
        float half = shotSpread * 0.5f;
        return _stance != null && _stance.crouching ? half * 0.75f : half;
    }

    private void Hit(in RaycastHit hit, Vector3 direction)
    {
        var target = hit.Collider.GameObject;
        hit.Rigidbody?.AddForceAtPosition(direction * force, hit.Point);
        target.SendMessageUpwards(DamageMessage, damage);
        PlayHitSound(hit.Point);
        EmitAt(tracerParticles, Muzzle.Position + Muzzle.Forward * TracerLead, direction);
        if (TakesMark(target)) LeaveMark(hit);
        EmitAt(hitSpark, hit.Point + hit.Normal * SparkLift, hit.Normal);
        EmitAt(sparkParticles, hit.Point, hit.Normal);
        EmitAt(slowSmokeParticles, hit.Point, hit.Normal);
        EmitAt(fastSmokeParticles, hit.Point, hit.Normal);
        EmitAt(debrisParticles, hit.Point, hit.Normal);
    }

    private void PlayHitSound(Vector3 point)
    {
        if (hitSounds.Length == 0 || StoredKeys.Muted) return;
        var clip = hitSounds[Random.Range(0, hitSounds.Length)];
        if (clip != null) AudioSource.PlayClipAtPoint(clip, point, HitVolume);
    }

    /// <summary>The rider, and anything that asks not to be scarred, keeps no bullet marks.</summary>
    private static bool TakesMark(GameObject target) =>
        target.Layer != Layers.Rider && !target.CompareTag(NoHitMarkTag) && !target.CompareTag(PickUpTag);

    private void LeaveMark(in RaycastHit hit)
    {
        if (BulletMarkObj.Length == 0) return;
        var template = BulletMarkObj[Random.Range(0, BulletMarkObj.Length)];
        if (template == null) return;
        var facing = Rotations.LookRotation(hit.Normal, Vector3.UnitY);
        var mark = Spawn(template, hit.Point + hit.Normal * MarkLift, facing);
        // Parenting keeps the mark's world size, so a scaled target does not stretch it.
        mark.Transform.SetParent(hit.Transform);
        mark.Transform.LocalScale *= 1f + Random.Range(-0.25f, 0.25f);
        mark.Transform.Rotate(0f, 0f, Random.Range(0f, 360f));
        Destroy(mark, MarkLifetime);
    }

    private void ShowFlash()
    {
        var muzzle = Muzzle;
        if (muzzleFlash != null)
        {
            muzzleFlash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Range(0f, 360f) * Mathf.Deg2Rad);
            _flashAlpha = Random.Range(0.4f, 0.5f);
            muzzleFlash.Material.Color = _flashColor.WithAlpha(_flashAlpha);
            muzzleFlash.Enabled = true;
        }
        EmitAt(muzzleSmokeParticles, muzzle.Position, Vector3.UnitY);
    }

    private void FadeFlash()
    {
        if (muzzleFlash == null || !muzzleFlash.Enabled) return;
        if (_flashAlpha > 0f)
        {
            _flashAlpha -= muzzleFlashReduction * Time.DeltaTime;
            muzzleFlash.Material.Color = _flashColor.WithAlpha(MathF.Max(_flashAlpha, 0f));
        }
        else muzzleFlash.Enabled = false;
    }

    private void EjectShell()
    {
        if (shellPrefab == null || shellEjectPosition == null) return;
        if (shellEjectDelay > 0f) StartCoroutine(EjectShellLater());
        else SpawnShell();
    }

    private IEnumerator EjectShellLater()
    {
        yield return new WaitForSeconds(shellEjectDelay);
        SpawnShell();
    }

    private void SpawnShell()
    {
        if (shellPrefab == null || shellEjectPosition == null) return;
        var shell = Spawn(shellPrefab, shellEjectPosition.Position, shellEjectPosition.Rotation);
        shell.Transform.LocalScale *= shellScale;
        var body = shell.GetComponent<Rigidbody>();
        if (body == null) return;
        var kick = new Vector3(
            shellSide * (0.7f + 0.4f * Random.Value),
            shellUp * (0.6f + 0.5f * Random.Value),
            shellForward * (0.4f + 0.2f * Random.Value));
        // Divided by the time scale so a shell flies out as briskly in slow motion.
        float scale = MathF.Max(Time.TimeScale, 0.01f);
        body.AddForce(Transform.TransformDirection(kick) * shellForce / scale, ForceMode.Impulse);
    }

    /// <summary>Turns a particle system so its up axis, along which it emits, follows the direction, and emits one.</summary>
    private static void EmitAt(ParticleSystem? system, Vector3 position, Vector3 up)
    {
        if (system == null) return;
        system.Transform.SetPositionAndRotation(position, UpAlong(up));
        system.Emit(1);
    }

    /// <summary>The shortest turn that takes +y onto the direction.</summary>
    private static Quaternion UpAlong(Vector3 direction)
    {
        var d = Vectors.Normalized(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, d), 1f + dot));
    }

    private void ReportNoCamera()
    {
        if (_reportedNoCamera) return;
        _reportedNoCamera = true;
        Debug.Log($"WeaponBehavior on '{Name}': no main camera, so its shots hit nothing");
    }
}
