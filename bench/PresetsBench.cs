using System.Globalization;
using MotoBrawl.Desktop;
using MotoBrawl.Game.Options;
using Raylib_cs;

namespace MotoBrawl.Bench;

/// <summary>
/// The frame time of each graphics preset side by side: one window at 1280×720, the scene at its busiest, the
/// presets taking turns frame by frame (so a pause of the shared machine falls on all of them alike), each
/// frame changing the settings as the options screen does. Fails unless low is measurably cheaper than high.
/// </summary>
internal static class PresetsBench
{
    /// <summary>Low must take at most this share of high's median frame.</summary>
    private const double LowAtMost = 0.95;

    public static int Run(BenchOptions options)
    {
        var context = Program.Context();
        var player = new ScriptedPlayer();
        var window = new CommandLineOptions { Width = 1280, Height = 720, Mute = true };
        using var host = DesktopHost.Open(context, window, Console.Error, out string? problem, player);
        if (host == null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        Raylib.SetTargetFPS(0);
        context.Scenes.LoadNow(options.Scene);
        FullTraffic.Untouchable();
        FullTraffic.SkipToBusy(context, options.Scene, Program.Step);
        var presets = GraphicsPresets.All;
        var times = new FrameTimes[presets.Count];
        for (int i = 0; i < times.Length; i++) times[i] = new FrameTimes(options.Frames);
        var draws = new int[presets.Count];
        for (int frame = 0; !times[^1].Full; frame++)
        {
            for (int i = 0; i < presets.Count; i++)
            {
                context.Settings = GraphicsPresets.Apply(context.Settings, presets[i].Name);
                // The window follows the settings at the start of the frame; the first round is not timed.
                if (frame > 0) times[i].Time(() => host.RunFrame(Program.Step));
                else host.RunFrame(Program.Step);
                draws[i] = host.Renderer.Stats.MeshDrawCalls;
                player.Advance();
            }
        }
        Console.WriteLine($"graphics presets, {options.Scene} at its busiest, 1280x720, {options.Frames} frames each, taking turns:");
        Console.WriteLine("preset   median ms   p99 ms   mesh draws");
        for (int i = 0; i < presets.Count; i++)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{presets[i].Name,-8} {Program.Ms(times[i].Median),9} {Program.Ms(times[i].P99),8} {draws[i],12}"));
        double ratio = times[0].Median / times[^1].Median;
        bool cheaper = ratio <= LowAtMost;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"low / high median: {ratio:0.00} (goal <= {LowAtMost:0.00}) {(cheaper ? "ok" : "FAILED")}"));
        return cheaper ? 0 : 1;
    }
}
