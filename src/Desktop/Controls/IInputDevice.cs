using System.Numerics;
using Raylib_cs;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// The raw keyboard, mouse and first gamepad, as the input mapping reads them once a frame. Besides what is
/// down now, the device keeps the key and mouse presses made since the last frame, even ones already let go.
/// </summary>
public interface IInputDevice
{
    bool IsKeyDown(KeyboardKey key);
    /// <summary>Pressed at some moment since <see cref="ClearPresses"/>, whether or not it is still down.</summary>
    bool WasKeyPressed(KeyboardKey key);
    bool IsMouseLeftDown { get; }
    /// <summary>The left button went down at some moment since <see cref="ClearPresses"/>.</summary>
    bool WasMouseLeftPressed { get; }
    /// <summary>The frame has read the presses; the next frame sees only newer ones.</summary>
    void ClearPresses();
    /// <summary>Keeps the presses the window's last read of events brought; call after every read.</summary>
    void Latch();
    /// <summary>Window pixels, origin top left.</summary>
    Vector2 MousePosition { get; }
    bool GamepadAvailable { get; }
    float GamepadAxis(GamepadAxis axis);
    bool IsGamepadButtonDown(GamepadButton button);
}
