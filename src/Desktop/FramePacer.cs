namespace MotoBrawl.Desktop;

/// <summary>
/// Riders move a fixed distance each game step, so the game steps <see cref="StepsPerSecond"/> times a second
/// whatever the frame cap: under a lower cap a drawn frame runs two steps, under a higher one (or none) some
/// frames are drawn again without a step. At the game's own rate, and in fixed-rate runs, each frame is one step.
/// </summary>
public sealed class FramePacer
{
    public const int StepsPerSecond = DesktopHost.TargetFps;
    /// <summary>A frame that ran long catches up this many steps at most, then lets the rest go.</summary>
    private const int MostSteps = 3;

    private double _owed;

    /// <summary>How many steps this frame of <paramref name="seconds"/> runs, and the game time of each.</summary>
    public (int Steps, float Seconds) Next(float seconds, int frameCap, bool oneStepAFrame)
    {
        if (oneStepAFrame || frameCap == StepsPerSecond)
        {
            _owed = 0;
            return (1, seconds);
        }
        _owed += seconds * StepsPerSecond;
        int steps = Math.Min((int)_owed, MostSteps);
        _owed = Math.Min(_owed - steps, 1.0);
        return (steps, 1f / StepsPerSecond);
    }

    /// <summary>How long a frame waits for its turn under the cap; 0 for none.</summary>
    public static double FrameSeconds(int frameCap) => frameCap > 0 ? 1.0 / frameCap : 0.0;
}
