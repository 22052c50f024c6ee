using Raylib_cs;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop;

/// <summary>
/// The window and its frame: feeds the game its screen size, steps the context (which calls back into
/// the 3D view), draws the GUI over it and presents. The benchmark drives the same frames.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int TargetFps = 60;
    /// <summary>Faults reported in full before the rest are only counted.</summary>
    private const int ReportedFaults = 5;

    private readonly GameContext _context;
    private readonly FontSet _fonts;
    private readonly SceneRenderer _renderer;
    private readonly TextWriter _errors;
    private bool _focused = true;

    private DesktopHost(GameContext context, TextWriter errors)
    {
        _context = context;
        _errors = errors;
        _fonts = new FontSet(Path.Combine(AppContext.BaseDirectory, "Fonts", FontSet.FileName), context.Log);
        _renderer = new SceneRenderer(_fonts, context.Log);
        context.RenderScene = DrawScene;
    }

    public GameContext Context => _context;
    public SceneRenderer Renderer => _renderer;
    public FontSet Fonts => _fonts;
    /// <summary>Exceptions the game threw out of a frame; the program keeps running but exits non-zero.</summary>
    public int Faults { get; private set; }

    /// <summary>Opens the window; null (and a message) when there is no display or the window cannot be made.</summary>
    public static DesktopHost? Open(GameContext context, CommandLineOptions options, TextWriter errors, out string? problem)
    {
        if (!DisplayCheck.Available(Environment.GetEnvironmentVariable))
        {
            problem = DisplayCheck.NoDisplayMessage;
            return null;
        }
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width ?? 1280, options.Height ?? 720, context.App.ProductName);
        if (!Raylib.IsWindowReady())
        {
            problem = "The window could not be opened (no usable display or OpenGL 3.3 driver).";
            return null;
        }
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        // Riding speeds are distances per rendered frame, so the frame rate is held at 60.
        Raylib.SetTargetFPS(TargetFps);
        problem = null;
        return new DesktopHost(context, errors);
    }

    public bool CloseRequested => Raylib.WindowShouldClose() || _context.App.QuitRequested;

    /// <summary>
    /// One frame of <paramref name="seconds"/> game time; with <paramref name="screenshot"/> the finished
    /// picture is saved before it is shown (returns the problem, or null).
    /// </summary>
    public string? RunFrame(float seconds, string? screenshot = null)
    {
        _context.Screen.Width = Raylib.GetScreenWidth();
        _context.Screen.Height = Raylib.GetScreenHeight();
        TrackFocus();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        try
        {
            _context.Frame.Step(seconds);
        }
        catch (Exception e)
        {
            Report(e);
        }
        string? problem = screenshot != null ? ScreenshotWriter.Capture(screenshot) : null;
        Raylib.EndDrawing();
        return problem;
    }

    public void Dispose()
    {
        _context.RenderScene = null;
        _renderer.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawScene() => _renderer.Draw(_context, _context.Screen.Width, _context.Screen.Height);

    private void TrackFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
    }

    private void Report(Exception e)
    {
        Faults++;
        if (Faults > ReportedFaults) return;
        string line = $"Frame {_context.Clock.FrameCount}: {e.GetType().Name}: {e.Message}";
        _context.Log.Write(line + Environment.NewLine + e.StackTrace);
        _errors.WriteLine(line);
        if (Faults == ReportedFaults) _errors.WriteLine("Further faults are counted, not shown.");
    }
}
