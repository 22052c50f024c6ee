using System.Numerics;
using Raylib_cs;
using MotoBrawl.Desktop.Controls;

namespace MotoBrawl.Bench;

/// <summary>
/// A player on the keyboard, the same every run: weaves left and right, punches and kicks in turn, now
/// and then taps fire for the gun view, and holds the brake (lap races) for one second of every five. <see cref="Advance"/> moves it on one frame.
/// </summary>
internal sealed class ScriptedPlayer : IInputDevice
{
    /// <summary>Frames of one weave, left then right.</summary>
    private const int WeaveFrames = 150;
    private int _frame;

    public void Advance() => _frame++;

    public bool IsKeyDown(KeyboardKey key) => key switch
    {
        KeyboardKey.Left => _frame % WeaveFrames < 40,
        KeyboardKey.Right => _frame % WeaveFrames is >= 75 and < 115,
        KeyboardKey.J => _frame % 90 < 6,
        KeyboardKey.K => _frame % 90 is >= 45 and < 51,
        // Taps on fire, each drawing the gun for a moment, for two seconds of every seven.
        KeyboardKey.F => _frame % 400 is >= 200 and < 320 && _frame % 30 < 5,
        KeyboardKey.S => _frame % 300 >= 240,
        _ => false,
    };

    public bool WasKeyPressed(KeyboardKey key) => false;
    public bool IsMouseLeftDown => false;
    public bool WasMouseLeftPressed => false;
    public void ClearPresses() { }
    public void Latch() { }
    public Vector2 MousePosition => Vector2.Zero;
    public bool GamepadAvailable => false;
    public float GamepadAxis(GamepadAxis axis) => 0f;
    public bool IsGamepadButtonDown(GamepadButton button) => false;
}
