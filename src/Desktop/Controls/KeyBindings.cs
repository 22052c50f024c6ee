using Raylib_cs;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// The settings' key and pad bindings resolved to physical keys and buttons: one <see cref="ButtonBinding"/>
/// per on-screen button style (fingers <see cref="FirstFingerId"/> up, in style-name order so they never
/// shuffle), the tilt keys, and the menus' keys, which stand for the game's arrows, Return and Escape.
/// Names no key or button has are left out with one log line each.
/// </summary>
public sealed class KeyBindings
{
    public const string TiltLeft = "tiltleft";
    public const string TiltRight = "tiltright";
    /// <summary>Finger ids below this belong to the mouse and real touches.</summary>
    public const int FirstFingerId = 10;

    /// <summary>The menus' bindings and the game key each stands for.</summary>
    public static readonly IReadOnlyList<(string Name, KeyCode Code)> MenuKeys =
    [
        ("menuup", KeyCode.UpArrow), ("menudown", KeyCode.DownArrow), ("menuleft", KeyCode.LeftArrow),
        ("menuright", KeyCode.RightArrow), ("menuchoose", KeyCode.Return), ("menuback", KeyCode.Escape),
    ];

    private KeyBindings(List<ButtonBinding> buttons, KeyboardKey[] left, KeyboardKey[] right, List<MenuBinding> menu)
    {
        Buttons = buttons;
        TiltLeftKeys = left;
        TiltRightKeys = right;
        Menu = menu;
    }

    public IReadOnlyList<ButtonBinding> Buttons { get; }
    public KeyboardKey[] TiltLeftKeys { get; }
    public KeyboardKey[] TiltRightKeys { get; }
    public IReadOnlyList<MenuBinding> Menu { get; }

    public static KeyBindings From(GameSettings settings, Log log) => From(settings.Bindings, log, settings.PadBindings);

    public static KeyBindings From(IReadOnlyDictionary<string, string[]> bindings, Log log, IReadOnlyDictionary<string, string[]>? pad = null)
    {
        pad ??= GameSettings.DefaultPadBindings();
        var styles = new List<string>();
        foreach (var style in bindings.Keys)
        {
            if (style != TiltLeft && style != TiltRight && !IsMenuKey(style)) styles.Add(style);
        }
        styles.Sort(StringComparer.Ordinal);
        var buttons = new List<ButtonBinding>(styles.Count);
        foreach (var style in styles)
            buttons.Add(new ButtonBinding(style, FirstFingerId + buttons.Count, Resolve(style, bindings[style], log), PadButtons(pad, style, log)));
        var menu = new List<MenuBinding>(MenuKeys.Count);
        foreach (var (name, code) in MenuKeys)
            menu.Add(new MenuBinding(code, Keys(bindings, name, log), PadButtons(pad, name, log)));
        return new KeyBindings(buttons, Keys(bindings, TiltLeft, log), Keys(bindings, TiltRight, log), menu);
    }

    private static bool IsMenuKey(string name)
    {
        foreach (var (menu, _) in MenuKeys)
        {
            if (menu == name) return true;
        }
        return false;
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

    private static GamepadButton[] PadButtons(IReadOnlyDictionary<string, string[]> pad, string binding, Log log)
    {
        if (!pad.TryGetValue(binding, out var names)) return [];
        var buttons = new List<GamepadButton>(names.Length);
        foreach (var name in names)
        {
            if (PadNames.TryParse(name, out var button)) buttons.Add(button);
            else log.Write($"Pad binding '{binding}': no pad button is called '{name}'; it is left out");
        }
        return buttons.ToArray();
    }
}
