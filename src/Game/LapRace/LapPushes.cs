using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The pushes on a self-driving lap bike's body along the course: the governor's, the boost's, the brake's
/// and the finish's, each an impulse a second; and the stop to a stand past the line.
/// </summary>
public static class LapPushes
{
    private const float DriveImpulse = 700f, GovernorBrake = 1200f, BoostImpulse = 1200f, ReverseImpulse = 1800f, FinishBrake = 3000f;

    /// <summary>The course runs along world +z.</summary>
    public static Vector3 Ahead => Vector3.UnitZ;

    /// <summary>Holds the bike to a speed band: pushes up to 120 unless a blow waits, brakes above 125 unless boosting.</summary>
    public static void Govern(Rigidbody body, float figure, bool blowAsked, bool boosting)
    {
        float dt = Time.DeltaTime;
        if (figure <= LapPace.GovernorLow && !blowAsked) body.AddForce(Ahead * DriveImpulse * dt, ForceMode.Impulse);
        else if (figure > LapPace.GovernorHigh && !boosting) body.AddForce(-Ahead * GovernorBrake * dt, ForceMode.Impulse);
    }

    public static void Boost(Rigidbody body, float figure)
    {
        if (LapPace.BoostPushes(figure)) body.AddForce(Ahead * BoostImpulse * Time.DeltaTime, ForceMode.Impulse);
    }

    public static void Reverse(Rigidbody body, float figure)
    {
        if (LapPace.ReversePushes(body.Velocity.Z, figure)) body.AddForce(-Ahead * ReverseImpulse * Time.DeltaTime, ForceMode.Impulse);
    }

    public static void FinishBraking(Rigidbody body) => body.AddForce(-Ahead * FinishBrake * Time.DeltaTime, ForceMode.Impulse);

    /// <summary>Past the finish the bike brakes to a stand on the road, however fast it crossed the line.</summary>
    public static void BrakeToStop(Rigidbody body)
    {
        var velocity = body.Velocity;
        var ahead = velocity with { Y = 0f };
        float speed = ahead.Length();
        if (speed <= 0f) return;
        float slower = MathF.Max(0f, speed - LapPace.FinishDeceleration * Time.DeltaTime);
        body.Velocity = ahead * (slower / speed) + new Vector3(0f, velocity.Y, 0f);
    }
}
