using System.Collections;
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Race;

/// <summary>
/// How a run goes wrong or ends: rival hits (a wobble, a knock-down every third, death at the twelfth), the
/// hurdle crash that throws the ragdoll, the skip button, the health pickup, and the two level clears.
/// </summary>
public abstract partial class RaceRider
{
    public const int DeathHit = 12;
    public const int SkipCost = 100;

    /// <summary>Where the rival lanes' class-wide flags live (opponentMovement.playerCrashed and .skip, raised by a crash and a skip), and the scorers' bonus flags.</summary>
    protected static RaceWideState Wide => GameContext.Current.State<RaceWideState>();

    public GameObject leftTarget = null!, rightTarget = null!;
    /// <summary>The rider model on the bike and the ragdoll thrown in its place at a hurdle crash.</summary>
    public RiderRagdoll doll = new();
    public bool oppoattack;
    /// <summary>The star flashed where a rival's blow lands.</summary>
    public HitSpark? hitSpark;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        JudgeRival(other);
        if ((other.CompareTag(RaceNames.AttackTag) || other.CompareTag(RaceNames.OpponentTag))
            && !isAttacking && oppoattack && !crash && !Family.isdead)
        {
            TakeHit();
            hitSpark?.Burst(collision);
        }
        if (other.CompareTag(RaceNames.HurdleTag)) HurdleCrash();
    }

    /// <summary>Only a rival's own body tells whether it was attacking; other parts keep the last verdict.</summary>
    private void JudgeRival(GameObject other)
    {
        var fighter = other.Transform.Root.ChildCount > 0 ? other.Transform.Root.GetChild(0).GameObject : null;
        if (other.Name.Contains(RaceNames.FatguyFragment, StringComparison.Ordinal) || other.Name.Contains(RaceNames.TallguysFragment, StringComparison.Ordinal))
            oppoattack = fighter?.GetComponent<IRoadRival>()?.Attacking ?? false;
    }

    /// <summary>The hit ladder: knock-down at 3, 6 and 9, death at 12, a wobble otherwise.</summary>
    public void TakeHit()
    {
        int hits = ++HitCount;
        // Counts hits since the last recovery or health pickup, while HitCount runs on through
        // knock-downs.
        newCount++;
        // Returning here keeps Die from running on top of the plain death.
        if (Tuning.PlainDeath && hits >= DeathHit)
        {
            FallDead();
            return;
        }
        if (hits is 3 or 6 or 9) KnockDown();
        else if (hits < DeathHit) Wobble();
        if (hits >= DeathHit) Die();
    }

    private void KnockDown()
    {
        TrafficManager.gameStatus = false;
        crash = true;
        if (Tuning.KnockDownDisarms)
        {
            Family.isFire = false;
            gun.pistol.SetActive(false);
        }
        Wide.opponentPlayerCrashed = true;
        PullInFromEdge();
        var z = player.Transform.Position.Z;
        leftTarget.Transform.Position = leftTarget.Transform.Position with { Z = z };
        rightTarget.Transform.Position = rightTarget.Transform.Position with { Z = z };
        StopBody();
        Family.counter++;
        _animation.Play(survive.Name);
        Invoke(RaceNames.ShadowOn, Tuning.ShadowOnDelay);
        SilenceEngine();
        if (Tuning.SurviveSoundAtCamera) sounds.AtCamera(sounds.surviveSound);
        else sounds.Once(sounds.surviveSound);
        if (Tuning.DownColliderX is (float down, _)) ShiftCollider(down);
        Invoke(RaceNames.CrashOn, Tuning.RecoveryDelay ?? survive.Length);
    }

    /// <summary>Moves the rider's box sideways while it lies on the road, and back when it is up.</summary>
    private void ShiftCollider(float x)
    {
        var box = player.GetComponent<BoxCollider>();
        if (box != null) box.Center = box.Center with { X = x };
    }

    private void PullInFromEdge()
    {
        var t = player.Transform;
        // The tuning judges position and mirroring together; each is written back only if it
        // changed.
        var (x, scaleX) = Tuning.KnockDownPull.Apply(t.Position.X, t.LocalScale.X);
        if (scaleX != t.LocalScale.X) t.LocalScale = t.LocalScale with { X = scaleX };
        if (x != t.Position.X) t.Position = t.Position with { X = x };
    }

    private void Wobble()
    {
        unstability = true;
        _animation.Play(unstable.Name);
        if (!Tuning.GruntOnce) sounds.Once(sounds.hitgrunt);
        else if (audioplayOnce)
        {
            sounds.Once(sounds.hitgrunt);
            audioplayOnce = false;
        }
        Invoke(RaceNames.UnstableBike, unstable.Length);
    }

    private void Die()
    {
        boostbool = false;
        if (!doll.isragdollOn) _animation.Play(death.Name);
        doll.Hide();
        Invoke(RaceNames.GameOver, death.Length);
        Family.isdead = true;
        Debug.Log("Out Playerrrrrrrrrrrrrrrrrrrrrrrrrrrrr");
        SilenceEngine();
        crash = true;
        Family.isFire = false;
        sounds.Once(sounds.deathSound);
    }

    /// <summary>The twelfth hit where only the death plays: boost, gun, ragdoll and engine sound are left as they are.</summary>
    private void FallDead()
    {
        _animation.Play(death.Name);
        Invoke(RaceNames.GameOver, death.Length);
        Family.isdead = true;
        crash = true;
        raceSound.SetActive(false);
        sounds.Once(sounds.deathSound);
    }

    /// <summary>Touching traffic or an obstacle is always fatal: the ragdoll flies on down the road.</summary>
    public void HurdleCrash()
    {
        GetComponent<CrashImpact>()?.Strike();
        boostbool = false;
        doll.HideRider();
        SilenceEngine();
        sounds.AtCamera(sounds.hurdleSound);
        doll.ThrowOff(Tuning.RiderMesh, biker, shown: Tuning.RagdollAlways || HitCount != DeathHit);
        StopBody();
        Time.TimeScale = 0.8f;
        _animation.Play(death.Name);
        Family.isFire = false;
        TrafficManager.gameStatus = false;
        Invoke(RaceNames.GameOver, 3f);
        Family.isdead = true;
        crash = true;
    }

    private void SilenceEngine()
    {
        if (Tuning.DownPausesEngine)
        {
            GetComponent<AudioSource>()?.Pause();
            // A driveSound still waiting would switch the race sound on again while the rider is
            // down.
            CancelInvoke(RaceNames.DriveSound);
        }
        raceSound.SetActive(false);
    }

    /// <summary>
    /// FixedUpdate repeats this through HoldDown for as long as crash is set, so a fallen rider
    /// does not drift.
    /// </summary>
    private void StopBody()
    {
        if (_body == null) return;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Back on the bike after a knock-down.</summary>
    public void crashOn()
    {
        TrafficManager.gameStatus = true;
        crash = false;
        audioplayOnce = true;
        // HitCount is kept, so after a knock-down at 3 the next one comes at 6.
        newCount = 0;
        _animation.Play(race.Name);
        raceSound.SetActive(true);
        if (Tuning.DownColliderX is (_, float up)) ShiftCollider(up);
    }

    public void unstablebike() => unstability = false;

    public void shadowOn()
    {
        bikerShadow.SetActive(true);
        Invoke(RaceNames.ShadowOff, Tuning.ShadowOffDelay);
    }

    public void shadowOff()
    {
        bikerShadow.SetActive(false);
        // When Skip turns the shadow off before it has appeared, this drops the pending shadowOn
        // so it does not show up later.
        CancelInvoke(RaceNames.ShadowOn);
    }

    private void DrawSkip()
    {
        if (!Family.startGame || !crash || Family.isdead || RaceRun.Mode != RaceMode.Idle || Family.score < SkipCost) return;
        if (buttons.Skip.Draw()) Skip();
    }

    /// <summary>Buys the rest of a knock-down for 100 points.</summary>
    private void Skip()
    {
        newCount = 0;
        skipClicked = true;
        Wide.opponentSkip = true;
        Invoke(RaceNames.ShadowOff, 0f);
        crashOn();
        CancelInvoke(RaceNames.CrashOn);
        Family.score -= SkipCost;
        StartCoroutine(RaceNames.FlashPlayer);
    }

    public IEnumerator flashPlayer()
    {
        var wait = new WaitForSeconds(0.05f);
        // Three blinks of 0.05 seconds hidden and 0.05 shown take about 0.3 seconds and end with
        // the model visible.
        for (int blink = 0; blink < 3; blink++)
        {
            ShowModel(false);
            yield return wait;
            ShowModel(true);
            yield return wait;
        }
    }

    private void ShowModel(bool shown)
    {
        player.Transform.Find(Tuning.RiderMesh)?.GameObject.SetActive(shown);
        player.Transform.Find(Tuning.BikeMesh)?.GameObject.SetActive(shown);
    }

    /// <summary>A health pickup rolls the hit count back to the last knock-down.</summary>
    private void TakeHealth()
    {
        newCount = 0;
        // Removes the remainder by three: 5 becomes 3, 2 becomes 0 and 3 stays, so the next
        // knock-down is three hits away again. At 12 or more nothing is given back.
        if (HitCount < DeathHit) HitCount -= HitCount % 3;
        isPickup = false;
    }

    private void ClearTimeRun()
    {
        if (levels != 1 || trackEndless.checkPoints <= 4 || !oneTime) return;
        mylapClear();
        oneTime = false;
        StoredKeys.KnockoutUnlock.Set();
        StoredKeys.Save();
    }

    public void mylapClear()
    {
        lapcompleted = true;
        ReverseCamera(true);
        var clip = _animation[Tuning.ClearClip]!;
        clip.WrapMode = Engine.Animation.WrapMode.Once;
        Celebrate(clip.Clip);
    }

    private void ClearLevelByTrigger()
    {
        if (Tuning.ClearTriggerResetsDistance) Family.distance = 0f;
        lapcompleted = true;
        ReverseCamera(true);
        if (Tuning.ClearTriggerStopsTraffic)
        {
            boostbool = false;
            TrafficManager.gameStatus = false;
        }
        Celebrate(_animation[Tuning.ClearClip]!.Clip);
    }

    private void Celebrate(AnimationClip clip)
    {
        if (Tuning.ClearFade is float fade) _animation.CrossFade(clip.Name, fade);
        else _animation.Play(clip.Name);
        // The two seconds come off only when no delay is set: a 5 second clip then brings
        // levelclear after 3.
        Invoke(RaceNames.LevelClear, Tuning.LevelClearDelay ?? clip.Length - 2f);
    }

    public void levelclear()
    {
        RaceRun.Mode = RaceMode.LevelComplete;
        var family = Family;
        ClearScore.Keep(family.score, family.high, ref family.scoreOnce);
    }

    public void gameover()
    {
        RaceRun.Mode = RaceMode.GameOver;
        if (!Tuning.GameOverAdvert) return;
        VideoAdsFull.Instance?.ShowAdvideo();
        Debug.Log("2 Out Playerrrrrrrrrrrrrrrrrrrrr");
    }
}
