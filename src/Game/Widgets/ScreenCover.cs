using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Widgets;

/// <summary>
/// Whether a full-screen card covers the game: while it is shown, and in the frame it closed (so the Escape
/// that closed it does not also go back in the menu under it). The card's owner marks it; menus leave their
/// keys alone meanwhile.
/// </summary>
public sealed class ScreenCover
{
    private int _closedOnFrame = -1;

    public static ScreenCover Current => GameContext.Current.State<ScreenCover>();

    public bool Shown { get; private set; }

    public bool Covering => Shown || _closedOnFrame == Time.FrameCount;

    public void Show() => Shown = true;

    public void Close()
    {
        Shown = false;
        _closedOnFrame = Time.FrameCount;
    }
}
