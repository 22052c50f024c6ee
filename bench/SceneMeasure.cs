namespace MotoBrawl.Bench;

/// <summary>Everything measured for one scene; NaN where a figure could not be taken (no display).</summary>
internal sealed record SceneMeasure(string Scene)
{
    public double HeadlessMsPerFrame { get; init; } = double.NaN;
    public double HeadlessBytesPerFrame { get; init; } = double.NaN;
    public double RenderedMedianMs { get; init; } = double.NaN;
    public double RenderedP99Ms { get; init; } = double.NaN;
    public double RenderedBytesPerFrame { get; init; } = double.NaN;
    /// <summary>Of those, what the desktop host itself allocated (input, 3D view, GUI).</summary>
    public double HostBytesPerFrame { get; init; } = double.NaN;
    public double BareMedianMs { get; init; } = double.NaN;
    public double BareP99Ms { get; init; } = double.NaN;
    public int MeshDraws { get; init; }
    public int DrawCalls { get; init; }
    public int Renderers { get; init; }
    public int Culled { get; init; }

    public double Ratio => RenderedMedianMs / BareMedianMs;
}
