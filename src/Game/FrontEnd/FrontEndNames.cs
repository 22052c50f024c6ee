using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>The front end's scene names, as the scene list and the loads use them; the races name the two they go back to.</summary>
public static class FrontEndNames
{
    public const string Boot = "boot";
    public const string Splash = "splash";
    public const string MainMenu = RaceNames.MainMenu;
    public const string Garage = RaceNames.Garage;
}
