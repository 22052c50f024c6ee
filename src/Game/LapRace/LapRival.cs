using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A rival of the lap races: a physics-driven bike that rides to the finish, copies the player's velocity
/// while level with him, swerves past riders who are down, punches and kicks the player beside it and stops
/// a second after its finish. The families differ in their tuning and in their own probes and drive.
/// </summary>
public abstract class LapRival : Behaviour
{
    /// <summary>The x scale of the rival object; its sign says which way the model faces.</summary>
    public const float SideScale = RiderMeasures.SideScale;
    /// <summary>From the start of a swing until the fist or boot reaches out.</summary>
    public const float BlowLands = RiderMeasures.BlowLands;
    private const float FinishDelay = 1f;
    /// <summary>Seconds after a swing before the next may start, so a rival beside the player can be hit.</summary>
    public const float Breather = 1f;

    public GameObject player = null!;
    public GameObject opponent = null!;
    public GameObject? wheelFL, wheelRL;
    public AnimationClip punch = null!, attack = null!, stunt = null!, race = null!, idle = null!;
    /// <summary>The fist and boot colliders that touch the player while a punch or kick lands.</summary>
    public GameObject? punchReach, kickReach;
    public AudioClip? attackairSound;
    /// <summary>Knocked down by the player; held still until it gets up.</summary>
    public bool crashed;
    /// <summary>A punch or kick is under way.</summary>
    public bool isAttacking;
    public bool lapComplete, playerInRange, movingLeft, movingRight, attackOnce, punchOnce;
    /// <summary>Degrees a second it turns toward its heading.</summary>
    public float speed;
    public int level;

    [NotCloned] private LapRider? _rider;
    [NotCloned] private RiderCompanion? _companion;
    [NotCloned] private RivalHits? _hits;
    [NotCloned] private GameObject? _landing;
    [NotCloned] private GameObject? _lastSeen;
    private float _restUntil;
    [NotCloned] protected Animation _animation = null!;
    [NotCloned] protected Rigidbody _body = null!;

    public abstract LapRivalTuning Tuning { get; }

    /// <summary>The world's forward direction: down the course toward the finish.</summary>
    public static Vector3 dir => Vector3.UnitZ;

    /// <summary>What each rung of the ladder adds to a rival's drive.</summary>
    public static float LevelBonus(int level) => level switch { >= 5 => 500f, 4 => 400f, 3 => 300f, 2 => 200f, _ => 0f };

    protected LapRider? Rider => _rider;

    /// <summary>The player is dead, wrecked or knocked down.</summary>
    protected bool PlayerDown => _rider != null && (_rider.Family.isdead || (_companion?.crashedBike ?? false) || _rider.crash);

    protected override void Start()
    {
        level = StoredKeys.KnockOutLevel.Read();
        playerInRange = lapComplete = movingLeft = crashed = isAttacking = false;
        movingRight = true;
        speed = Tuning.TurnRate;
        attackOnce = punchOnce = true;
        _rider = player.GetComponent<LapRider>();
        _companion = player.GetComponent<RiderCompanion>();
        _hits = GetComponent<RivalHits>();
        _animation = opponent.GetComponent<Animation>()!;
        _body = opponent.GetComponent<Rigidbody>()!;
        SetLayer(punch, 1);
        SetLayer(attack, 2);
        SetLayer(stunt, 3);
        SetLayer(race, 4);
        _animation.Play(race.Name);
        Reach(punchReach, false);
        Reach(kickReach, false);
    }

    private void SetLayer(AnimationClip clip, int layer)
    {
        if (_animation[clip.Name] is { } state) state.Layer = layer;
    }

    protected override void FixedUpdate()
    {
        if (!handleArrow.start) return;
        if (crashed)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
            return;
        }
        if (lapComplete) return;
        Ride(Time.DeltaTime);
        if (!isAttacking) _animation.Play(race.Name);
    }

    /// <summary>The family's physics step once racing, between holding still and the riding clip.</summary>
    protected abstract void Ride(float dt);

    /// <summary>
    /// Level with a player who rides on, the rival copies his velocity unless he boosts; out of the window it
    /// forgets the hits he landed.
    /// </summary>
    protected void KeepPace()
    {
        if (_rider == null) return;
        float dz = Transform.Position.Z - player.Transform.Position.Z;
        var tuning = Tuning;
        if (dz < -tuning.WindowBehind || dz > tuning.WindowAhead || _rider.Family.isReversing || _rider.crash)
        {
            playerInRange = false;
            if (_hits != null) _hits.count = 0;
            return;
        }
        var velocity = _rider.Body.Velocity;
        if (_rider.oneWheel || velocity.Length() <= tuning.MatchAbove) return;
        playerInRange = true;
        _body.Velocity = velocity;
    }

    protected static void Spin(GameObject? wheel, float degrees) => wheel?.Transform.Rotate(new Vector3(0f, 0f, degrees));

    /// <summary>Once the lap is won, a rival that sees a rider ahead stops dead behind him.</summary>
    protected void StopBehindWinner(GameObject seen)
    {
        if (_rider != null && _rider.LapWon && (seen.CompareTag(RaceNames.OpponentTag) || seen.CompareTag(RaceNames.PlayerTag))) _body.Velocity = Vector3.Zero;
    }

    /// <summary>Names what the far probe sees, once each time it sees something new.</summary>
    protected void NoteSeen(GameObject seen)
    {
        if (ReferenceEquals(seen, _lastSeen)) return;
        _lastSeen = seen;
        Debug.Log(seen.Name);
    }

    /// <summary>Writes the line once as the condition comes true, not again while it holds.</summary>
    protected static void LogOnce(ref bool held, bool now, string line)
    {
        if (now && !held) Debug.Log(line);
        held = now;
    }

    protected static bool IsDowned(GameObject seen) => seen.CompareTag(RaceNames.OpponentTag) && (seen.GetComponent<LapRival>()?.crashed ?? false);

    protected static bool IsPlayerPart(GameObject seen) => seen.Name is RaceNames.HeavyRider or LapModes.BackPoint;

    /// <summary>
    /// One side's swing probe: a player within the punch reach gets a punch; with nothing that near, one within
    /// the kick reach gets a kick. Anything else close by on that side blocks both.
    /// </summary>
    protected void SwingAt(Vector3 from, bool toRight)
    {
        var tuning = Tuning;
        var direction = toRight ? Vector3.UnitX : -Vector3.UnitX;
        if (tuning.PunchReach > 0f && Physics.Raycast(from, direction, out var near, tuning.PunchReach))
        {
            if (IsPlayer(near.Collider.GameObject)) Punch(toRight);
            return;
        }
        if (Physics.Raycast(from, direction, out var far, tuning.KickReach) && IsPlayer(far.Collider.GameObject)) Kick(toRight);
    }

    private static bool IsPlayer(GameObject seen) => seen.Tag.Contains(RaceNames.PlayerTag, StringComparison.Ordinal);

    /// <summary>With a positive x scale the model punches to its left and kicks to its right.</summary>
    private void Punch(bool toRight)
    {
        if (!punchOnce || Resting) return;
        isAttacking = true;
        punchOnce = false;
        FaceFor(wantPositive: !toRight);
        Swing(punch, punchReach, RaceNames.PunchOn);
    }

    private void Kick(bool toRight)
    {
        if (!attackOnce || Resting) return;
        isAttacking = true;
        attackOnce = false;
        FaceFor(wantPositive: toRight);
        Swing(attack, kickReach, RaceNames.AttackOn);
    }

    private bool Resting => Time.Seconds < _restUntil;

    private void FaceFor(bool wantPositive)
    {
        float scaleX = Transform.LocalScale.X;
        if (wantPositive ? scaleX <= -SideScale : scaleX >= SideScale) Transform.LocalScale = Transform.LocalScale with { X = -scaleX };
    }

    private void Swing(AnimationClip clip, GameObject? reach, string end)
    {
        _animation.Play(clip.Name);
        Invoke(end, clip.Length / (_animation[clip.Name]?.Speed ?? 1f));
        if (attackairSound != null && !StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(attackairSound);
        _landing = reach;
        Invoke(LapModes.LandBlow, BlowLands);
    }

    /// <summary>The swing arrives: the fist or boot reaches out until the swing ends.</summary>
    public void landBlow() => Reach(_landing, true);

    public void punchOn()
    {
        punchOnce = true;
        EndSwing();
        Reach(punchReach, false);
    }

    public void attackOn()
    {
        attackOnce = true;
        EndSwing();
        Reach(kickReach, false);
    }

    private void EndSwing()
    {
        isAttacking = false;
        _restUntil = Time.Seconds + Breather;
    }

    private static void Reach(GameObject? limb, bool on)
    {
        var collider = limb?.GetComponent<Collider>();
        if (collider != null) collider.Enabled = on;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        if (name.Contains(LapModes.LapComplete, StringComparison.Ordinal)) Invoke(LapModes.Complete, FinishDelay);
        else EnterVolume(name);
    }

    /// <summary>A trigger volume other than the finish; the heavy rivals know the flyover ramps.</summary>
    protected virtual void EnterVolume(string name) { }

    /// <summary>The rival's finish: it stands still from now on.</summary>
    public void complete()
    {
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        lapComplete = true;
        _animation.Play(idle.Name);
    }
}
