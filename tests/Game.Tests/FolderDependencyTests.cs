/*
 * Enforces the folder layering by reading the game's source text, not its compiled calls. Folders
 * lists the directories on disk, Edges turns each file's references into from-to pairs, and the
 * tests compare those pairs with the order in Layers. Reflection supplies the real type names,
 * which separates a qualified type from any other dotted expression. A new folder must be given a
 * place in Layers.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Game.Tests;

/// <summary>
/// The game's folders are layers: each reads only the folders below it, so no two folders can depend on each
/// other. A reference is a using directive, a qualified name, or a folder-relative name of one of that
/// folder's types; any upward read, and so any cycle, fails.
/// </summary>
public partial class FolderDependencyTests
{
    /// <summary>Bottom first; the scenes are the composition root, which no other folder reads.</summary>
    private static readonly string[] Layers =
        ["Progress", "Assets", "Widgets", "Services", "Race", "Opponents", "Weapons", "Options", "Hud", "LapRace", "FrontEnd", "Replays", "Autopilot", "Scenes"];

    /// <summary>
    /// The lookbehind keeps a match from starting inside a word or after a dot.
    /// "MotoBrawl.Game.Race.RaceMode" and "Race.RaceMode" both give folder Race and type RaceMode.
    /// "Console.WriteLine" matches too, so Edges has to filter the results by known types.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])(?:MotoBrawl\.)?(?:Game\.)?(?<folder>[A-Z]\w*)\.(?<type>[A-Za-z_]\w*)")]
    private static partial Regex QualifiedName();

    /// <summary>
    /// Takes plain namespace imports only; a static or alias import of a type is picked up by
    /// QualifiedName instead.
    /// </summary>
    [GeneratedRegex(@"^using MotoBrawl\.Game\.(?<folder>\w+);", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [Fact]
    public void EveryFolderHasItsPlaceInTheLayers()
    {
        // Sorting both sides makes this a comparison of contents: an unlisted folder fails, and so
        // does a listed one that is gone. The upward check relies on it, because IndexOf gives -1
        // for an unknown folder and a read of that folder would pass.
        Assert.Equal(Layers.Order(), Folders().Order());
    }

    [Fact]
    public void EachFolderReadsOnlyTheFoldersBelowIt()
    {
        // A higher index is a higher layer: Race is 4 and Hud is 8, so Race reading Hud is
        // reported and Hud reading Race is not.
        var upward = Edges().Where(e => Array.IndexOf(Layers, e.To) > Array.IndexOf(Layers, e.From))
            .GroupBy(e => $"{e.From} -> {e.To}").Select(g => $"{g.Key} (in {string.Join(", ", g.Select(e => e.File).Distinct().Order())})").ToList();
        Assert.True(upward.Count == 0, "folders read upward: " + string.Join("; ", upward));
    }

    [Fact]
    public void NoFolderReadsTheScenesAndProgressAndAssetsReadNoOtherFolder()
    {
        var edges = Edges().Select(e => (e.From, e.To)).Distinct().ToList();
        Assert.DoesNotContain(edges, e => e.To == "Scenes");
        Assert.DoesNotContain(edges, e => e.From is "Progress" or "Assets");
    }

    private sealed record Edge(string From, string To, string File);

    private static List<Edge> Edges()
    {
        var folders = Folders().ToHashSet();
        // Namespace and name are paired, so a match counts only if that folder's own namespace
        // holds the type.
        var types = typeof(SceneList).Assembly.GetTypes().Where(t => t.Namespace != null)
            .Select(t => (t.Namespace!, StripArity(t.Name))).ToHashSet();
        var edges = new List<Edge>();
        foreach (string from in folders)
        {
            // Files in nested directories count towards the top-level folder.
            foreach (var file in Directory.EnumerateFiles(Path.Combine(GameFolder(), from), "*.cs", SearchOption.AllDirectories))
            {
                string text = File.ReadAllText(file);
                var to = UsingDirective().Matches(text).Select(m => m.Groups["folder"].Value)
                    .Concat(QualifiedName().Matches(text)
                        .Where(m => types.Contains(($"MotoBrawl.Game.{m.Groups["folder"].Value}", m.Groups["type"].Value)))
                        .Select(m => m.Groups["folder"].Value));
                foreach (string folder in to.Distinct())
                {
                    // Drops a folder's references to itself and imports of namespaces that have no
                    // folder of that name.
                    if (folder != from && folders.Contains(folder)) edges.Add(new Edge(from, folder, Path.GetFileName(file)));
                }
            }
        }
        return edges;
    }

    /// <summary>
    /// Reflection names a generic type like "Pool`1", while the source text gives the pattern just
    /// "Pool".
    /// </summary>
    private static string StripArity(string name) => name.Split('`')[0];

    private static IEnumerable<string> Folders() =>
        Directory.EnumerateDirectories(GameFolder()).Select(Path.GetFileName).Where(n => n is not ("bin" or "obj"))!;

    /// <summary>
    /// The compiler fills in this source file's path, so callers pass nothing. Two levels up from
    /// its directory is the root that holds src, which means the sources must still be where they
    /// were compiled.
    /// </summary>
    private static string GameFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "src", "Game"));
}
