using Raylib_cs;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// Key names as players write them in the settings file ("J", "Space", "Left", "F1", "7"), and which
/// physical key each of the game's key codes is.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, KeyboardKey> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Esc"] = KeyboardKey.Escape,
        ["Return"] = KeyboardKey.Enter,
        ["LeftArrow"] = KeyboardKey.Left,
        ["RightArrow"] = KeyboardKey.Right,
        ["UpArrow"] = KeyboardKey.Up,
        ["DownArrow"] = KeyboardKey.Down,
        ["Ctrl"] = KeyboardKey.LeftControl,
        ["Shift"] = KeyboardKey.LeftShift,
    };

    /// <summary>Every game key code with the physical key behind it (codes the keyboard lacks are left out).</summary>
    public static readonly IReadOnlyList<(KeyCode Code, KeyboardKey Key)> GameKeys = BuildGameKeys();

    /// <summary>The key of that name, in any case; false for a name no key has.</summary>
    public static bool TryParse(string name, out KeyboardKey key)
    {
        name = name.Trim();
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = KeyboardKey.Zero + (name[0] - '0');
            return true;
        }
        if (Aliases.TryGetValue(name, out key)) return true;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != KeyboardKey.Null
            && !int.TryParse(name, out _) && Enum.IsDefined(key);
    }

    /// <summary>Every key that has a name, with the name a settings file would write, which <see cref="TryParse"/> reads back.</summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, string Name)> Named = BuildNamed();

    private static List<(KeyboardKey, string)> BuildNamed()
    {
        var keys = new List<(KeyboardKey, string)>();
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            string name = key switch
            {
                >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
                KeyboardKey.Enter => "Return",
                _ => key.ToString(),
            };
            if (key != KeyboardKey.Null && TryParse(name, out var parsed) && parsed == key) keys.Add((key, name));
        }
        return keys;
    }

    private static List<(KeyCode, KeyboardKey)> BuildGameKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
        };
        for (int i = 0; i < 26; i++) keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return keys;
    }
}
