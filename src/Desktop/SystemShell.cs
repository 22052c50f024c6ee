using System.Diagnostics;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop;

/// <summary>
/// Opens a checked address with the system's opener, the address passed as one argument (no shell), and
/// puts text on the window system's clipboard.
/// </summary>
public sealed class SystemShell : IShell
{
    public void Open(string address)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
    }

    public void CopyText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
