using System.Globalization;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Bench;

/// <summary>
/// <c>--loads</c>: what a player waits for. Launch to the main menu's first frame against a bare window (whole
/// processes), RIDE to the race, restarts, the longest load frame, a restart's garbage and full collections,
/// and the race's peak memory against the bare library holding the same data. One line a figure; exit 1 when
/// one misses its goal.
/// </summary>
internal static class LoadsBench
{
    /// <summary>The launch ratio measured here before art was kept on disk (highest of its runs): a launch with none kept must not be slower.</summary>
    private const double ColdLaunchBefore = 5.3;

    public static int Run(BenchOptions options)
    {
        var launch = ChildRuns.LaunchSeconds(FrontEndNames.MainMenu);
        var peak = ChildRuns.PeakBytes(options.Scene, options.Frames);
        var loads = LoadRun.Measure(options.Scene) ?? new LoadTimes(double.NaN, double.NaN, double.NaN, double.NaN, 0);
        LoadFigure[] figures =
        [
            new("launch-menu-ratio", launch.Game / launch.Bare, Text($"game {launch.Game:0.00} s, bare window {launch.Bare:0.00} s (median of {ChildRuns.LaunchRuns}, art kept)"), 2.0),
            new("launch-cold-ratio", launch.Cold / launch.Bare, Text($"game {launch.Cold:0.00} s with no art kept; no slower than before the art was kept"), ColdLaunchBefore),
            new("ride-to-race-ms", loads.RideMs, Text($"garage to the first frame of {options.Scene}"), 400),
            new("restart-ms", loads.RestartMs, Text($"median of {LoadRun.Restarts} restarts"), 150),
            new("worst-load-frame-ms", loads.WorstFrameMs, "longest frame of the ride and the restarts", 50),
            new("restart-garbage-mb", loads.RestartGarbageMb, Text($"a restart's mean; {loads.RestartFullCollections} full collections in all"), loads.RestartFullCollections == 0 ? 5 : 0),
            new("memory-ratio", peak.Game / peak.Bare, Text($"game {peak.Game / (1 << 20):0} MiB, bare library in its own process holding what the game held {peak.Bare / (1 << 20):0} MiB"), 1.15),
        ];
        foreach (var figure in figures) Console.WriteLine(figure);
        return Array.TrueForAll(figures, f => f.Met) ? 0 : 1;
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
