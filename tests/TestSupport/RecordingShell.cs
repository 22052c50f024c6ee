using MotoBrawl.Engine.Platform;

namespace MotoBrawl.TestSupport;

/// <summary>An address opener and clipboard that only remember what they were given.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = new();

    public List<string> Copied { get; } = new();

    public void Open(string address) => Opened.Add(address);

    public void CopyText(string text) => Copied.Add(text);
}
