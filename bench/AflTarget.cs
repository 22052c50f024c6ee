using MotoBrawl.Fuzzing;
using SharpFuzz;

namespace MotoBrawl.Bench;

/// <summary>
/// One parser as afl-fuzz's target: the benchmark started by afl-fuzz on a copy whose engine and game
/// assemblies carry coverage probes, reading each input from the fuzzer. A broken rule or any exception
/// ends the input as a crash, which afl-fuzz keeps. Nothing instrumented may run before the fuzzer is
/// ready, so the target is looked up inside the first input.
/// </summary>
internal static class AflTarget
{
    public static int Run(string parser)
    {
        if (Array.IndexOf(ParserNames.All, parser) < 0)
        {
            Console.Error.WriteLine($"Unknown parser '{parser}'. Parsers: {string.Join(", ", ParserNames.All)}");
            return 2;
        }
        ParserTarget? target = null;
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            target ??= ParserTargets.All.Single(t => t.Name == parser);
            target.Run(bytes.ToArray());
        });
        return 0;
    }
}
