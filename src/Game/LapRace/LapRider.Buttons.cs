using System.Collections;
using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Physics;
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
        BrakeRect = new Rect(0.34f * W, 10f, 0.35f * W, H);
        leftPunchRect = Square(0.78f * W, 0.76f * H, 0.12f * W);
        leftAttackRect = Square(0.87f * W, 0.56f * H, 0.12f * W);
        stuntBtnRect = new Rect(0.12f * W, 0.78f * H, 0.12f * W, 0.11f * W);
        stuntRect = Square(0.12f * W, 0.76f * H, 0.12f * W);
        boostRect = new Rect(0.022f * W, 0.56f * H, 0.12f * W, 0.1f * W);
        boostBtnRect = Square(0.022f * W, 0.56f * H, 0.12f * W);
        skipRect = new Rect(0.65f * W, 0.78f * H, 0.3f * W, 0.3f * W * 59f / 365f);
    }

    private static Rect Square(float x, float y, float side) => new(x, y, side, side);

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
            leftPunchRect = Pressed(leftPunchRect, p, 0.78f * W, 0.76f * H, W, H, ref leftPunchOnce, ref leftPunchbool, punch);
            PressStunt(p, W, H);
            ref bool kickLatch = ref Tuning.BoostHeld ? ref leftPunchOnce : ref leftAttackOnce;
            leftAttackRect = Pressed(leftAttackRect, p, 0.87f * W, 0.56f * H, W, H, ref kickLatch, ref leftAttackbool, KickClip);
            PressBoost(p, W, H);
        }
    }

    /// <summary>Lifting any finger ends braking, boost and every enlarged button.</summary>
    private void Release()
    {
        if (Tuning.CameraReversed && reverseforce) _body.Velocity = Vector3.Zero;
        Family.isReversing = false;
        vertMovement = ReleasedBrake;
        reverseforce = true;
        oneWheel = false;
        cameraScripton = true;
        if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
        Flames(false);
        if (!Tuning.DrivesItself) Boosting = false;
        float W = Screen.Width, H = Screen.Height;
        leftPunchRect = Square(0.78f * W, 0.76f * H, 0.12f * W);
        leftAttackRect = Square(0.87f * W, 0.56f * H, 0.12f * W);
        stuntRect = Square(0.12f * W, 0.76f * H, 0.12f * W);
        boostBtnRect = Square(0.022f * W, 0.56f * H, 0.12f * W);
        leftPunchbool = stuntbool = leftAttackbool = false;
    }

    private void PressBrake(Vector2 p)
    {
        if (!BrakeRect.Contains(p) || crash || Family.isdead) return;
        if (!Tuning.DrivesItself && flyoverStart) return;
        vertMovement = HeldBrake;
        reverseforce = true;
        if (!Tuning.DrivesItself) Family.isReversing = true;
        if (!audioplayOnce) return;
        Play(brakeSound);
        audioplayOnce = false;
    }

    /// <summary>A blow button: its pressed look while held, and a request when its latch is armed.</summary>
    private Rect Pressed(Rect current, Vector2 p, float x, float y, float W, float H, ref bool latch, ref bool request, AnimationClip clip)
    {
        if (!current.Contains(p)) return Square(x, y, 0.12f * W);
        if (latch)
        {
            latch = false;
            request = true;
            if (!Tuning.BoostHeld) Invoke(RaceNames.Setter, clip.Length / (_animation[clip.Name]?.Speed ?? 1f));
        }
        return Square(x - 0.01f * W, y - 0.01f * H, 0.14f * W);
    }

    private void PressStunt(Vector2 p, float W, float H)
    {
        bool blocked = Tuning.DrivesItself ? flyoverStart : flyoverStarted;
        if (!stuntBtnRect.Contains(p) || blocked)
        {
            stuntRect = Square(0.12f * W, 0.76f * H, 0.12f * W);
            return;
        }
        stuntRect = Square(0.11f * W, 0.75f * H, 0.14f * W);
        if (!leftstuntOnce) return;
        stuntbool = true;
        leftstuntOnce = false;
    }

    private void PressBoost(Vector2 p, float W, float H)
    {
        if (!boostRect.Contains(p) || crash || Family.isdead)
        {
            if (Tuning.DrivesItself || Tuning.BoostHeld) boostBtnRect = Square(0.022f * W, 0.56f * H, 0.12f * W);
            oneWheel = false;
            if (!Tuning.DrivesItself) Boosting = false;
            Flames(false);
            cameraScripton = true;
            if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
            return;
        }
        if (Tuning.BoostHeld) Boosting = true;
        if (!Boosting) return;
        if (Tuning.DrivesItself || Tuning.BoostHeld) boostBtnRect = Square(0.012f * W, 0.55f * H, 0.14f * W);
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
        if (kick) leftAttackbool = false;
        else leftPunchbool = false;
        if (volume.GetComponent<Rigidbody>() == null)
        {
            var body = volume.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        var collider = volume.GetComponent<Collider>();
        if (collider != null) collider.Enabled = true;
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
        stuntbool = false;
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

    public void punchOn() => EndBlow(raycastpunch, ref leftPunchOnce);

    public void attackOn() => EndBlow(raycastkick, ref Tuning.BoostHeld ? ref leftPunchOnce : ref leftAttackOnce);

    private void EndBlow(GameObject volume, ref bool latch)
    {
        if (Tuning.ContactLocks) _body.Constraints = BodyLocks.RotationLocked;
        Family.scoreOnce = Family.soundOnce = Family.hitOnce = Family.playAnimationOnce = true;
        var collider = volume.GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        var body = volume.GetComponent<Rigidbody>();
        if (body != null) Destroy(body);
        isAttacking = false;
        latch = true;
        Opponents.scoreOnAttack.opponentCrashedonce = true;
    }

    public void stuntOn()
    {
        isStunting = false;
        leftstuntOnce = true;
    }

    public void setter() => leftAttackOnce = leftPunchOnce = leftstuntOnce = true;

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
        Gui.Button(BrakeRect, brakestyle);
        Gui.Button(leftAttackRect, kickstyle);
        Gui.Button(leftPunchRect, punchstyle);
        Gui.Button(stuntRect, stuntstyle);
        if (Tuning.BoostHeld) Gui.Button(boostBtnRect, booststyle);
    }

    /// <summary>A downed rider can buy its way back up for 100.</summary>
    private void DrawSkip()
    {
        if (!Family.startGame || !crash || LapWon || Family.score < SkipCost) return;
        if (!Gui.Button(skipRect, skipstyle)) return;
        crashOn();
        Family.score -= SkipCost;
        StartCoroutine(flashPlayer());
    }
}
