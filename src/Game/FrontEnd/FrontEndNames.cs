using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>The front end's scene names, as the scene list and the loads use them; the races name the two they go back to.</summary>
public static class FrontEndNames
{
    public const string Boot = "boot";
    public const string Splash = "splash";
    public const string MainMenu = RaceNames.MainMenu;
    /// <summary>The main menu with its options screen up, for checks and pictures of the screen.</summary>
    public const string Options = "options";
    public const string Garage = RaceNames.Garage;
    public const string Records = RaceNames.Records;
}
