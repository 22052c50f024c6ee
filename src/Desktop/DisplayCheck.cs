namespace MotoBrawl.Desktop;

/// <summary>Whether a graphical display can be reached at all, before the window library tries.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found (DISPLAY and WAYLAND_DISPLAY are not set). Run the game on a desktop, or under a virtual screen: xvfb-run -a dotnet run --project src/Desktop";

    public const string WaylandOnlyMessage =
        "Only WAYLAND_DISPLAY is set, but the game draws through X11: run it where DISPLAY is set too (a Wayland desktop with XWayland sets it), or under a virtual screen: xvfb-run -a dotnet run --project src/Desktop";

    /// <summary>Null when a window can be tried; else what the player is told.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!Available(environment)) return NoDisplayMessage;
        if (!OperatingSystem.IsLinux()) return null;
        // The window library draws through X11 here; a Wayland desktop offers that through DISPLAY too.
        string? display = environment("DISPLAY");
        return string.IsNullOrEmpty(display) ? WaylandOnlyMessage : X11Probe.Problem(display);
    }

    public static bool Available(Func<string, string?> environment) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
