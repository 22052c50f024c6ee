using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Widgets;

/// <summary>A progress bar: the empty track, and the full picture cut to the part that is done (not squeezed).</summary>
public static class LoadingBar
{
    /// <summary>Where the loading screens put the bar's top, as a share of the height: below any briefing card.</summary>
    public const float ScreenTop = 0.87f;

    /// <summary>
    /// A loading screen's bar, centred and 0.4 of the width as on the boot screen, with its caption on the
    /// line above in the caption's own size.
    /// </summary>
    public static void DrawCaptioned(float w, float h, float top, string caption, GuiStyle style, Texture? empty, Texture? full, float progress)
    {
        var bar = new Rect(0.3f * w, top * h, 0.4f * w, 0.4f * w * MenuArt.BarHeight / MenuArt.BarWidth);
        TextSize.Fit(style, w, 0.016f);
        Gui.Label(new Rect(bar.X, bar.Y - 0.06f * h, bar.Width, 0.05f * h), caption, style);
        Draw(bar, empty, full, progress);
    }

    public static void Draw(Rect rect, Texture? empty, Texture? full, float progress)
    {
        Gui.DrawTexture(rect, empty);
        float done = Math.Clamp(progress, 0f, 1f);
        if (done <= 0f) return;
        Gui.BeginGroup(rect with { Width = rect.Width * done });
        Gui.DrawTexture(rect with { X = 0f, Y = 0f }, full);
        Gui.EndGroup();
    }
}
