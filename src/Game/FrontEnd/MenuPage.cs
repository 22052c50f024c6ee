namespace MotoBrawl.Game.FrontEnd;

/// <summary>What a menu shows, so the keyboard focus knows when the page changed.</summary>
public enum MenuPage
{
    Main,
    Help,
    Quit,
    Loading,
    Modes,
    Missions,
    Cup,
}
