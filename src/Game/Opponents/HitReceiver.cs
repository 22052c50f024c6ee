using System.Collections;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>
/// A rival taking the player's blows: each blow landed outside a wobble counts, wobbles the rival and drains
/// its health plate; the third knocks it down, half-way through the fall the lane manager replaces it, and
/// it comes back blinking with a full plate. The kind's differences come from its fighting behaviour's tuning.
/// </summary>
public abstract class HitReceiver : Behaviour
{
    public const int KnockDownBlows = 3;
    private const float BlinkStep = 0.05f;

    public int count;
    public bool playOnce = true;
    public bool attacking;
    public GameObject Player = null!;
    public GameObject itself = null!;
    public AnimationClip unstable = null!, survive = null!;
    public AudioClip crashSound = null!;
    public GameObject leftTarget = null!, rightTarget = null!;
    public GameObject oppHealth = null!;
    public Texture healthFull = null!, health1 = null!, health2 = null!, health3 = null!;
    /// <summary>The star shown where a counted blow lands.</summary>
    public HitSpark? spark;

    [NotCloned] private RivalRider _fighter = null!;
    [NotCloned] private Animation _animation = null!;

    /// <summary>The knock-down has run half its clip: the lane manager may replace the rival.</summary>
    public abstract bool KnockedDown { get; set; }

    /// <summary>The recovery's delayed-call name.</summary>
    protected abstract string Recovery { get; }

    protected override void Start()
    {
        _fighter = GetComponent<RivalRider>()!;
        _animation = itself.GetComponent<Animation>()!;
        Player = GameObject.FindWithTag(RaceNames.PlayerTag) ?? Player;
    }

    protected override void OnTriggerEnter(Collider other) => TakeBlow(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => TakeBlow(collision.GameObject);

    /// <summary>Another collider touched the rival.</summary>
    public void TakeBlow(GameObject other)
    {
        attacking = SceneRider.On(Player)?.isAttacking ?? false;
        if (!other.CompareTag(RaceNames.PlayerAttackTag) || !attacking) return;
        if (RaceScenes.Active.RivalHitsCounted && SceneRider.Family is { } family) family.Playerattackcount++;
        var tuning = _fighter.Tuning;
        if (!_fighter.crashed && !_fighter.unstability && other.Name != tuning.IgnoredAttacker) Count(other, tuning);
        ShowHealth();
        if (count >= KnockDownBlows && playOnce) KnockDown();
    }

    private void Count(GameObject other, RivalTuning tuning)
    {
        count++;
        _fighter.unstability = true;
        if (!(tuning.WobbleSparesDeath && _animation.IsPlaying(RaceNames.DeathClip))) _animation.Play(unstable.Name);
        Invoke(RivalNames.UnstableBike, unstable.Length);
        spark?.Burst(other.Transform.Position);
    }

    private void ShowHealth()
    {
        var plate = count switch { 1 => health1, 2 => health2, 3 => health3, _ => null };
        if (plate != null) SetPlate(plate);
    }

    private void SetPlate(Texture texture)
    {
        var renderer = oppHealth.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.MainTexture = texture;
    }

    private void KnockDown()
    {
        float z = Player.Transform.Position.Z;
        leftTarget.Transform.Position = leftTarget.Transform.Position with { Z = z };
        rightTarget.Transform.Position = rightTarget.Transform.Position with { Z = z };
        _animation.Play(survive.Name);
        _fighter.crashed = true;
        var source = GetComponent<AudioSource>();
        if (source != null && !StoredKeys.Muted) source.PlayOneShot(crashSound);
        Invoke(RivalNames.BoolTrue, survive.Length / 2f);
        Invoke(Recovery, survive.Length + _fighter.Tuning.ExtraDownTime);
        playOnce = false;
        count = 0;
        if (SceneRider.Family is { } family) family.crashCount++;
    }

    public void unstableBike() => _fighter.unstability = false;

    public void boolTrue() => KnockedDown = true;

    /// <summary>Back in play: a full plate, counting afresh, blinking.</summary>
    protected void Recover()
    {
        count = 0;
        SetPlate(healthFull);
        KnockedDown = false;
        _fighter.crashed = false;
        playOnce = true;
        StartCoroutine(RivalNames.Flash);
    }

    public IEnumerator flash()
    {
        var wait = new WaitForSeconds(BlinkStep);
        for (int blink = 0; blink < 3; blink++)
        {
            ShowModel(false);
            yield return wait;
            ShowModel(true);
            if (blink < 2) yield return wait;
        }
    }

    private void ShowModel(bool shown)
    {
        Transform.Find(_fighter.Tuning.RiderMesh)?.GameObject.SetActive(shown);
        Transform.Find(_fighter.Tuning.BikeMesh)?.GameObject.SetActive(shown);
    }
}
