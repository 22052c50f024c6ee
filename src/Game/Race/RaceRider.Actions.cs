/*
 * Turns the button requests of a riding player into blows, stunts and shots. Update calls
 * RunActions only while the rider is up, alive and short of the clear; each move sets its flags,
 * plays its clip and schedules a delayed call that undoes them. Those calls are made by name, so
 * the public lower-case methods must keep matching the RaceNames constants. The gun runs on the
 * family flags: StartGun raises isFire and camOn, boolFalse drops both and raises moveBackwords,
 * and Update then steps the camera back until that flag falls.
 */
using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Race;

/// <summary>The rider's actions: punch, kick, stunt, the gun view and its shots, and the end of a boost.</summary>
public abstract partial class RaceRider
{
    /// <summary>
    /// Pays for a finished stunt as well as a wrecked car. The "+50" labels are separate literals,
    /// so a new value must be changed there too.
    /// </summary>
    private const int CarPrize = 50;

    public GameObject raycastpunch = null!, raycastkick = null!;
    public GameObject scorePop = null!;
    public Camera cam = null!;
    /// <summary>The camera's places over the shoulder while the gun is out.</summary>
    public GunView gunView = new();
    /// <summary>The pistols, the muzzle, the aim and the wrecks shot cars leave.</summary>
    public RoadGun gun = new();

    private void RunActions()
    {
        // The pickup comes before the moves. HoldGunView moves the camera before Fire tests
        // whether it has arrived, so the order of those two matters.
        if (isPickup) TakeHealth();
        if (buttons.Punch.Asked) StartPunch();
        if (buttons.Kick.Asked) StartKick();
        // A stunt blocked by the gun stays asked and starts once isFire falls, unless a finger
        // lift drops the request in Update first.
        if (buttons.Stunt.Asked && !(Tuning.StuntNeedsGunAway && Family.isFire)) StartStunt();
        if (Family.camOn) HoldGunView();
        if (Family.isFire) Fire();
        else gun.Holster(Tuning.HasSecondPistol);
    }

    /// <summary>
    /// The hit volume and isAttacking stay on until punchOn runs one second later. While
    /// isAttacking is set, rival blows don't count and the riding clip doesn't take over.
    /// </summary>
    private void StartPunch()
    {
        buttons.Punch.Asked = false;
        HitVolume.Arm(raycastpunch);
        isAttacking = true;
        sounds.Once(sounds.punchSound);
        sounds.Once(sounds.punchAttack);
        _animation.Play(punch.Name);
        Invoke(RaceNames.PunchOn, 1f);
    }

    private void StartKick()
    {
        buttons.Kick.Asked = false;
        HitVolume.Arm(raycastkick);
        isAttacking = true;
        sounds.Once(sounds.kickSound);
        sounds.Once(sounds.kickAttack);
        _animation.Play(KickClip.Name);
        Invoke(RaceNames.AttackOn, Tuning.KickEndDelay);
    }

    private void StartStunt()
    {
        isStunting = true;
        if (audioplayOnce)
        {
            sounds.Once(sounds.stuntSound);
            // Wobble uses this same flag for its grunt on bikes with GruntOnce; stuntOn and
            // crashOn set it again.
            audioplayOnce = false;
        }
        var clip = _animation[_stunts.Next(Tuning.StuntCycle)]!.Clip;
        if (Tuning.StuntMirror is { } mirror && _stunts.stuntCount == mirror.Stunt) PutMirroringRight(mirror);
        _animation.Play(clip.Name);
        Invoke(RaceNames.StuntOn, clip.Length);
        buttons.Stunt.Asked = false;
    }

    private void PutMirroringRight(StuntMirror mirror)
    {
        var t = player.Transform;
        float scaleX = mirror.Apply(t.Position.Y, t.LocalScale.X);
        // The scale is written only when the mirror rule changes it, and only X, so height and
        // depth keep their values.
        if (scaleX != t.LocalScale.X) t.LocalScale = t.LocalScale with { X = scaleX };
    }

    public void punchOn()
    {
        EndBlow(raycastpunch);
        buttons.Punch.Armed = true;
    }

    public void attackOn()
    {
        EndBlow(raycastkick);
        buttons.Kick.Armed = true;
    }

    /// <summary>
    /// Shared end of punch and kick: it lets the next blow score and lets rivals hit the rider
    /// again.
    /// </summary>
    private void EndBlow(GameObject volume)
    {
        Family.scoreOnce = true;
        HitVolume.Disarm(volume);
        isAttacking = false;
        ReArmScorer();
    }

    public void stuntOn()
    {
        // The prize is paid only if scoreOnce is still set; the flag is raised again below either
        // way, ready for the next blow or stunt.
        if (Family.scoreOnce)
        {
            Family.score += CarPrize;
            Family.stuntCount++;
            PopUp("+50", player.Transform.Position + Tuning.StuntPopOffset);
            Family.scoreOnce = false;
        }
        isStunting = false;
        Family.scoreOnce = true;
        audioplayOnce = true;
        buttons.Stunt.Armed = true;
    }

    /// <summary>The fire button: the gun comes out and the camera moves to the gun view.</summary>
    internal void StartGun(float seconds)
    {
        Family.isFire = true;
        Family.camOn = true;
        Invoke(RaceNames.BoolFalse, seconds);
        // The pending stuntOn is dropped here, and with it that stunt's prize.
        if (Tuning.FireCancelsStunt) CancelInvoke(RaceNames.StuntOn);
        _animation.Play(race.Name);
        SetSteering(false);
    }

    private void HoldGunView()
    {
        if (boostbool)
        {
            gunView.JumpToBoostPlace(cam);
            gun.pistol.SetActive(false);
            Invoke(RaceNames.Gun2On, 0.2f);
        }
        else
        {
            gunView.Approach(cam);
            Invoke(RaceNames.GunOn, 0.2f);
        }
    }

    public void gunOn() => gun.pistol.SetActive(true);

    public void gun2On() => gun.pistol2.SetActive(true);

    private void Fire()
    {
        var target = gun.Aim(player.Transform.Position);
        // With no target the camera test below is skipped too, so isFire stays up until boolFalse
        // or a crash clears it.
        if (target == null) return;
        if (gun.Hits(target, Tuning.MaxRange, out var hit)) WreckCar(hit);
        if (gunView.Reached(cam)) Family.isFire = false;
    }

    private void WreckCar(RaycastHit hit)
    {
        string name = hit.Collider.GameObject.Name;
        foreach (var (carName, wreck, lift) in gun.Wrecks)
        {
            if (!name.Contains(carName, StringComparison.Ordinal)) continue;
            Destroy(hit.Collider.GameObject);
            Family.carHitCount++;
            Family.score += CarPrize;
            PopUp("+50", hit.Point);
            Spawn(wreck, hit.Point, Quaternion.Identity);
            Spawn(gun.explosionEffect, hit.Point + lift, player.Transform.Rotation);
            sounds.Once(sounds.expoSound);
            // Half speed lasts until boolFalse restores 1, or a hurdle crash sets its own scale.
            Time.TimeScale = 0.5f;
        }
    }

    /// <summary>Ends the gun view: the camera starts back and the steering returns.</summary>
    public void boolFalse()
    {
        Family.isFire = false;
        Family.camOn = false;
        Family.moveBackwords = true;
        SetSteering(true);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Runs each frame while moveBackwords is set. The first scheduled back call ends the return
    /// about 0.2 seconds after it began, and the later ones only clear the flag again.
    /// </summary>
    private void ReturnCamera()
    {
        gunView.StepBack(cam);
        Invoke(RaceNames.Back, 0.2f);
    }

    public void back() => Family.moveBackwords = false;

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        // The names are matched by fragment and case, so a copy with a suffix such as "(Clone)"
        // still counts.
        if (name.Contains(RaceNames.PlayerTargetFragment, StringComparison.Ordinal)) EndBoost();
        if (name.Contains(RaceNames.LapCompleteFragment, StringComparison.Ordinal)) ClearLevelByTrigger();
    }

    private void EndBoost()
    {
        // Undoes the BoostPitch that RefreshRidingClip set; clearing boostbool then lets the
        // normal riding clip return.
        raceSound.GetComponent<AudioSource>()!.Pitch = 1f;
        isBoost = true;
        boostbool = false;
        _animation.Play(race.Name);
    }

    private void SetSteering(bool on)
    {
        var steering = Steering;
        if (steering != null) steering.Enabled = on;
    }

    private void PopUp(string text, Vector3 position)
    {
        var label = scorePop.GetComponent<TextMesh>();
        // The text is written on scorePop before it is spawned, so every pop-up must set its own
        // or the last one would show again.
        if (label != null) label.Text = text;
        Spawn(scorePop, position, Quaternion.Identity);
    }
}
