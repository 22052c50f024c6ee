using System.Numerics;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>
/// How fingers work the road rider's buttons: each button's pressed look under a finger, the blows and the
/// stunt asked for while armed, the fire button that draws the gun, and the buttons drawn over the ride.
/// </summary>
public sealed class RoadTouches
{
    private RaceRider _rider = null!;

    private ButtonPanel Buttons => _rider.buttons;
    private RiderTuning Tuning => _rider.Tuning;

    public void Build(RaceRider rider) => _rider = rider;

    /// <summary>Every button at its rest look; the stunt's press area is its rest rectangle.</summary>
    public void Rest()
    {
        Buttons.Stunt.Area = Buttons.Stunt.Rect = ButtonRects.Stunt();
        Buttons.Fire.Rect = ButtonRects.Fire();
        Buttons.Skip.Rect = ButtonRects.Skip(Tuning.SkipPictureHeight);
        Buttons.Punch.Rect = ButtonRects.Punch();
        Buttons.Kick.Rect = ButtonRects.Kick();
    }

    /// <summary>The physics step's look at the fingers: a lift rests the buttons and drops a waiting blow.</summary>
    public void Read()
    {
        float h = Screen.Height;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Rest();
                Buttons.Punch.Asked = Buttons.Kick.Asked = false;
                continue;
            }
            var p = new Vector2(touch.Position.X, h - touch.Position.Y);
            PressPunch(p);
            Buttons.Stunt.Rect = Buttons.Stunt.Area.Contains(p) ? ButtonRects.StuntPressed() : ButtonRects.Stunt();
            PressKick(p);
        }
    }

    public static bool AnyLift()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase is TouchPhase.Ended or TouchPhase.Canceled) return true;
        }
        return false;
    }

    private void PressPunch(Vector2 p)
    {
        var punch = Buttons.Punch;
        if (!punch.Rect.Contains(p))
        {
            punch.Rect = ButtonRects.Punch();
            return;
        }
        punch.Rect = ButtonRects.PunchPressed(Tuning.PressedTop);
        if (!punch.Armed) return;
        punch.Armed = false;
        punch.Asked = true;
        _rider.Invoke(RaceNames.Setter, 1f);
    }

    private void PressKick(Vector2 p)
    {
        var kick = Buttons.Kick;
        if (!kick.Rect.Contains(p))
        {
            kick.Rect = ButtonRects.Kick();
            return;
        }
        kick.Rect = ButtonRects.KickPressed(Tuning.PressedKickLeft, Tuning.PressedTop);
        if (!kick.Armed) return;
        kick.Asked = true;
        kick.Armed = false;
        _rider.Invoke(RaceNames.Setter, Tuning.KickSetterDelay);
    }

    /// <summary>The GUI pass over the ride: fire, kick, punch and stunt.</summary>
    public void Draw()
    {
        PressFire();
        Buttons.Fire.Draw();
        Buttons.Kick.Draw();
        Buttons.Punch.Draw();
        if (Buttons.Stunt.Draw()) PressStunt();
    }

    /// <summary>A stunt is asked for unless the gun is out (and, on some bikes, once until re-armed).</summary>
    private void PressStunt()
    {
        if (_rider.Family.isFire) return;
        var stunt = Buttons.Stunt;
        if (Tuning.StuntButtonOnce)
        {
            if (!stunt.Armed) return;
            stunt.Armed = false;
        }
        stunt.Asked = true;
    }

    /// <summary>A finger that lands on the fire button draws the gun; the button looks pressed for that frame.</summary>
    private void PressFire()
    {
        float h = Screen.Height;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var p = new Vector2(touch.Position.X, h - touch.Position.Y);
            if (!Buttons.Fire.Rect.Contains(p) || touch.Phase != TouchPhase.Began)
            {
                Buttons.Fire.Rect = ButtonRects.Fire();
                continue;
            }
            Buttons.Fire.Rect = ButtonRects.FirePressed();
            _rider.StartGun(0.7f);
        }
    }
}
