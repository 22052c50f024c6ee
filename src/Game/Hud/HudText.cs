using System.Globalization;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// A number's label written into a buffer of its own and rewritten only when the number changes, so a counter
/// that changes every frame (the distance) still allocates nothing.
/// </summary>
public sealed class HudText
{
    private readonly char[] _buffer = new char[24];
    private int _value;
    private string _suffix = "";
    private int _length = -1;

    public ReadOnlyMemory<char> Of(int value, string suffix = "")
    {
        if (_length < 0 || value != _value || !ReferenceEquals(suffix, _suffix))
        {
            _value = value;
            _suffix = suffix;
            value.TryFormat(_buffer, out int digits, provider: CultureInfo.InvariantCulture);
            int kept = Math.Min(suffix.Length, _buffer.Length - digits);
            suffix.AsSpan(0, kept).CopyTo(_buffer.AsSpan(digits));
            _length = digits + kept;
        }
        return _buffer.AsMemory(0, _length);
    }
}
