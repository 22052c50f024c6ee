using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>
/// The program from arguments to exit code: 0 when it ran and quit cleanly, 1 when there is no display,
/// 2 for a bad command line or an unknown scene, 3 when the game faulted during the run, 4 when the
/// screenshot asked for could not be written, 5 when a replay no longer matched this build.
/// </summary>
public static class GameProgram
{
    public const int Ok = 0, NoDisplay = 1, BadArguments = 2, Faulted = 3, ScreenshotFailed = 4, ReplayMismatch = 5;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out string error))
        {
            errors.WriteLine($"error: {error}");
            errors.WriteLine(CommandLineOptions.Usage);
            return BadArguments;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLineOptions.Usage);
            return Ok;
        }
        if (options.ListScenes)
        {
            foreach (string name in SceneList.SmokeScenes) output.WriteLine(name);
            return Ok;
        }
        using var driver = new RunDriver();
        if (driver.Load(options) is { } unreadable)
        {
            errors.WriteLine($"error: {unreadable}");
            return BadArguments;
        }
        if (driver.Recording is { } recording) options = options with { Width = recording.Header.Width, Height = recording.Header.Height };
        string scene = driver.StartScene(options.Scene ?? SceneList.Boot);
        if (!GameBoot.IsScene(scene))
        {
            errors.WriteLine($"Unknown scene '{scene}'. Scenes: {GameBoot.SceneNames()}");
            return BadArguments;
        }
        if (options.Screenshot != null && ScreenshotWriter.Prepare(options.Screenshot) is { } unwritable)
        {
            errors.WriteLine($"error: {unwritable}");
            return ScreenshotFailed;
        }
        // Asking the display loads the graphics driver: that is done while the game's context is made and the
        // player's data is read.
        var display = options.Headless ? null : BackgroundWork<string?>.Start("display check", static () => DisplayCheck.Problem(Environment.GetEnvironmentVariable));
        var context = GameBoot.CreateContext();
        using var signals = new ShutdownSignals(context);
        var notices = GameBoot.AttachPlayerData(context, options, errors);
        GameBoot.KeepArtOnDisk(context);
        if (display?.Finish() is { } noDisplay)
        {
            errors.WriteLine(noDisplay);
            return NoDisplay;
        }
        return options.Headless
            ? RunHeadless(context, driver, options, scene, output, errors)
            : RunWindowed(context, driver, options, scene, notices, output, errors);
    }

    private static int RunWindowed(GameContext context, RunDriver driver, CommandLineOptions options, string scene, List<string> notices,
        TextWriter output, TextWriter errors)
    {
        // A recorded or replayed run is seeded and given its store before its scene is built, so it loads later.
        bool seeded = driver.Recording != null || options.Record != null;
        var load = seeded ? null : BackgroundSceneLoad.Start(context, scene);
        using var host = DesktopHost.OpenDetached(context, options, errors, out string? problem);
        load?.Finish();
        if (host == null)
        {
            errors.WriteLine(problem);
            return NoDisplay;
        }
        foreach (string notice in notices) host.ShowNotice(notice);
        host.Replaying = driver.Replaying;
        host.MatchScreen();
        if (driver.Start(context, options, scene) is { } cannotStart)
        {
            errors.WriteLine($"error: {cannotStart}");
            return BadArguments;
        }
        host.Attach();
        host.AfterNextFrame = () => GameBoot.WarmUp(context, scene);
        if (seeded)
        {
            // A recorded or replayed run loads in the same frames windowed as headless: its scenes do not wait for the card.
            context.Scenes.ArtOnCard = null;
            context.Scenes.LoadNow(scene);
        }
        return Finish(host, driver, options, output, errors);
    }

    /// <summary>No window and no sound: the frame length is fixed (a replay's own, else --fixed-fps, else 60 a second).</summary>
    private static int RunHeadless(GameContext context, RunDriver driver, CommandLineOptions options, string scene, TextWriter output,
        TextWriter errors)
    {
        if (options.FixedFps == 0 && options.Replay == null) options = options with { FixedFps = DesktopHost.TargetFps };
        var host = new HeadlessHost(context, options, errors) { AfterNextFrame = () => GameBoot.WarmUp(context, scene) };
        if (driver.Start(context, options, scene) is { } cannotStart)
        {
            errors.WriteLine($"error: {cannotStart}");
            return BadArguments;
        }
        context.Scenes.LoadNow(scene);
        return Finish(host, driver, options, output, errors);
    }

    private static int Finish(IFrameHost host, RunDriver driver, CommandLineOptions options, TextWriter output, TextWriter errors)
    {
        int code = Loop(host, driver, options, errors);
        host.Context.Store.Save();
        if (driver.Verdict() is { } verdict) output.WriteLine(verdict);
        return code == Ok && driver.Mismatched ? ReplayMismatch : code;
    }

    private static int Loop(IFrameHost host, RunDriver driver, CommandLineOptions options, TextWriter errors)
    {
        string? owed = options.Screenshot;
        bool written = true;
        for (int frame = 0; options.Frames == 0 || frame < options.Frames; frame++)
        {
            if (host.CloseRequested) break;
            bool last = options.Frames > 0 && frame == options.Frames - 1;
            string? shot = last ? owed : null;
            if (shot != null) owed = null;
            written &= Frame(host, driver, options, shot, errors, out bool goOn);
            if (!goOn) break;
        }
        // Closed early (window, quit button, the replay's end): the picture is still owed.
        if (owed != null) written &= Frame(host, driver, options, owed, errors, out _);
        if (host.Faults > 0)
        {
            errors.WriteLine($"The game faulted {host.Faults} time(s); the log names each faulty behaviour and callback once.");
            return Faulted;
        }
        return written ? Ok : ScreenshotFailed;
    }

    /// <summary>Runs a frame; false when it was given a screenshot and could not write it.</summary>
    private static bool Frame(IFrameHost host, RunDriver driver, CommandLineOptions options, string? screenshot, TextWriter errors, out bool goOn)
    {
        float seconds = driver.Seconds(options, static () => Raylib_cs.Raylib.GetFrameTime());
        string? problem = host.RunFrame(seconds, screenshot);
        goOn = driver.AfterFrame(host.Context, seconds);
        host.WaitForNextFrame();
        if (problem != null) errors.WriteLine($"error: {problem}");
        return problem == null;
    }
}
