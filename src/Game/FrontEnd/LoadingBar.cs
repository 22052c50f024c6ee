using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>A progress bar: the empty track, and the full picture cut to the part that is done (not squeezed).</summary>
public static class LoadingBar
{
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
