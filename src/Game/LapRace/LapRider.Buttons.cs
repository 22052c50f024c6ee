/*
 * Turns button requests into timed moves and handles the wrong-way turn and the paid skip. Update
 * passes a request to StartBlow or StartStunt, which clears it, raises a busy flag, plays a clip
 * and schedules a closing method by name. That method lowers the flag and arms the button again.
 * FixedUpdate runs the wrong-way check, which schedules its turn in the same way, and OnGUI draws
 * the controls.
 */
using System.Collections;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>The blows and stunts the buttons ask for, the wrong-way turn-back, the blink and the skip.</summary>
public abstract partial class LapRider
{
    private const int SkipCost = 100;

    /// <summary>
    /// The request is cleared at once, or Update would start the same blow again on its next pass.
    /// The end name must belong to the method that closes this same volume.
    /// </summary>
    private void StartBlow(GameObject volume, AudioClip? sound, AnimationClip clip, string end, bool kick)
    {
        (kick ? buttons.Kick : buttons.Punch).Asked = false;
        HitVolume.Arm(volume);
        isAttacking = true;
        if (Tuning.BlowSounds) sounds.Play(sound);
        if (Tuning.TurnsToRival) LapFacing.ToRival(Transform, kick, Family.rivalOnRight, Family.rivalOnLeft);
        _animation.Play(clip.Name);
        // A 1 s clip played at speed 2 ends the blow after 0.5 s.
        Invoke(end, Playing(clip));
    }

    /// <summary>How long a clip plays at its speed on this rider.</summary>
    internal float Playing(AnimationClip clip) => clip.Length / (_animation[clip.Name]?.Speed ?? 1f);

    private void StartStunt()
    {
        buttons.Stunt.Asked = false;
        isStunting = true;
        var clip = NextStunt();
        _animation.Play(clip.Name);
        Invoke(RaceNames.StuntOn, clip.Length);
    }

    private AnimationClip NextStunt()
    {
        if (Tuning.DrivesItself) return oneWheeling;
        string name = stunts.Next(Tuning.Stunts);
        Debug.Log(stunts.stuntCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (name == stunt1.Name) LapFacing.FinishSide(Transform, Tuning.DrivesItself);
        // A stunt name with no animation state falls back to the one-wheel clip.
        return _animation[name]?.Clip ?? oneWheeling;
    }

    public void punchOn() => EndBlow(raycastpunch, buttons.Punch);

    public void attackOn() => EndBlow(raycastkick, _touches.KickLatch);

    private void EndBlow(GameObject volume, PanelButton latch)
    {
        if (Tuning.ContactLocks) _body.Constraints = BodyLocks.RotationLocked;
        // These flags are shared by the rider's family; raising them lets the next swing land and
        // score again.
        Family.scoreOnce = Family.soundOnce = Family.hitOnce = Family.playAnimationOnce = true;
        HitVolume.Disarm(volume);
        isAttacking = false;
        latch.Armed = true;
        Opponents.scoreOnAttack.opponentCrashedonce = true;
    }

    public void stuntOn()
    {
        isStunting = false;
        buttons.Stunt.Armed = true;
    }

    public void setter() => buttons.Rearm();

    private void WrongWay()
    {
        if (wrongWay.TurnedBack(Tuning.FacesBackwards(player.Transform.LocalEulerAngles))) Invoke(LapModes.WrongWayOn, WrongWayWarning.Delay);
    }

    public void wrongwayOn()
    {
        // Read again after the delay, so the turn is dropped if the warning has been cleared
        // meanwhile.
        if (!wrongWay.wrongway) return;
        WrongWayWarning.TurnRound(Tuning.WrongWayByRoll, player.Transform, Transform);
        StartCoroutine(flashPlayer());
    }

    /// <summary>The blink after a turn-round or a skip.</summary>
    public IEnumerator flashPlayer() => _blink.Blink(player.Transform, Tuning.RiderMesh, Tuning.BikeMesh);

    protected override void OnGUI()
    {
        // Drawn before the guard below, because the skip needs a crashed rider and that guard
        // returns on a crash.
        if (Tuning.HasSkip) DrawSkip();
        if (!Family.startGame || crash || Family.isdead || LapWon || Hud.gameMode != RaceMode.Idle) return;
        if (!Tuning.DrivesItself) Gui.Depth = 1;
        float W = Screen.Width, H = Screen.Height;
        wrongWay.Draw(W, H);
        _touches.Draw();
    }

    /// <summary>A downed rider can buy its way back up for 100.</summary>
    private void DrawSkip()
    {
        // A score of exactly 100 is enough and leaves 0.
        if (!Family.startGame || !crash || LapWon || Family.score < SkipCost) return;
        if (!buttons.Skip.Draw()) return;
        crashOn();
        Family.score -= SkipCost;
        StartCoroutine(flashPlayer());
    }
}
