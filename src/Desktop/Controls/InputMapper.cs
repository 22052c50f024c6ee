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
    /// <summary>Stick travel ignored around the centre, where worn sticks rest, unless the settings say otherwise.</summary>
    public const float StickDeadZone = 0.15f;
    /// <summary>How far the stick must be pushed to count as an arrow key.</summary>
    public const float StickArrow = 0.6f;

    private readonly IInputDevice _device;
    private readonly TiltRamp _tilt = new();
    private readonly bool[] _padWasDown = new bool[PadNames.All.Count];
    private KeyBindings _bindings;
    private bool[] _pressing;
    private bool _mouseDown;

    public InputMapper(IInputDevice device, KeyBindings bindings)
    {
        _device = device;
        _bindings = bindings;
        _pressing = new bool[bindings.Buttons.Count];
    }

    /// <summary>Stick travel ignored around the centre, 0..1.</summary>
    public float DeadZone { get; set; } = StickDeadZone;

    /// <summary>Time a held steering key takes to lean fully.</summary>
    public float SteerSeconds
    {
        get => _tilt.Seconds;
        set => _tilt.Seconds = value;
    }

    /// <summary>New bindings from the next frame on; the buttons held through the old ones are let go first.</summary>
    public void Rebind(KeyBindings bindings, InputState input)
    {
        for (int i = 0; i < _pressing.Length; i++)
        {
            if (_pressing[i]) input.ReleaseFinger(_bindings.Buttons[i].FingerId);
        }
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
        input.SetPressed(FirstKeyPressed(), pad ? FirstPadPress() : null);
        _device.ClearPresses();
    }

    private string? FirstKeyPressed()
    {
        var keys = KeyNames.Named;
        for (int i = 0; i < keys.Count; i++)
        {
            if (_device.WasKeyPressed(keys[i].Key)) return keys[i].Name;
        }
        return null;
    }

    private string? FirstPadPress()
    {
        string? first = null;
        var buttons = PadNames.All;
        for (int i = 0; i < buttons.Count; i++)
        {
            bool down = _device.IsGamepadButtonDown(buttons[i].Button);
            if (down && !_padWasDown[i]) first ??= buttons[i].Name;
            _padWasDown[i] = down;
        }
        return first;
    }

    private void FeedMouse(InputState input)
    {
        bool down = _device.IsMouseLeftDown || _device.WasMouseLeftPressed;
        if (down) input.SetFinger(MouseFinger, _device.MousePosition);
        else if (_mouseDown) input.ReleaseFinger(MouseFinger);
        _mouseDown = down;
    }

    /// <summary>Each key to its game key, except the menus' arrows, Return and Escape, which come from their bindings.</summary>
    private void FeedKeys(InputState input, bool pad)
    {
        var keys = KeyNames.GameKeys;
        for (int i = 0; i < keys.Count; i++)
        {
            var (code, key) = keys[i];
            if (!IsMenuCode(code)) input.SetKey(code, IsDown(key));
        }
        // Alt+Enter switches full screen; its Enter presses nothing in the menus.
        bool alt = IsDown(KeyboardKey.LeftAlt) || IsDown(KeyboardKey.RightAlt);
        var menus = _bindings.Menu;
        for (int i = 0; i < menus.Count; i++)
        {
            var menu = menus[i];
            input.SetKey(menu.Code, AnyDown(menu.Keys, alt) || (pad && (AnyDown(menu.Pad) || StickHolds(menu.Code))));
        }
    }

    private bool IsMenuCode(KeyCode code)
    {
        var menus = _bindings.Menu;
        for (int i = 0; i < menus.Count; i++)
        {
            if (menus[i].Code == code) return true;
        }
        return false;
    }

    /// <summary>The left stick pushed far stands for an arrow.</summary>
    private bool StickHolds(KeyCode code) => code switch
    {
        KeyCode.LeftArrow => _device.GamepadAxis(GamepadAxis.LeftX) < -StickArrow,
        KeyCode.RightArrow => _device.GamepadAxis(GamepadAxis.LeftX) > StickArrow,
        KeyCode.UpArrow => _device.GamepadAxis(GamepadAxis.LeftY) < -StickArrow,
        KeyCode.DownArrow => _device.GamepadAxis(GamepadAxis.LeftY) > StickArrow,
        _ => false,
    };

    private void FeedButton(InputState input, GuiSystem gui, int index, bool pad)
    {
        var binding = _bindings.Buttons[index];
        bool down = AnyDown(binding.Keys) || (pad && AnyDown(binding.Pad));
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
            if (MathF.Abs(stick.X) > DeadZone) tilt = Math.Clamp(stick.X, -1f, 1f);
            // The pad's y axis grows downwards; the game's grows up.
            if (MathF.Abs(stick.Y) > DeadZone) vertical = Math.Clamp(-stick.Y, -1f, 1f);
        }
        input.SetTilt(tilt);
        input.SetAxis(InputState.HorizontalAxis, tilt);
        input.SetAxis(InputState.VerticalAxis, vertical);
    }

    private bool AnyDown(KeyboardKey[] keys, bool butEnter = false)
    {
        foreach (var key in keys)
        {
            if (IsDown(key) && !(butEnter && key == KeyboardKey.Enter)) return true;
        }
        return false;
    }

    private bool AnyDown(GamepadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            if (_device.IsGamepadButtonDown(button)) return true;
        }
        return false;
    }

    /// <summary>Down for this frame: held now, or pressed since the last frame.</summary>
    private bool IsDown(KeyboardKey key) => _device.IsKeyDown(key) || _device.WasKeyPressed(key);
}
