using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The race buttons' rectangles, as fractions of the current screen (square buttons use a fraction of the
/// width for both sides), at rest and in their pressed look.
/// </summary>
public static class ButtonRects
{
    private static float W => Screen.Width;
    private static float H => Screen.Height;

    public static Rect Stunt() => new(0f, 0.5f * H, 0.12f * W, 0.12f * W);
    public static Rect StuntPressed() => new(0f, 0.495f * H, 0.13f * W, 0.13f * W);
    public static Rect Fire() => new(0.87f * W, 0.5f * H, 0.12f * W, 0.12f * W);
    public static Rect FirePressed() => new(0.865f * W, 0.495f * H, 0.13f * W, 0.13f * W);
    /// <summary>The skip button, keeping the aspect of its 365-pixel-wide picture, whose height differs between the bikes.</summary>
    public static Rect Skip(float pictureHeight) => new(0.65f * W, 0.78f * H, 0.3f * W, 0.3f * W * pictureHeight / 365f);
    public static Rect Punch() => new(0f, 0.72f * H, 0.16f * W, 0.16f * W);
    /// <summary>The pressed punch, its top a fraction of the height (it differs between the bikes).</summary>
    public static Rect PunchPressed(float top) => new(0f, top * H, 0.16f * W, 0.16f * W);
    public static Rect Kick() => new(0.84f * W, 0.72f * H, 0.16f * W, 0.16f * W);
    public static Rect KickPressed(float left, float top) => new(left * W, top * H, 0.16f * W, 0.16f * W);
}
