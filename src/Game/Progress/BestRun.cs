namespace MotoBrawl.Game.Progress;

/// <summary>
/// A best run: what it competes for, the lines passed (time runs), its time in seconds (to the last line in a
/// time run, to the finish otherwise), the day it was ridden ("yyyy-MM-dd", empty when unknown), when each
/// line was passed, its path for the ghost and its input (a compressed recording, as base64; null when it
/// was too long to keep).
/// </summary>
public sealed record BestRun(RunKey Key, int Lines, float Seconds, string Date)
{
    /// <summary>The most a run's compressed input may take to be kept with it.</summary>
    public const int MaxInputBytes = 256 * 1024;

    public IReadOnlyList<float> Splits { get; init; } = [];
    public GhostPath? Path { get; init; }
    public string? Inputs { get; init; }

    /// <summary>True when this run takes the place of <paramref name="best"/>; a tie leaves the older one.</summary>
    public bool Beats(BestRun? best)
    {
        if (best == null) return true;
        if (Key.Kind == RunKind.TimeRun && Lines != best.Lines) return Lines > best.Lines;
        return Seconds < best.Seconds;
    }
}
