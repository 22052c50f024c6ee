using System.Globalization;

namespace MotoBrawl.Game.Services;

/// <summary>
/// How often a full-screen advert may show, as real networks cap it per user: none before the player's first
/// race after a launch, then at most one every <see cref="Seconds"/> of real time.
/// </summary>
public sealed class AdvertCap
{
    /// <summary>The least time between two full-screen adverts.</summary>
    public const float Seconds = 180f;

    private bool _raceReached;
    private float? _lastShownAt;

    /// <summary>The player has reached a race; from now on the adverts are only spaced out.</summary>
    public void RaceReached() => _raceReached = true;

    public void Shown(float now) => _lastShownAt = now;

    /// <summary>Why no advert may show at <paramref name="now"/>, or null when one may.</summary>
    public string? Holds(float now)
    {
        if (!_raceReached) return "none before the first race";
        if (_lastShownAt is not float last || now - last >= Seconds) return null;
        return $"the last one showed {(now - last).ToString("0", CultureInfo.InvariantCulture)} s ago";
    }
}
