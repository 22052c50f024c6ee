using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The words of the figure captions, written over their plates in the game's font: the plate's picture
/// holds only its pill and coloured icon, so every word on a screen is in one family.
/// </summary>
public static class CaptionWords
{
    /// <summary>Where the words start on a plate, after the icon, as a fraction of its width.</summary>
    public const float TextStart = 0.24f;
    /// <summary>The letters' height as a fraction of the plate's height.</summary>
    public const float LetterHeight = 0.32f;

    private static readonly string[] Words = ["SCORE", "DISTANCE", "BOOSTS", "STUNTS", "TOTAL CASH", "KNOCK-DOWNS", "CARS PASSED", "CARS SHOT"];

    public static string Of(Caption caption) => Words[(int)caption];

    /// <summary>The words of a plate drawn at that rectangle, left-aligned after its icon.</summary>
    public static void Draw(Rect plate, string words, GuiStyle style)
    {
        style.FontSize = Math.Max(1, (int)MathF.Round(plate.Height * LetterHeight));
        Gui.Label(TextRect(plate), words, style);
    }

    /// <summary>The part of a plate the words may fill.</summary>
    public static Rect TextRect(Rect plate) =>
        new(plate.X + plate.Width * TextStart, plate.Y, plate.Width * (1f - TextStart - 0.04f), plate.Height);
}
