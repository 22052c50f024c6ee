using Raylib_cs;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// The settings' key bindings resolved to physical keys: one <see cref="ButtonBinding"/> per on-screen
/// button style (fingers <see cref="FirstFingerId"/> up, in style-name order so they never shuffle), and the
/// tilt keys. Names no key has are left out with one log line each.
/// </summary>
public sealed class KeyBindings
{
    public const string TiltLeft = "tiltleft";
    public const string TiltRight = "tiltright";
    /// <summary>Finger ids below this belong to the mouse and real touches.</summary>
    public const int FirstFingerId = 10;

    private KeyBindings(List<ButtonBinding> buttons, KeyboardKey[] left, KeyboardKey[] right)
    {
        Buttons = buttons;
        TiltLeftKeys = left;
        TiltRightKeys = right;
    }

    public IReadOnlyList<ButtonBinding> Buttons { get; }
    public KeyboardKey[] TiltLeftKeys { get; }
    public KeyboardKey[] TiltRightKeys { get; }

    /// <summary>The keys of <paramref name="bindings"/> and the pad buttons of <paramref name="pad"/> (the settings' defaults when null).</summary>
    public static KeyBindings From(IReadOnlyDictionary<string, string[]> bindings, Log log, IReadOnlyDictionary<string, string[]>? pad = null)
    {
        pad ??= GameSettings.DefaultPadBindings();
        var styles = new List<string>();
        foreach (var style in bindings.Keys)
        {
            if (style != TiltLeft && style != TiltRight) styles.Add(style);
        }
        styles.Sort(StringComparer.Ordinal);
        var buttons = new List<ButtonBinding>(styles.Count);
        foreach (var style in styles)
        {
            buttons.Add(new ButtonBinding(style, FirstFingerId + buttons.Count, Resolve(style, bindings[style], log), PadButton(pad, style)));
        }
        return new KeyBindings(buttons, Keys(bindings, TiltLeft, log), Keys(bindings, TiltRight, log));
    }

    /// <summary>The first pad button named for the style that the pad has.</summary>
    private static GamepadButton? PadButton(IReadOnlyDictionary<string, string[]> pad, string style)
    {
        if (!pad.TryGetValue(style, out var names)) return null;
        foreach (var name in names)
        {
            if (PadNames.TryParse(name, out var button)) return button;
        }
        return null;
    }

    private static KeyboardKey[] Keys(IReadOnlyDictionary<string, string[]> bindings, string name, Log log) =>
        bindings.TryGetValue(name, out var names) ? Resolve(name, names, log) : [];

    private static KeyboardKey[] Resolve(string binding, string[] names, Log log)
    {
        var keys = new List<KeyboardKey>(names.Length);
        foreach (var name in names)
        {
            if (KeyNames.TryParse(name, out var key)) keys.Add(key);
            else log.Write($"Key binding '{binding}': no key is called '{name}'; it is left out");
        }
        return keys.ToArray();
    }
}
