namespace MotoBrawl.Game.Hud;

/// <summary>
/// The road rider's speed in km/h, from how far it rode each frame, smoothed so that the figure reads
/// steadily. The time run's distance counts down and starts again at each marker; that jump is no speed.
/// </summary>
public sealed class SpeedGauge
{
    private const float Smoothing = 0.15f, KmhPerMetreASecond = 3.6f, MarkerJump = 50f;

    private float _last = float.NaN, _kmh;

    public int Kmh => (int)MathF.Round(_kmh);

    /// <summary>Takes the rider's distance after a frame that lasted <paramref name="seconds"/> of game time.</summary>
    public void Sample(float distance, float seconds)
    {
        float step = MathF.Abs(distance - _last);
        if (seconds > 0f && step < MarkerJump) _kmh += (step / seconds * KmhPerMetreASecond - _kmh) * Smoothing;
        _last = distance;
    }
}
