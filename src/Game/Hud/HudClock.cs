using System.Globalization;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The time-run clock "MM : SS". The time is rounded to whole seconds before it is split, so 59.6 s reads
/// 01 : 00 rather than 00 : 60; the text is rebuilt only when the shown second changes.
/// </summary>
public sealed class HudClock
{
    private int _seconds = -1;
    private string _text = "";

    public string Of(float timeLeft)
    {
        int seconds = Math.Max(0, (int)MathF.Round(timeLeft, MidpointRounding.AwayFromZero));
        if (seconds == _seconds) return _text;
        _seconds = seconds;
        _text = Format(seconds);
        return _text;
    }

    public static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", seconds / 60, seconds % 60);
}
