using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop;

/// <summary>What the program's frame loop drives: the window, or no window at all.</summary>
public interface IFrameHost
{
    GameContext Context { get; }

    /// <summary>The run should end: the window was closed, the game quit, or the run was interrupted.</summary>
    bool CloseRequested { get; }

    /// <summary>Faults of the run: in behaviour callbacks and any that escaped a frame.</summary>
    int Faults { get; }

    /// <summary>One frame of <paramref name="seconds"/> game time; the problem writing <paramref name="screenshot"/>, or null.</summary>
    string? RunFrame(float seconds, string? screenshot = null);

    /// <summary>
    /// Work run once, right after the next frame is shown (or stepped, with no window): set before the first,
    /// it is what the launch does not wait for.
    /// </summary>
    Action? AfterNextFrame { get; set; }

    /// <summary>What a host does once its frame is shown: takes the work waiting for it, and runs it.</summary>
    internal static void RunAfterNextFrame(IFrameHost host)
    {
        var work = host.AfterNextFrame;
        host.AfterNextFrame = null;
        work?.Invoke();
    }

    /// <summary>Holds the frame rate, where the host has one to hold.</summary>
    void WaitForNextFrame();
}
