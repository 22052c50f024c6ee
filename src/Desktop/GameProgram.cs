using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>
/// The program from arguments to exit code: 0 when it ran and quit cleanly, 1 when there is no display,
/// 2 for a bad command line or an unknown scene, 3 when the game faulted during the run, 4 when the
/// screenshot asked for could not be written.
/// </summary>
public static class GameProgram
{
    public const int Ok = 0, NoDisplay = 1, BadArguments = 2, Faulted = 3, ScreenshotFailed = 4;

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
        string scene = options.Scene ?? SceneList.Boot;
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
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            errors.WriteLine(noDisplay);
            return NoDisplay;
        }
        JitWarmup.Start(typeof(SceneList).Assembly, typeof(Engine.Core.GameContext).Assembly, typeof(GameProgram).Assembly);
        var context = GameBoot.CreateContext();
        var saveProblem = GameBoot.AttachPlayerData(context, options, errors);
        GameBoot.StartMakingArt(context);
        var load = BackgroundSceneLoad.Start(context, scene);
        using var host = DesktopHost.OpenDetached(context, options, errors, out string? problem);
        load.Finish();
        if (host == null)
        {
            errors.WriteLine(problem);
            return NoDisplay;
        }
        if (saveProblem != null) host.ShowNotice(saveProblem.Notice);
        host.Attach();
        int code = Loop(host, options, errors);
        context.Store.Save();
        return code;
    }

    private static int Loop(DesktopHost host, CommandLineOptions options, TextWriter errors)
    {
        string? owed = options.Screenshot;
        bool written = true;
        for (int frame = 0; options.Frames == 0 || frame < options.Frames; frame++)
        {
            if (host.CloseRequested) break;
            bool last = options.Frames > 0 && frame == options.Frames - 1;
            string? shot = last ? owed : null;
            if (shot != null) owed = null;
            written &= Frame(host, options, shot, errors);
        }
        // Closed early (window, quit button): the picture is still owed.
        if (owed != null) written &= Frame(host, options, owed, errors);
        if (host.Faults > 0)
        {
            errors.WriteLine($"The game faulted {host.Faults} time(s); the log names each faulty behaviour and callback once.");
            return Faulted;
        }
        return written ? Ok : ScreenshotFailed;
    }

    /// <summary>Runs a frame; false when it was given a screenshot and could not write it.</summary>
    private static bool Frame(DesktopHost host, CommandLineOptions options, string? screenshot, TextWriter errors)
    {
        float seconds = options.FixedFps > 0 ? 1f / options.FixedFps : Raylib_cs.Raylib.GetFrameTime();
        string? problem = host.RunFrame(seconds, screenshot);
        host.WaitForNextFrame();
        if (problem != null) errors.WriteLine($"error: {problem}");
        return problem == null;
    }
}
