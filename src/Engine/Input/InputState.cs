using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Input;

/// <summary>
/// Touches, tilt, keys and axes of the current frame. The host (or a test) feeds the raw state between
/// frames; <see cref="BeginFrame"/> turns it into the frame's touches, phases and key edges, so every
/// behaviour sees the same input for the whole frame. Inside a physics step the touches and keys are the
/// step's own view instead (<see cref="StepTouches"/>, <see cref="StepKeys"/>), since a frame may run no step
/// and its one-frame edges would never reach the physics.
/// </summary>
public sealed class InputState
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    // Every key is one bit of a mask, so a frame's edges take a few operations whatever is held.
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length <= 64
        ? Enum.GetValues<KeyCode>().Length
        : throw new InvalidOperationException("Key states are kept in 64-bit masks; there are more keys than that.");

    private readonly GameContext _context;
    private readonly OnceLog _unknownAxis;
    private readonly OnceLog _unknownKey;
    private readonly List<Touch> _touches = new(4);
    private readonly List<Vector2> _touchGuiPositions = new(4);
    private readonly List<PointerEvent> _pointerEvents = new(4);
    private readonly StepTouches _stepTouches = new();
    private readonly StepKeys _stepKeys = new();
    private ulong _keyFed, _keyTapped, _keyHeld, _keyDown, _keyUp;
    // The window's own keys, sampled before a pilot feeds its keys over them.
    private ulong _playerHeld, _playerDown;
    private FingerTrack[] _fingers = new FingerTrack[4];
    private int _fingerCount;
    private Vector3 _fedAcceleration;
    private float _fedHorizontal;
    private float _fedVertical;
    private string? _fedPressedKey, _fedPressedPad;
    private float _horizontal;
    private float _vertical;
    private bool _mouseHeld;
    private bool _mouseDown;
    private bool _mouseUp;
    private bool _fedFocused = true;
    private bool _focusDropped;

    internal InputState(GameContext context)
    {
        _context = context;
        _unknownAxis = new OnceLog(context.Log, "Input: unknown axis \"{0}\"; it reads 0.");
        _unknownKey = new OnceLog(context.Log, "Input: unknown key code {0}; it is never down.");
    }

    internal GameContext Context => _context;

    // ---- Fed by the host or a test before a frame ----

    /// <summary>The finger is down at that point (GUI space, origin top left) from the next frame on.</summary>
    public void SetFinger(int fingerId, Vector2 positionTopLeft)
    {
        int i = IndexOf(fingerId);
        if (i < 0)
        {
            AddFinger(FingerTrack.Down(fingerId, positionTopLeft));
            return;
        }
        ref var f = ref _fingers[i];
        if (f.Leaving)
        {
            // Down again before the lift was reported: report the lift first, then a fresh touch.
            f.RepressPending = true;
            f.RepressAt = positionTopLeft;
            f.RepressReleased = false;
        }
        else
        {
            f.Fed = positionTopLeft;
        }
    }

    /// <summary>The finger was lifted; the next frame reports it as Ended, the one after forgets it.</summary>
    public void ReleaseFinger(int fingerId)
    {
        int i = IndexOf(fingerId);
        if (i < 0)
        {
            _context.Log.Write($"Input: finger {fingerId} was released but is not down.");
            return;
        }
        ref var f = ref _fingers[i];
        if (f.RepressPending) f.RepressReleased = true;
        else f.ReleasePending = true;
    }

    /// <summary>The system took the finger away; the next frame reports it as Canceled.</summary>
    public void CancelFinger(int fingerId)
    {
        int i = IndexOf(fingerId);
        if (i < 0)
        {
            _context.Log.Write($"Input: finger {fingerId} was canceled but is not down.");
            return;
        }
        ref var f = ref _fingers[i];
        f.RepressPending = false;
        if (!f.Finished) f.CancelPending = true;
    }

    /// <summary>Sideways tilt, −1 (left) to 1 (right); the other acceleration axes are kept.</summary>
    public void SetTilt(float x) => _fedAcceleration.X = Math.Clamp(x, -1f, 1f);

    public void SetAcceleration(Vector3 acceleration) => _fedAcceleration = acceleration;

    /// <summary>
    /// Key state from the host. A press and release between two frames still shows as one frame down.
    /// </summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (!IsKnown(key)) return;
        _keyFed = With(_keyFed, key, down);
        if (down) _keyTapped |= Bit(key);
    }

    /// <summary>A pilot's key: held or not this frame, whatever the window fed or tapped before it.</summary>
    public void OverrideKey(KeyCode key, bool down)
    {
        if (!IsKnown(key)) return;
        _keyFed = With(_keyFed, key, down);
        _keyTapped = With(_keyTapped, key, down);
    }

    /// <summary>
    /// A pilot lets go: the keys the player holds count as already down, so a key held over the hand-over (the
    /// one that ended a watched run) does not press again in the screen that follows.
    /// </summary>
    public void AdoptPlayerKeys() => _keyHeld = _playerHeld;

    public void SetAxis(string axis, float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        switch (axis)
        {
            case HorizontalAxis: _fedHorizontal = value; break;
            case VerticalAxis: _fedVertical = value; break;
            default: _unknownAxis.Report(axis); break;
        }
    }

    /// <summary>
    /// Whether the window has the focus, from the host. A loss shows in the next frame even when the focus came
    /// back before it.
    /// </summary>
    public void SetFocused(bool focused)
    {
        if (!focused) _focusDropped = true;
        _fedFocused = focused;
    }

    /// <summary>
    /// The first key and pad button that went down since the last frame, by the names the settings file uses
    /// (the options screen binds them); a frame that is fed none keeps none.
    /// </summary>
    public void SetPressed(string? key, string? padButton)
    {
        _fedPressedKey ??= key;
        _fedPressedPad ??= padButton;
    }

    /// <summary>Feeds each frame on top of the host's input; null when only the host feeds.</summary>
    public IInputFeed? Pilot { get; set; }

    // ---- Read by the game during a frame ----

    /// <summary>
    /// The fingers of this frame, in the order they went down; in a physics step, the step's view of them.
    /// Positions have the origin bottom left.
    /// </summary>
    public IReadOnlyList<Touch> Touches => InStep ? _stepTouches.Touches : _touches;

    public int TouchCount => Touches.Count;

    public Touch GetTouch(int index) => Touches[index];

    public Vector3 Acceleration { get; private set; }

    /// <summary>The settings name of the first key that went down this frame, or null.</summary>
    public string? PressedKeyName { get; private set; }

    /// <summary>The settings name of the first pad button that went down this frame, or null.</summary>
    public string? PressedPadButton { get; private set; }

    public bool GetKey(KeyCode key) => IsKnown(key) && ((InStep ? _stepKeys.Held : _keyHeld) & Bit(key)) != 0;

    public bool GetKeyDown(KeyCode key) => IsKnown(key) && ((InStep ? _stepKeys.Down : _keyDown) & Bit(key)) != 0;

    /// <summary>
    /// A key of the player's went down this frame as the window fed it, even while a pilot feeds the keys the game
    /// reads (a watched run keeps its controls this way).
    /// </summary>
    public bool PlayerKeyDown(KeyCode key) => IsKnown(key) && (_playerDown & Bit(key)) != 0;

    public bool GetKeyUp(KeyCode key) => IsKnown(key) && ((InStep ? _stepKeys.Up : _keyUp) & Bit(key)) != 0;

    /// <summary>The window has the focus this frame (true where there is no window).</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>The window lost the focus since the last frame.</summary>
    public bool FocusLost { get; private set; }

    /// <summary>"Horizontal" or "Vertical", −1..1; any other name reads 0.</summary>
    public float GetAxis(string axis)
    {
        switch (axis)
        {
            case HorizontalAxis: return _horizontal;
            case VerticalAxis: return _vertical;
            default:
                _unknownAxis.Report(axis);
                return 0f;
        }
    }

    /// <summary>Where finger 0 is or was last, origin bottom left like the touches.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Only the primary button (finger 0) is mapped; other buttons are never down.</summary>
    public bool GetMouseButton(int button) =>
        button == 0 && (InStep ? StepMousePhase() is { } phase && !Lifted(phase) : _mouseHeld);

    public bool GetMouseButtonDown(int button) => button == 0 && (InStep ? StepMousePhase() == TouchPhase.Began : _mouseDown);

    public bool GetMouseButtonUp(int button) => button == 0 && (InStep ? StepMousePhase() is { } phase && Lifted(phase) : _mouseUp);

    /// <summary>Fingers that went down or up this frame, in GUI space, for the GUI passes.</summary>
    internal IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    /// <summary>The finger's position this frame in GUI space, if it is on the screen this frame.</summary>
    internal bool TryGetFinger(int fingerId, out Vector2 positionTopLeft, out TouchPhase phase)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId != fingerId) continue;
            positionTopLeft = _touchGuiPositions[i];
            phase = _touches[i].Phase;
            return true;
        }
        positionTopLeft = default;
        phase = default;
        return false;
    }

    internal void BeginFrame()
    {
        SamplePlayerKeys();
        Pilot?.Feed(this);
        FocusLost = Focused && _focusDropped;
        Focused = _fedFocused;
        _focusDropped = false;
        SampleFingers();
        SampleKeys();
        SampleMouse();
        _stepTouches.Note(_touches);
        _stepKeys.Note(_keyDown);
        Acceleration = _fedAcceleration;
        (PressedKeyName, PressedPadButton) = (_fedPressedKey, _fedPressedPad);
        (_fedPressedKey, _fedPressedPad) = (null, null);
        _horizontal = _fedHorizontal;
        _vertical = _fedVertical;
    }

    /// <summary>A physics step is about to run: its view holds what happened since the last step.</summary>
    internal void BeginStep()
    {
        _stepTouches.BeginStep();
        _stepKeys.BeginStep(_keyHeld);
    }

    internal void EndStep() => _stepTouches.EndStep();

    /// <summary>The frame runs no step because time stands still.</summary>
    internal void StepsHalted()
    {
        _stepTouches.Halted();
        _stepKeys.Halted();
    }

    internal void EndFrame()
    {
        _keyDown = 0;
        _keyUp = 0;
        _mouseDown = false;
        _mouseUp = false;
        _pointerEvents.Clear();
    }

    private void SamplePlayerKeys()
    {
        ulong now = _keyFed | _keyTapped;
        _playerDown = now & ~_playerHeld;
        _playerHeld = now;
    }

    private void SampleFingers()
    {
        _touches.Clear();
        _touchGuiPositions.Clear();
        _pointerEvents.Clear();
        int height = _context.Screen.Height;
        int kept = 0;
        for (int i = 0; i < _fingerCount; i++)
        {
            ref var f = ref _fingers[i];
            if (f.Finished && !Restart(ref f)) continue;
            Report(ref f, height);
            _fingers[kept++] = f;
        }
        _fingerCount = kept;
    }

    private static bool Restart(ref FingerTrack f)
    {
        if (!f.RepressPending) return false;
        bool released = f.RepressReleased;
        f = FingerTrack.Down(f.Id, f.RepressAt);
        f.ReleasePending = released;
        return true;
    }

    private void Report(ref FingerTrack f, int screenHeight)
    {
        var phase = NextPhase(ref f);
        var delta = phase == TouchPhase.Began ? Vector2.Zero : new Vector2(f.Fed.X - f.Reported.X, f.Reported.Y - f.Fed.Y);
        f.Reported = f.Fed;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) f.Finished = true;

        _touches.Add(new Touch(f.Id, new Vector2(f.Fed.X, screenHeight - f.Fed.Y), delta, phase));
        _touchGuiPositions.Add(f.Fed);
        if (phase == TouchPhase.Began) _pointerEvents.Add(new PointerEvent(true, f.Id, f.Fed));
        else if (phase == TouchPhase.Ended) _pointerEvents.Add(new PointerEvent(false, f.Id, f.Fed));
    }

    private static TouchPhase NextPhase(ref FingerTrack f)
    {
        if (!f.Began)
        {
            f.Began = true;
            return TouchPhase.Began;
        }
        if (f.CancelPending) return TouchPhase.Canceled;
        if (f.ReleasePending) return TouchPhase.Ended;
        return f.Fed != f.Reported ? TouchPhase.Moved : TouchPhase.Stationary;
    }

    private void SampleKeys()
    {
        ulong now = _keyFed | _keyTapped;
        _keyTapped = 0;
        _keyDown = now & ~_keyHeld;
        _keyUp = _keyHeld & ~now;
        _keyHeld = now;
    }

    private void SampleMouse()
    {
        _mouseHeld = false;
        foreach (var touch in _touches)
        {
            if (touch.FingerId != 0) continue;
            MousePosition = touch.Position;
            _mouseHeld = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            _mouseDown = touch.Phase == TouchPhase.Began;
            _mouseUp = !_mouseHeld;
        }
    }

    private bool InStep => _context.Clock.InFixedStep;

    private TouchPhase? StepMousePhase()
    {
        var touches = _stepTouches.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == 0) return touches[i].Phase;
        }
        return null;
    }

    private static bool Lifted(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _fingerCount; i++)
        {
            if (_fingers[i].Id == fingerId) return i;
        }
        return -1;
    }

    private void AddFinger(FingerTrack finger)
    {
        if (_fingerCount == _fingers.Length) Array.Resize(ref _fingers, _fingerCount * 2);
        _fingers[_fingerCount++] = finger;
    }

    private static ulong Bit(KeyCode key) => 1UL << (int)key;

    private static ulong With(ulong keys, KeyCode key, bool down) => down ? keys | Bit(key) : keys & ~Bit(key);

    private bool IsKnown(KeyCode key)
    {
        if ((uint)key < (uint)KeyCount) return true;
        _unknownKey.Report(((int)key).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }
}
