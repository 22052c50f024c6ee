using System.Globalization;

namespace MotoBrawl.Bench;

/// <summary>One line of <c>--loads</c>: a figure, what it is held against, and its goal (a figure must not exceed it).</summary>
internal sealed record LoadFigure(string Name, double Value, string Baseline, double Goal)
{
    /// <summary>A figure that could not be measured (no display, a failed child run) misses its goal.</summary>
    public bool Met => !double.IsNaN(Value) && Value <= Goal;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Name,-20} {Value,9:0.00}   goal <= {Goal,-7:0.##} {(Met ? "ok  " : "MISS")}  {Baseline}");
}
