using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// The autopilot's fingers: a tap puts a finger on the centre of the button last drawn with that style for
/// one frame and lifts it before the next, as a person's quick tap would. Each style keeps its own finger,
/// numbered above any the host uses, and rests a few frames between taps.
/// </summary>
public sealed class PilotHands
{
    /// <summary>Finger ids from here up are the autopilot's; the mouse and the key bindings use lower ones.</summary>
    public const int FirstFinger = 100;
    private const int RestFrames = 3;

    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    private readonly Dictionary<string, int> _fingers = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _lastTap = new();
    private readonly List<int> _down = new(8);

    /// <summary>Lifts the fingers that tapped in the last frame; called first in every frame.</summary>
    public void Lift(InputState input)
    {
        foreach (int finger in _down) input.ReleaseFinger(finger);
        _down.Clear();
    }

    /// <summary>Taps the button of that style if it was drawn last frame and its finger has rested; true when it did.</summary>
    public bool Tap(InputState input, string style)
    {
        var context = GameContext.Current;
        if (!context.Gui.TryGetButtonRect(style, out var rect)) return false;
        int finger = FingerFor(style);
        int frame = context.Clock.FrameCount;
        if (_lastTap.TryGetValue(finger, out int last) && frame - last < RestFrames) return false;
        _lastTap[finger] = frame;
        input.SetFinger(finger, rect.Center);
        _down.Add(finger);
        return true;
    }

    /// <summary>A key held or a finger down that is not the autopilot's, in the frame just gone: a person is there.</summary>
    public static bool PlayerActive(InputState input)
    {
        foreach (var key in Keys)
        {
            if (input.GetKey(key)) return true;
        }
        foreach (var touch in input.Touches)
        {
            if (touch.FingerId < FirstFinger) return true;
        }
        return false;
    }

    private int FingerFor(string style)
    {
        if (!_fingers.TryGetValue(style, out int finger)) _fingers[style] = finger = FirstFinger + _fingers.Count;
        return finger;
    }
}
