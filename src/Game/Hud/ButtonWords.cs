using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Hud;

/// <summary>The size of a screen button's word: the same share of the pill on every screen.</summary>
public static class ButtonWords
{
    /// <summary>The letters' height as a fraction of the pill's height.</summary>
    public const float LetterHeight = 0.44f;

    public static int Size(Rect pill) => Math.Max(1, (int)MathF.Round(pill.Height * LetterHeight));
}
