using System.Collections;
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>The touch buttons, the blows and stunts they start, the wrong-way turn-back and the blink.</summary>
public abstract partial class LapRider
{
    private const float BlinkStep = 0.05f, WrongWayDelay = 1.5f;
    private const int SkipCost = 100;
    private const float MirroredScale = 1.5f;

    public void BuildRestRects()
    {
        float W = Screen.Width, H = Screen.Height;
        buttons.Brake.Rect = new Rect(0.34f * W, 10f, 0.35f * W, H);
        buttons.Stunt.Area = new Rect(0.12f * W, 0.78f * H, 0.12f * W, 0.11f * W);
        buttons.Boost.Area = new Rect(0.022f * W, 0.56f * H, 0.12f * W, 0.1f * W);
        buttons.Skip.Rect = new Rect(0.65f * W, 0.78f * H, 0.3f * W, 0.3f * W * 59f / 365f);
        RestFingerButtons();
    }

    private static Rect Square(float x, float y, float side) => new(x, y, side, side);

    /// <summary>The buttons that grow under a finger, back at their rest size.</summary>
    private void RestFingerButtons()
    {
        float W = Screen.Width, H = Screen.Height;
        buttons.Punch.Rect = Square(0.78f * W, 0.76f * H, 0.12f * W);
        buttons.Kick.Rect = Square(0.87f * W, 0.56f * H, 0.12f * W);
        buttons.Stunt.Rect = Square(0.12f * W, 0.76f * H, 0.12f * W);
        buttons.Boost.Rect = Square(0.022f * W, 0.56f * H, 0.12f * W);
    }

    private void ReadTouches()
    {
        float W = Screen.Width, H = Screen.Height;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release();
                continue;
            }
            var p = new Vector2(touch.Position.X, H - touch.Position.Y);
            PressBrake(p);
            PressBlow(buttons.Punch, buttons.Punch, p, 0.78f * W, 0.76f * H, W, H, punch);
            PressStunt(p, W, H);
            PressBlow(buttons.Kick, KickLatch, p, 0.87f * W, 0.56f * H, W, H, KickClip);
            PressBoost(p, W, H);
        }
    }

    /// <summary>Lifting any finger ends braking, boost and every enlarged button.</summary>
    private void Release()
    {
        if (CameraReversed && reverseforce) _body.Velocity = Vector3.Zero;
        Family.isReversing = false;
        vertMovement = ReleasedBrake;
        reverseforce = true;
        oneWheel = false;
        cameraScripton = true;
        if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
        Flames(false);
        if (!Tuning.DrivesItself) Boosting = false;
        RestFingerButtons();
        buttons.Forget();
    }

    private void PressBrake(Vector2 p)
    {
        if (!buttons.Brake.Rect.Contains(p) || crash || Family.isdead) return;
        if (!Tuning.DrivesItself && ramp.flyoverStart) return;
        vertMovement = HeldBrake;
        reverseforce = true;
        if (!Tuning.DrivesItself) Family.isReversing = true;
        if (!audioplayOnce) return;
        Play(brakeSound);
        audioplayOnce = false;
    }

    /// <summary>The kick shares the punch's latch on the riders whose boost is held.</summary>
    private PanelButton KickLatch => Tuning.BoostHeld ? buttons.Punch : buttons.Kick;

    /// <summary>A blow button: its pressed look while held, and a request when its latch is armed.</summary>
    private void PressBlow(PanelButton button, PanelButton latch, Vector2 p, float x, float y, float W, float H, AnimationClip clip)
    {
        if (!button.Rect.Contains(p))
        {
            button.Rect = Square(x, y, 0.12f * W);
            return;
        }
        if (latch.Armed)
        {
            latch.Armed = false;
            button.Asked = true;
            if (!Tuning.BoostHeld) Invoke(RaceNames.Setter, clip.Length / (_animation[clip.Name]?.Speed ?? 1f));
        }
        button.Rect = Square(x - 0.01f * W, y - 0.01f * H, 0.14f * W);
    }

    private void PressStunt(Vector2 p, float W, float H)
    {
        bool blocked = Tuning.DrivesItself ? ramp.flyoverStart : ramp.flyoverStarted;
        var stunt = buttons.Stunt;
        if (!stunt.Area.Contains(p) || blocked)
        {
            stunt.Rect = Square(0.12f * W, 0.76f * H, 0.12f * W);
            return;
        }
        stunt.Rect = Square(0.11f * W, 0.75f * H, 0.14f * W);
        if (!stunt.Armed) return;
        stunt.Asked = true;
        stunt.Armed = false;
    }

    private void PressBoost(Vector2 p, float W, float H)
    {
        if (!buttons.Boost.Area.Contains(p) || crash || Family.isdead)
        {
            if (Tuning.DrivesItself || Tuning.BoostHeld) buttons.Boost.Rect = Square(0.022f * W, 0.56f * H, 0.12f * W);
            oneWheel = false;
            if (!Tuning.DrivesItself) Boosting = false;
            Flames(false);
            cameraScripton = true;
            if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
            return;
        }
        if (Tuning.BoostHeld) Boosting = true;
        if (!Boosting) return;
        if (Tuning.DrivesItself || Tuning.BoostHeld) buttons.Boost.Rect = Square(0.012f * W, 0.55f * H, 0.14f * W);
        var chase = ChaseCamera();
        if (!cameraScripton || chase == null) return;
        if (chase.distance <= CameraFar) chase.distance += CameraStep;
        else
        {
            if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
            cameraScripton = false;
        }
    }

    private void StartBlow(GameObject volume, AudioClip? sound, AnimationClip clip, string end, bool kick)
    {
        (kick ? buttons.Kick : buttons.Punch).Asked = false;
        HitVolume.Arm(volume);
        isAttacking = true;
        if (Tuning.BlowSounds) Play(sound);
        if (Tuning.TurnsToRival) TurnToRival(kick);
        _animation.Play(clip.Name);
        Invoke(end, clip.Length / (_animation[clip.Name]?.Speed ?? 1f));
    }

    /// <summary>Mirrors the rider so that the blow goes out toward the rival beside it.</summary>
    private void TurnToRival(bool kick)
    {
        float sign = kick ? -1f : 1f;
        float scaleX = Transform.LocalScale.X;
        if (Family.rivalOnRight) { if (sign * scaleX >= MirroredScale) Mirror(); }
        else if (Family.rivalOnLeft && -sign * scaleX >= MirroredScale) Mirror();
    }

    protected void Mirror() => Transform.LocalScale = Transform.LocalScale with { X = -Transform.LocalScale.X };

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
        stuntCount = stuntCount >= Tuning.Stunts.Count ? 1 : stuntCount + 1;
        Debug.Log(stuntCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string name = Tuning.Stunts[stuntCount - 1];
        if (name == stunt1.Name) FaceFinishSide();
        return _animation[name]?.Clip ?? oneWheeling;
    }

    public void punchOn() => EndBlow(raycastpunch, buttons.Punch);

    public void attackOn() => EndBlow(raycastkick, KickLatch);

    private void EndBlow(GameObject volume, PanelButton latch)
    {
        if (Tuning.ContactLocks) _body.Constraints = BodyLocks.RotationLocked;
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
        if (!Tuning.FacesBackwards(player.Transform.LocalEulerAngles))
        {
            wrongway = false;
            return;
        }
        if (wrongway) return;
        wrongway = true;
        Invoke(LapModes.WrongWayOn, WrongWayDelay);
    }

    public void wrongwayOn()
    {
        if (!wrongway) return;
        if (Tuning.WrongWayByRoll) player.Transform.LocalEulerAngles = new Vector3(359.4005f, 0f, 90f);
        else
        {
            float roll = Mathf.LerpAngle(Transform.LocalEulerAngles.Z, 0.006270825f, Time.DeltaTime * 5f);
            player.Transform.LocalEulerAngles = new Vector3(359.4005f, 179.2074f, roll);
        }
        StartCoroutine(flashPlayer());
    }

    /// <summary>The blink: hidden, shown, hidden, shown, hidden for 0.05 s each, then shown for good.</summary>
    public IEnumerator flashPlayer()
    {
        for (int i = 0; i < 5; i++)
        {
            ShowModel(i % 2 == 1);
            yield return new WaitForSeconds(BlinkStep);
        }
        ShowModel(true);
    }

    [NotCloned] private readonly List<MeshRenderer> _renderers = [];

    private void ShowModel(bool shown)
    {
        foreach (var name in (ReadOnlySpan<string>)[Tuning.RiderMesh, Tuning.BikeMesh])
        {
            var part = player.Transform.Find(name)?.GameObject;
            if (part == null) continue;
            _renderers.Clear();
            part.GetComponentsInChildren(_renderers);
            foreach (var renderer in _renderers) renderer.Enabled = shown;
        }
    }

    protected void Play(AudioClip? clip)
    {
        if (clip != null && !StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    protected override void OnGUI()
    {
        if (Tuning.HasSkip) DrawSkip();
        if (!Family.startGame || crash || Family.isdead || LapWon || Hud.gameMode != RaceMode.Idle) return;
        if (!Tuning.DrivesItself) Gui.Depth = 1;
        float W = Screen.Width, H = Screen.Height;
        if (wrongway) wrongwayText.Draw(new Rect(0.4f * W, 0.4f * H, 0.3f * W, 0.3f * W * 90f / 740f), wrongwayStyle);
        buttons.Brake.Draw();
        buttons.Kick.Draw();
        buttons.Punch.Draw();
        buttons.Stunt.Draw();
        if (Tuning.BoostHeld) buttons.Boost.Draw();
    }

    /// <summary>A downed rider can buy its way back up for 100.</summary>
    private void DrawSkip()
    {
        if (!Family.startGame || !crash || LapWon || Family.score < SkipCost) return;
        if (!buttons.Skip.Draw()) return;
        crashOn();
        Family.score -= SkipCost;
        StartCoroutine(flashPlayer());
    }
}
