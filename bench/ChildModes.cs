using System.Globalization;
using Raylib_cs;
using MotoBrawl.Desktop;
using MotoBrawl.Desktop.Rendering;

namespace MotoBrawl.Bench;

/// <summary>The runs the benchmark starts as child processes of itself.</summary>
internal static class ChildModes
{
    private const int Width = 1280, Height = 720;
    public const string FramePrefix = "frame-ms ";

    public static int Run(BenchOptions options)
    {
        switch (options.Child)
        {
            case BenchOptions.BareWindow:
                BareWindow();
                break;
            case BenchOptions.PeakGame:
                PeakGame(options);
                break;
            default:
                Bare(options);
                break;
        }
        return 0;
    }

    /// <summary>The library's own launch: a window, one cleared frame, closed.</summary>
    private static void BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The game, started as the program starts it (art kept on disk, made ahead, every scene warmed up),
    /// playing the scene for the given frames, then its peak memory; what it held on the card and drew last
    /// goes to the <c>--file</c> for the bare baseline. The peak is taken before that: reading every chunk back
    /// from the card for the file is the benchmark's work, not the game's.
    /// </summary>
    private static void PeakGame(BenchOptions options)
    {
        long peak;
        var context = Program.StartedAsTheProgram();
        var player = new ScriptedPlayer();
        var settings = new CommandLineOptions { Width = Width, Height = Height, Mute = true };
        using (var host = DesktopHost.Open(context, settings, Console.Error, out _, player))
        {
            if (host == null) return;
            Program.WarmUpAsTheProgram(host, options.Scene);
            context.Scenes.LoadNow(options.Scene);
            FullTraffic.Untouchable();
            for (int i = 0; i < options.Frames; i++)
            {
                host.Renderer.RecordDraws = i == options.Frames - 1;
                host.RunFrame(Program.Step);
                player.Advance();
            }
            peak = ChildRuns.Peak();
            if (options.FrameFile != null) FrameCapture.Of(host, context, everything: true).Write(options.FrameFile);
        }
        ChildRuns.ReportPeak(peak);
    }

    /// <summary>
    /// The bare baseline (<see cref="BareFrame"/>): in a window of the frame's size, the library holds what the
    /// <c>--file</c> lists and draws its frame for the given frames; then the median and 99th percentile
    /// milliseconds a frame, and its peak memory.
    /// </summary>
    private static void Bare(BenchOptions options)
    {
        var data = FrameData.Read(options.FrameFile ?? throw new ArgumentException("The bare baseline needs --file."));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(data.Width, data.Height, "bare");
        Raylib.SetTargetFPS(0);
        var times = new FrameTimes(options.Frames);
        using (var bare = new BareFrame(data, Path.Combine(AppContext.BaseDirectory, "Fonts", FontSet.FileName)))
        {
            bare.Frame();
            times.Run(options.Frames, bare.Frame);
        }
        Raylib.CloseWindow();
        Console.WriteLine(FramePrefix + string.Create(CultureInfo.InvariantCulture, $"{times.Median} {times.P99} {times.Worst}"));
        ChildRuns.ReportPeak(ChildRuns.Peak());
    }
}
