using System.Numerics;
using MotoBrawl.Desktop.Controls;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using Raylib_cs;

namespace MotoBrawl.Desktop.Tests.Controls;

public class InputMapperTests
{
    private const float Frame = 1f / 64f;

    private readonly GameContext _context = new();
    private readonly FakeInputDevice _device = new();
    private readonly InputMapper _mapper;

    public InputMapperTests() =>
        _mapper = new InputMapper(_device, KeyBindings.From(new GameSettings().Bindings, _context.Log));

    private ButtonProbe AddButton(string style)
    {
        var probe = new GameObject(style).AddComponent<ButtonProbe>();
        probe.Style = new GuiStyle(style);
        return probe;
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _mapper.Feed(_context.Input, _context.Gui, Frame);
            _context.Frame.Step(Frame);
        }
    }

    private bool DrawnPressed(string style)
    {
        foreach (var command in _context.Gui.DrawList)
        {
            if (command.Style?.Name == style) return command.Pressed;
        }
        return false;
    }

    [Theory]
    [InlineData("punchstyle", KeyboardKey.J, null)]
    [InlineData("skipstyle", KeyboardKey.Space, null)]
    [InlineData("pausestyle", KeyboardKey.P, null)]
    [InlineData("punchstyle", KeyboardKey.Null, GamepadButton.RightFaceDown)]
    [InlineData("pausestyle", KeyboardKey.Null, GamepadButton.MiddleRight)]
    public void A_held_binding_holds_the_button_and_clicks_it_on_release(string style, KeyboardKey key, GamepadButton? pad)
    {
        var button = AddButton(style);
        var other = AddButton("kickstyle");
        other.Rect = new Rect(400f, 500f, 120f, 120f);
        _device.GamepadAvailable = pad != null;
        Step();

        if (pad is { } b) _device.PadButtons.Add(b);
        else _device.Keys.Add(key);
        Step(5);
        bool heldLook = DrawnPressed(style);
        int clicksWhileHeld = button.Clicks;
        _device.Keys.Clear();
        _device.PadButtons.Clear();
        Step(2);

        Assert.True(heldLook);
        Assert.Equal(0, clicksWhileHeld);
        Assert.Equal(1, button.Clicks);
        Assert.Equal(0, other.Clicks);
    }

    [Theory]
    [InlineData("punchstyle", KeyboardKey.J)]
    [InlineData("skipstyle", KeyboardKey.Space)]
    [InlineData("firestyle", KeyboardKey.F)]
    public void A_tap_shorter_than_a_frame_presses_the_button_for_one_frame_and_clicks_it(string style, KeyboardKey key)
    {
        var button = AddButton(style);
        Step();

        _device.Taps.Add(key);
        Step();
        bool pressedLook = DrawnPressed(style);
        Step();
        bool stillPressed = DrawnPressed(style);
        Step();

        Assert.True(pressedLook);
        Assert.False(stillPressed);
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void A_tapped_key_is_down_for_one_frame_then_up()
    {
        _device.Taps.Add(KeyboardKey.Escape);
        Step();
        bool down = _context.Input.GetKey(KeyCode.Escape);
        Step();

        Assert.True(down);
        Assert.False(_context.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void A_tapped_steering_key_still_nudges_the_bike()
    {
        _device.Taps.Add(KeyboardKey.D);
        Step();

        Assert.True(_context.Input.Acceleration.X > 0f);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_clicks_the_button_under_the_mouse()
    {
        var button = AddButton("punchstyle");
        Step();
        _device.MousePosition = button.Rect.Center;

        _device.MouseLeftTapped = true;
        Step();
        int touches = _context.Input.TouchCount;
        Step(2);

        Assert.Equal(1, touches);
        Assert.Equal(1, button.Clicks);
        Assert.Empty(_context.Input.Touches);
    }

    [Fact]
    public void A_key_held_before_its_button_appears_presses_it_once_it_is_drawn()
    {
        _device.Keys.Add(KeyboardKey.K);
        Step(3);
        Assert.Empty(_context.Input.Touches);

        var button = AddButton("kickstyle");
        Step(3);
        _device.Keys.Clear();
        Step(2);

        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void The_left_mouse_button_is_finger_zero_and_clicks_gui_buttons()
    {
        var button = AddButton("punchstyle");
        Step();
        _device.MousePosition = button.Rect.Center;
        _device.IsMouseLeftDown = true;
        Step();
        var touch = Assert.Single(_context.Input.Touches);
        _device.IsMouseLeftDown = false;
        Step(2);

        Assert.Equal(InputMapper.MouseFinger, touch.FingerId);
        Assert.Equal(new Vector2(button.Rect.Center.X, _context.Screen.Height - button.Rect.Center.Y), touch.Position);
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void Tilt_keys_lean_the_phone_smoothly_and_the_horizontal_axis_follows()
    {
        _device.Keys.Add(KeyboardKey.D);
        Step(8);
        float half = _context.Input.Acceleration.X;
        Step(8);
        float full = _context.Input.Acceleration.X;
        float axis = _context.Input.GetAxis(InputState.HorizontalAxis);
        _device.Keys.Clear();
        _device.Keys.Add(KeyboardKey.Left);
        Step(32);

        Assert.Equal(0.5f, half, 3);
        Assert.Equal(1f, full, 3);
        Assert.Equal(full, axis);
        Assert.Equal(-1f, _context.Input.Acceleration.X, 3);
    }

    [Fact]
    public void The_left_stick_leans_directly_outside_its_dead_zone()
    {
        _device.GamepadAvailable = true;
        _device.Axes[GamepadAxis.LeftX] = InputMapper.StickDeadZone / 2f;
        Step();
        float resting = _context.Input.Acceleration.X;
        _device.Axes[GamepadAxis.LeftX] = -0.6f;
        Step();

        Assert.Equal(0f, resting);
        Assert.Equal(-0.6f, _context.Input.Acceleration.X, 3);
    }

    [Theory]
    [InlineData(KeyboardKey.Escape, null)]
    [InlineData(KeyboardKey.Null, GamepadButton.RightFaceRight)]
    [InlineData(KeyboardKey.Null, GamepadButton.MiddleLeft)]
    public void Escape_and_the_pads_back_buttons_are_the_back_key(KeyboardKey key, GamepadButton? pad)
    {
        _device.GamepadAvailable = true;
        if (pad is { } b) _device.PadButtons.Add(b);
        else _device.Keys.Add(key);
        Step();

        Assert.True(_context.Input.GetKey(KeyCode.Escape));
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, null, 0f, KeyCode.Return)]
    [InlineData(GamepadButton.LeftFaceLeft, null, 0f, KeyCode.LeftArrow)]
    [InlineData(GamepadButton.LeftFaceDown, null, 0f, KeyCode.DownArrow)]
    [InlineData(null, GamepadAxis.LeftX, 0.9f, KeyCode.RightArrow)]
    [InlineData(null, GamepadAxis.LeftY, -0.9f, KeyCode.UpArrow)]
    public void The_pad_presses_Return_and_moves_with_the_arrows(GamepadButton? button, GamepadAxis? axis, float push, KeyCode expected)
    {
        _device.GamepadAvailable = true;
        if (button is { } b) _device.PadButtons.Add(b);
        if (axis is { } a) _device.Axes[a] = push;
        Step();

        Assert.True(_context.Input.GetKey(expected));
    }

    [Fact]
    public void A_stick_resting_near_the_centre_is_no_arrow()
    {
        _device.GamepadAvailable = true;
        _device.Axes[GamepadAxis.LeftX] = 0.4f;
        Step();

        Assert.False(_context.Input.GetKey(KeyCode.RightArrow));
    }

    [Fact]
    public void The_menus_keys_follow_their_bindings_so_a_rebound_key_stands_for_return_and_the_old_one_no_longer_does()
    {
        var settings = new GameSettings();
        var rebound = settings with { Bindings = new(settings.Bindings) { ["menuchoose"] = ["E"] } };
        _mapper.Rebind(KeyBindings.From(rebound, _context.Log), _context.Input);

        _device.Keys.Add(KeyboardKey.Enter);
        Step();
        bool enter = _context.Input.GetKey(KeyCode.Return);
        _device.Keys.Clear();
        _device.Keys.Add(KeyboardKey.E);
        Step();

        Assert.False(enter);
        Assert.True(_context.Input.GetKey(KeyCode.Return));
        Assert.True(_context.Input.GetKey(KeyCode.E));
    }

    [Fact]
    public void Rebinding_lets_go_of_a_button_held_through_the_old_key()
    {
        var button = AddButton("punchstyle");
        Step();
        _device.Keys.Add(KeyboardKey.J);
        Step(2);
        var settings = new GameSettings();

        _mapper.Rebind(KeyBindings.From(settings with { Bindings = new(settings.Bindings) { ["punchstyle"] = ["Q"] } }, _context.Log), _context.Input);
        Step(2);

        Assert.Equal(1, button.Clicks);
        Assert.False(DrawnPressed("punchstyle"));
    }

    [Fact]
    public void The_first_key_and_pad_button_pressed_reach_the_game_by_their_settings_names_for_one_frame()
    {
        _device.GamepadAvailable = true;
        _device.Taps.Add(KeyboardKey.Enter);
        _device.PadButtons.Add(GamepadButton.RightTrigger1);
        Step();
        var first = (_context.Input.PressedKeyName, _context.Input.PressedPadButton);
        Step();

        Assert.Equal(("Return", "RB"), first);
        Assert.Equal((null, null), (_context.Input.PressedKeyName, _context.Input.PressedPadButton));
    }

    [Fact]
    public void Alt_and_enter_switch_full_screen_without_choosing_in_the_menu()
    {
        _device.Keys.Add(KeyboardKey.LeftAlt);
        _device.Keys.Add(KeyboardKey.Enter);
        Step();

        Assert.False(_context.Input.GetKey(KeyCode.Return));
    }

    [Fact]
    public void Feeding_a_frame_makes_no_garbage()
    {
        AddButton("punchstyle");
        _device.GamepadAvailable = true;
        _device.Keys.Add(KeyboardKey.J);
        Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _mapper.Feed(_context.Input, _context.Gui, Frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
