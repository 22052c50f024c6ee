using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The bike thrown off at a crash, as a body of its own: it slides down the road losing speed to the asphalt,
/// rolling over and slewing round as it goes, and comes to rest lying on its side.
/// </summary>
public sealed class TumblingWreck : Behaviour
{
    /// <summary>Metres a second lost every second to the road.</summary>
    public const float Friction = 9f;
    private const float RollPerMetre = 55f;
    private const float SlewPerMetre = 9f;
    private const float SettleRate = 6f;

    public Vector3 velocity;
    public float ground;
    private float _roll, _slew, _heading, _slewSign = 1f;

    public bool AtRest => velocity == Vector3.Zero && MathF.Abs(_roll - RestRoll) < 0.5f;

    /// <summary>The roll it comes to rest at: on whichever side it is nearer to.</summary>
    private float RestRoll => MathF.Round((_roll - 90f) / 180f) * 180f + 90f;

    /// <summary>Starts it off from its place and heading at the given speed; <paramref name="side"/> picks the way it slews.</summary>
    public void Throw(Vector3 start, float heading, Vector3 speed, float side)
    {
        Transform.Position = start with { Y = ground };
        _heading = heading;
        _roll = 0f;
        _slew = 0f;
        _slewSign = side < 0f ? -1f : 1f;
        velocity = speed with { Y = 0f };
        Pose();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float speed = velocity.Length();
        if (speed > 0f)
        {
            float lost = Math.Min(speed, Friction * dt);
            var step = velocity * dt;
            velocity = speed - lost <= 0.05f ? Vector3.Zero : velocity * ((speed - lost) / speed);
            float metres = step.Length();
            _roll += RollPerMetre * metres * Math.Min(1f, speed / 6f);
            _slew += SlewPerMetre * metres * _slewSign;
            Transform.Position += step;
        }
        else
        {
            _roll += (RestRoll - _roll) * Math.Min(1f, SettleRate * dt);
        }
        Pose();
    }

    private void Pose()
    {
        // A rolling bike's middle rises as it goes over; lying down it sits at half its width.
        float lift = 0.35f * MathF.Abs(MathF.Sin(_roll * MathF.PI / 180f));
        Transform.Position = Transform.Position with { Y = ground + lift };
        Transform.Rotation = Euler.ToQuaternion(0f, _heading + _slew, _roll);
    }
}
