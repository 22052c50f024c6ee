namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// Turns the on/off tilt keys into the smooth tilt a held phone gives: the value travels toward the
/// keys' direction at a steady rate, so a tap nudges and a hold leans fully after <see cref="RampSeconds"/>.
/// </summary>
public sealed class TiltRamp
{
    /// <summary>Time from level to a full lean (and back).</summary>
    public const float RampSeconds = 0.25f;

    public float Value { get; private set; }

    /// <summary>Time from level to a full lean; the steering sensitivity of the settings sets it.</summary>
    public float Seconds { get; set; } = RampSeconds;

    /// <summary>Moves toward <paramref name="target"/> (−1..1) for <paramref name="seconds"/> of real time.</summary>
    public float Step(float target, float seconds)
    {
        target = Math.Clamp(target, -1f, 1f);
        float maxStep = Math.Max(0f, seconds) / Math.Max(Seconds, 0.01f);
        float delta = target - Value;
        Value = Math.Abs(delta) <= maxStep ? target : Value + Math.Sign(delta) * maxStep;
        return Value;
    }
}
