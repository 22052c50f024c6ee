using System.Globalization;
using MotoBrawl.Desktop;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Bench;

/// <summary>
/// Measures a scene drawn at 1280×720 and 1920×1080 from its first frame on and at its busiest against the
/// bare library drawing the same picture, the 300-mesh check scene likewise, the simulation headless, launch to
/// the first frame and peak memory against the bare library; prints one report and gates the ratios.
/// </summary>
internal static class Program
{
    public const float Step = 1f / 60f;
    /// <summary>How much slower than the bare library a frame may be, and how much more memory the game may take.</summary>
    private const double AllowedRatio = 1.10;
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    private static int Main(string[] args)
    {
        if (!BenchOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine($"error: {error}\n{BenchOptions.Usage}");
            return 2;
        }
        if (options.Soak) return Soak.Run(options.Minutes);
        if (options.AflTarget != null) return AflTarget.Run(options.AflTarget);
        if (options.FuzzMinutes > 0) return LongFuzz.Run(options.FuzzMinutes, options.Seed, options.Mutations);
        if (!GameBoot.IsScene(options.Scene))
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {GameBoot.SceneNames()}");
            return 2;
        }
        Levels = options.Levels;
        if (options.Child != null) return ChildModes.Run(options);
        if (options.Loads) return LoadsBench.Run(options);
        if (options.Presets) return PresetsBench.Run(options);
        var report = new BenchReport(options);
        if (DisplayCheck.Available(Environment.GetEnvironmentVariable))
        {
            foreach (var (width, height) in Sizes) report.Scenes.Add(RenderedRun.Measure(options.Scene, width, height, options.Frames, fromLoad: true));
            report.Grid = RenderedRun.Measure(MeshGridScene.Name, Sizes[0].Width, Sizes[0].Height, options.Frames, fromLoad: false);
            report.Launch = ChildRuns.LaunchSeconds(options.Scene);
            report.Peak = ChildRuns.PeakBytes(options.Scene, options.Frames);
        }
        report.Headless = Headless(options.Scene, options.Frames);
        report.GridHeadless = Headless(MeshGridScene.Name, options.Frames);
        report.Print();
        return report.Gate(AllowedRatio) ? 0 : 1;
    }

    /// <summary>The way the endless road is ridden in every context the benchmark makes.</summary>
    public static int Levels { get; private set; }

    public static GameContext Context()
    {
        var context = GameBoot.CreateContext();
        context.Store.SetInt(StoredKeys.Levels.Name, Levels);
        context.Scenes.Register(MeshGridScene.Name, MeshGridScene.Build);
        return context;
    }

    /// <summary>A context started as the program starts one: art kept on disk (the warm-up follows the first frame, see <see cref="WarmUpAsTheProgram"/>).</summary>
    public static GameContext StartedAsTheProgram()
    {
        var context = Context();
        GameBoot.KeepArtOnDisk(context);
        return context;
    }

    /// <summary>
    /// As the program does once its first frame of <paramref name="first"/> is on screen: the art and code made
    /// ahead on idle cores, every other scene warmed up on a worker.
    /// </summary>
    public static void WarmUpAsTheProgram(DesktopHost host, string first) => host.AfterNextFrame = () => GameBoot.WarmUp(host.Context, first);

    /// <summary>
    /// Runs of each headless measure. A run is only about 15 ms of work, so one pause of a shared machine can
    /// double it; the median of this many runs stays with the runs that were not paused.
    /// </summary>
    private const int HeadlessRuns = 11;

    /// <summary>
    /// Runs between the first and the warm measure. The runtime optimises the hot code in steps over the first
    /// few minutes of play (about twenty runs of a lap race); after these a run's time no longer falls.
    /// </summary>
    private const int WarmUpRuns = 20;

    /// <summary>
    /// Simulation only, at the busiest, in one game that loads the scene afresh for each run, as a player's
    /// restarts do: first the median of the first runs' milliseconds a frame (code still being optimised, as in
    /// a session's first races), then, after the warm-up, the median of as many runs' milliseconds and managed
    /// bytes a frame (every race after). Art made and lists grown on first use are made once, as in a session.
    /// </summary>
    private static HeadlessMeasure Headless(string scene, int frames)
    {
        var context = Context();
        double first = MedianRun(context, scene, frames).Ms;
        for (int i = 0; i < WarmUpRuns; i++) HeadlessRun(context, scene, frames);
        var (warm, bytes) = MedianRun(context, scene, frames);
        return new HeadlessMeasure(first, warm, bytes);
    }

    private static (double Ms, double Bytes) MedianRun(GameContext context, string scene, int frames)
    {
        var ms = new double[HeadlessRuns];
        var bytes = new double[HeadlessRuns];
        for (int i = 0; i < HeadlessRuns; i++) (ms[i], bytes[i]) = HeadlessRun(context, scene, frames);
        Array.Sort(ms);
        Array.Sort(bytes);
        return (ms[HeadlessRuns / 2], bytes[HeadlessRuns / 2]);
    }

    private static (double Ms, double Bytes) HeadlessRun(GameContext context, string scene, int frames)
    {
        context.Scenes.LoadNow(scene);
        FullTraffic.Untouchable();
        FullTraffic.SkipToBusy(context, scene, Step, settle: true);
        var times = new FrameTimes(frames);
        times.Run(frames, () => context.Frame.Step(Step));
        return (times.Mean, times.BytesPerFrame);
    }

    public static string Ms(double ms) => double.IsNaN(ms) ? "-" : ms.ToString("0.00", CultureInfo.InvariantCulture);
}
