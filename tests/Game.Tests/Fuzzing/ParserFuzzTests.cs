using System.Text;
using MotoBrawl.Fuzzing;

namespace MotoBrawl.Game.Tests.Fuzzing;

/// <summary>
/// Random and mutated files for every parser of outside input: each gives a result or a clear refusal and
/// never throws. Seeded and bounded, so the suite stays quick and a failure repeats; the benchmark program's
/// --fuzz runs the same for minutes.
/// </summary>
public class ParserFuzzTests
{
    private const int Cases = 3000;

    public static TheoryData<string, int> Runs() => new()
    {
        { ParserNames.Settings, 1 }, { ParserNames.Settings, 2 },
        { ParserNames.Store, 1 }, { ParserNames.Store, 2 },
        { ParserNames.Replay, 1 }, { ParserNames.Replay, 2 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AnyBytesGiveAResultOrAClearRefusal(string parser, int seed)
    {
        var target = ParserTargets.All.Single(t => t.Name == parser);

        var run = new FuzzRun(target, seed).Run(cases => cases < Cases);

        Assert.True(run.Findings.Count == 0, Describe(run.Findings));
        Assert.True(run.Outcomes > 5, $"only {run.Outcomes} kinds of outcome: the mutations do not reach the parser");
    }

    [Fact]
    public void TheGoodFilesAreRead()
    {
        foreach (var target in ParserTargets.All)
            Assert.Equal("read", target.Run(target.Seeds[0]));
    }

    private static string Describe(List<FuzzFinding> findings)
    {
        var text = new StringBuilder();
        foreach (var (input, error) in findings)
            text.AppendLine($"{error.GetType().Name}: {error.Message} for {Convert.ToHexString(input.AsSpan(0, Math.Min(input.Length, 200)))}");
        return text.ToString();
    }
}
