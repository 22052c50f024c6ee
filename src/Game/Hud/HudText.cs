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
    private string _suffix = "", _prefix = "";
    private int _length = -1;

    public ReadOnlyMemory<char> Of(int value, string suffix = "", string prefix = "")
    {
        if (_length < 0 || value != _value || !ReferenceEquals(suffix, _suffix) || !ReferenceEquals(prefix, _prefix))
        {
            _value = value;
            _suffix = suffix;
            _prefix = prefix;
            int at = Math.Min(prefix.Length, 8);
            prefix.AsSpan(0, at).CopyTo(_buffer);
            value.TryFormat(_buffer.AsSpan(at), out int digits, provider: CultureInfo.InvariantCulture);
            at += digits;
            int kept = Math.Min(suffix.Length, _buffer.Length - at);
            suffix.AsSpan(0, kept).CopyTo(_buffer.AsSpan(at));
            _length = at + kept;
        }
        return _buffer.AsMemory(0, _length);
    }
}
