namespace MotoBrawl.Game.Hud;

/// <summary>A number's label, formatted again only when the number changes, so steady frames allocate nothing.</summary>
public sealed class HudText
{
    private int _value;
    private string _suffix = "";
    private string? _text;

    public string Of(int value, string suffix = "")
    {
        if (_text != null && value == _value && ReferenceEquals(suffix, _suffix)) return _text;
        _value = value;
        _suffix = suffix;
        _text = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
        return _text;
    }
}
