using System.Diagnostics;
using System.Globalization;

namespace MotoBrawl.Bench;

/// <summary>
/// Figures only separate processes can give: launch to the first drawn frame of the game against a bare
/// window of the same library (each whole process, taking turns), and the peak memory of the game against
/// the bare library drawing the same meshes.
/// </summary>
internal static class ChildRuns
{
    public const int LaunchRuns = 5;
    private const string PeakPrefix = "peak-bytes ";

    /// <summary>Median seconds from start to exit of the game run for one frame and of a bare window; NaN when one fails.</summary>
    public static (double Game, double Bare) LaunchSeconds(string scene)
    {
        string data = Directory.CreateTempSubdirectory("motobrawl-bench").FullName;
        var game = new double[LaunchRuns];
        var bare = new double[LaunchRuns];
        try
        {
            for (int i = 0; i < LaunchRuns; i++)
            {
                game[i] = Seconds(GameProgram(), ["--scene", scene, "--levels", Levels(), "--frames", "1", "--mute", "--data-dir", data]);
                bare[i] = Seconds(Self(), ["--child", BenchOptions.BareWindow]);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return (Median(game), Median(bare));
    }

    /// <summary>Peak resident bytes of a child run (<see cref="BenchOptions.PeakGame"/> or <see cref="BenchOptions.PeakBare"/>); NaN when it fails.</summary>
    public static double PeakBytes(string child, string scene, int frames)
    {
        using var process = Start(Self(), ["--child", child, "--scene", scene, "--levels", Levels(), "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(PeakPrefix, StringComparison.Ordinal)
                && double.TryParse(line.AsSpan(PeakPrefix.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out double bytes)) return bytes;
        }
        return double.NaN;
    }

    /// <summary>What a child run prints last: its own peak resident memory.</summary>
    public static void ReportPeak() =>
        Console.WriteLine(PeakPrefix + Process.GetCurrentProcess().PeakWorkingSet64.ToString(CultureInfo.InvariantCulture));

    private static double Seconds(string program, string[] args)
    {
        long started = TimeProvider.System.GetTimestamp();
        using var process = Start(program, args);
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? TimeProvider.System.GetElapsedTime(started).TotalSeconds : double.NaN;
    }

    private static Process Start(string program, string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException($"'{program}' could not be started.");
    }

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
