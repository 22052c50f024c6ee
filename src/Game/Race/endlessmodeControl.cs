using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The player's rider in the cruiser scenes: dressing at creation, distance bookkeeping, the riding clip,
/// the touch buttons and their requests. Its actions and its crashes and end of run are in the other parts
/// of this class.
/// </summary>
public sealed partial class endlessmodeControl : Behaviour
{
    private const float RiderStartOffset = 1018f;
    private const float RideHeading = 177.5f;
    private const float RoadHeight = 0.0294692f;

    public GameObject player = null!;
    public GameObject raceSound = null!;
    public GameObject bikerShadow = null!;
    public GameObject pistol = null!;
    public GameObject pistol2 = null!;
    public GameObject leftNitro = null!;
    public GameObject rightNitro = null!;
    public AnimationClip idle = null!, race = null!, oneWheeling = null!, death = null!, survive = null!;
    public AnimationClip punch = null!, attack = null!, boostanim = null!, stunt1 = null!, unstable = null!;
    public GuiStyle punchstyle = null!, kickstyle = null!, stuntstyle = null!, firestyle = null!, skipstyle = null!;

    public int levels;
    public bool crash, lapcompleted, isAttacking, isStunting, unstability, boostbool, isBoost, isPickup;
    public bool leftPunchbool, leftAttackbool, stuntbool, leftPunchOnce, leftAttackOnce, audioplayOnce;
    public bool oneTime, isragdollOn, skipClicked;
    public int attackCount, newCount;
    public string biker = "";
    public Rect leftPunchRect, leftAttackRect, stuntRect, fireRect, skipRect, stuntBtnRect;

    private Animation _animation = null!;
    private Rigidbody? _body;

    private static CruiserRiderState S => GameContext.Current.State<CruiserRiderState>();

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static int score { get => S.score; set => S.score = value; }
    public static int newScore { get => S.newScore; set => S.newScore = value; }
    public static int cash { get => S.cash; set => S.cash = value; }
    public static int high { get => S.high; set => S.high = value; }
    public static float distance { get => S.distance; set => S.distance = value; }
    public static float triggerDistance { get => S.triggerDistance; set => S.triggerDistance = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
    public static bool soundOnce { get => S.soundOnce; set => S.soundOnce = value; }
    public static int stuntCount { get => S.stuntCount; set => S.stuntCount = value; }
    public static int carHitCount { get => S.carHitCount; set => S.carHitCount = value; }
    public static int Playerattackcount { get => S.Playerattackcount; set => S.Playerattackcount = value; }
    public static int crashCount { get => S.crashCount; set => S.crashCount = value; }
    public static int counter { get => S.counter; set => S.counter = value; }
    public static bool isFire { get => S.isFire; set => S.isFire = value; }
    public static bool camOn { get => S.camOn; set => S.camOn = value; }
    public static bool moveBackwords { get => S.moveBackwords; set => S.moveBackwords = value; }

    /// <summary>True while the rider rides under its own power (the buttons and touches are live).</summary>
    private bool Riding => startGame && !isdead && !crash && !lapcompleted;

    protected override void Start()
    {
        ClearWorkingFlags();
        levels = StoredKeys.Levels.Read();
        Screen.SleepTimeout = Screen.NeverSleep;
        bikerShadow.SetActive(false);
        BuildRestRects();
        startGame = false;
        isdead = false;
        cash = StoredKeys.Cash.Read();
        high = StoredKeys.High.Read();
        score = 0;
        newScore = 0;
        isAttacking = false;
        isStunting = false;
        _animation = player.GetComponent<Animation>()!;
        _body = player.GetComponent<Rigidbody>();
        SetUpLayers();
        _animation.Play(RaceNames.StartBikeClip);
        Invoke(RaceNames.SoundOn, 0.8f);
        pistol.SetActive(false);
        pistol2.SetActive(false);
        Dress(RaceNames.CruiserRiderMesh, biker = StoredKeys.BikerMesh.Read());
        Dress(RaceNames.CruiserBikeMesh, StoredKeys.BikeMesh.Read());
        boostbool = false;
    }

    private void ClearWorkingFlags()
    {
        isPickup = isragdollOn = skipClicked = lapcompleted = false;
        leftAttackbool = leftPunchbool = stuntbool = isBoost = unstability = crash = false;
        oneTime = leftAttackOnce = leftPunchOnce = audioplayOnce = true;
        newCount = attackCount = 0;
        moveBackwords = isFire = camOn = false;
        scoreOnce = soundOnce = true;
        Playerattackcount = crashCount = counter = stuntCount = carHitCount = 0;
    }

    private void SetUpLayers()
    {
        SetLayer(idle, 0);
        SetLayer(race, 1);
        SetLayer(oneWheeling, 4);
        SetLayer(death, 5);
        SetLayer(punch, 7);
        SetLayer(attack, 8);
        SetLayer(survive, 9);
        SetLayer(stunt1, 17);
        SetLayer(unstable, 20);
        SetLayer(boostanim, 21);
        _animation[punch.Name]!.Speed = 2f;
        _animation[attack.Name]!.Speed = 2f;
    }

    private void SetLayer(AnimationClip clip, int layer) => _animation[clip.Name]!.Layer = layer;

    /// <summary>Puts the stored texture on a model child; anything that is not a texture clears it.</summary>
    private void Dress(string childName, string resource)
    {
        var renderer = player.Transform.Find(childName)?.GameObject.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        renderer.Material.MainTexture = Resources.Load(resource) as Texture;
    }

    protected override void FixedUpdate()
    {
        KeepDistance();
        if (crash) FreezeBody();
        RefreshRidingClip();
        if (Application.IsEditor) return;
        if (handleArrow.start) startGame = true;
        if (!Riding || Input.TouchCount == 0) return;
        ReadTouches();
    }

    private void KeepDistance()
    {
        if (!startGame || crash || isdead) return;
        float riderZ = player.Transform.Position.Z;
        if (levels == 1)
        {
            distance = MarkerZ() - riderZ;
        }
        else if (levels == 0)
        {
            distance = riderZ + RiderStartOffset;
            triggerDistance = MarkerZ() - riderZ;
        }
    }

    private static float MarkerZ() => GameObject.Find(RaceNames.FinishMarker)?.Transform.Position.Z ?? 0f;

    private void FreezeBody()
    {
        if (_body == null) return;
        _body.Constraints = RigidbodyConstraints.FreezeAll;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
    }

    private void RefreshRidingClip()
    {
        if (RidingNormally())
        {
            _animation.Play(race.Name);
            MotorCamera.reverse = false;
            var angles = player.Transform.LocalEulerAngles;
            player.Transform.LocalEulerAngles = new Vector3(angles.X, RideHeading, angles.Z);
            Invoke(RaceNames.DriveSound, 3f);
        }
        else if (boostbool && !lapcompleted && startGame && !isAttacking && !isStunting)
        {
            _animation.Play(boostanim.Name);
            raceSound.GetComponent<AudioSource>()!.Pitch = 2f;
            leftNitro.SetActive(true);
            rightNitro.SetActive(true);
        }
    }

    private bool RidingNormally() =>
        startGame && !isAttacking && !isStunting && !crash && !isdead && !unstability && !boostbool && !lapcompleted
        && !_animation.IsPlaying(RaceNames.AttackClip) && !_animation.IsPlaying(RaceNames.PunchClip)
        && !_animation.IsPlaying(RaceNames.StartBikeClip) && !_animation.IsPlaying(RaceNames.BoostClip);

    private void ReadTouches()
    {
        float h = Screen.Height;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                BuildRestRects();
                leftPunchbool = stuntbool = leftAttackbool = false;
                continue;
            }
            var p = new Vector2(touch.Position.X, h - touch.Position.Y);
            PressPunch(p);
            stuntRect = stuntBtnRect.Contains(p) ? ButtonRects.StuntPressed() : ButtonRects.Stunt();
            PressKick(p);
        }
    }

    private void PressPunch(Vector2 p)
    {
        if (!leftPunchRect.Contains(p))
        {
            leftPunchRect = ButtonRects.Punch();
            return;
        }
        leftPunchRect = ButtonRects.PunchPressed();
        if (!leftPunchOnce) return;
        leftPunchOnce = false;
        leftPunchbool = true;
        Invoke(RaceNames.Setter, 1f);
    }

    private void PressKick(Vector2 p)
    {
        if (!leftAttackRect.Contains(p))
        {
            leftAttackRect = ButtonRects.Kick();
            return;
        }
        leftAttackRect = ButtonRects.KickPressed();
        if (!leftAttackOnce) return;
        leftAttackbool = true;
        leftAttackOnce = false;
        Invoke(RaceNames.Setter, 0.9165f);
    }

    private void BuildRestRects()
    {
        stuntBtnRect = stuntRect = ButtonRects.Stunt();
        fireRect = ButtonRects.Fire();
        skipRect = ButtonRects.Skip();
        leftPunchRect = ButtonRects.Punch();
        leftAttackRect = ButtonRects.Kick();
    }

    protected override void Update()
    {
        ClearTimeRun();
        if (Riding)
        {
            KeepOnRoad();
            RunActions();
        }
        if (moveBackwords) ReturnCamera();
    }

    private void KeepOnRoad()
    {
        if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
        if (player.Transform.LocalPosition.Y >= -0.05f) return;
        var world = player.Transform.Position;
        player.Transform.Position = new Vector3(world.X, RoadHeight, world.Z);
    }

    protected override void OnGUI()
    {
        if (Riding && endlessmodeGraphics.gameMode == RaceNames.Idle)
        {
            PressFire();
            Gui.Button(fireRect, firestyle);
            Gui.Button(leftAttackRect, kickstyle);
            Gui.Button(leftPunchRect, punchstyle);
            if (Gui.Button(stuntRect, stuntstyle) && !isFire) stuntbool = true;
        }
        DrawSkip();
    }

    /// <summary>A finger that lands on the fire button draws the gun; the button looks pressed for that frame.</summary>
    private void PressFire()
    {
        float h = Screen.Height;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var p = new Vector2(touch.Position.X, h - touch.Position.Y);
            if (!fireRect.Contains(p) || touch.Phase != TouchPhase.Began)
            {
                fireRect = ButtonRects.Fire();
                continue;
            }
            fireRect = ButtonRects.FirePressed();
            StartGun(0.7f);
        }
    }

    /// <summary>Re-arms the punch and kick buttons.</summary>
    public void setter()
    {
        leftAttackOnce = true;
        leftPunchOnce = true;
    }

    /// <summary>The start-up engine sound, unless sound is off.</summary>
    public void soundOn()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        if (StoredKeys.Muted)
        {
            source.Pause();
            return;
        }
        source.PlayOnAwake = true;
        AudioListener.Volume = 1f;
        source.Play();
    }

    /// <summary>The looping race sound takes over from the start-up sound.</summary>
    public void driveSound()
    {
        GetComponent<AudioSource>()?.Pause();
        raceSound.SetActive(true);
    }
}
