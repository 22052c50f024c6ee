/*
 * Plays the part of the input hardware: a test writes the state, and the mapper reads it back
 * through IInputDevice. Keys, buttons and axes hold until the test changes them, while taps last
 * until ClearPresses wipes them.
 */
using System.Numerics;
using MotoBrawl.Desktop.Controls;
using Raylib_cs;

namespace MotoBrawl.Desktop.Tests.Controls;

/// <summary>A keyboard, mouse and pad whose state the test sets; <see cref="Taps"/> are presses already let go.</summary>
public sealed class FakeInputDevice : IInputDevice
{
    public HashSet<KeyboardKey> Keys { get; } = new();
    public HashSet<KeyboardKey> Taps { get; } = new();
    public bool MouseLeftTapped { get; set; }
    public HashSet<GamepadButton> PadButtons { get; } = new();
    public Dictionary<GamepadAxis, float> Axes { get; } = new();
    public bool IsMouseLeftDown { get; set; }
    public Vector2 MousePosition { get; set; }
    public bool GamepadAvailable { get; set; }

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);
    public bool WasKeyPressed(KeyboardKey key) => Taps.Contains(key);
    public bool WasMouseLeftPressed => MouseLeftTapped;

    public void ClearPresses()
    {
        Taps.Clear();
        MouseLeftTapped = false;
    }

    /// <summary>
    /// Empty because the test's writes already are the state being read, so there is nothing to
    /// capture.
    /// </summary>
    public void Latch() { }

    /// <summary>
    /// An axis the test has not set reads 0, a centred stick.
    /// </summary>
    public float GamepadAxis(GamepadAxis axis) => Axes.GetValueOrDefault(axis);
    public bool IsGamepadButtonDown(GamepadButton button) => PadButtons.Contains(button);
}
