using Raylib_cs;
using MotoBrawl.Desktop.Controls;
using MotoBrawl.Desktop.Icons;
using MotoBrawl.Desktop.Rendering;
using MotoBrawl.Desktop.Sound;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Replays;

namespace MotoBrawl.Desktop;

/// <summary>
/// The window and its frame: feeds the game its screen size and input, steps the context (which calls
/// back into the 3D view), draws the GUI over it and presents. The benchmark drives the same frames.
/// </summary>
public sealed class DesktopHost : IFrameHost, IDisposable
{
    public const int TargetFps = 60;
    /// <summary>How often events are read while a frame waits: finer than the shortest click a hand makes.</summary>
    private const double PollSeconds = 0.001;

    private readonly GameContext _context;
    private readonly FrameFaults _frameFaults;
    private readonly FontSet _fonts;
    private readonly GpuTextureCache _textures = new();
    private readonly SceneRenderer _renderer;
    private readonly GuiPainter _gui;
    private readonly NoticePainter _notice;
    private readonly IInputDevice _device;
    private readonly InputMapper _input;
    private readonly IAudioBackend _audio;
    private readonly SettingsFollower _settings = new();
    private readonly FramePacer _pacer = new();
    private readonly FpsCounter _fps;
    /// <summary>Fixed-rate, recorded and replayed runs step once a drawn frame, whatever the frame cap.</summary>
    private readonly bool _oneStepAFrame;
    private bool _drawScene = true;
    private bool _focused = true;
    private double _frameDue;

    private DesktopHost(GameContext context, CommandLineOptions options, TextWriter errors, IInputDevice device, FontPictures fontPictures)
    {
        _context = context;
        _frameFaults = new FrameFaults(context, errors);
        _fonts = new FontSet(fontPictures, context.Log);
        _renderer = new SceneRenderer(_fonts, _textures, context.Log);
        var text = new TextPainter(_fonts);
        _gui = new GuiPainter(_textures, text);
        _notice = new NoticePainter(text);
        _fps = new FpsCounter(text);
        _oneStepAFrame = options.FixedFps > 0 || options.Record != null || options.Replay != null;
        _device = device;
        _input = new InputMapper(device, KeyBindings.From(context.Settings, context.Log));
        _audio = RaylibAudioBackend.Open(options.Mute, options.Verbose, context.Log, errors);
    }

    public SceneRenderer Renderer => _renderer;
    internal GpuTextureCache Textures => _textures;
    internal FontSet Fonts => _fonts;
    public GameContext Context => _context;

    /// <summary>A replay feeds the input: the keyboard, mouse and pad are left out.</summary>
    public bool Replaying { get; set; }

    /// <summary>Gives the game the window's size now, before the first frame (a recording notes it).</summary>
    public void MatchScreen()
    {
        _context.Screen.Width = Raylib.GetScreenWidth();
        _context.Screen.Height = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        (_context.Screen.RoomWidth, _context.Screen.RoomHeight) = (Raylib.GetMonitorWidth(monitor) - WindowFit.FrameWidth,
            Raylib.GetMonitorHeight(monitor) - WindowFit.FrameHeight);
    }
    /// <summary>
    /// Faults of the run: exceptions caught in behaviour callbacks and any that escaped a frame. The program
    /// keeps running but exits non-zero.
    /// </summary>
    public int Faults => _frameFaults.Count + _context.Faults.Count;

    /// <summary>Managed bytes the host itself has allocated in frames (input, 3D view, GUI), for the benchmark.</summary>
    public long HostAllocatedBytes { get; private set; }

    /// <summary>Opens the window and takes over the context's sound and 3D view; null (and the reason) when it cannot be made.</summary>
    /// <remarks>The benchmark plays through <paramref name="device"/>; the program reads the real keyboard, mouse and pad.</remarks>
    public static DesktopHost? Open(GameContext context, CommandLineOptions options, TextWriter errors, out string? problem, IInputDevice? device = null)
    {
        var host = OpenDetached(context, options, errors, out problem, device);
        host?.Attach();
        return host;
    }

    /// <summary>
    /// Opens the window without touching the context's sound or view yet, so a scene can still be built on
    /// another thread meanwhile; <see cref="Attach"/> once it is.
    /// </summary>
    public static DesktopHost? OpenDetached(GameContext context, CommandLineOptions options, TextWriter errors, out string? problem,
        IInputDevice? device = null)
    {
        var settings = context.Settings;
        // The font is rasterised while the window and its graphics open; only its upload waits for them.
        var fontPictures = FontPictures.StartRasterising(Path.Combine(AppContext.BaseDirectory, "Fonts", FontSet.FileName));
        Raylib.SetTraceLogLevel(TraceLevel(options.Verbose));
        bool fullscreen = options.Fullscreen || settings.Fullscreen;
        var flags = ConfigFlags.ResizableWindow;
        if (fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width ?? settings.WindowWidth, options.Height ?? settings.WindowHeight, context.App.ProductName);
        if (!Raylib.IsWindowReady())
        {
            problem = "The window could not be opened (no usable display or OpenGL 3.3 driver).";
            return null;
        }
        WindowIcon.Apply();
        SettingsFollower.Open(settings);
        if (!fullscreen) FitToMonitor(context, withFrame: options.Width == null && options.Height == null);
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        // The library's own frame wait reads no events while it sleeps; WaitForNextFrame paces instead.
        Raylib.SetTargetFPS(0);
        problem = null;
        return new DesktopHost(context, options, errors, device ?? new RaylibInputDevice(context.Log), fontPictures.Finish());
    }

    /// <summary>What the window library prints itself: everything with --verbose, else only its warnings.</summary>
    public static TraceLogLevel TraceLevel(bool verbose) => verbose ? TraceLogLevel.Info : TraceLogLevel.Warning;

    /// <summary>From now on the context plays through this host's sound device and draws its 3D view here.</summary>
    public void Attach()
    {
        _context.Audio.Backend = _audio;
        _context.RenderScene = DrawScene;
        _context.Scenes.ArtOnCard = () => _renderer.ArtOnCard(_context);
    }

    private static void FitToMonitor(GameContext context, bool withFrame)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var fitted = WindowFit.Fit(width, height, screenWidth, screenHeight, withFrame);
        if (fitted == (width, height)) return;
        context.Log.Write($"A {width}x{height} window and its frame do not fit on the screen; it opens at {fitted.Width}x{fitted.Height}");
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        var corner = Raylib.GetMonitorPosition(monitor);
        var at = WindowFit.Centre(fitted.Width, fitted.Height, (int)corner.X, (int)corner.Y, screenWidth, screenHeight);
        Raylib.SetWindowPosition(at.X, at.Y);
    }

    /// <summary>
    /// Holds the frame rate at the settings' frame cap (<see cref="TargetFps"/> unless changed), reading events
    /// through the wait so a press shorter than a frame is still caught.
    /// </summary>
    public void WaitForNextFrame()
    {
        double now = Raylib.GetTime();
        // A frame that ran late starts the count again rather than hurrying the ones after it.
        _frameDue = Math.Max(_frameDue + FramePacer.FrameSeconds(_context.Settings.FrameCap), now);
        while (Raylib.GetTime() < _frameDue)
        {
            _device.Latch();
            Raylib.WaitTime(PollSeconds);
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Shows the program's own short line over the game for a few seconds, after any shown before it.</summary>
    public void ShowNotice(string notice) => _notice.Show(notice);

    public Action? AfterNextFrame { get; set; }

    public bool CloseRequested => Raylib.WindowShouldClose() || _context.App.QuitRequested;

    /// <summary>
    /// One frame of <paramref name="seconds"/> game time; with <paramref name="screenshot"/> the finished
    /// picture is saved before it is shown (returns the problem, or null).
    /// </summary>
    public string? RunFrame(float seconds, string? screenshot = null)
    {
        var screen = _context.Screen;
        MatchScreen();
        WatchFocus();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _device.Latch();
        _settings.Follow(_context, _device, _input, _renderer, _gui);
        var (steps, stepSeconds) = Steps(seconds);
        // A frame without a step leaves the presses to the next one that steps.
        if (!Replaying && steps > 0) _input.Feed(_context.Input, _context.Gui, seconds);
        (_audio as RaylibAudioBackend)?.Tick();
        HostAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The 3D view clears the screen itself (to the fog colour) when the game steps.
        Raylib.BeginDrawing();
        try
        {
            if (steps == 0) DrawScene();
            for (int i = 0; i < steps; i++)
            {
                // Only the last step of a frame is seen.
                _drawScene = i == steps - 1;
                _context.Frame.Step(stepSeconds);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread();
            PaintGui();
            while (_context.App.Notices.TryDequeue(out var notice)) _notice.Show(notice);
            _notice.Draw(screen.Width, screen.Height, seconds);
            _fps.Draw(_context.Settings.ShowFps, screen.Width, screen.Height, seconds);
            HostAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        catch (Exception e)
        {
            // A fault in one frame must not end the game: it is logged and play goes on.
            _frameFaults.Report(e);
        }
        string? problem = screenshot != null ? ScreenshotWriter.Capture(screenshot) : null;
        Raylib.EndDrawing();
        IFrameHost.RunAfterNextFrame(this);
        return problem;
    }

    /// <summary>
    /// How many steps this frame runs, and how long each lasts. A best watched from its input runs one step a
    /// frame, each as long as its recorded frame, so the run goes as it went.
    /// </summary>
    private (int Steps, float Seconds) Steps(float seconds) =>
        !Replaying && _context.Input.Pilot is WatchedRun { Replay.Finished: false } watched
            ? (1, watched.Replay.NextSeconds)
            : _pacer.Next(seconds, _context.Settings.FrameCap, _oneStepAFrame);

    /// <summary>Paints the GUI the game laid out last frame.</summary>
    private void PaintGui() => _gui.Draw(_context.Gui.DrawList, _context.Screen.Width, _context.Screen.Height);

    public void Dispose()
    {
        _context.RenderScene = null;
        _context.Scenes.ArtOnCard = null;
        _context.Audio.Backend = new SilentAudioBackend();
        (_audio as IDisposable)?.Dispose();
        _renderer.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawScene()
    {
        if (!_drawScene) return;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _renderer.Draw(_context, _context.Screen.Width, _context.Screen.Height);
        HostAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    /// <summary>
    /// Tells the game whether its window has the focus (a race pauses when it goes), and saves when it goes: a
    /// player who switches away may never come back, and what they have won is kept. A replay brings its own.
    /// </summary>
    private void WatchFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (!Replaying) _context.Input.SetFocused(focused);
        if (focused == _focused) return;
        _focused = focused;
        if (!focused) _context.Store.Save();
    }
}
