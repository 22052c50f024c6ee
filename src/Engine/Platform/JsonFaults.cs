using System.Text.Json;

namespace MotoBrawl.Engine.Platform;

/// <summary>Puts the JSON reader's complaints in words fit for one log line.</summary>
internal static class JsonFaults
{
    /// <summary>A text the reader cannot decode: the file was saved in another encoding, or an escape is half a pair.</summary>
    public const string NotUnicode = "text that is not valid Unicode (bytes that are not UTF-8, or half of a \\u surrogate pair)";

    /// <summary>The reader quotes what it found, which can be most of a damaged file.</summary>
    private const int MaxReason = 120;

    /// <summary>"line N: not valid JSON (reason)", the reader's own position suffix dropped.</summary>
    public static string Describe(JsonException e)
    {
        string reason = e.Message;
        int position = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (position >= 0) reason = reason[..position];
        reason = reason.ReplaceLineEndings(" ").TrimEnd('.', ' ');
        return $"line {(e.LineNumber ?? 0) + 1}: not valid JSON ({Printable.Of(reason, MaxReason)})";
    }
}
