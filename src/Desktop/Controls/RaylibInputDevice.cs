using System.Numerics;
using Raylib_cs;

namespace MotoBrawl.Desktop.Controls;

/// <summary>The window's real keyboard, mouse and gamepad 0.</summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private const int Gamepad = 0;

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool IsMouseLeftDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool GamepadAvailable => Raylib.IsGamepadAvailable(Gamepad);
    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Gamepad, axis);
    public bool IsGamepadButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);
}
