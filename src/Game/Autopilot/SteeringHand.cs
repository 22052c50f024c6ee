namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// Turns "ride at this x" into a tilt. Which way a tilt moves the rider differs between bikes (and is not
/// the autopilot's to read from their code), so it learns the direction from how the rider moved after
/// the tilt it gave; a few moves the other way in a row flip it.
/// </summary>
public sealed class SteeringHand
{
    private const float Gain = 1.6f;
    private const float DeadZone = 0.04f;
    private const float LearnTilt = 0.25f;
    private const int FlipVotes = 3;

    private float _lastTilt;
    private float _lastX = float.NaN;
    private int _contrary;

    /// <summary>+1 when a positive tilt moves the rider towards +x.</summary>
    public int Response { get; private set; } = -1;

    public float Tilt(float x, float target)
    {
        Learn(x);
        float error = target - x;
        float tilt = MathF.Abs(error) < DeadZone ? 0f : Math.Clamp(error * Gain, -1f, 1f) * Response;
        _lastTilt = tilt;
        _lastX = x;
        return tilt;
    }

    /// <summary>Off the road (menus, a knock-down): the next reading starts afresh.</summary>
    public void Rest()
    {
        _lastTilt = 0f;
        _lastX = float.NaN;
    }

    private void Learn(float x)
    {
        if (float.IsNaN(_lastX) || MathF.Abs(_lastTilt) < LearnTilt) return;
        float moved = x - _lastX;
        if (MathF.Abs(moved) < 1e-4f) return;
        bool agrees = MathF.Sign(moved) == MathF.Sign(_lastTilt) * Response;
        _contrary = agrees ? 0 : _contrary + 1;
        if (_contrary < FlipVotes) return;
        Response = -Response;
        _contrary = 0;
    }
}
