namespace MotoBrawl.Game.FrontEnd;

/// <summary>The three ways to ride from the mode screen.</summary>
public enum ModeKind
{
    TimeRun,
    Missions,
    Endless,
}
