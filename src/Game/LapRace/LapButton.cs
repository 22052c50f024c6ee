using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.LapRace;

/// <summary>One button of a lap screen: its look, its word, what it does, and where it is drawn.</summary>
public sealed class LapButton(LapChoice choice, GuiStyle style, string words, bool aside = false)
{
    public readonly LapChoice choice = choice;
    public readonly GuiStyle style = style;
    public readonly string words = words;
    /// <summary>Stands on its own above the row, not in it.</summary>
    public readonly bool aside = aside;
    public Rect rect;

    /// <summary>A screen's focus starts on its way on.</summary>
    public bool WayOn => choice is LapChoice.Resume or LapChoice.Next;
}
