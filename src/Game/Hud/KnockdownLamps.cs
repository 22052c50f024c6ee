using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Hud;

/// <summary>The column of three lamps at the right edge that go dark one by one as the rider is knocked down.</summary>
public sealed class KnockdownLamps
{
    private const float X = 0.933f;
    private const float Side = 0.04f;

    /// <summary>The lit lamps, bottom to top, and the unlit one.</summary>
    public Texture circle1 = null!, circle2 = null!, circle3 = null!, blank = null!;

    /// <summary>Bottom, middle, then top lamp, the top one at <paramref name="top"/>; after four knock-downs only a dark top lamp is left.</summary>
    public void Draw(float W, float H, float top, int knockdowns)
    {
        float side = Side * W;
        if (knockdowns >= 4)
        {
            Gui.DrawTexture(new Rect(X * W, top, side, side), blank);
            return;
        }
        Gui.DrawTexture(new Rect(X * W, top + 0.13f * H, side, side), knockdowns < 3 ? circle1 : blank);
        float middle = knockdowns == 3 ? 0.055f : 0.065f;
        Gui.DrawTexture(new Rect(X * W, top + middle * H, side, side), knockdowns < 2 ? circle2 : blank);
        Gui.DrawTexture(new Rect(X * W, top, side, side), knockdowns < 1 ? circle3 : blank);
    }
}
