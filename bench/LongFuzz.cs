using System.Diagnostics;
using MotoBrawl.Fuzzing;

namespace MotoBrawl.Bench;

/// <summary>
/// The long run of the suite's parser fuzz: each parser of outside files (settings, store, replay) is fed
/// mutated files for the given minutes, by afl-fuzz when it is installed (<see cref="AflFuzz"/>), else by
/// the suite's own mutations. Prints what ran and what it found; every input that made a parser throw is
/// written to "fuzz-findings" to be replayed, and the run then fails.
/// </summary>
internal static class LongFuzz
{
    private const string FindingsFolder = "fuzz-findings";
    /// <summary>Cases between looks at the clock.</summary>
    private const int Batch = 256;

    public static int Run(int minutes, int seed, bool mutations)
    {
        if (!mutations && AflFuzz.Tools() is { } tools) return AflFuzz.Run(minutes, tools);
        if (!mutations) Console.WriteLine("afl-fuzz or sharpfuzz is not installed: the suite's own mutations run instead.");
        int found = 0;
        foreach (var target in ParserTargets.All)
        {
            var clock = Stopwatch.StartNew();
            var run = new FuzzRun(target, seed).Run(cases => cases % Batch != 0 || clock.Elapsed.TotalMinutes < minutes);
            Console.WriteLine($"{target.Name}: {run.Cases:N0} cases in {clock.Elapsed.TotalMinutes:F1} min (seed {seed}), "
                + $"{run.Outcomes} kinds of outcome, {run.CorpusSize} files bred from, {run.Findings.Count} finding(s)");
            foreach (var finding in run.Findings) Keep(target.Name, ++found, finding);
        }
        Console.WriteLine(found == 0 ? "Every input gave a result or a clear refusal." : $"{found} input(s) made a parser throw; see '{FindingsFolder}'.");
        return found == 0 ? 0 : 1;
    }

    private static void Keep(string parser, int number, FuzzFinding finding)
    {
        Directory.CreateDirectory(FindingsFolder);
        string path = Path.Combine(FindingsFolder, $"{parser}-{number}.bin");
        File.WriteAllBytes(path, finding.Input);
        Console.WriteLine($"  {path}: {finding.Error.GetType().Name}: {finding.Error.Message}");
    }
}
