namespace MotoBrawl.Game.FrontEnd;

/// <summary>A run the mode screen offers: its card's button styles (open and locked), words, tile and what opens it.</summary>
public sealed record ModeChoice(ModeKind Kind, string StyleName, string LockedStyleName, string Title, string Blurb, string Icon, string LockedHint)
{
    /// <summary>The modes on the screen, from the left.</summary>
    public static readonly ModeChoice[] All =
    [
        new(ModeKind.TimeRun, "timeMode", "timeMode", "TIME RUN", "Beat the clock from line to line. Clear five lines to open the missions.", "icon_time", ""),
        new(ModeKind.Missions, "knockout", "objectivelock", "MISSIONS", "Six jobs on the highway: shoot, brawl, stunt and ride to open the next.", "icon_checkpoint", "Clear a time run to open the missions"),
        new(ModeKind.Endless, "endless", "endlessLock", "ENDLESS RUN", "Ride as far as you can while the traffic thickens and rivals swing.", "icon_distance", "Complete mission 6 to open the endless run"),
    ];

    public bool IsOpen => Kind switch
    {
        ModeKind.Missions => ProgressLadder.MissionsOpen,
        ModeKind.Endless => ProgressLadder.EndlessOpen,
        _ => true,
    };
}
