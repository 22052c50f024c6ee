using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// The autopilot in a lap race: it rides up beside the nearest rival still up and keeps swinging at it (a
/// rider in a swing takes no hurt from blows), spends the boost meter to close on a rival out of reach, and
/// buys its way back up after a knock-down.
/// </summary>
public sealed class LapPilot
{
    /// <summary>Across the road from a rival, where the fist (rival on the left) or the boot (on the right) lands.</summary>
    private const float BlowSide = 1.3f;
    /// <summary>Along the road, how near a rival must be for a swing to reach it.</summary>
    private const float BlowReach = 1.6f;
    /// <summary>A rival behind by more than this is let go.</summary>
    private const float Behind = 4f;
    /// <summary>A rival further ahead than this is chased with the boost, until the rider is level with it.</summary>
    private const float ChaseFrom = 3f;
    private const float SwingPause = 0.15f;
    /// <summary>A boost is worth starting with this many bars: the first second of holding spends one before it boosts.</summary>
    private const int SpendFrom = 4;
    private const int BoostFinger = PilotHands.FirstFinger + 64;
    private const string Boost = "booststyle";

    private readonly List<GameObject> _rivals = new(8);
    private bool _boosting;
    private float _nextSwing;

    public void Drive(InputState input, PilotHands hands, RoadView road, SteeringHand steering, RidingBand band)
    {
        var rider = road.Rider!.GetComponent<LapRider>();
        if (rider == null) return;
        if (rider.crash)
        {
            Hold(input, false);
            steering.Rest();
            input.SetTilt(0f);
            hands.Tap(input, PilotFighter.Skip);
            return;
        }
        var target = Target(road);
        float x = road.Position.X;
        var at = target?.Transform.Position ?? road.Position;
        input.SetTilt(steering.Tilt(x, target != null ? Beside(at.X, x, band) : x));
        Hold(input, target != null && Chase(at.Z - road.Position.Z, rider.GetComponent<BoostMeter>()));
        if (!_boosting && target != null && InReach(at, road.Position)) Swing(input, hands, at.X < x);
    }

    /// <summary>A chase starts on a rival out of reach with a few bars to spend and runs until the rider is level with it.</summary>
    private bool Chase(float gap, BoostMeter? meter) =>
        meter != null && (_boosting ? gap > 0f && meter.bars >= 1 : gap > ChaseFrom && meter.bars >= SpendFrom);

    /// <summary>The nearest rival still up, level with the rider or ahead of it, however far down the course.</summary>
    private GameObject? Target(RoadView road)
    {
        _rivals.Clear();
        GameContext.Current.Objects.FindAllByTag(RaceNames.OpponentTag, _rivals);
        GameObject? best = null;
        float bestGap = float.MaxValue;
        foreach (var rival in _rivals)
        {
            if (rival.GetComponent<LapRival>() is not { crashed: false, lapComplete: false }) continue;
            float gap = rival.Transform.Position.Z - road.Position.Z;
            if (gap < -Behind || MathF.Abs(gap) >= bestGap) continue;
            bestGap = MathF.Abs(gap);
            best = rival;
        }
        return best;
    }

    /// <summary>The line beside the rival on the side the rider is already on, or the other when that one is off the road.</summary>
    private static float Beside(float rivalX, float x, RidingBand band)
    {
        float left = rivalX - BlowSide, right = rivalX + BlowSide;
        bool rightSide = x >= rivalX ? right <= band.Right : left < band.Left;
        return rightSide ? right : left;
    }

    private static bool InReach(Vector3 rival, Vector3 rider) =>
        MathF.Abs(rival.Z - rider.Z) < BlowReach && MathF.Abs(rival.X - rider.X) < 2f * BlowSide;

    /// <summary>The fist goes out to the left and the boot to the right.</summary>
    private void Swing(InputState input, PilotHands hands, bool rivalOnLeft)
    {
        float now = GameContext.Current.Clock.RealtimeSinceStartup;
        if (now < _nextSwing) return;
        if (hands.Tap(input, rivalOnLeft ? PilotFighter.Punch : PilotFighter.Kick)) _nextSwing = now + SwingPause;
    }

    /// <summary>Off the road (an end screen, a menu): no finger is left on the boost button.</summary>
    public void Lift(InputState input) => Hold(input, false);

    /// <summary>Keeps a finger on the boost button while chasing, and lifts it once the chase is over.</summary>
    private void Hold(InputState input, bool on)
    {
        if (on && GameContext.Current.Gui.TryGetButtonRect(Boost, out var rect))
        {
            input.SetFinger(BoostFinger, rect.Center);
            _boosting = true;
            return;
        }
        if (!_boosting) return;
        input.ReleaseFinger(BoostFinger);
        _boosting = false;
    }
}
