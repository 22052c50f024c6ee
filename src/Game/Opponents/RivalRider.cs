using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>
/// What both kinds of rival do on the road: wait at the start, ride, and punch or kick the player when a side
/// probe finds it level with them, mirroring the model toward that side. A blow reaches out with a limb
/// collider while the swing lands. What differs between the kinds is the rival's <see cref="Tuning"/>.
/// </summary>
public abstract class RivalRider : Behaviour, IRoadRival
{
    /// <summary>The x scale of the fighting object; its sign says which way the model faces.</summary>
    public const float SideScale = RiderMeasures.SideScale;
    public const float PunchReArm = 1f;
    /// <summary>From the start of a swing until the limb reaches out.</summary>
    public const float BlowLands = RiderMeasures.BlowLands;
    private const float BlowSpeed = 2f;
    /// <summary>Beyond this many units ahead or behind, no ray of the probes can reach the player.</summary>
    private const float ProbeRange = 6f;

    public GameObject player = null!;
    public GameObject opponent = null!;
    public AnimationClip punch = null!, attack = null!, stunt = null!, race = null!, startBike = null!, idle = null!;
    public GameObject leftFoot = null!, rightFoot = null!;
    /// <summary>The fist and boot colliders that touch the player while a punch or kick lands.</summary>
    public GameObject? punchReach, kickReach;
    public AudioClip attackairSound = null!;
    public bool crashed, unstability, isAttacking, attackOnce, punchOnce;

    bool IRoadRival.Attacking => isAttacking;
    bool IRoadRival.Down => crashed;
    public bool playerCrashed, lapclear, start;

    [NotCloned] private Animation _animation = null!;
    [NotCloned] private AudioSource? _voice;
    [NotCloned] private Rigidbody? _body;
    [NotCloned] private GameObject? _landing;
    [NotCloned] private RaceRider? _rider;

    /// <summary>The kind of rival this is.</summary>
    public abstract RivalTuning Tuning { get; }

    /// <summary>The sound of the blow itself, after the swing.</summary>
    protected abstract AudioClip BlowSound(bool kick);

    /// <summary>The model's animation player, for the hit receiver on the same object.</summary>
    public Animation Clips => _animation;

    protected override void Start()
    {
        crashed = unstability = isAttacking = false;
        attackOnce = punchOnce = true;
        _animation = opponent.GetComponent<Animation>()!;
        _voice = opponent.GetComponent<AudioSource>();
        _body = GetComponent<Rigidbody>();
        _rider = SceneRider.On(player);
        SetLayer(punch, 1);
        SetLayer(attack, 2);
        SetLayer(stunt, 3);
        SetLayer(race, 4);
        SetLayer(startBike, 5);
        _animation[punch.Name]!.Speed = BlowSpeed;
        _animation[attack.Name]!.Speed = BlowSpeed;
        _animation.Play(startBike.Name);
        ShowFeet(false);
        Reach(punchReach, false);
        Reach(kickReach, false);
    }

    private void SetLayer(AnimationClip clip, int layer) => _animation[clip.Name]!.Layer = layer;

    protected override void FixedUpdate()
    {
        if (Tuning.WaitsForStartSignal && !handleArrow.start) return;
        if (Tuning.IdleWhileDown && crashed) return;
        start = SceneRider.StartGame;
        playerCrashed = _rider?.crash ?? false;
        lapclear = _rider?.lapcompleted ?? false;
        if (start && !lapclear && !playerCrashed) Ride(Time.DeltaTime);
        if (start && !crashed && !isAttacking && !unstability && !lapclear
            && !_animation.IsPlaying(RaceNames.DeathClip) && !_animation.IsPlaying(startBike.Name))
        {
            ShowFeet(true);
            _animation.Play(race.Name);
        }
        if (crashed && _body != null) _body.Velocity = Vector3.Zero;
    }

    /// <summary>What the kind does each physics step while it rides with the player.</summary>
    protected virtual void Ride(float deltaTime) { }

    private void ShowFeet(bool shown)
    {
        leftFoot.SetActive(shown);
        rightFoot.SetActive(shown);
    }

    /// <summary>
    /// The side probes: a player level with the rival gets a punch or a kick. They look after every mover has
    /// run, so they see where the carriers stand this frame.
    /// </summary>
    protected override void LateUpdate()
    {
        if (playerCrashed || lapclear) return;
        var at = opponent.Transform.Position;
        if (MathF.Abs(at.Z - player.Transform.Position.Z) > ProbeRange) return;
        if (Probe(at + Tuning.RightProbe, Vector3.UnitX)) Strike(toRight: true);
        if (Probe(at + Tuning.LeftProbe, -Vector3.UnitX)) Strike(toRight: false);
    }

    private bool Probe(Vector3 from, Vector3 direction) =>
        Physics.Raycast(from, direction, out var hit, Tuning.ProbeLength)
        && hit.Collider.GameObject.Tag.Contains(RaceNames.PlayerTag, StringComparison.Ordinal);

    private void Strike(bool toRight)
    {
        bool kick = GameContext.Current.Random.Range(0, 2) == 1;
        isAttacking = true;
        if (!kick && punchOnce)
        {
            punchOnce = false;
            Face(toRight, kick: false);
            Swing(punch, punchReach, kick: false);
            Invoke(RivalNames.PunchOn, PunchReArm);
        }
        else if (kick && attackOnce)
        {
            attackOnce = false;
            Face(toRight, kick: true);
            Invoke(RivalNames.AttackOn, Tuning.KickReArm);
            Swing(attack, kickReach, kick: true);
        }
    }

    /// <summary>
    /// With a positive x scale the model kicks to its right and punches to its left; it is mirrored when the
    /// blow would go the other way.
    /// </summary>
    private void Face(bool toRight, bool kick)
    {
        bool wantPositive = kick == toRight;
        var scale = Transform.LocalScale;
        if ((wantPositive && scale.X <= -SideScale) || (!wantPositive && scale.X >= SideScale))
            Transform.LocalScale = scale with { X = -scale.X };
    }

    private void Swing(AnimationClip clip, GameObject? reach, bool kick)
    {
        if (_animation.IsPlaying(RaceNames.DeathClip) || (Tuning.IdleWhileDown && crashed)) return;
        if (_voice != null && !StoredKeys.Muted)
        {
            _voice.PlayOneShot(attackairSound);
            _voice.PlayOneShot(BlowSound(kick));
        }
        _animation.Play(clip.Name);
        _landing = reach;
        Invoke(RivalNames.LandBlow, BlowLands);
    }

    /// <summary>The swing arrives: the limb's collider reaches out until the blow is re-armed.</summary>
    public void landBlow() => Reach(_landing, true);

    public void attackOn()
    {
        attackOnce = true;
        isAttacking = false;
        Reach(kickReach, false);
    }

    public void punchOn()
    {
        punchOnce = true;
        isAttacking = false;
        Reach(punchReach, false);
    }

    private static void Reach(GameObject? limb, bool on)
    {
        var collider = limb?.GetComponent<Collider>();
        if (collider != null) collider.Enabled = on;
    }
}
