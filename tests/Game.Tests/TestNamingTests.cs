/*
 * Scans the test sources as text, not by reflection, so one test covers the projects beside this
 * one too. TestsFolder finds the root, TestMethod picks out the names.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace MotoBrawl.Game.Tests;

/// <summary>Every test of every test project is named in one style: a sentence in PascalCase, no underscores.</summary>
public partial class TestNamingTests
{
    /// <summary>
    /// Further attribute lines, such as those after [Theory], may precede the method; group 1
    /// captures its name.
    /// </summary>
    [GeneratedRegex(@"\[(?:Fact|Theory)\b[^\n]*\n(?:\s*\[[^\n]*\n)*\s*public (?:void|async Task) (\w+)\s*\(")]
    private static partial Regex TestMethod();

    [Fact]
    public void EveryTestNameIsPascalCase()
    {
        var offenders = new List<string>();
        int seen = 0;
        foreach (var file in Directory.EnumerateFiles(TestsFolder(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match m in TestMethod().Matches(File.ReadAllText(file)))
            {
                seen++;
                string name = m.Groups[1].Value;
                if (name.Contains('_') || !char.IsUpper(name[0])) offenders.Add($"{Path.GetFileName(file)}: {name}");
            }
        }
        // Without this floor, a pattern matching nothing would leave offenders empty and pass.
        Assert.True(seen > 500, $"only {seen} tests found; the pattern no longer reads the test files");
        Assert.Empty(offenders);
    }

    /// <summary>
    /// The compiler fills in this source's path; two steps up turn
    /// tests/Game.Tests/TestNamingTests.cs into tests.
    /// </summary>
    private static string TestsFolder([CallerFilePath] string here = "") => Path.GetDirectoryName(Path.GetDirectoryName(here))!;
}
