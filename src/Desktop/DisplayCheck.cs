namespace MotoBrawl.Desktop;

/// <summary>Whether a graphical display can be reached at all, before the window library tries.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found (DISPLAY and WAYLAND_DISPLAY are not set). Run the game on a desktop, or under a virtual screen: xvfb-run -a dotnet run --project src/Desktop";

    /// <summary>Null when a window can be tried; else what the player is told.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!Available(environment)) return NoDisplayMessage;
        string? display = environment("DISPLAY");
        // Only an X display can be asked ahead; elsewhere the window library's own check stands.
        return OperatingSystem.IsLinux() && !string.IsNullOrEmpty(display) ? X11Probe.Problem(display) : null;
    }

    public static bool Available(Func<string, string?> environment) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
