using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// Where the HUD's numbers sit at any window size: each centred under its tile, a little wider than the tile
/// and kept on screen, in the asked size unless its text would not fit; never smaller than reads at a
/// glance on a short window unless the width forbids it.
/// </summary>
public static class HudLayout
{
    public const float TileSide = 0.07f;
    /// <summary>Wider than any bold digit or letter the labels use, so the estimate never clips.</summary>
    public const float GlyphWidth = 0.7f;
    public const float LineHeight = 1.25f;
    private const float LabelWidth = 1.5f;
    private const float Margin = 0.01f;
    private const float ReadableHeight = 0.03f;

    public static Rect Tile(float left, float W) => new(left * W, 0f, TileSide * W, TileSide * W);

    /// <summary>The label under <paramref name="tile"/> for a text of <paramref name="length"/> characters; the box is the same for every length.</summary>
    /// <remarks>The box stays between <paramref name="leftmost"/> and <paramref name="rightmost"/> (in W), clear of the tiles beside it.</remarks>
    public static HudLabel Under(Rect tile, float wantedSize, int length, float W, float H, float leftmost = 0f, float rightmost = 1f)
    {
        float left = Math.Max(Margin, leftmost) * W, right = Math.Min(1f - Margin, rightmost) * W;
        float width = Math.Min(tile.Width * LabelWidth, right - left);
        float x = Math.Max(left, Math.Min(tile.X + (tile.Width - width) / 2f, right - width));
        float size = Math.Max(wantedSize, ReadableHeight * H);
        float height = MathF.Ceiling(size * LineHeight);
        size = MathF.Floor(Math.Min(size, width / (Math.Max(1, length) * GlyphWidth)));
        return new HudLabel(new Rect(x, tile.Height + Margin * H, width, height), (int)size);
    }

    /// <summary>The pause button moved down just enough to clear the label above it.</summary>
    public static Rect Below(Rect button, HudLabel above, float H) => button with { Y = button.Y + Clearance(button.Y, above, H) };

    /// <summary>How far something whose top is at <paramref name="top"/> moves down to clear the label.</summary>
    public static float Clearance(float top, HudLabel above, float H) => Math.Max(0f, above.Box.Y + above.Box.Height + Margin * H - top);
}
