using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// A short shake of the camera it sits on, after the chase camera has placed it: a jolt that dies away. It
/// takes back its own last offset when nothing else moved the camera since, so offsets never pile up.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public const float Duration = 0.3f;
    private const float Strength = 0.35f;
    private const float Frequency = 38f;

    private float _left;
    private Vector3 _offset, _shaken;

    public bool Shaking => _left > 0f;

    /// <summary>Starts a shake, unless the player turned camera shake off in the options.</summary>
    public void Shake()
    {
        if (GameContext.Current.Settings.CameraShake) _left = Duration;
    }

    /// <summary>The offset at <paramref name="left"/> seconds before the end: a fast wobble fading to nothing.</summary>
    public static Vector3 OffsetAt(float left)
    {
        float fade = Math.Clamp(left / Duration, 0f, 1f);
        float t = (Duration - left) * Frequency;
        return new Vector3(MathF.Sin(t * 1.3f), MathF.Sin(t * 1.7f + 1f), 0.5f * MathF.Sin(t)) * (Strength * fade * fade);
    }

    protected override void LateUpdate()
    {
        var t = Transform;
        if (t.Position == _shaken) t.Position -= _offset;
        _offset = Vector3.Zero;
        if (_left <= 0f) return;
        _left = Math.Max(0f, _left - Time.UnscaledDeltaTime);
        _offset = Vector3.Transform(OffsetAt(_left), t.Rotation);
        t.Position += _offset;
        _shaken = t.Position;
    }
}
