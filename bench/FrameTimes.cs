namespace MotoBrawl.Bench;

/// <summary>
/// Frame durations and managed allocations of one kind of frame, gathered over several blocks (so two
/// kinds can take turns and share whatever else the machine is doing): the measuring thread's bytes frame by
/// frame, and the whole process's (every thread, the runtime's own included) over each block. The buffer is
/// sized up front, so measuring allocates nothing.
/// </summary>
internal sealed class FrameTimes
{
    private readonly double[] _milliseconds;
    private int _count;

    public FrameTimes(int frames) => _milliseconds = new double[frames];

    public long AllocatedBytes { get; private set; }
    public long ProcessBytes { get; private set; }
    public int Count => _count;

    public bool Full => _count == _milliseconds.Length;

    /// <summary>Runs and times <paramref name="frames"/> more frames as one block.</summary>
    public void Run(int frames, Action frame)
    {
        frames = Math.Min(frames, _milliseconds.Length - _count);
        Block(() =>
        {
            for (int i = 0; i < frames; i++) Time(frame);
        });
    }

    /// <summary>Runs a block of <see cref="Time"/>d frames (and whatever else goes between them), counting what the whole process allocates meanwhile.</summary>
    public void Block(Action frames)
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        frames();
        ProcessBytes += GC.GetTotalAllocatedBytes(precise: true) - before;
    }

    /// <summary>Runs and times one frame (no more once full).</summary>
    public void Time(Action frame)
    {
        if (Full) return;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long started = TimeProvider.System.GetTimestamp();
        frame();
        _milliseconds[_count++] = TimeProvider.System.GetElapsedTime(started).TotalMilliseconds;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    public double BytesPerFrame => _count > 0 ? AllocatedBytes / (double)_count : 0;

    public double ProcessBytesPerFrame => _count > 0 ? ProcessBytes / (double)_count : 0;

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

    public double Worst => Percentile(1.0);

    /// <summary>The slowest frame after the first (the first of a scene carries its uploads).</summary>
    public double WorstAfterFirst
    {
        get
        {
            double worst = 0;
            for (int i = 1; i < _count; i++) worst = Math.Max(worst, _milliseconds[i]);
            return worst;
        }
    }

    public double First => _count > 0 ? _milliseconds[0] : double.NaN;

    public double P99 => Percentile(0.99);

    private double Percentile(double share)
    {
        if (_count == 0) return 0;
        // A copy, so the order frames came in is kept.
        var sorted = _milliseconds[.._count];
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(share * _count) - 1, 0, _count - 1);
        return sorted[index];
    }
}
