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
        if (options.Headless) return HeadlessBench.Run(options);
        var report = new BenchReport(options);
        if (DisplayCheck.Available(Environment.GetEnvironmentVariable))
        {
            foreach (var (width, height) in Sizes) report.Scenes.Add(RenderedRun.Measure(options.Scene, width, height, options.Frames, fromLoad: true));
            report.Grid = RenderedRun.Measure(MeshGridScene.Name, Sizes[0].Width, Sizes[0].Height, options.Frames, fromLoad: false);
            report.Launch = ChildRuns.LaunchSeconds(options.Scene);
            report.Peak = ChildRuns.PeakBytes(options.Scene, options.Frames);
        }
        report.Headless = HeadlessBench.Measure(Context(), options.Scene, options.Frames);
        report.GridHeadless = HeadlessBench.Measure(Context(), MeshGridScene.Name, options.Frames);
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

    public static string Ms(double ms) => double.IsNaN(ms) ? "-" : ms.ToString("0.00", CultureInfo.InvariantCulture);
}
