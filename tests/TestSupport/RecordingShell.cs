using MotoBrawl.Engine.Platform;

namespace MotoBrawl.TestSupport;

/// <summary>An address opener that only remembers what it was asked to open.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}
