using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>The help page's lines: what to do and which keys and pad buttons do it, as the settings bind them now.</summary>
public static class HelpText
{
    public const string Title = "HOW TO PLAY";
    private const string Unbound = "not bound";

    /// <summary>The ridden actions: words, the binding names that do them (two for a pair), what follows the pad's part.</summary>
    private static readonly (string Action, string[] Names, string Note)[] Riding =
    [
        ("Steer", ["tiltleft", "tiltright"], ", or the left stick"),
        ("Punch", ["punchstyle"], ""),
        ("Kick", ["kickstyle"], ""),
        ("Stunt (pays 50)", ["stuntstyle"], ""),
        ("Shoot traffic", ["firestyle"], ""),
        ("Skip a knock-down", ["skipstyle"], " (costs 100 points)"),
        ("Brake / boost", ["brakestyle", "booststyle"], " (lap races)"),
        ("Pause", ["pausestyle"], ""),
    ];

    private static readonly string[] MenuMoves = ["menuup", "menudown", "menuleft", "menuright"];
    private static readonly string[] MenuChoose = ["menuchoose"];
    private static readonly string[] MenuBack = ["menuback"];

    public static IReadOnlyList<(string Action, string Keys)> For(GameSettings settings)
    {
        var lines = new List<(string, string)>(Riding.Length + 4);
        foreach (var (action, names, note) in Riding) lines.Add((action, Keys(settings, names) + note));
        lines.Add(("Menus", (Joined(settings.Bindings, MenuMoves) ?? Unbound) + " move"));
        lines.Add(("Menus on a pad", (Joined(settings.PadBindings, MenuMoves) ?? Unbound) + " move"));
        lines.Add(("Choose", Keys(settings, MenuChoose)));
        lines.Add(("Go back", Keys(settings, MenuBack)));
        return lines;
    }

    /// <summary>"J or pad A"; a pair reads "S or Down / W or Up, pad LT / RT".</summary>
    private static string Keys(GameSettings settings, string[] names)
    {
        string? keys = Joined(settings.Bindings, names), pads = Joined(settings.PadBindings, names);
        if (pads == null) return keys ?? Unbound;
        if (keys == null) return "pad " + pads;
        return keys + (names.Length > 1 ? ", pad " : " or pad ") + pads;
    }

    /// <summary>What each name is bound to, joined by " / "; null when none of them is bound.</summary>
    private static string? Joined(IReadOnlyDictionary<string, string[]> bindings, string[] names)
    {
        var each = Array.ConvertAll(names, name => bindings.TryGetValue(name, out var keys) && keys.Length > 0 ? string.Join(" or ", keys) : null);
        return Array.TrueForAll(each, bound => bound == null) ? null : string.Join(" / ", Array.ConvertAll(each, bound => bound ?? Unbound));
    }
}
