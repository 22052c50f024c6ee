using System.Text;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// Text from a file, fit to be quoted in a message for the terminal or the log: control characters (which a
/// terminal may act on) are shown as escapes, and a long text or a long list is cut, so no file can flood
/// a message or drive the terminal.
/// </summary>
public static class Printable
{
    /// <summary>Characters of a quoted text kept before the cut.</summary>
    public const int MaxQuoted = 60;
    /// <summary>Items of a list named before the rest are only counted.</summary>
    public const int MaxItems = 5;

    public static string Of(string text, int max = MaxQuoted)
    {
        if (text.Length <= max && !HasControl(text)) return text;
        var shown = new StringBuilder(max + 8);
        foreach (char c in text.AsSpan(0, Math.Min(text.Length, max)))
        {
            if (char.IsControl(c)) shown.Append($"\\u{(int)c:X4}");
            else shown.Append(c);
        }
        if (text.Length > max) shown.Append('…');
        return shown.ToString();
    }

    /// <summary>The items joined with "; ", the first <see cref="MaxItems"/> of them and how many more.</summary>
    public static string List(IReadOnlyList<string> items)
    {
        if (items.Count <= MaxItems) return string.Join("; ", items);
        return $"{string.Join("; ", items.Take(MaxItems))}; and {items.Count - MaxItems} more";
    }

    private static bool HasControl(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c)) return true;
        }
        return false;
    }
}
