using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// The autopilot's buttons while riding: punch or kick a rival alongside, shoot the car ahead when it is the
/// gun's target, buy the way out of a knock-down when the skip button is offered, and pull a stunt on open road.
/// </summary>
public sealed class PilotFighter
{
    public const string Punch = "punchstyle", Kick = "kickstyle", Fire = "firestyle", Skip = "skipstyle", Stunt = "stuntstyle";
    private const float BesideLength = 3.5f, BesideWidth = 2.8f;
    private const float FireFrom = 14f, DefaultRange = 50f;
    private const float BlowPause = 0.6f, ShotPause = 1.4f, StuntPause = 3f;
    /// <summary>The gun view takes the steering away for this long (and a little more to be safe).</summary>
    private const float GunSeconds = 1.1f;

    private float _nextBlow, _nextShot, _nextStunt;

    public void Act(InputState input, PilotHands hands, RoadView road, float clearAhead)
    {
        float now = GameContext.Current.Clock.RealtimeSinceStartup;
        hands.Tap(input, Skip);
        if (now >= _nextBlow && Strike(input, hands, road)) _nextBlow = now + BlowPause;
        if (now >= _nextShot && Shoot(input, hands, road)) _nextShot = now + ShotPause;
        if (now >= _nextStunt && clearAhead >= LanePicker.LookAhead && hands.Tap(input, Stunt)) _nextStunt = now + StuntPause;
    }

    /// <summary>A rival level with the rider gets a punch on the left side and a kick on the right.</summary>
    private static bool Strike(InputState input, PilotHands hands, RoadView road)
    {
        foreach (var rival in road.Rivals)
        {
            float dx = rival.Position.X - road.Position.X, dz = rival.Position.Z - road.Position.Z;
            if (MathF.Abs(dz) > BesideLength || MathF.Abs(dx) > BesideWidth) continue;
            return hands.Tap(input, dx < 0f ? Punch : Kick);
        }
        return false;
    }

    /// <summary>
    /// The gun aims at the nearest traffic ahead; it is worth drawing when that is a car in range and the road
    /// straight on stays clear while the gun view holds the steering.
    /// </summary>
    private static bool Shoot(InputState input, PilotHands hands, RoadView road)
    {
        Thing? nearest = null;
        float best = float.MaxValue;
        foreach (var car in road.Traffic)
        {
            if (car.Position.Z <= road.Position.Z) continue;
            float d = (car.Position - road.Position).LengthSquared();
            if (d >= best) continue;
            best = d;
            nearest = car;
        }
        if (nearest is not { } target || target.Object.GetComponent<move>() == null) return false;
        if (LanePicker.SecondsStraightOn(road, GunSeconds) < GunSeconds) return false;
        float range = SceneRider.Tuning?.MaxRange ?? DefaultRange;
        float distance = MathF.Sqrt(best);
        return distance > FireFrom && distance < range * 0.9f && hands.Tap(input, Fire);
    }
}
