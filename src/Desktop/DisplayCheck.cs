namespace MotoBrawl.Desktop;

/// <summary>Whether a graphical display can be reached at all, before the window library tries.</summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; else what the player is told.</summary>
    public static string? Problem(Func<string, string?> environment) => Problem(environment, StartCommand.Current);

    /// <summary>As <see cref="Problem(Func{string, string?})"/>, suggesting <paramref name="startCommand"/> under a virtual screen.</summary>
    public static string? Problem(Func<string, string?> environment, string startCommand)
    {
        if (!Available(environment))
            return $"No display found (DISPLAY and WAYLAND_DISPLAY are not set). {OnADesktop(startCommand)}";
        if (!OperatingSystem.IsLinux()) return null;
        // The window library draws through X11 here; a Wayland desktop offers that through DISPLAY too.
        string? display = environment("DISPLAY");
        return string.IsNullOrEmpty(display)
            ? "Only WAYLAND_DISPLAY is set, but the game draws through X11: run it where DISPLAY is set too (a Wayland desktop "
                + $"with XWayland sets it), or under a virtual screen: xvfb-run -a {startCommand}"
            : X11Probe.Problem(display, startCommand);
    }

    public static string OnADesktop(string startCommand) =>
        $"Run the game on a desktop, or under a virtual screen: xvfb-run -a {startCommand}";

    public static bool Available(Func<string, string?> environment) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
