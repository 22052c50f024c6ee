/*
 * Drives InputMapper with a fake device and a real game context, from raw keys, mouse and pad to
 * what the game sees. A test sets the device's state, calls Step to feed the mapper and run a
 * frame, then reads the context's input or a ButtonProbe's clicks. Bound keys press on-screen
 * buttons by style name, so a button has to be drawn in an earlier frame before a key can reach
 * it. xUnit builds the class anew for each test case, so no held key or button carries over.
 */
using System.Numerics;
using MotoBrawl.Desktop.Controls;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.TestSupport;
using Raylib_cs;

namespace MotoBrawl.Desktop.Tests.Controls;

public class InputMapperTests
{
    /// <summary>
    /// A power of two, so adding up frames is exact in floating point: 8 frames are 0.125 s and 16
    /// are 0.25 s, which the tilt test counts on.
    /// </summary>
    private const float Frame = 1f / 64f;

    private readonly GameContext _context = new();
    private readonly FakeInputDevice _device = new();
    private readonly InputMapper _mapper;

    /// <summary>
    /// Starts from the default settings, so the keys in the rows below, such as J for punchstyle,
    /// are the default bindings; changing a default means changing its rows.
    /// </summary>
    public InputMapperTests() =>
        _mapper = new InputMapper(_device, KeyBindings.From(new GameSettings().Bindings, _context.Log));

    /// <summary>
    /// The style's name is what ties the button to its binding. Probes start with the same Rect, so
    /// a second one has to be moved by the test.
    /// </summary>
    private ButtonProbe AddButton(string style)
    {
        var probe = new GameObject(style).AddComponent<ButtonProbe>();
        probe.Style = new GuiStyle(style);
        return probe;
    }

    /// <summary>
    /// Feeds before the frame runs, so the frame sees the input set just before the call. With the
    /// order swapped, results would come a frame late.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _mapper.Feed(_context.Input, _context.Gui, Frame);
            _context.Frame.Step(Frame);
        }
    }

    /// <summary>
    /// Looks at the latest frame's drawing, so a test must read it before stepping on. It is false
    /// as well when no such button was drawn.
    /// </summary>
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
    public void AHeldBindingHoldsTheButtonAndClicksItOnRelease(string style, KeyboardKey key, GamepadButton? pad)
    {
        var button = AddButton(style);
        var other = AddButton("kickstyle");
        // Moved off the default Rect, or the press aimed at the first button would land on both.
        other.Rect = new Rect(400f, 500f, 120f, 120f);
        _device.GamepadAvailable = pad != null;
        // Draws the buttons once, so the mapper has a place to press when the key goes down.
        Step();

        if (pad is { } b) _device.PadButtons.Add(b);
        else _device.Keys.Add(key);
        Step(5);
        // Kept in locals before the release, since later frames change both the look and the
        // count.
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
    public void ATapShorterThanAFramePressesTheButtonForOneFrameAndClicksIt(string style, KeyboardKey key)
    {
        var button = AddButton(style);
        Step();

        // Taps stands for a key pressed and let go between two frames, where Keys holds one that
        // stays down. The mapper must stretch it to one whole frame: pressed after the first step,
        // up after the second, with one click.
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
    public void ATappedKeyIsDownForOneFrameThenUp()
    {
        _device.Taps.Add(KeyboardKey.Escape);
        Step();
        bool down = _context.Input.GetKey(KeyCode.Escape);
        Step();

        Assert.True(down);
        Assert.False(_context.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void ATappedSteeringKeyStillNudgesTheBike()
    {
        _device.Taps.Add(KeyboardKey.D);
        Step();

        // One frame gives just a small lean, as eight are needed for 0.5, so the sign alone is
        // checked.
        Assert.True(_context.Input.Acceleration.X > 0f);
    }

    [Fact]
    public void AClickShorterThanAFrameClicksTheButtonUnderTheMouse()
    {
        var button = AddButton("punchstyle");
        Step();
        _device.MousePosition = button.Rect.Center;

        _device.MouseLeftTapped = true;
        // The tap must appear as a touch for this frame, though the button is already up, and be
        // gone two frames later with one click made.
        Step();
        int touches = _context.Input.TouchCount;
        Step(2);

        Assert.Equal(1, touches);
        Assert.Equal(1, button.Clicks);
        Assert.Empty(_context.Input.Touches);
    }

    [Fact]
    public void AKeyHeldBeforeItsButtonAppearsPressesItOnceItIsDrawn()
    {
        _device.Keys.Add(KeyboardKey.K);
        Step(3);
        // With no kickstyle button drawn there is nowhere to aim, so the held key makes no touch
        // yet. It must not be used up by that: the press follows once the button appears.
        Assert.Empty(_context.Input.Touches);

        var button = AddButton("kickstyle");
        Step(3);
        _device.Keys.Clear();
        Step(2);

        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void TheLeftMouseButtonIsFingerZeroAndClicksGuiButtons()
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
        // Touches measure y from the bottom and the GUI from the top, so y is flipped: the probe's
        // centre (160, 560) becomes (160, height - 560).
        Assert.Equal(new Vector2(button.Rect.Center.X, _context.Screen.Height - button.Rect.Center.Y), touch.Position);
        Assert.Equal(1, button.Clicks);
    }

    /// <summary>
    /// The lean grows by 0.5 in 8 frames and reaches 1 after 16. Going from 1 to -1 is twice that
    /// way, so at the same rate it takes the 32 frames stepped after the switch to Left.
    /// </summary>
    [Fact]
    public void TiltKeysLeanThePhoneSmoothlyAndTheHorizontalAxisFollows()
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
    public void TheLeftStickLeansDirectlyOutsideItsDeadZone()
    {
        _device.GamepadAvailable = true;
        // Half the dead zone must give exactly 0, not a small lean.
        _device.Axes[GamepadAxis.LeftX] = InputMapper.StickDeadZone / 2f;
        Step();
        float resting = _context.Input.Acceleration.X;
        _device.Axes[GamepadAxis.LeftX] = -0.6f;
        Step();

        Assert.Equal(0f, resting);
        // Full value after a single frame: the stick is neither eased in like the keys nor
        // rescaled for the dead zone.
        Assert.Equal(-0.6f, _context.Input.Acceleration.X, 3);
    }

    [Theory]
    [InlineData(KeyboardKey.Escape, null)]
    [InlineData(KeyboardKey.Null, GamepadButton.RightFaceRight)]
    [InlineData(KeyboardKey.Null, GamepadButton.MiddleLeft)]
    public void EscapeAndThePadsBackButtonsAreTheBackKey(KeyboardKey key, GamepadButton? pad)
    {
        _device.GamepadAvailable = true;
        if (pad is { } b) _device.PadButtons.Add(b);
        else _device.Keys.Add(key);
        Step();

        Assert.True(_context.Input.GetKey(KeyCode.Escape));
    }

    /// <summary>
    /// A stick counts as an arrow once pushed far enough: 0.9 does, and the next test shows 0.4
    /// does not. Up is negative on the stick's y axis, so -0.9 gives UpArrow.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.RightFaceDown, null, 0f, KeyCode.Return)]
    [InlineData(GamepadButton.LeftFaceLeft, null, 0f, KeyCode.LeftArrow)]
    [InlineData(GamepadButton.LeftFaceDown, null, 0f, KeyCode.DownArrow)]
    [InlineData(null, GamepadAxis.LeftX, 0.9f, KeyCode.RightArrow)]
    [InlineData(null, GamepadAxis.LeftY, -0.9f, KeyCode.UpArrow)]
    public void ThePadPressesReturnAndMovesWithTheArrows(GamepadButton? button, GamepadAxis? axis, float push, KeyCode expected)
    {
        _device.GamepadAvailable = true;
        if (button is { } b) _device.PadButtons.Add(b);
        if (axis is { } a) _device.Axes[a] = push;
        Step();

        Assert.True(_context.Input.GetKey(expected));
    }

    [Fact]
    public void AStickRestingNearTheCentreIsNoArrow()
    {
        _device.GamepadAvailable = true;
        _device.Axes[GamepadAxis.LeftX] = 0.4f;
        Step();

        Assert.False(_context.Input.GetKey(KeyCode.RightArrow));
    }

    [Fact]
    public void TheMenusKeysFollowTheirBindingsSoAReboundKeyStandsForReturnAndTheOldOneNoLongerDoes()
    {
        var settings = new GameSettings();
        // Copies the bindings and replaces one entry, so the other actions keep their defaults.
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
        // A bound key still reports its own key code beside the one it stands for.
        Assert.True(_context.Input.GetKey(KeyCode.E));
    }

    [Fact]
    public void RebindingLetsGoOfAButtonHeldThroughTheOldKey()
    {
        var button = AddButton("punchstyle");
        Step();
        _device.Keys.Add(KeyboardKey.J);
        Step(2);
        var settings = new GameSettings();

        // J stays down throughout, but no longer belongs to punchstyle. The mapper has to lift the
        // touch itself, or the button would stay pressed for good; the lift counts as one click.
        _mapper.Rebind(KeyBindings.From(settings with { Bindings = new(settings.Bindings) { ["punchstyle"] = ["Q"] } }, _context.Log), _context.Input);
        Step(2);

        Assert.Equal(1, button.Clicks);
        Assert.False(DrawnPressed("punchstyle"));
    }

    [Fact]
    public void TheFirstKeyAndPadButtonPressedReachTheGameByTheirSettingsNamesForOneFrame()
    {
        _device.GamepadAvailable = true;
        _device.Taps.Add(KeyboardKey.Enter);
        _device.PadButtons.Add(GamepadButton.RightTrigger1);
        Step();
        var first = (_context.Input.PressedKeyName, _context.Input.PressedPadButton);
        // The pad button is still held here, yet its name must be gone: names are given on the
        // press, not while held.
        Step();

        Assert.Equal(("Return", "RB"), first);
        Assert.Equal((null, null), (_context.Input.PressedKeyName, _context.Input.PressedPadButton));
    }

    [Fact]
    public void AltAndEnterSwitchFullScreenWithoutChoosingInTheMenu()
    {
        _device.Keys.Add(KeyboardKey.LeftAlt);
        _device.Keys.Add(KeyboardKey.Enter);
        Step();

        // Enter alone would be Return, so a held Alt has to keep it from the menu.
        Assert.False(_context.Input.GetKey(KeyCode.Return));
    }

    [Fact]
    public void FeedingAFrameMakesNoGarbage()
    {
        AddButton("punchstyle");
        _device.GamepadAvailable = true;
        _device.Keys.Add(KeyboardKey.J);
        // Lets the button be drawn and the key take hold first, so one-time allocations stay out
        // of the count.
        Step(3);

        long allocated = Allocations.Fewest(() =>
        {
            // Calls Feed without stepping the frame, so what the game and GUI allocate is not
            // measured.
            for (int i = 0; i < 100; i++) _mapper.Feed(_context.Input, _context.Gui, Frame);
        });

        Assert.Equal(0, allocated);
    }
}
