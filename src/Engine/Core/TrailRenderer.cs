/*
 * Keeps the recent positions of a moving object, each with the time it was laid, in two parallel
 * arrays used as one ring buffer. LateUpdate drops expired points at the old end, then may add the
 * current position at the new end. PointAt and AgeAt count from the oldest point and expect an
 * index below PointCount.
 */
using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>A ribbon left on the ground behind a moving object (skid marks) while <see cref="Emitting"/>.</summary>
public sealed class TrailRenderer : Behaviour
{
    [NotCloned] private Vector3[] _points = new Vector3[64];
    [NotCloned] private float[] _times = new float[64];
    [NotCloned] private int _start;
    [NotCloned] private int _count;

    public bool Emitting { get; set; }
    /// <summary>Seconds a point stays.</summary>
    public float Duration { get; set; } = 2f;
    public float Width { get; set; } = 0.2f;
    public float MinVertexDistance { get; set; } = 0.5f;
    public Color Color { get; set; } = new(20, 20, 20, 160);

    public int PointCount => _count;
    public Vector3 PointAt(int i) => _points[(_start + i) % _points.Length];
    public float AgeAt(int i) => Time.Seconds - _times[(_start + i) % _times.Length];

    protected internal override void OnCloned(Component source)
    {
        _points = new Vector3[64];
        _times = new float[64];
    }

    protected internal override void LateUpdate()
    {
        float now = Time.Seconds;
        // Runs before the Emitting check, so a trail keeps expiring after emission stops.
        while (_count > 0 && now - _times[_start] > Duration)
        {
            _start = (_start + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (_count > 0 && Vector3.Distance(PointAt(_count - 1), position) < MinVertexDistance) return;
        if (_count == _points.Length)
        {
            // Full: the oldest point makes room. With _start 5, it becomes 6 and the new slot is
            // (6 + 63) % 64 = 5.
            _start = (_start + 1) % _points.Length;
            _count--;
        }
        int slot = (_start + _count) % _points.Length;
        _points[slot] = position;
        _times[slot] = now;
        _count++;
    }
}
