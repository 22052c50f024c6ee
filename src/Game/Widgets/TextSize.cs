using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Widgets;

/// <summary>Font sizes as a fraction of the screen width, rounded to whole points.</summary>
public static class TextSize
{
    public static void Fit(GuiStyle style, float width, float fraction) => style.FontSize = Math.Max(1, (int)MathF.Round(width * fraction));
}
