using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Input;

/// <summary>The current context's input for this frame; see <see cref="InputState"/>.</summary>
public static class Input
{
    private static InputState S => GameContext.Current.Input;

    /// <summary>This frame's fingers (in a physics step, the step's view of them); reading them never allocates.</summary>
    public static IReadOnlyList<Touch> Touches => S.Touches;
    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    /// <summary>x is the sideways tilt, −1..1 for a normal hold.</summary>
    public static Vector3 Acceleration => S.Acceleration;
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    /// <summary>The player's own key went down this frame, whatever a pilot feeds the game.</summary>
    public static bool PlayerKeyDown(KeyCode key) => S.PlayerKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static float GetAxis(string axis) => S.GetAxis(axis);
    public static Vector2 MousePosition => S.MousePosition;
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    /// <summary>The game's window lost the focus since the last frame (the player switched away).</summary>
    public static bool FocusLost => S.FocusLost;
    /// <summary>The settings name of the first key that went down this frame ("J", "Return", "Escape"), or null.</summary>
    public static string? PressedKeyName => S.PressedKeyName;
    /// <summary>The settings name of the first pad button that went down this frame ("A", "LB", "Start"), or null.</summary>
    public static string? PressedPadButton => S.PressedPadButton;
}
