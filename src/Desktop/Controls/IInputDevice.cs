using System.Numerics;
using Raylib_cs;

namespace MotoBrawl.Desktop.Controls;

/// <summary>The raw keyboard, mouse and first gamepad, as the input mapping reads them once a frame.</summary>
public interface IInputDevice
{
    bool IsKeyDown(KeyboardKey key);
    bool IsMouseLeftDown { get; }
    /// <summary>Window pixels, origin top left.</summary>
    Vector2 MousePosition { get; }
    bool GamepadAvailable { get; }
    float GamepadAxis(GamepadAxis axis);
    bool IsGamepadButtonDown(GamepadButton button);
}
