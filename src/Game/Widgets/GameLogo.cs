using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Widgets;

/// <summary>The game's logo: the name in large bold letters over the yellow road stripe of its plate.</summary>
public static class GameLogo
{
    public const string Name = "MOTOBRAWL";
    /// <summary>The plate's height over its width (the picture is 906 × 478).</summary>
    public const float Aspect = 478f / 906f;
    /// <summary>Where the name's band starts and how tall it is, as shares of the plate's height (the stripe sits below).</summary>
    private const float NameTop = 0.15f, NameHeight = 0.6f;

    public static void Draw(Rect rect, Texture? plate, GuiStyle style)
    {
        Gui.DrawTexture(rect, plate);
        TextSize.Fit(style, rect.Width, 0.155f);
        Gui.Label(rect with { Y = rect.Y + rect.Height * NameTop, Height = rect.Height * NameHeight }, Name, style);
    }
}
