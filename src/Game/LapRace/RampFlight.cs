using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.LapRace;

/// <summary>A lap rider over a flyover ramp: on the ramp, in the air and its drag, the landing, a tipped bike set level.</summary>
public sealed class RampFlight
{
    /// <summary>The tall rider's place on its carrier, whose own z is up: back there it rides on the road.</summary>
    private const float SeatOnCarrier = 0f;

    /// <summary>In the air off the kicker, until the bike is down again.</summary>
    public bool flyover;
    /// <summary>On the ramp, until the bike leaves the kicker.</summary>
    public bool flyoverStart;
    /// <summary>Anywhere between the ramp's start and its end.</summary>
    public bool flyoverStarted;

    public void Clear() => flyover = flyoverStart = flyoverStarted = false;

    public void Enter(Rigidbody body)
    {
        flyoverStart = flyoverStarted = true;
        body.Constraints = BodyLocks.YawAndRollLocked;
        body.Drag = RampDrag(body.Velocity.Z, body.Drag);
    }

    /// <summary>The faster a bike takes a ramp, the more the air holds it back; a slow one keeps its drag.</summary>
    public static float RampDrag(float forwardSpeed, float drag) => forwardSpeed switch
    {
        >= 160f => 1.25f,
        >= 120f => 1f,
        >= 60f => 0.5f,
        >= 30f => 0.25f,
        _ => drag,
    };

    public void Leave(Rigidbody body, Transform player)
    {
        flyoverStarted = flyoverStart = false;
        player.LocalEulerAngles = new Vector3(358.2268f, 0.000135121f, 90.00001f);
        player.LocalPosition = player.LocalPosition with { Z = SeatOnCarrier };
        body.Constraints = BodyLocks.RotationAndHeightLocked;
        body.Drag = 0f;
    }

    public void TakeOff()
    {
        flyover = true;
        flyoverStart = false;
    }

    /// <summary>The drag goes once the bike is down again, and a bike tipped up is set level.</summary>
    public void Fly(Rigidbody body, Transform t, bool drivesItself)
    {
        var angles = t.LocalEulerAngles;
        if (drivesItself)
        {
            if (flyover && t.Position.Y <= 14.2f) Land(body);
            if (flyoverStarted && angles.X is >= 35f and <= 150f && t.Position.Y > 17f) t.LocalEulerAngles = angles with { X = 359.9307f };
            return;
        }
        if (flyover && t.LocalPosition.Z <= 24.8f) Land(body);
        if (flyoverStarted && angles.Y >= 35f && t.Position.Z > 27f) t.LocalEulerAngles = new Vector3(angles.X, 0f, 90f);
    }

    private void Land(Rigidbody body)
    {
        body.Drag = 0f;
        flyover = false;
    }
}
