using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.Scenes;

/// <summary>The titles of the race and lap-race screens and the lap rider's warning, each in its screen's accent, and the styles they are written in.</summary>
public static class ScreenTitles
{
    public static readonly ScreenTitle Paused = new("PAUSED", Color.FromHex("#8EC1FF"));
    public static readonly ScreenTitle Crashed = new("CRASHED", Color.FromHex("#FF6A4D"));
    public static readonly ScreenTitle TimeOver = new("TIME OVER", Color.FromHex("#FFB62E"));
    public static readonly ScreenTitle Cleared = new("LEVEL CLEARED", Color.FromHex("#6BF07E"));
    public static readonly ScreenTitle KnockedOut = new("KNOCKED OUT", Color.FromHex("#FF6A4D"));
    public static readonly ScreenTitle RaceWon = new("RACE WON", Color.FromHex("#6BF07E"));
    public static readonly ScreenTitle WrongWay = new("WRONG WAY", Color.FromHex("#FF3B30"));
    public static readonly ScreenTitle YourMission = new("YOUR MISSION", Color.FromHex("#F2F2EA"));
    public static readonly ScreenTitle CupWon = new("KNOCKOUT CUP WON", Color.FromHex("#FFC53D"));

    /// <summary>Large bold outlined letters, centred; each title sets its own size and colour.</summary>
    public static GuiStyle Style() => MenuStyles.Text(outline: true);

    /// <summary>The caption plates' words: bold white after the icon.</summary>
    public static GuiStyle PlateStyle() => MenuStyles.Text(TextAnchor.MiddleLeft);
}
