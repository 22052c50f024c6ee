namespace MotoBrawl.Game.Tests.Hud;

/// <summary>How wide text can be drawn in the game's bold sans, for tests that a word fits its box.</summary>
internal static class TextFit
{
    /// <summary>
    /// An upper bound of the text's width: on average over a word no capital or digit is wider than 0.8 em,
    /// no small letter than 0.68 em, a space 0.35 em.
    /// </summary>
    public static float WidestWidth(string text, int size)
    {
        float ems = 0f;
        foreach (char c in text) ems += c == ' ' ? 0.35f : char.IsLower(c) ? 0.68f : 0.8f;
        return ems * size;
    }
}
