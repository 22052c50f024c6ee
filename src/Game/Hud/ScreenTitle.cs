using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Hud;

/// <summary>A screen's title: its words in the game's one font, in the screen's own colour.</summary>
public sealed record ScreenTitle(string Words, Color Color)
{
    /// <summary>Letters a little smaller than the rectangle's height, so the outline stays inside it.</summary>
    public const float LetterHeight = 0.85f;

    /// <summary>Draws the words centred in the rectangle, as tall as it allows.</summary>
    public void Draw(Rect rect, GuiStyle style)
    {
        style.FontSize = Math.Max(1, (int)MathF.Round(rect.Height * LetterHeight));
        style.Normal.TextColor = Color;
        Gui.Label(rect, Words, style);
    }
}
