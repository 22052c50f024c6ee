using Raylib_cs;
using MotoBrawl.Desktop.Controls;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop;

/// <summary>
/// Keeps the window, the input mapping and the 3D view in step with the settings, which the options screen
/// changes during play: full screen, window size, vertical sync, bindings, steering, the stick's dead zone and
/// the graphics quality, each applied once when it changes. F11 and Alt+Enter switch full screen anywhere.
/// </summary>
public sealed class SettingsFollower
{
    private GameSettings? _applied;

    public void Follow(GameContext context, IInputDevice device, InputMapper input, SceneRenderer renderer, GuiPainter gui)
    {
        if (FullscreenAsked(device)) context.ChangeSettings(context.Settings with { Fullscreen = !context.Settings.Fullscreen });
        var settings = context.Settings;
        if (ReferenceEquals(settings, _applied)) return;
        var before = _applied;
        _applied = settings;
        if (before == null || before.Bindings != settings.Bindings || before.PadBindings != settings.PadBindings)
            input.Rebind(KeyBindings.From(settings, context.Log), context.Input);
        input.SteerSeconds = TiltRamp.RampSeconds * 100f / settings.SteeringSensitivity;
        input.DeadZone = settings.StickDeadZone / 100f;
        renderer.Quality = RenderQuality.Of(settings);
        gui.TextScale = settings.UiScale / 100f;
        if (before == null) return;
        if (before.VSync != settings.VSync) SetVSync(settings.VSync);
        if (before.Fullscreen != settings.Fullscreen) SetFullscreen(settings.Fullscreen);
        else if (!settings.Fullscreen && (before.WindowWidth, before.WindowHeight) != (settings.WindowWidth, settings.WindowHeight))
            Resize(settings.WindowWidth, settings.WindowHeight);
    }

    /// <summary>What the window was opened with: vertical sync is only asked for after the window stands.</summary>
    public static void Open(GameSettings settings)
    {
        if (settings.VSync) SetVSync(true);
    }

    private static bool FullscreenAsked(IInputDevice device) =>
        device.WasKeyPressed(KeyboardKey.F11)
        || (device.WasKeyPressed(KeyboardKey.Enter) && (device.IsKeyDown(KeyboardKey.LeftAlt) || device.IsKeyDown(KeyboardKey.RightAlt)));

    private static void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Full screen as a borderless window the monitor's size, which needs no change of the monitor's mode.</summary>
    private static void SetFullscreen(bool on)
    {
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (on != borderless) Raylib.ToggleBorderlessWindowed();
    }

    private static void Resize(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var fitted = WindowFit.Fit(width, height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), withFrame: true);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        var corner = Raylib.GetMonitorPosition(monitor);
        var at = WindowFit.Centre(fitted.Width, fitted.Height, (int)corner.X, (int)corner.Y,
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowPosition(at.X, at.Y);
    }
}
