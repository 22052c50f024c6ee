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

    /// <summary>Holds the frame rate, where the host has one to hold.</summary>
    void WaitForNextFrame();
}
