namespace MotoBrawl.Game.FrontEnd;

/// <summary>The front end's scene names, as the scene list and the loads use them.</summary>
public static class FrontEndNames
{
    public const string Boot = "boot";
    public const string Splash = "splash";
    public const string MainMenu = "mainMenu3";
    /// <summary>The main menu with its options screen up, for checks and pictures of the screen.</summary>
    public const string Options = "options";
    public const string Garage = "bikeSelectLevel 2";
    public const string Records = "records";
}
