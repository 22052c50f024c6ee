using System.Numerics;
using Raylib_cs;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// Feeds the game, once a frame before it steps, the way a phone would: the left mouse button is finger 0
/// (and so the GUI pointer); a bound key or pad button holds a finger on the centre of the button last drawn
/// with its style; the tilt keys lean the phone smoothly and the left stick leans it directly; keys reach the
/// game's key state, with the pad's B and Back as the back key (Escape), A as Return and the d-pad as the arrows.
/// A key or click let go before the frame could see it held still counts as down for that frame, and up from the next.
/// </summary>
public sealed class InputMapper
{
    public const int MouseFinger = 0;
    /// <summary>Stick travel ignored around the centre, where worn sticks rest.</summary>
    public const float StickDeadZone = 0.15f;
    /// <summary>How far the stick must be pushed to count as an arrow key.</summary>
    public const float StickArrow = 0.6f;

    private readonly IInputDevice _device;
    private readonly KeyBindings _bindings;
    private readonly TiltRamp _tilt = new();
    private readonly bool[] _pressing;
    private bool _mouseDown;

    public InputMapper(IInputDevice device, KeyBindings bindings)
    {
        _device = device;
        _bindings = bindings;
        _pressing = new bool[bindings.Buttons.Count];
    }

    public void Feed(InputState input, GuiSystem gui, float seconds)
    {
        bool pad = _device.GamepadAvailable;
        FeedMouse(input);
        FeedKeys(input, pad);
        for (int i = 0; i < _pressing.Length; i++) FeedButton(input, gui, i, pad);
        FeedTilt(input, seconds, pad);
        _device.ClearPresses();
    }

    private void FeedMouse(InputState input)
    {
        bool down = _device.IsMouseLeftDown || _device.WasMouseLeftPressed;
        if (down) input.SetFinger(MouseFinger, _device.MousePosition);
        else if (_mouseDown) input.ReleaseFinger(MouseFinger);
        _mouseDown = down;
    }

    private void FeedKeys(InputState input, bool pad)
    {
        var keys = KeyNames.GameKeys;
        for (int i = 0; i < keys.Count; i++)
        {
            var (code, key) = keys[i];
            input.SetKey(code, IsDown(key) || (pad && PadHolds(code)));
        }
    }

    /// <summary>The pad's share of the game keys: Back, Return and the four arrows.</summary>
    private bool PadHolds(KeyCode code) => code switch
    {
        KeyCode.Escape => _device.IsGamepadButtonDown(GamepadButton.RightFaceRight) || _device.IsGamepadButtonDown(GamepadButton.MiddleLeft),
        KeyCode.Return => _device.IsGamepadButtonDown(GamepadButton.RightFaceDown),
        KeyCode.LeftArrow => _device.IsGamepadButtonDown(GamepadButton.LeftFaceLeft) || _device.GamepadAxis(GamepadAxis.LeftX) < -StickArrow,
        KeyCode.RightArrow => _device.IsGamepadButtonDown(GamepadButton.LeftFaceRight) || _device.GamepadAxis(GamepadAxis.LeftX) > StickArrow,
        KeyCode.UpArrow => _device.IsGamepadButtonDown(GamepadButton.LeftFaceUp) || _device.GamepadAxis(GamepadAxis.LeftY) < -StickArrow,
        KeyCode.DownArrow => _device.IsGamepadButtonDown(GamepadButton.LeftFaceDown) || _device.GamepadAxis(GamepadAxis.LeftY) > StickArrow,
        _ => false,
    };

    private void FeedButton(InputState input, GuiSystem gui, int index, bool pad)
    {
        var binding = _bindings.Buttons[index];
        bool down = AnyDown(binding.Keys) || (pad && binding.Pad is { } button && _device.IsGamepadButtonDown(button));
        if (down)
        {
            // A press starts only on a button that is on screen, and follows it while held.
            if (gui.TryGetButtonRect(binding.Style, out var rect))
            {
                input.SetFinger(binding.FingerId, rect.Center);
                _pressing[index] = true;
            }
        }
        else if (_pressing[index])
        {
            input.ReleaseFinger(binding.FingerId);
            _pressing[index] = false;
        }
    }

    private void FeedTilt(InputState input, float seconds, bool pad)
    {
        float keys = (AnyDown(_bindings.TiltRightKeys) ? 1f : 0f) - (AnyDown(_bindings.TiltLeftKeys) ? 1f : 0f);
        float tilt = _tilt.Step(keys, seconds);
        float vertical = (IsDown(KeyboardKey.Up) ? 1f : 0f) - (IsDown(KeyboardKey.Down) ? 1f : 0f);
        if (pad)
        {
            var stick = new Vector2(_device.GamepadAxis(GamepadAxis.LeftX), _device.GamepadAxis(GamepadAxis.LeftY));
            if (MathF.Abs(stick.X) > StickDeadZone) tilt = Math.Clamp(stick.X, -1f, 1f);
            // The pad's y axis grows downwards; the game's grows up.
            if (MathF.Abs(stick.Y) > StickDeadZone) vertical = Math.Clamp(-stick.Y, -1f, 1f);
        }
        input.SetTilt(tilt);
        input.SetAxis(InputState.HorizontalAxis, tilt);
        input.SetAxis(InputState.VerticalAxis, vertical);
    }

    private bool AnyDown(KeyboardKey[] keys)
    {
        foreach (var key in keys)
        {
            if (IsDown(key)) return true;
        }
        return false;
    }

    /// <summary>Down for this frame: held now, or pressed since the last frame.</summary>
    private bool IsDown(KeyboardKey key) => _device.IsKeyDown(key) || _device.WasKeyPressed(key);
}
