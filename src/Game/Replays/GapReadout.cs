using System.Globalization;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Replays;

/// <summary>The short read-out of the gap to the ghost ("−1.2 s" ahead, "+0.8 s" behind), shown for a few seconds.</summary>
public sealed class GapReadout
{
    private const float ShowSeconds = 3f;
    public static readonly Color Ahead = Color.FromHex("#5CE07A"), Behind = Color.FromHex("#FF6B5C");

    private float _shownAt = float.NegativeInfinity;

    public string Text { get; private set; } = "";
    public Color Colour { get; private set; } = Color.White;

    /// <summary>Shows the gap (this run's time less the best's) from <paramref name="now"/>.</summary>
    public void Show(float gap, float now)
    {
        Text = Format(gap);
        float tenths = Tenths(gap);
        Colour = tenths < 0f ? Ahead : tenths > 0f ? Behind : Color.White;
        _shownAt = now;
    }

    public bool Visible(float now) => now - _shownAt < ShowSeconds;

    /// <summary>Tenths of a second with a true minus when ahead; a gap that rounds to nothing has no sign.</summary>
    public static string Format(float gap)
    {
        float tenths = Tenths(gap);
        string size = MathF.Abs(tenths).ToString("0.0", CultureInfo.InvariantCulture);
        return tenths < 0f ? $"\u2212{size} s" : tenths > 0f ? $"+{size} s" : $"{size} s";
    }

    private static float Tenths(float gap) => MathF.Round(gap * 10f) / 10f;
}
