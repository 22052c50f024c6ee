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
    /// <summary>Room kept beside traffic: the least that still passes, and what is kept when the road allows.</summary>
    private const float TightMargin = 0.12f, WideMargin = 0.6f;
    private const float Step = 0.25f;
    private const float EdgeKeep = 0.1f;
    private const float PickupBonus = 25f;
    private const float GoalBonus = 400f;
    private const float MoveCost = 2f;
    private const float Stickiness = 6f;
    /// <summary>How far ahead in time a car's sideways drift is followed.</summary>
    private const float DriftSeconds = 1f;
    private const float MinClosing = 10f;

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
        ClearAhead = Clear(road, best, TightMargin);
        return best;
    }

    private float Score(RoadView road, float line)
    {
        float score = 0.7f * Clear(road, line, TightMargin) + 0.3f * Clear(road, line, WideMargin) - MoveCost * MathF.Abs(line - road.Position.X);
        return score + Bonus(road, road.Pickups, line, PickupBonus) + Bonus(road, road.Goals, line, GoalBonus);
    }

    private static float Bonus(RoadView road, List<Thing> things, float line, float each)
    {
        float front = road.Position.Z + road.HalfSize.Y, bonus = 0f;
        foreach (var thing in things)
        {
            float gap = thing.GapAhead(front);
            if (gap > -road.HalfSize.Y && gap < LookAhead && thing.Covers(line, line, -road.HalfSize.X * 0.5f)) bonus += each;
        }
        return bonus;
    }

    /// <summary>
    /// Seconds until the rider, held straight on, would reach traffic that is or drifts into its way; what the
    /// gun view (which takes the steering away) must leave.
    /// </summary>
    public static float SecondsStraightOn(RoadView road, float horizon)
    {
        float x = road.Position.X, front = road.Position.Z + road.HalfSize.Y, rear = road.Position.Z - road.HalfSize.Y;
        float least = float.MaxValue;
        foreach (var car in road.Traffic)
        {
            if (car.Position.Z + car.HalfSize.Y < rear || !car.Covers(x, x, road.HalfSize.X + TightMargin, horizon)) continue;
            float closing = MathF.Max(0.5f, road.Velocity.Z - car.Velocity.Z);
            least = MathF.Min(least, MathF.Max(0f, car.GapAhead(front)) / closing);
        }
        return least;
    }

    /// <summary>How far the road stays clear riding to that line and along it.</summary>
    private static float Clear(RoadView road, float line, float room)
    {
        float x = road.Position.X, front = road.Position.Z + road.HalfSize.Y, rear = road.Position.Z - road.HalfSize.Y;
        float clear = LookAhead;
        foreach (var car in road.Traffic)
        {
            if (car.Position.Z + car.HalfSize.Y < rear) continue;
            float gap = MathF.Max(0f, car.GapAhead(front));
            float closing = MathF.Max(MinClosing, road.Velocity.Z - car.Velocity.Z);
            float seconds = MathF.Min(DriftSeconds, gap / closing + 0.2f);
            float margin = road.HalfSize.X + room;
            // Moving away from a car close by is always allowed; moving towards it only if the way is free.
            bool towards = MathF.Sign(line - x) == MathF.Sign(car.Position.X - x);
            bool inTheWay = car.Covers(line, line, margin, seconds) || (gap < CrossingRange && towards && car.Covers(x, line, margin, seconds));
            if (inTheWay && gap < clear) clear = gap;
        }
        return clear;
    }
}
