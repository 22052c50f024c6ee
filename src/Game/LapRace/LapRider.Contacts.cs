/*
 * Carries the rider from a contact to a wobble or crash, and from the finish line to a won or lost
 * lap. Collisions that count go through TakeHit, which raises HitCount and picks the wobble or the
 * crash; crashOn later restores what the crash changed. The finish is noticed either by the
 * trigger or by the distance check in FixedUpdate, and both end in FinishSteps. Timed steps are
 * scheduled by method name, and Tuning selects the differences between controllers.
 */
using System.Globalization;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>Contacts with rivals, the wobble, the crash and its recovery, the flyover ramps and the finish.</summary>
public abstract partial class LapRider
{
    private const int CrashHits = 3;

    /// <summary>The star and thud of a blow the rider takes, as on the road.</summary>
    public HitSpark? hitSpark;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsRival(collision.GameObject)) return;
        // Only the first contact point is examined; a collision that lists none is treated as not
        // on the back.
        bool onBack = collision.Contacts.Length > 0 && collision.Contacts[0].ThisCollider.GameObject.Name == LapModes.BackPoint;
        // A touch on the back point or during the rider's own blow costs nothing. With
        // HurtOnlyBySwing, the rival must also be in mid-swing.
        bool counts = !onBack && !isAttacking && (!Tuning.HurtOnlyBySwing || RivalSwinging(collision.GameObject));
        // Set before the return below, so uncounted touches change the lock too; OnCollisionExit
        // puts the rotation-only lock back.
        if (Tuning.ContactLocks) _body.Constraints = BodyLocks.RotationAndHeightLocked;
        if (!counts) return;
        TakeHit();
        hitSpark?.Burst(collision);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (Tuning.ContactLocks && IsRival(collision.GameObject)) _body.Constraints = BodyLocks.RotationLocked;
    }

    private static bool IsRival(GameObject other) => other.CompareTag(RaceNames.AttackTag) || other.CompareTag(RaceNames.OpponentTag);

    private static bool RivalSwinging(GameObject other) => other.GetComponentInParent<LapRival>()?.isAttacking ?? false;

    /// <summary>The first two counted hits wobble the rider; the third downs it.</summary>
    public void TakeHit()
    {
        if (LapWon) return;
        // The count stands still while the rider is down, and crashOn zeroes it, so a recovered
        // rider can again take two hits before falling.
        if (!crash) HitCount++;
        if (HitCount >= CrashHits) CrashSequence();
        else if (HitCount >= 1 && !crash) Wobble();
    }

    private void Wobble()
    {
        unstability = true;
        _animation.Play(unstable.Name);
        Invoke(RaceNames.UnstableBike, unstable.Length);
    }

    public void unstablebike() => unstability = false;

    /// <summary>
    /// Raising crash makes Update return early and FixedUpdate hold the body still until crashOn
    /// runs, when the survive clip's length has passed.
    /// </summary>
    private void CrashSequence()
    {
        if (!Tuning.ContactLocks) Debug.Log("inside crash");
        crash = true;
        if (!Tuning.ContactLocks) LapFacing.InFromEdge(Transform);
        DownedBoxes.SpreadBack(player.Transform, Tuning.ContactLocks);
        Boosting = false;
        Family.isReversing = false;
        oneWheel = false;
        StopBody();
        if (!Tuning.ContactLocks) _body.Constraints = BodyLocks.FullyLocked;
        _animation.Play(survive.Name);
        raceSound.SetActive(false);
        // The sound plays once per fall; while the rider is down, BrakeFlag returns early and
        // cannot raise this flag again.
        if (audioplayOnce)
        {
            sounds.Play(sounds.surviveSound);
            audioplayOnce = false;
        }
        DownedBoxes.ShiftOwn(GetComponent<BoxCollider>(), Tuning.ContactLocks, down: true);
        Invoke(RaceNames.CrashOn, survive.Length);
    }

    /// <summary>
    /// Runs on the crash timer or straight from the paid skip. It must undo each box change
    /// CrashSequence makes, so keep the two in step.
    /// </summary>
    public void crashOn()
    {
        // On a flyover the height is not locked, since the ramp changes it.
        _body.Constraints = Tuning.ContactLocks ? BodyLocks.RotationLocked
            : ramp.flyoverStarted ? BodyLocks.YawAndRollLocked
            : BodyLocks.RotationAndHeightLocked;
        // Neither value is negative, so BrakeFlag does not take the recovered rider for one
        // holding the brake.
        vertMovement = Tuning.ContactLocks ? ReleasedBrake : 0f;
        HitCount = 0;
        audioplayOnce = true;
        crash = false;
        _animation.Play(race.Name);
        raceSound.SetActive(true);
        Family.isReversing = false;
        DownedBoxes.GatherBack(player.Transform);
        DownedBoxes.ShiftOwn(GetComponent<BoxCollider>(), Tuning.ContactLocks, down: false);
    }

    public void settingConstraints()
    {
        _body.Constraints = BodyLocks.RotationLocked;
        _body.Mass = 150f;
    }

    public void camScript()
    {
        var chase = ChaseCamera();
        if (chase == null) return;
        chase.Enabled = true;
        if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
        // Takes the present gap as the follow distance, so the camera carries on from where it
        // stands: rider at z 50 and camera at 43.5 give 6.5.
        chase.distance = Transform.Position.Z - chase.Transform.Position.Z;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        if (name.Contains(LapModes.LapComplete, StringComparison.Ordinal))
        {
            Family.distance = 0f;
            FinishSteps(byTrigger: true);
        }
        else if (!Tuning.DrivesItself && name == LapModes.FlyoverStart) EnterFlyover();
        else if (!Tuning.DrivesItself && name == LapModes.FlyoverEnd) LeaveFlyover();
    }

    private void EnterFlyover()
    {
        ramp.Enter(_body);
        Invoke(LapModes.FlyoverOn, 2f);
    }

    private void LeaveFlyover() => ramp.Leave(_body, player.Transform);

    public void flyoverOn() => ramp.TakeOff();

    private void Flyover()
    {
        if (!Family.startGame || crash || Family.isdead) return;
        ramp.Fly(_body, player.Transform, Tuning.DrivesItself);
    }

    /// <summary>
    /// With the finish at z 500, a rider at 480 has 20 left; at 0 or below the lap ends. The
    /// lapcompleted test keeps later steps from finishing it again.
    /// </summary>
    private void FinishByDistance()
    {
        if (!Family.startGame || LapWon) return;
        var finish = GameObject.Find(LapModes.LapComplete);
        if (finish == null) return;
        Family.distance = finish.Transform.Position.Z - Transform.Position.Z;
        if (Family.distance > 0f || lapcompleted) return;
        if (!Tuning.DrivesItself) Family.distance = 0f;
        FinishSteps(byTrigger: false);
    }

    /// <summary>Any place better than last wins the lap; last loses it.</summary>
    private void FinishSteps(bool byTrigger)
    {
        lapcompleted = true;
        var hud = GameObject.Find(LapModes.Graphics)?.GetComponent<LapHud>();
        int total = hud?.ladder.totalOpp ?? 0;
        Flames(false);
        Boosting = false;
        oneWheel = false;
        // Without a Common component the place equals the total, which counts as last. With a
        // total of 6, place 5 wins and place 6 loses.
        int place = GetComponent<Common>()?.position ?? total;
        if (place >= total)
        {
            if (!Tuning.DrivesItself) Debug.Log(place.ToString(CultureInfo.InvariantCulture) + " : " + total.ToString(CultureInfo.InvariantCulture));
            Hud.gameMode = RaceMode.GameOver;
            return;
        }
        if (Tuning.DrivesItself) LapPushes.FinishBraking(_body);
        // Both finish paths can arrive here, so playOnce limits the sounds to the first; the
        // lap-clear sound needs the trigger path.
        if (playOnce)
        {
            sounds.Play(sounds.brakeSound);
            if (byTrigger) sounds.Play(sounds.lapClearSound);
            playOnce = false;
        }
        // From here TakeHit ignores further blows and Update stops reading the buttons.
        LapWon = true;
        CameraReversed = true;
        LapFacing.FinishSide(Transform, Tuning.DrivesItself);
        _animation.Play(stunt1.Name);
        Invoke(RaceNames.LevelClear, stunt1.Length);
    }

    public void levelclear()
    {
        Hud.gameMode = RaceMode.LevelComplete;
        var family = Family;
        if (!Tuning.StoresAtClear)
        {
            family.scoreOnce = false;
            return;
        }
        // The flag goes by reference, so Keep can change the family's own scoreOnce.
        ClearScore.Keep(family.score, family.high, ref family.scoreOnce);
    }
}
