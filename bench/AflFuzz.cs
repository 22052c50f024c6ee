using System.Diagnostics;
using System.Globalization;
using MotoBrawl.Fuzzing;

namespace MotoBrawl.Bench;

/// <summary>
/// The long parser fuzz guided by coverage, when afl-fuzz (Debian's afl++) and the sharpfuzz instrumenter
/// are installed: the benchmark copies itself to a scratch folder, puts coverage probes into the copy's
/// engine and game assemblies, and lets afl-fuzz drive each parser (<see cref="AflTarget"/>) for the given
/// minutes from its good file. Prints afl-fuzz's own figures; crashing inputs go to "fuzz-findings".
/// </summary>
internal static class AflFuzz
{
    private const string FindingsFolder = "fuzz-findings";
    private static readonly string[] Instrumented = ["MotoBrawl.Engine.dll", "MotoBrawl.Game.dll"];

    /// <summary>The two programs it needs, or null when either is missing.</summary>
    public static (string Fuzzer, string Instrumenter)? Tools()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? fuzzer = OnPath("afl-fuzz");
        string? instrumenter = OnPath("sharpfuzz") ?? Existing(Path.Combine(home, ".dotnet", "tools", "sharpfuzz"));
        return fuzzer != null && instrumenter != null ? (fuzzer, instrumenter) : null;
    }

    public static int Run(int minutes, (string Fuzzer, string Instrumenter) tools)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "motobrawl-afl-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        string copy = Path.Combine(scratch, "bin");
        CopyFolder(AppContext.BaseDirectory, copy);
        foreach (string assembly in Instrumented)
        {
            if (Start(tools.Instrumenter, [Path.Combine(copy, assembly)], scratch) != 0) return Fail($"sharpfuzz could not instrument {assembly}");
        }
        int crashes = 0;
        foreach (var target in ParserTargets.All) crashes += FuzzOne(target, minutes, tools.Fuzzer, scratch, copy);
        Console.WriteLine(crashes == 0 ? "afl-fuzz found no input that makes a parser throw." : $"{crashes} crashing input(s); see '{FindingsFolder}'.");
        Directory.Delete(scratch, recursive: true);
        return crashes == 0 ? 0 : 1;
    }

    private static int FuzzOne(ParserTarget target, int minutes, string fuzzer, string scratch, string copy)
    {
        string seeds = Path.Combine(scratch, target.Name, "in"), found = Path.Combine(scratch, target.Name, "out");
        Directory.CreateDirectory(seeds);
        for (int i = 0; i < target.Seeds.Count; i++) File.WriteAllBytes(Path.Combine(seeds, $"seed-{i}"), target.Seeds[i]);
        string seconds = (minutes * 60).ToString(CultureInfo.InvariantCulture);
        int code = Start(fuzzer, ["-i", seeds, "-o", found, "-t", "5000", "-m", "none", "-V", seconds, "--",
            "dotnet", Path.Combine(copy, "MotoBrawl.Bench.dll"), "--afl-target", target.Name], scratch, quiet: true);
        var stats = Stats(Path.Combine(found, "default", "fuzzer_stats"));
        Console.WriteLine($"{target.Name} (afl-fuzz, exit {code}): {Stat(stats, "execs_done")} runs in {Stat(stats, "run_time")} s, "
            + $"{Stat(stats, "corpus_count")} inputs kept, {Stat(stats, "edges_found")} branches reached, {Stat(stats, "saved_crashes")} crash(es), "
            + $"{Stat(stats, "saved_hangs")} hang(s)");
        return KeepCrashes(target.Name, Path.Combine(found, "default", "crashes"));
    }

    private static int KeepCrashes(string parser, string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int kept = 0;
        foreach (string file in Directory.GetFiles(folder, "id:*"))
        {
            Directory.CreateDirectory(FindingsFolder);
            File.Copy(file, Path.Combine(FindingsFolder, $"{parser}-afl-{++kept}.bin"), overwrite: true);
        }
        return kept;
    }

    private static Dictionary<string, string> Stats(string path)
    {
        var stats = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return stats;
        foreach (string line in File.ReadAllLines(path))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) stats[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        return stats;
    }

    private static string Stat(Dictionary<string, string> stats, string name) => stats.GetValueOrDefault(name, "?");

    private static int Start(string program, string[] args, string folder, bool quiet = false)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, WorkingDirectory = folder, RedirectStandardOutput = quiet };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // The target is the .NET host, which afl-fuzz cannot see probes in; the probes are in the copy's assemblies.
        start.Environment["AFL_SKIP_BIN_CHECK"] = "1";
        start.Environment["AFL_SKIP_CPUFREQ"] = "1";
        start.Environment["AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES"] = "1";
        start.Environment["AFL_NO_AFFINITY"] = "1";
        start.Environment["AFL_NO_UI"] = "1";
        using var process = Process.Start(start)!;
        if (quiet) process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    private static string? OnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (Existing(Path.Combine(dir, name)) is { } found) return found;
        }
        return null;
    }

    private static string? Existing(string path) => File.Exists(path) ? path : null;
}
