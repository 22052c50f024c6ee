using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Engine.Tests.Gui;

/// <summary>A fresh context with GUI behaviours, stepped a frame at a time, with fingers fed by a short script.</summary>
internal sealed class GuiBed
{
    public GameContext Context { get; } = new();

    public IReadOnlyList<GuiDrawCommand> DrawList => Context.Gui.DrawList;

    public GuiProbe Draw(Action onGui) => GuiProbe.Add(Context, onGui);

    public GuiBed Frame()
    {
        Context.Frame.Step(1f / 60f);
        return this;
    }

    /// <summary>
    /// Frames separated by ';', actions within a frame by ' ': d0 / m0 (finger 0 down / moved to the point
    /// the function names), u0 (lifted), c0 (canceled). "d1@in" is finger 1 down at the point named "in".
    /// </summary>
    public void Run(string script, Func<string, Vector2> point, Action<int>? afterFrame = null)
    {
        var frames = script.Split(';');
        for (int i = 0; i < frames.Length; i++)
        {
            foreach (var action in frames[i].Split(' ', StringSplitOptions.RemoveEmptyEntries)) Feed(action, point);
            Frame();
            afterFrame?.Invoke(i);
        }
    }

    private void Feed(string action, Func<string, Vector2> point)
    {
        int finger = action[1] - '0';
        switch (action[0])
        {
            case 'd' or 'm': Context.Input.SetFinger(finger, point(action[3..])); break;
            case 'u': Context.Input.ReleaseFinger(finger); break;
            case 'c': Context.Input.CancelFinger(finger); break;
            default: throw new ArgumentException($"Unknown action {action}");
        }
    }
}
