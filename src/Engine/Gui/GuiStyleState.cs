using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>The look of a control in one state: its background picture and its text colour.</summary>
public sealed class GuiStyleState
{
    public GuiStyleState() { }

    public GuiStyleState(GuiStyleState other)
    {
        Background = other.Background;
        TextColor = other.TextColor;
    }

    /// <summary>Stretched over the control's rectangle; null draws no background.</summary>
    public Texture? Background { get; set; }
    public Color TextColor { get; set; } = Color.White;
}
