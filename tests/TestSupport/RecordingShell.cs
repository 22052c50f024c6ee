using MotoBrawl.Engine.Platform;

namespace MotoBrawl.TestSupport;

/// <summary>An address opener and clipboard that only remember what they were given; the opener fails on request, as a missing one does.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> Opened { get; } = new();

    public bool Fail { get; set; }

    public List<string> Copied { get; } = new();

    public void Open(string address)
    {
        if (Fail) throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
        Opened.Add(address);
    }

    public void CopyText(string text) => Copied.Add(text);
}
