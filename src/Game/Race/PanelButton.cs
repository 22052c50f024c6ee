using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Race;

/// <summary>One on-screen button of a rider: its style, where it is drawn and pressed, and its press state.</summary>
public sealed class PanelButton
{
    public GuiStyle Style = null!;
    /// <summary>Where it is drawn now: its rest or its pressed look.</summary>
    public Rect Rect;
    /// <summary>Where a finger presses it, for the buttons whose press area is not their drawing.</summary>
    public Rect Area;
    /// <summary>A press waits for the rider to act on it.</summary>
    public bool Asked;
    /// <summary>The next press goes through; a press disarms it until its action ends or the panel is re-armed.</summary>
    public bool Armed;

    /// <summary>Draws the button where it is now; true on the frame a press completes.</summary>
    public bool Draw() => Gui.Button(Rect, Style);
}
