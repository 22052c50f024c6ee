namespace MotoBrawl.Bench;

/// <summary>Everything measured for one scene at one window size; NaN where a figure could not be taken.</summary>
internal sealed record SceneMeasure(string Scene, int Width, int Height)
{
    /// <summary>From the scene's first frame on, playing: the first frame (uploads), the worst after it, p99, median.</summary>
    public double LoadFirstMs { get; init; } = double.NaN;
    public double LoadWorstMs { get; init; } = double.NaN;
    public double LoadP99Ms { get; init; } = double.NaN;
    public double LoadMedianMs { get; init; } = double.NaN;
    /// <summary>At its busiest, the game's frames against the bare library (its own process) drawing the last of them.</summary>
    public double GameMedianMs { get; init; } = double.NaN;
    public double GameP99Ms { get; init; } = double.NaN;
    public double GameWorstMs { get; init; } = double.NaN;
    public double BareMedianMs { get; init; } = double.NaN;
    public double BareP99Ms { get; init; } = double.NaN;
    public double BareWorstMs { get; init; } = double.NaN;
    /// <summary>What the measuring thread allocated a frame at the busiest, and the whole process (every thread).</summary>
    public double RenderedBytesPerFrame { get; init; } = double.NaN;
    public double ProcessBytesPerFrame { get; init; } = double.NaN;
    /// <summary>Of those, what the desktop host itself allocated (input, 3D view, GUI).</summary>
    public double HostBytesPerFrame { get; init; } = double.NaN;
    public int MeshDraws { get; init; }
    public int DrawCalls { get; init; }
    public int Renderers { get; init; }
    public int Culled { get; init; }
    public int MostTriangles { get; init; }

    public double Ratio => GameMedianMs / BareMedianMs;
}
