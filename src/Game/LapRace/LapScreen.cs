using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.LapRace;

/// <summary>One lap screen: its dialog and title, whether it shows the purse and place, and its buttons in focus order.</summary>
public sealed class LapScreen(int page, Texture dialog, ScreenTitle? title, bool figures, LapButton[] buttons)
{
    /// <summary>The screen's page for the keyboard focus.</summary>
    public readonly int page = page;
    public readonly Texture dialog = dialog;
    public readonly ScreenTitle? title = title;
    public readonly bool figures = figures;
    public readonly LapButton[] buttons = buttons;

    /// <summary>The button the focus starts on: the way on where there is one, else the first.</summary>
    public int FirstFocus { get; } = Math.Max(0, Array.FindIndex(buttons, b => b.WayOn));

    /// <summary>The buttons in the row, those standing on their own left out.</summary>
    public int RowCount => buttons.Count(b => !b.aside);
}
