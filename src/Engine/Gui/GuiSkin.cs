using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>A set of styles: the three built-in controls' and any number of named custom ones.</summary>
[SharedAsset]
public sealed class GuiSkin
{
    public GuiStyle Label { get; set; } = new("label") { WordWrap = true };
    public GuiStyle Button { get; set; } = new("button") { Alignment = TextAnchor.MiddleCenter };
    public GuiStyle Box { get; set; } = new("box") { Alignment = TextAnchor.UpperCenter };
    public GuiStyle[] CustomStyles { get; set; } = [];

    /// <summary>The style of that name (case ignored), built-in or custom; null and a log line when there is none.</summary>
    public GuiStyle? GetStyle(string name)
    {
        foreach (var style in CustomStyles)
        {
            if (Matches(style, name)) return style;
        }
        if (Matches(Label, name)) return Label;
        if (Matches(Button, name)) return Button;
        if (Matches(Box, name)) return Box;
        if (GameContext.HasCurrent) GameContext.Current.Gui.ReportMissingStyle(name);
        return null;
    }

    private static bool Matches(GuiStyle? style, string name) =>
        style != null && string.Equals(style.Name, name, StringComparison.OrdinalIgnoreCase);
}
