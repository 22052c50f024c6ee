namespace MotoBrawl.Bench;

/// <summary>
/// Frame durations and managed allocations of one kind of frame, gathered over several blocks (so two
/// kinds can take turns and share whatever else the machine is doing). The buffer is sized up front, so
/// measuring allocates nothing.
/// </summary>
internal sealed class FrameTimes
{
    private readonly double[] _milliseconds;
    private int _count;

    public FrameTimes(int frames) => _milliseconds = new double[frames];

    public long AllocatedBytes { get; private set; }
    public int Count => _count;

    /// <summary>Runs and times <paramref name="frames"/> more frames.</summary>
    public void Run(int frames, Action frame)
    {
        frames = Math.Min(frames, _milliseconds.Length - _count);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long started = TimeProvider.System.GetTimestamp();
            frame();
            _milliseconds[_count++] = TimeProvider.System.GetElapsedTime(started).TotalMilliseconds;
        }
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    public double BytesPerFrame => _count > 0 ? AllocatedBytes / (double)_count : 0;

    public double Mean
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < _count; i++) sum += _milliseconds[i];
            return _count > 0 ? sum / _count : 0;
        }
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    private double Percentile(double share)
    {
        if (_count == 0) return 0;
        var sorted = _milliseconds[.._count];
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(share * _count) - 1, 0, _count - 1);
        return sorted[index];
    }
}
