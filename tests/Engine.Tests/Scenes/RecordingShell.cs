using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Tests.Scenes;

/// <summary>Stands in for the system's opener: keeps every address it was given, or fails on request.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = new();
    public List<string> Copied { get; } = new();
    public bool Fail { get; set; }

    public void Open(string address)
    {
        if (Fail) throw new InvalidOperationException("no opener installed");
        Opened.Add(address);
    }

    public void CopyText(string text) => Copied.Add(text);
}
