namespace MotoBrawl.Game.FrontEnd;

/// <summary>The main menu's class-wide state: whether the help page is up (the menu props look at it) and the shows played.</summary>
public sealed class MainMenuState
{
    public bool helpbool;
    /// <summary>Shows of the game the idle menu has started; they take turns on the race scenes.</summary>
    public int shows;
    /// <summary>Something else plays or is being recorded (the autopilot, a recording, a replay): the idle menu shows nothing.</summary>
    public bool noShows;
}
