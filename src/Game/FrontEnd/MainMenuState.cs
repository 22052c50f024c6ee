namespace MotoBrawl.Game.FrontEnd;

/// <summary>The main menu's class-wide state: whether the help page is up (the menu props look at it).</summary>
public sealed class MainMenuState
{
    public bool helpbool;
}
