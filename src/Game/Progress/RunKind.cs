namespace MotoBrawl.Game.Progress;

/// <summary>The kinds of run that keep a best: each ranks its runs its own way (see <see cref="BestRun.Beats"/>).</summary>
public enum RunKind
{
    /// <summary>Most lines passed, then the shortest time to the last of them.</summary>
    TimeRun,
    /// <summary>The shortest time to clear the mission.</summary>
    Mission,
    /// <summary>The shortest finishing time of a won race.</summary>
    LapRace,
}
