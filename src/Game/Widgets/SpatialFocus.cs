using System.Numerics;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Widgets;

/// <summary>
/// Where an arrow takes the focus: to the nearest button that lies that way. A button in the focused one's
/// row (or column) comes first, then one within 45° of the arrow, then any further on; among equals sideways
/// distance counts double.
/// </summary>
public static class SpatialFocus
{
    private const float SidewaysWeight = 2f;
    /// <summary>A button must lie at least this share of the focused one's size further on (pressed looks shift a little).</summary>
    private const float MinStep = 0.25f;

    /// <summary>The button an arrow along <paramref name="direction"/> (a unit axis, y down) moves to from <paramref name="from"/>; -1 when none lies that way.</summary>
    public static int Nearest(ReadOnlySpan<Rect> buttons, int from, Vector2 direction)
    {
        var origin = buttons[from];
        float minStep = MinStep * MathF.Abs(Vector2.Dot(origin.Size, direction));
        int best = -1, bestRank = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < buttons.Length; i++)
        {
            var offset = buttons[i].Center - origin.Center;
            float along = Vector2.Dot(offset, direction);
            if (i == from || along <= minStep) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            int rank = InLine(origin, buttons[i], direction) ? 2 : sideways <= along ? 1 : 0;
            float score = along * along + SidewaysWeight * SidewaysWeight * sideways * sideways;
            if (rank < bestRank || (rank == bestRank && score >= bestScore)) continue;
            best = i;
            bestRank = rank;
            bestScore = score;
        }
        return best;
    }

    /// <summary>The two overlap across the arrow: side by side for left and right, one above the other for up and down.</summary>
    private static bool InLine(Rect a, Rect b, Vector2 direction) =>
        direction.X != 0f ? a.Y < b.YMax && b.Y < a.YMax : a.X < b.XMax && b.X < a.XMax;
}
