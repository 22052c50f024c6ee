using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// How fingers work the lap rider's buttons: the brake area held, the blows and the stunt asked for while
/// armed, the boost held with the camera drawing back, the buttons' pressed looks, and a lift that lets go of all.
/// </summary>
public sealed class LapTouches
{
    /// <summary>How far back the chase camera draws while boosting.</summary>
    private const float CameraFar = 9.5f;

    /// <summary>The camera may still draw back for this boost; a lift or a let-go boost allows it again.</summary>
    public bool cameraScripton = true;

    private LapRider _rider = null!;

    private ButtonPanel Buttons => _rider.buttons;
    private LapTuning Tuning => _rider.Tuning;

    public void Build(LapRider rider) => _rider = rider;

    public void Rest()
    {
        float W = Screen.Width, H = Screen.Height;
        Buttons.Brake.Rect = new Rect(0.34f * W, 10f, 0.35f * W, H);
        Buttons.Stunt.Area = new Rect(0.12f * W, 0.78f * H, 0.12f * W, 0.11f * W);
        Buttons.Boost.Area = new Rect(0.022f * W, 0.56f * H, 0.12f * W, 0.1f * W);
        Buttons.Skip.Rect = new Rect(0.65f * W, 0.78f * H, 0.3f * W, 0.3f * W * 59f / 365f);
        RestFingerButtons();
    }

    private static Rect Square(float x, float y, float side) => new(x, y, side, side);

    /// <summary>The buttons that grow under a finger, back at their rest size.</summary>
    private void RestFingerButtons()
    {
        float W = Screen.Width, H = Screen.Height;
        Buttons.Punch.Rect = Square(0.78f * W, 0.76f * H, 0.12f * W);
        Buttons.Kick.Rect = Square(0.87f * W, 0.56f * H, 0.12f * W);
        Buttons.Stunt.Rect = Square(0.12f * W, 0.76f * H, 0.12f * W);
        Buttons.Boost.Rect = Square(0.022f * W, 0.56f * H, 0.12f * W);
    }

    public void Read()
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
            PressBlow(Buttons.Punch, Buttons.Punch, p, 0.78f * W, 0.76f * H, W, H, _rider.punch);
            PressStunt(p, W, H);
            PressBlow(Buttons.Kick, KickLatch, p, 0.87f * W, 0.56f * H, W, H, _rider.KickClip);
            PressBoost(p, W, H);
        }
    }

    /// <summary>Lifting any finger ends braking, boost and every enlarged button.</summary>
    private void Release()
    {
        var rider = _rider;
        if (rider.CameraReversed && rider.reverseforce) rider.Body.Velocity = Vector3.Zero;
        rider.Family.isReversing = false;
        rider.vertMovement = LapRider.ReleasedBrake;
        rider.reverseforce = true;
        rider.oneWheel = false;
        cameraScripton = true;
        if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
        rider.Flames(false);
        if (!Tuning.DrivesItself) rider.Boosting = false;
        RestFingerButtons();
        Buttons.Forget();
    }

    private void PressBrake(Vector2 p)
    {
        var rider = _rider;
        if (!Buttons.Brake.Rect.Contains(p) || rider.crash || rider.Family.isdead) return;
        if (!Tuning.DrivesItself && rider.ramp.flyoverStart) return;
        rider.vertMovement = LapRider.HeldBrake;
        rider.reverseforce = true;
        if (!Tuning.DrivesItself) rider.Family.isReversing = true;
        if (!rider.audioplayOnce) return;
        rider.sounds.Play(rider.sounds.brakeSound);
        rider.audioplayOnce = false;
    }

    /// <summary>The kick shares the punch's latch on the riders whose boost is held.</summary>
    public PanelButton KickLatch => Tuning.BoostHeld ? Buttons.Punch : Buttons.Kick;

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
            if (!Tuning.BoostHeld) _rider.Invoke(RaceNames.Setter, _rider.Playing(clip));
        }
        button.Rect = Square(x - 0.01f * W, y - 0.01f * H, 0.14f * W);
    }

    private void PressStunt(Vector2 p, float W, float H)
    {
        var ramp = _rider.ramp;
        bool blocked = Tuning.DrivesItself ? ramp.flyoverStart : ramp.flyoverStarted;
        var stunt = Buttons.Stunt;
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
        var rider = _rider;
        if (!Buttons.Boost.Area.Contains(p) || rider.crash || rider.Family.isdead)
        {
            if (Tuning.DrivesItself || Tuning.BoostHeld) Buttons.Boost.Rect = Square(0.022f * W, 0.56f * H, 0.12f * W);
            rider.oneWheel = false;
            if (!Tuning.DrivesItself) rider.Boosting = false;
            rider.Flames(false);
            cameraScripton = true;
            if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
            return;
        }
        if (Tuning.BoostHeld) rider.Boosting = true;
        if (!rider.Boosting) return;
        if (Tuning.DrivesItself || Tuning.BoostHeld) Buttons.Boost.Rect = Square(0.012f * W, 0.55f * H, 0.14f * W);
        var chase = LapRider.ChaseCamera();
        if (!cameraScripton || chase == null) return;
        if (chase.distance <= CameraFar) chase.distance += LapRider.CameraStep;
        else
        {
            if (Tuning.Camera == ChaseKind.Motor) MotorCamera.afterboost = true;
            cameraScripton = false;
        }
    }

    /// <summary>The GUI pass over the ride: brake area, kick, punch, stunt and, where it is held, the boost.</summary>
    public void Draw()
    {
        Buttons.Brake.Draw();
        Buttons.Kick.Draw();
        Buttons.Punch.Draw();
        Buttons.Stunt.Draw();
        if (Tuning.BoostHeld) Buttons.Boost.Draw();
    }
}
