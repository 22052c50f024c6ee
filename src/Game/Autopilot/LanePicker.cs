using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// Chooses where across the road to ride: the line that stays clear furthest ahead, reached without
/// crossing traffic close by, with a bonus for pickups on it and a small cost for moving. It keeps its line
/// unless another is clearly better, so it does not dither between equal ones.
/// </summary>
public sealed class LanePicker
{
    /// <summary>Clear road beyond this counts no more: the line is as good as empty.</summary>
    public const float LookAhead = 90f;
    /// <summary>Traffic nearer than this blocks the sideways move to a line, not only the line itself.</summary>
    private const float CrossingRange = 14f;
    private const float Margin = 0.35f;
    private const float Step = 0.25f;
    private const float EdgeKeep = 0.35f;
    private const float PickupBonus = 25f;
    private const float MoveCost = 2f;
    private const float Stickiness = 6f;

    private float _target = float.NaN;

    /// <summary>The clear road ahead of the chosen line, after the last <see cref="Pick"/>.</summary>
    public float ClearAhead { get; private set; }

    public float Pick(RoadView road, RidingBand band)
    {
        float x = road.Position.X;
        float left = band.Left + EdgeKeep, right = band.Right - EdgeKeep;
        if (float.IsNaN(_target) || _target < left || _target > right) _target = Math.Clamp(x, left, right);
        float bestScore = Score(road, _target) + Stickiness, best = _target;
        for (float c = left; c <= right + 1e-3f; c += Step)
        {
            float score = Score(road, c);
            if (score <= bestScore) continue;
            bestScore = score;
            best = c;
        }
        _target = best;
        ClearAhead = Clear(road, best);
        return best;
    }

    private float Score(RoadView road, float line)
    {
        float score = Clear(road, line) - MoveCost * MathF.Abs(line - road.Position.X);
        float front = road.Position.Z + road.HalfSize.Y;
        foreach (var pickup in road.Pickups)
        {
            float gap = pickup.GapAhead(front);
            if (gap > 0f && gap < LookAhead && pickup.Covers(line, line, road.HalfSize.X)) score += PickupBonus;
        }
        return score;
    }

    /// <summary>How far the road stays clear riding to that line and along it.</summary>
    private static float Clear(RoadView road, float line)
    {
        float x = road.Position.X, front = road.Position.Z + road.HalfSize.Y, rear = road.Position.Z - road.HalfSize.Y;
        float clear = LookAhead;
        foreach (var car in road.Traffic)
        {
            if (car.Position.Z + car.HalfSize.Y < rear) continue;
            float gap = MathF.Max(0f, car.GapAhead(front));
            bool inTheWay = gap < CrossingRange ? car.Covers(x, line, road.HalfSize.X + Margin) : car.Covers(line, line, road.HalfSize.X + Margin);
            if (inTheWay && gap < clear) clear = gap;
        }
        return clear;
    }
}
