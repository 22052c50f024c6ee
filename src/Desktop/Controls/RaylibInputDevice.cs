using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// The window's real keyboard, mouse and gamepad 0. The library's down state only shows what is held at
/// the moment events are read, so <see cref="Latch"/> keeps, after every read, the presses it brought: the
/// library's queue of pressed keys (which holds keys already let go) and a mouse press, which
/// <see cref="MouseButtonHook"/> catches even when its release came in the same read.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private const int Gamepad = 0;
    /// <summary>Above every key code the library has.</summary>
    private const int KeySlots = 512;

    private readonly bool[] _pressed = new bool[KeySlots];
    private bool _mousePressed;

    /// <summary>Call once the window is open.</summary>
    public RaylibInputDevice(Log log) => MouseButtonHook.Install(log);

    /// <summary>Call after each read of the window's events, before the next one clears them.</summary>
    public void Latch()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < KeySlots) _pressed[key] = true;
        }
        bool hooked = MouseButtonHook.TakePress();
        _mousePressed |= hooked || Raylib.IsMouseButtonPressed(MouseButton.Left);
    }

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool WasKeyPressed(KeyboardKey key) => (uint)key < KeySlots && _pressed[(int)key];
    public bool IsMouseLeftDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public bool WasMouseLeftPressed => _mousePressed;
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool GamepadAvailable => Raylib.IsGamepadAvailable(Gamepad);
    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Gamepad, axis);
    public bool IsGamepadButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);

    public void ClearPresses()
    {
        Array.Clear(_pressed);
        _mousePressed = false;
    }
}
