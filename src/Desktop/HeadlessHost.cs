using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop;

/// <summary>
/// The game with no window and no sound device (--headless), for the autopilot, replays and checks: frames
/// run back to back as fast as the machine allows. The GUI is still laid out, so the autopilot and a replay
/// find their buttons; nothing is drawn. Ctrl+C and the other stop signals end it as
/// closing the window would (see ShutdownSignals).
/// </summary>
public sealed class HeadlessHost : IFrameHost
{
    private readonly FrameFaults _faults;

    public HeadlessHost(GameContext context, CommandLineOptions options, TextWriter errors)
    {
        Context = context;
        _faults = new FrameFaults(context, errors);
        context.Screen.Width = options.Width ?? context.Settings.WindowWidth;
        context.Screen.Height = options.Height ?? context.Settings.WindowHeight;
    }

    public GameContext Context { get; }

    public bool CloseRequested => Context.App.QuitRequested;

    public int Faults => _faults.Count + Context.Faults.Count;

    public Action? AfterNextFrame { get; set; }

    public string? RunFrame(float seconds, string? screenshot = null)
    {
        try
        {
            Context.Frame.Step(seconds);
        }
        catch (Exception e)
        {
            _faults.Report(e);
        }
        IFrameHost.RunAfterNextFrame(this);
        return null;
    }

    public void WaitForNextFrame()
    {
    }
}
