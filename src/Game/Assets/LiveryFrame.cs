using System.Numerics;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Maps pattern coordinates onto a region: s runs along the design (0 = where flames start: the front of a
/// side view, the belt of a jacket) and t across it (0 = the top of a side view, the left of a jacket).
/// </summary>
public readonly record struct LiveryFrame(PixelRect Rect, bool Upright)
{
    public float Length => Upright ? Rect.Height : Rect.Width;
    public float Across => Upright ? Rect.Width : Rect.Height;

    public Vector2 At(float s, float t) => Upright
        ? new Vector2(Rect.X + t * Rect.Width, Rect.Bottom - s * Rect.Height)
        : new Vector2(Rect.X + s * Rect.Width, Rect.Y + t * Rect.Height);

    /// <summary>The corners of the band from s0 to s1 and t0 to t1, in drawing order.</summary>
    public Vector2[] Quad(float s0, float t0, float s1, float t1) => [At(s0, t0), At(s1, t0), At(s1, t1), At(s0, t1)];
}
