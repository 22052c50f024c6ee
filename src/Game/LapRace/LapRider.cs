using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The player's rider of the lap races: a physics body that rides one course to "lapComplete", with the
/// brake and reverse, boost, blows, stunts, the wrong-way turn-back, contacts, crash and finish. It
/// coordinates its parts: the buttons' touches (<see cref="LapTouches"/>), the sounds, the body's pushes, the
/// wrong-way warning, the facing rules, the ramps' flight, the brake smoke and the blink. What differs
/// between the three controllers is their <see cref="Tuning"/>.
/// </summary>
public abstract partial class LapRider : Behaviour, ILapRiding
{
    private const float RideHeight = RiderMeasures.RideHeight, BoostYaw = 179.5f;
    /// <summary>How far the chase camera moves a step as it draws in or back.</summary>
    internal const float CameraStep = 0.015f;
    private const float CameraNear = 6.5f;
    internal const float HeldBrake = -0.75f, ReleasedBrake = 0.5f;

    public GameObject player = null!;
    /// <summary>The smoke a held brake leaves.</summary>
    public BrakeSmoke smoke = new();
    public GameObject raceSound = null!;
    public GameObject shiftParticle = null!, shiftParticle2 = null!;
    public GameObject raycastpunch = null!, raycastkick = null!;
    public AnimationClip idle = null!, race = null!, reverse = null!, brake = null!, oneWheeling = null!, death = null!;
    public AnimationClip survive = null!, punch = null!, unstable = null!, stunt1 = null!, boostAnimation = null!;
    public AnimationClip? stunt2, stunt3;
    /// <summary>The punch, kick, stunt, skip, boost and brake buttons; the brake area is drawn as nothing, so keys and pads can hold it too.</summary>
    public ButtonPanel buttons = new();
    /// <summary>The brake's, blows', crash's and lap clear's sounds.</summary>
    public LapSounds sounds = new();
    /// <summary>The warning shown while the rider faces back down the course.</summary>
    public WrongWayWarning wrongWay = new();

    public bool crash, unstability, isAttacking, isStunting, oneWheel;
    public float vertMovement;
    public bool audioplayOnce, reverseforce, playOnce, lapcompleted;
    /// <summary>Where the rider is on a flyover ramp.</summary>
    public RampFlight ramp = new();
    /// <summary>Where the stunt button is in the tuning's stunt cycle.</summary>
    public StuntCycle stunts = new();

    protected Animation _animation = null!;
    protected Rigidbody _body = null!;
    private LapTouches _touches = new();
    private ModelBlink _blink = new();

    public abstract LapTuning Tuning { get; }
    public abstract AnimationClip KickClip { get; }
    /// <summary>The lap is won; per rider on the cruiser, class-wide on the tall riders.</summary>
    public abstract bool LapWon { get; set; }
    public abstract bool Boosting { get; set; }
    public abstract int HitCount { get; set; }

    /// <summary>The class-wide state of this rider's family.</summary>
    public abstract LapRiderState Family { get; }

    bool ILapRiding.Started => Family.startGame;
    bool ILapRiding.Dead => Family.isdead;
    bool ILapRiding.Down => crash;
    bool ILapRiding.Reversing => Family.isReversing;
    float ILapRiding.Drive => Family.speed;
    void ILapRiding.Release() => Family.startGame = true;
    /// <summary>The class-wide state of the HUD this rider's family races under.</summary>
    public abstract LapHudState Hud { get; }
    public Rigidbody Body => _body;

    /// <summary>The lap races' speed figure: 1.5 × the body's speed.</summary>
    public float SpeedFigure => 1.5f * _body.Velocity.Length();

    /// <summary>The chase camera's reverse mode of this family's camera.</summary>
    internal bool CameraReversed
    {
        get => Tuning.Camera == ChaseKind.Motor ? MotorCamera.reverse : camFollow.reverse;
        set
        {
            if (Tuning.Camera == ChaseKind.Motor) MotorCamera.reverse = value;
            else camFollow.reverse = value;
        }
    }


    protected override void Start()
    {
        _touches.Build(this);
        sounds.Build(this);
        ClearFlags();
        Screen.SleepTimeout = Screen.NeverSleep;
        _touches.Rest();
        var family = Family;
        family.score = family.cash = 0;
        family.high = StoredKeys.High.Read();
        family.cash = StoredKeys.Cash.Read();
        family.score = Tuning.Purse.Read();
        family.speed = Tuning.Speed;
        _animation = player.GetComponent<Animation>()!;
        _body = player.GetComponent<Rigidbody>()!;
        foreach (var (clip, layer) in ClipLayers()) if (_animation[clip] != null) _animation[clip]!.Layer = layer;
        _animation.Play(Tuning.DrivesItself ? idle.Name : race.Name);
        Invoke(RaceNames.SoundOn, 1.5f);
        Dress();
    }

    private void ClearFlags()
    {
        lapcompleted = wrongWay.wrongway = false;
        ramp.Clear();
        unstability = crash = oneWheel = isAttacking = isStunting = false;
        buttons.Forget();
        buttons.Rearm();
        LapWon = Boosting = false;
        HitCount = 0;
        stunts.Restart();
        _touches.cameraScripton = audioplayOnce = reverseforce = playOnce = true;
        vertMovement = ReleasedBrake;
        var family = Family;
        family.scoreOnce = family.soundOnce = family.hitOnce = family.playAnimationOnce = true;
        family.rivalOnLeft = family.rivalOnRight = family.startGame = family.isReversing = family.isdead = false;
        family.distance = 0f;
    }

    /// <summary>
    /// The kick goes in by KickClip's name because each rider supplies its own clip; the other
    /// names are fixed and must match the model's clips.
    /// </summary>
    private IEnumerable<(string Clip, int Layer)> ClipLayers() => Tuning.DrivesItself
        ? [("idle", 0), ("race", 1), ("brake", 3), ("oneWheeling", 4), ("death", 5), ("punch", 7), (KickClip.Name, 8), ("reverse", 10), ("stunt1", 17), ("unstable", 20)]
        : [("idle", 0), ("race", 1), ("reverse", 2), (KickClip.Name, 3), ("punch", 3), ("death", 3), ("survive", 3)];

    /// <summary>Puts the chosen textures on the model; a stored path that names no texture leaves none.</summary>
    private void Dress()
    {
        if (Tuning.Skins.Count == 0) Debug.Log(StoredKeys.BikerMesh.Read());
        foreach (var (child, key) in Tuning.Skins)
        {
            var renderer = player.Transform.Find(child)?.GameObject.GetComponent<MeshRenderer>();
            // A stored path that names no texture keeps the model's own paint rather than leaving it bare.
            if (renderer != null && Resources.Load(key.Read()) is Texture texture) renderer.Material.MainTexture = texture;
        }
    }

    public void soundOn()
    {
        var source = GetComponent<AudioSource>();
        // Family gets the source only when the start sound reports success; otherwise it keeps
        // what it had.
        if (source != null && EngineStartSound.Start(source)) Family.audioSource = source;
    }

    protected override void FixedUpdate()
    {
        FinishByDistance();
        Flyover();
        WrongWay();
        if (Tuning.DrivesItself) RacePose();
        if (crash) HoldStill();
        if (oneWheel && !crash && !Family.isdead && !isAttacking && !isStunting) _animation.Play(boostAnimation.Name);
        if (Tuning.DrivesItself) Govern();
        if (lapcompleted) LapPushes.BrakeToStop(_body);
        if (LapWon && Family.startGame && !Tuning.DrivesItself) SkidMarks();
        Reverse();
        if (handleArrow.start) Family.startGame = true;
        if (Family.startGame && !LapWon && !Family.isdead && !crash && Input.TouchCount > 0) _touches.Read();
        BrakeFlag();
    }

    private void RacePose()
    {
        if (!Family.startGame || unstability || LapWon || crash || Family.isdead || oneWheel || isAttacking || isStunting || Family.isReversing) return;
        _animation.Play(race.Name);
        CameraReversed = false;
        if (Tuning.RideYaw is float yaw) SetYaw(yaw);
        GetComponent<AudioSource>()?.Pause();
        raceSound.SetActive(true);
    }

    protected void SetYaw(float yaw)
    {
        var angles = player.Transform.LocalEulerAngles;
        player.Transform.LocalEulerAngles = new Vector3(angles.X, yaw, angles.Z);
    }

    /// <summary>
    /// Repeated on each physics step of a crash, because a shove from another body would set the
    /// rider moving again.
    /// </summary>
    private void HoldStill()
    {
        Flames(false);
        StopBody();
    }

    protected void StopBody()
    {
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The boost's flames at both exhausts.</summary>
    public void Flames(bool on)
    {
        shiftParticle.SetActive(on);
        shiftParticle2.SetActive(on);
    }

    /// <summary>The cruiser's governor, while it rides.</summary>
    private void Govern()
    {
        if (!Family.startGame || Family.isdead || Family.isReversing || crash || LapWon || unstability) return;
        LapPushes.Govern(_body, SpeedFigure, buttons.Punch.Asked || buttons.Kick.Asked, Boosting);
    }

    private void SkidMarks()
    {
        // The heavy bike leaves its finish skid on the road through its trail.
        var trail = player.GetComponentInChildren<TrailRenderer>();
        if (trail != null) trail.Emitting = true;
    }

    /// <summary>While the brake is held: smoke, the camera drawing in, then the reverse pose and push.</summary>
    private void Reverse()
    {
        if (!Family.isReversing) return;
        if (!Tuning.DrivesItself && (!Family.startGame || crash || Family.isdead)) return;
        smoke.Puff();
        var chase = ChaseCamera();
        if (!CameraReversed && chase != null && chase.distance >= CameraNear) chase.distance -= CameraStep;
        if (_body.Velocity.Z <= -1f)
        {
            _animation.Play(reverse.Name);
            CameraReversed = true;
        }
        // Still rolling forward: braced against the stop until the bike starts back.
        else if (!CameraReversed) _animation.Play(brake.Name);
        if (!Tuning.DrivesItself) return;
        LapPushes.Reverse(_body, SpeedFigure);
    }

    internal static ChaseCamera? ChaseCamera() => GameObject.Find("Main Camera")?.GetComponent<ChaseCamera>();

    /// <summary>
    /// Makes isReversing follow the sign of vertMovement on each step, so setting the flag alone
    /// lasts no longer than the next call; to keep reversing, vertMovement has to stay negative.
    /// </summary>
    private void BrakeFlag()
    {
        if (!Family.startGame || Family.isdead || crash) return;
        if (vertMovement < 0f)
        {
            Family.isReversing = true;
            reverseforce = true;
        }
        else
        {
            Family.isReversing = false;
            audioplayOnce = true;
        }
    }

    protected override void Update()
    {
        if (!Family.startGame || Family.isdead || crash || LapWon) return;
        if (!Tuning.DrivesItself && !isAttacking) TallRacePose();
        var position = player.Transform.LocalPosition;
        if (Tuning.DrivesItself && position.Y < 0f && !isStunting) player.Transform.Position = player.Transform.Position with { Y = RideHeight };
        if (buttons.Punch.Asked) StartBlow(raycastpunch, sounds.punchSound, punch, RaceNames.PunchOn, kick: false);
        if (buttons.Kick.Asked) StartBlow(raycastkick, sounds.kickSound, KickClip, RaceNames.AttackOn, kick: true);
        if (buttons.Stunt.Asked) StartStunt();
        Boost();
    }

    private void TallRacePose()
    {
        _animation.Play(race.Name);
        raceSound.SetActive(true);
        CameraReversed = false;
    }

    private void Boost()
    {
        if (Tuning.DrivesItself)
        {
            if (!Boosting) return;
            CameraReversed = false;
            Flames(true);
            SetYaw(BoostYaw);
            LapPushes.Boost(_body, SpeedFigure);
            oneWheel = true;
            return;
        }
        if (Boosting)
        {
            Flames(!isAttacking && !isStunting);
            Family.speed = Tuning.BoostSpeed;
            oneWheel = true;
        }
        else
        {
            Family.speed = Tuning.Speed;
        }
    }
}
