using System.Text.Json;

namespace MotoBrawl.Engine.Platform;

/// <summary>Puts the JSON reader's complaints in words fit for one log line.</summary>
internal static class JsonFaults
{
    /// <summary>"line N: not valid JSON (reason)", the reader's own position suffix dropped.</summary>
    public static string Describe(JsonException e)
    {
        string reason = e.Message;
        int position = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (position >= 0) reason = reason[..position];
        reason = reason.ReplaceLineEndings(" ").TrimEnd('.', ' ');
        return $"line {(e.LineNumber ?? 0) + 1}: not valid JSON ({reason})";
    }
}
