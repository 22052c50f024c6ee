using System.Numerics;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>Where a rider was, as seen by a test frame by frame: a time on the run's clock and a place.</summary>
internal sealed class RiderTrace
{
    private readonly List<(float Time, Vector3 At)> _points = new();

    public float Length => _points.Count == 0 ? 0f : _points[^1].Time;

    public void Note(float time, Vector3 at)
    {
        if (_points.Count == 0 || time > _points[^1].Time) _points.Add((time, at));
    }

    /// <summary>The place at that time, between the two frames around it.</summary>
    public Vector3 At(float time)
    {
        int after = _points.FindIndex(p => p.Time >= time);
        if (after <= 0) return _points[Math.Max(after, 0)].At;
        var (t0, a) = _points[after - 1];
        var (t1, b) = _points[after];
        return Vector3.Lerp(a, b, (time - t0) / (t1 - t0));
    }
}
