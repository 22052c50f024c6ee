/*
 * Pairs each pad button name with the library's button in one fixed table, which TryParse scans
 * from the top to turn text into a button.
 */
using Raylib_cs;

namespace MotoBrawl.Desktop.Controls;

/// <summary>Pad buttons by the names the settings file and the options screen use ("A", "LB", "Start", "DpadUp").</summary>
public static class PadNames
{
    /// <summary>
    /// Names must differ by more than case, since a later duplicate would never be reached by
    /// TryParse.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, GamepadButton Button)> All =
    [
        ("A", GamepadButton.RightFaceDown), ("B", GamepadButton.RightFaceRight),
        ("X", GamepadButton.RightFaceLeft), ("Y", GamepadButton.RightFaceUp),
        ("LB", GamepadButton.LeftTrigger1), ("RB", GamepadButton.RightTrigger1),
        ("LT", GamepadButton.LeftTrigger2), ("RT", GamepadButton.RightTrigger2),
        ("Back", GamepadButton.MiddleLeft), ("Start", GamepadButton.MiddleRight),
        ("LS", GamepadButton.LeftThumb), ("RS", GamepadButton.RightThumb),
        ("DpadUp", GamepadButton.LeftFaceUp), ("DpadDown", GamepadButton.LeftFaceDown),
        ("DpadLeft", GamepadButton.LeftFaceLeft), ("DpadRight", GamepadButton.LeftFaceRight),
    ];

    public static bool TryParse(string name, out GamepadButton button)
    {
        foreach (var (known, b) in All)
        {
            // Only the input is trimmed, so " lb " matches "LB" and gives LeftTrigger1; a null
            // name throws here.
            if (!known.Equals(name.Trim(), StringComparison.OrdinalIgnoreCase)) continue;
            button = b;
            return true;
        }
        // Empty or unlisted text ends here, with Unknown as the button.
        button = GamepadButton.Unknown;
        return false;
    }
}
