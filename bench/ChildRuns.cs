using System.Diagnostics;
using System.Globalization;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Bench;

/// <summary>
/// Figures only separate processes can give: launch to the first drawn frame of the game, with its kept art
/// and without, against a bare window of the same library (each whole process, taking turns); the peak memory
/// of the game against the bare library holding what the game held; and the bare library drawing a frame.
/// </summary>
internal static class ChildRuns
{
    public const int LaunchRuns = 5;
    /// <summary>Launches before the measured ones: the first compiles the driver's shaders, the second finds the art the first kept.</summary>
    private const int WarmUpLaunches = 2;
    private const string PeakPrefix = "peak-bytes ";

    /// <summary>
    /// Median seconds from start to exit of the game run for one frame, with the art kept by earlier launches
    /// (warm) and with none (cold), and of a bare window; NaN when one fails. Each kind of launch keeps its
    /// caches in a folder of the benchmark's own, warmed first, so the driver's compiled shaders are there for
    /// both and only the game's kept art differs.
    /// </summary>
    public static LaunchTimes LaunchSeconds(string scene)
    {
        string data = Directory.CreateTempSubdirectory("motobrawl-bench").FullName;
        string warmCache = Path.Combine(data, "warm-cache"), coldCache = Path.Combine(data, "cold-cache");
        string[] args = ["--scene", scene, "--levels", Levels(), "--frames", "1", "--mute", "--data-dir", Path.Combine(data, "data")];
        var game = new double[LaunchRuns];
        var cold = new double[LaunchRuns];
        var bare = new double[LaunchRuns];
        try
        {
            for (int i = 0; i < WarmUpLaunches; i++) Seconds(GameProgram(), args, warmCache);
            Seconds(GameProgram(), args, coldCache);
            for (int i = 0; i < LaunchRuns; i++)
            {
                game[i] = Seconds(GameProgram(), args, warmCache);
                string art = ArtFolder(coldCache);
                if (Directory.Exists(art)) Directory.Delete(art, recursive: true);
                cold[i] = Seconds(GameProgram(), args, coldCache);
                bare[i] = Seconds(Self(), ["--child", BenchOptions.BareWindow], warmCache);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return new LaunchTimes(Median(game), Median(cold), Median(bare));
    }

    /// <summary>
    /// Peak resident bytes of the game playing the scene, and of the bare library in a process of its own
    /// holding what the game held on the card at the end (the file the game's run writes); NaN when one fails.
    /// </summary>
    public static (double Game, double Bare) PeakBytes(string scene, int frames)
    {
        string file = Path.GetTempFileName();
        try
        {
            double game = Parse(Output(Self(), ["--child", BenchOptions.PeakGame, "--scene", scene, "--levels", Levels(), "--frames", Count(frames), "--file", file]), PeakPrefix)[0];
            double bare = double.IsNaN(game) ? double.NaN : Parse(Output(Self(), ["--child", BenchOptions.Bare, "--file", file, "--frames", Count(frames)]), PeakPrefix)[0];
            return (game, bare);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Median, 99th percentile and worst milliseconds of the bare library drawing <paramref name="frame"/> in a process of its own; NaN when it fails.</summary>
    public static (double Median, double P99, double Worst) BareFrameMs(FrameData frame, int frames)
    {
        string file = Path.GetTempFileName();
        try
        {
            frame.Write(file);
            var ms = Parse(Output(Self(), ["--child", BenchOptions.Bare, "--file", file, "--frames", Count(frames)]), ChildModes.FramePrefix);
            return ms.Length == 3 ? (ms[0], ms[1], ms[2]) : (double.NaN, double.NaN, double.NaN);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static string Output(string program, string[] args)
    {
        using var process = Start(program, args);
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : "";
    }

    /// <summary>The numbers on the line that starts with <paramref name="prefix"/>; one NaN when there is none.</summary>
    private static double[] Parse(string output, string prefix)
    {
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var words = line[prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return Array.ConvertAll(words, w => double.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : double.NaN);
        }
        return [double.NaN];
    }

    private static string Count(int frames) => frames.ToString(CultureInfo.InvariantCulture);

    /// <summary>The process's peak resident memory so far.</summary>
    public static long Peak() => Process.GetCurrentProcess().PeakWorkingSet64;

    /// <summary>What a child run prints last: its own peak resident memory.</summary>
    public static void ReportPeak(long bytes) => Console.WriteLine(PeakPrefix + bytes.ToString(CultureInfo.InvariantCulture));

    private static double Seconds(string program, string[] args, string cacheHome)
    {
        long started = TimeProvider.System.GetTimestamp();
        using var process = Start(program, args, cacheHome);
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? TimeProvider.System.GetElapsedTime(started).TotalSeconds : double.NaN;
    }

    private static Process Start(string program, string[] args, string? cacheHome = null)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        if (cacheHome != null) info.Environment["XDG_CACHE_HOME"] = cacheHome;
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException($"'{program}' could not be started.");
    }

    private static string ArtFolder(string cacheHome) =>
        CacheFolder.ResolveArt(new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cacheHome }, windows: false);

    private static string Levels() => Program.Levels.ToString(CultureInfo.InvariantCulture);

    private static string GameProgram() => Path.Combine(AppContext.BaseDirectory, "MotoBrawl.Desktop");

    private static string Self() => Environment.ProcessPath ?? Path.Combine(AppContext.BaseDirectory, "MotoBrawl.Bench");

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
