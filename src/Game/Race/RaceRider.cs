using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>
/// What the player's riders of the race scenes share: dressing at creation, distance bookkeeping, the riding
/// clip, the requests of the touch buttons, the actions, the crashes and the end of a run. It coordinates its
/// parts: the buttons' touches (<see cref="RoadTouches"/>), the sounds, the gun and its view, the ragdoll and
/// the stunt cycle. What differs between bikes is the rider's <see cref="Tuning"/>; its class-wide state is
/// the tuning's family record.
/// </summary>
public abstract partial class RaceRider : Behaviour
{
    private const float BlowSpeed = 2f;

    public GameObject player = null!;
    public GameObject raceSound = null!;
    public GameObject bikerShadow = null!;
    public GameObject leftNitro = null!;
    public GameObject rightNitro = null!;
    /// <summary>Shown while riding normally, hidden at creation; not every bike has one.</summary>
    public GameObject? foot;
    public AnimationClip idle = null!, race = null!, oneWheeling = null!, death = null!, survive = null!;
    public AnimationClip punch = null!, boostanim = null!, stunt1 = null!, unstable = null!;
    /// <summary>The punch, kick, stunt, fire and skip buttons.</summary>
    public ButtonPanel buttons = new();
    /// <summary>The blows', stunt's and crashes' sounds.</summary>
    public RoadSounds sounds = new();

    public int levels;
    public bool crash, lapcompleted, isAttacking, isStunting, unstability, boostbool, isBoost, isPickup;
    public bool audioplayOnce;
    public bool oneTime, skipClicked;
    public int attackCount, newCount;
    public string biker = "";

    private Animation _animation = null!;
    private Rigidbody? _body;
    /// <summary>Where the stunt button is in the tuning's stunt cycle.</summary>
    private StuntCycle _stunts = new();
    private RoadTouches _touches = new();

    /// <summary>The bike this rider rides; fixed for the rider's class.</summary>
    public abstract RiderTuning Tuning { get; }

    /// <summary>The kick clip, as the rider's own scene field names it.</summary>
    public abstract AnimationClip KickClip { get; }

    /// <summary>Turns the family's chase camera to face the rider, or back.</summary>
    protected abstract void ReverseCamera(bool on);

    /// <summary>Re-arms the family's hit scorer when a blow ends (its knock-down bonus and its hit flag).</summary>
    protected abstract void ReArmScorer();

    /// <summary>The steering the gun switches off while it is out.</summary>
    protected abstract Behaviour? Steering { get; }

    /// <summary>The class-wide state of this rider's family.</summary>
    public RaceRiderState Family => Tuning.State();

    /// <summary>True while the rider rides under its own power (actions start only then).</summary>
    private bool Riding => Family.startGame && !Family.isdead && !crash && !lapcompleted;

    /// <summary>True while touches are read and the buttons drawn; some bikes keep them through the level clear.</summary>
    private bool ButtonsLive => Family.startGame && !Family.isdead && !crash && (Tuning.ButtonsThroughClear || !lapcompleted);

    /// <summary>Hits taken this run; a per-rider count unless the family keeps it class-wide.</summary>
    protected virtual int HitCount { get => attackCount; set => attackCount = value; }

    protected override void Start()
    {
        _touches.Build(this);
        sounds.Build(this);
        ClearWorkingFlags();
        levels = StoredKeys.Levels.Read();
        Screen.SleepTimeout = Screen.NeverSleep;
        bikerShadow.SetActive(false);
        foot?.SetActive(false);
        _touches.Rest();
        Family.startGame = false;
        Family.isdead = false;
        Family.cash = StoredKeys.Cash.Read();
        Family.high = StoredKeys.High.Read();
        Family.score = 0;
        Family.newScore = 0;
        isAttacking = false;
        isStunting = false;
        _animation = player.GetComponent<Animation>()!;
        _body = player.GetComponent<Rigidbody>();
        SetUpLayers();
        _animation.Play(RaceNames.StartBikeClip);
        Invoke(RaceNames.SoundOn, Tuning.SoundOnDelay);
        gun.Holster(Tuning.HasSecondPistol);
        Dress(Tuning.RiderMesh, biker = Tuning.Outfit);
        Dress(Tuning.BikeMesh, Tuning.Paint);
        boostbool = false;
    }

    private void ClearWorkingFlags()
    {
        isPickup = doll.isragdollOn = skipClicked = lapcompleted = false;
        isBoost = unstability = crash = false;
        buttons.Forget();
        buttons.Rearm();
        oneTime = audioplayOnce = true;
        newCount = attackCount = 0;
        _stunts.Restart();
        HitCount = 0;
        Family.moveBackwords = Family.isFire = Family.camOn = false;
        Family.scoreOnce = Family.soundOnce = true;
        // The first blow of a run is paid as any later one.
        ReArmScorer();
        Family.Playerattackcount = Family.crashCount = Family.counter = Family.stuntCount = Family.carHitCount = 0;
    }

    private void SetUpLayers()
    {
        foreach (var (clip, layer) in Tuning.ClipLayers) _animation[clip]!.Layer = layer;
        _animation[punch.Name]!.Speed = BlowSpeed;
        _animation[KickClip.Name]!.Speed = BlowSpeed;
    }

    /// <summary>Puts the chosen texture on a model child; anything that is not a texture clears it.</summary>
    private void Dress(string childName, string resource)
    {
        var renderer = player.Transform.Find(childName)?.GameObject.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        renderer.Material.MainTexture = Resources.Load(resource) as Texture;
    }

    protected override void FixedUpdate()
    {
        if (Tuning.RidingClipFirst) RefreshRidingClip();
        KeepDistance();
        if (crash) HoldDown();
        if (!Tuning.RidingClipFirst) RefreshRidingClip();
        if (Application.IsEditor) return;
        if (handleArrow.start) Family.startGame = true;
        if (!ButtonsLive || Input.TouchCount == 0) return;
        _touches.Read();
    }

    private void KeepDistance()
    {
        if (!Family.startGame || crash || Family.isdead) return;
        float riderZ = player.Transform.Position.Z;
        if (levels == 1)
        {
            Family.distance = MarkerZ() - riderZ;
        }
        else if (levels == 0)
        {
            Family.distance = riderZ + Tuning.StartOffset;
            Family.triggerDistance = MarkerZ() - riderZ;
        }
    }

    private static float MarkerZ() => GameObject.Find(RaceNames.FinishMarker)?.Transform.Position.Z ?? 0f;

    private void HoldDown()
    {
        if (Tuning.DownFreezesBody && _body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
        StopBody();
    }

    private void RefreshRidingClip()
    {
        if (RidingNormally())
        {
            _animation.Play(race.Name);
            if (Tuning.RideResetsCamera) ReverseCamera(false);
            if (Tuning.RideHeading is float heading)
            {
                var angles = player.Transform.LocalEulerAngles;
                player.Transform.LocalEulerAngles = new Vector3(angles.X, heading, angles.Z);
            }
            foot?.SetActive(true);
            if (Tuning.DriveSoundDelay is float delay) Invoke(RaceNames.DriveSound, delay);
            else raceSound.SetActive(true);
        }
        else if (boostbool && !crash && !Family.isdead
            && (!Tuning.BoostClipNeedsRiding || (!lapcompleted && Family.startGame && !isAttacking && !isStunting)))
        {
            _animation.Play(boostanim.Name);
            raceSound.GetComponent<AudioSource>()!.Pitch = Tuning.BoostPitch;
            leftNitro.SetActive(true);
            rightNitro.SetActive(true);
        }
    }

    private bool RidingNormally() =>
        Family.startGame && !isAttacking && !isStunting && !crash && !Family.isdead && !unstability && !boostbool && !lapcompleted
        && !_animation.IsPlaying(RaceNames.AttackClip) && !_animation.IsPlaying(RaceNames.PunchClip)
        && !_animation.IsPlaying(RaceNames.StartBikeClip) && !(Tuning.BoostClipBlocksRiding && _animation.IsPlaying(RaceNames.BoostClip));

    protected override void Update()
    {
        ClearTimeRun();
        // The stunt is asked for by the GUI on a lift; a lift cancels it only while it waits, so this is read
        // per frame: the physics step may see that same lift a frame after the request.
        if (ButtonsLive && !Application.IsEditor && RoadTouches.AnyLift()) buttons.Stunt.Asked = false;
        if (Riding)
        {
            KeepOnRoad();
            RunActions();
        }
        if (Family.moveBackwords) ReturnCamera();
    }

    private void KeepOnRoad()
    {
        if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
        if (Tuning.RoadHeight is not float road || player.Transform.LocalPosition.Y >= -0.05f) return;
        var world = player.Transform.Position;
        player.Transform.Position = new Vector3(world.X, road, world.Z);
    }

    protected override void OnGUI()
    {
        Gui.Depth = Tuning.GuiDepth;
        if (ButtonsLive && RaceRun.Riding) _touches.Draw();
        DrawSkip();
    }

    /// <summary>Re-arms the punch, kick and stunt buttons.</summary>
    public void setter() => buttons.Rearm();

    /// <summary>The start-up engine sound, unless sound is off.</summary>
    public void soundOn()
    {
        var source = GetComponent<AudioSource>();
        if (source != null) EngineStartSound.Start(source);
    }

    /// <summary>The looping race sound takes over from the start-up sound.</summary>
    public void driveSound()
    {
        GetComponent<AudioSource>()?.Pause();
        raceSound.SetActive(true);
    }
}
