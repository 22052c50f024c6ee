using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.TestSupport;

/// <summary>
/// Drives a game headlessly: a fresh context with an in-memory store, frames stepped at a chosen rate, and
/// small verbs to touch, tilt, press keys and press on-screen buttons by their style name. A behaviour that
/// faults fails the test at the load or step where it happened, unless the test said it expects faults.
/// </summary>
public sealed class Harness
{
    private const int ButtonFingerBase = 20;
    private readonly Dictionary<string, int> _heldButtons = new(StringComparer.Ordinal);
    private bool _faultsExpected;

    public Harness(int framesPerSecond = 60, int seed = 1, int width = 1280, int height = 720)
    {
        Context = new GameContext(seed);
        Context.Screen.Width = width;
        Context.Screen.Height = height;
        Context.App.Shell = Shell;
        FrameTime = 1f / framesPerSecond;
    }

    public GameContext Context { get; }
    public RecordingShell Shell { get; } = new();
    public float FrameTime { get; set; }
    public int FramesStepped { get; private set; }

    public IReadOnlyCollection<string> LogLines => Context.Log.Lines;
    public IReadOnlyList<GuiDrawCommand> DrawList => Context.Gui.DrawList;

    /// <summary>Loads a scene now; fails the test when the name is unknown.</summary>
    public Harness Load(string scene)
    {
        if (!Context.Scenes.LoadNow(scene)) throw new InvalidOperationException($"Scene '{scene}' is not registered.");
        ThrowOnFaults();
        return this;
    }

    /// <summary>For tests of faulty behaviours: faults are then counted on the context instead of failing the test.</summary>
    public Harness ExpectFaults()
    {
        _faultsExpected = true;
        return this;
    }

    public Harness Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Context.Frame.Step(FrameTime);
            FramesStepped++;
            ThrowOnFaults();
        }
        return this;
    }

    private void ThrowOnFaults()
    {
        var faults = Context.Faults;
        if (_faultsExpected || faults.Count == 0) return;
        throw new InvalidOperationException(
            $"{faults.Count} fault(s) in behaviour callbacks by frame {FramesStepped}; the first: {faults.FirstLine}", faults.First);
    }

    /// <summary>Steps whole frames until at least that much real time has passed.</summary>
    public Harness StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; false when it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Puts (or keeps) a finger down at a point in GUI space (origin top left).</summary>
    public Harness Touch(int finger, Vector2 topLeft)
    {
        Context.Input.SetFinger(finger, topLeft);
        return this;
    }

    public Harness Lift(int finger)
    {
        Context.Input.ReleaseFinger(finger);
        return this;
    }

    public Harness Tilt(float x)
    {
        Context.Input.SetTilt(x);
        return this;
    }

    public Harness Key(KeyCode key, bool down)
    {
        Context.Input.SetKey(key, down);
        return this;
    }

    /// <summary>Holds a finger on the centre of the button last drawn with that style.</summary>
    public Harness HoldButton(string styleName)
    {
        var rect = ButtonRect(styleName);
        if (!_heldButtons.TryGetValue(styleName, out int finger))
            _heldButtons[styleName] = finger = ButtonFingerBase + _heldButtons.Count;
        return Touch(finger, rect.Center);
    }

    public Harness ReleaseButton(string styleName)
    {
        if (_heldButtons.Remove(styleName, out int finger)) Lift(finger);
        return this;
    }

    /// <summary>A full press: finger down on the button for one frame, lifted in the next.</summary>
    public Harness PressButton(string styleName)
    {
        HoldButton(styleName).Step();
        return ReleaseButton(styleName).Step();
    }

    public Rect ButtonRect(string styleName) =>
        Context.Gui.TryGetButtonRect(styleName, out var rect)
            ? rect
            : throw new InvalidOperationException($"No button with style '{styleName}' was drawn last frame.");

    public bool ButtonDrawn(string styleName) => Context.Gui.TryGetButtonRect(styleName, out _);

    public bool Logged(string text) => Context.Log.Contains(text);
}
