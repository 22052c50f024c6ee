using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using MotoBrawl.Desktop;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Bench;

/// <summary>
/// Measures a scene headless (simulation only) and rendered at 1280×720 under the current display,
/// against the bare library drawing the same meshes, plus the 300-mesh check scene, and prints one table.
/// </summary>
internal static class Program
{
    private const float Step = 1f / 60f;
    /// <summary>Frames run before measuring: long enough for a race's countdown to end.</summary>
    private const int WarmupFrames = 300;
    /// <summary>Turns the game and the bare library take in each rendered measurement.</summary>
    private const int Rounds = 6;
    /// <summary>How much slower than the bare library a 300-mesh frame may be.</summary>
    private const double AllowedRatio = 1.3;

    private static int Main(string[] args)
    {
        long start = TimeProvider.System.GetTimestamp();
        if (!BenchOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine($"error: {error}\n{BenchOptions.Usage}");
            return 2;
        }
        if (options.Soak) return Soak.Run(options.Minutes);
        if (!Desktop.GameBoot.IsScene(options.Scene))
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {Desktop.GameBoot.SceneNames()}");
            return 2;
        }
        string[] scenes = [options.Scene, MeshGridScene.Name];
        var results = new List<SceneMeasure>();
        foreach (var scene in scenes) results.Add(new SceneMeasure(scene));
        double firstFrame = Rendered(scenes, options.Frames, start, results);
        for (int i = 0; i < scenes.Length; i++) results[i] = Headless(results[i], options.Frames);
        Print(options, results, firstFrame);
        var grid = results[1];
        bool fast = double.IsNaN(grid.Ratio) || grid.Ratio <= AllowedRatio;
        bool lean = !(grid.RenderedBytesPerFrame > 0) && !(grid.HeadlessBytesPerFrame > 0);
        if (!fast) Console.WriteLine($"FAIL: the 300-mesh frame is {grid.Ratio:0.00}× the bare library (allowed {AllowedRatio}×)");
        if (!lean) Console.WriteLine("FAIL: steady frames of the 300-mesh scene allocate");
        return fast && lean ? 0 : 1;
    }

    private static GameContext Context()
    {
        var context = GameBoot.CreateContext();
        context.Scenes.Register(MeshGridScene.Name, MeshGridScene.Build);
        return context;
    }

    private static SceneMeasure Headless(SceneMeasure measure, int frames)
    {
        var context = Context();
        context.Scenes.LoadNow(measure.Scene);
        FullTraffic.Prepare(context, Step);
        for (int i = 0; i < WarmupFrames; i++) context.Frame.Step(Step);
        var times = new FrameTimes(frames);
        times.Run(frames, () => context.Frame.Step(Step));
        return measure with { HeadlessMsPerFrame = times.Mean, HeadlessBytesPerFrame = times.BytesPerFrame };
    }

    /// <summary>Fills the rendered figures; returns seconds from start to the first frame shown (NaN without a display).</summary>
    private static double Rendered(string[] scenes, int frames, long start, List<SceneMeasure> results)
    {
        var context = Context();
        if (!DisplayCheck.Available(Environment.GetEnvironmentVariable)) return double.NaN;
        var options = new CommandLineOptions { Width = 1280, Height = 720, Mute = true };
        using var host = DesktopHost.Open(context, options, Console.Error, out string? problem);
        if (host == null)
        {
            Console.Error.WriteLine(problem);
            return double.NaN;
        }
        // Measure what the machine can do, not the 60 a second the game asks for.
        Raylib.SetTargetFPS(0);
        context.Scenes.LoadNow(scenes[0]);
        host.RunFrame(Step);
        double firstFrame = TimeProvider.System.GetElapsedTime(start).TotalSeconds;
        for (int i = 0; i < scenes.Length; i++)
        {
            if (i > 0) context.Scenes.LoadNow(scenes[i]);
            FullTraffic.Prepare(context, Step);
            results[i] = RenderedScene(host, results[i], frames);
        }
        return firstFrame;
    }

    /// <summary>The game's frames and the bare library's take turns in blocks, so both see the same machine.</summary>
    private static SceneMeasure RenderedScene(DesktopHost host, SceneMeasure measure, int frames)
    {
        for (int i = 0; i < WarmupFrames; i++) host.RunFrame(Step);
        host.Renderer.RecordDraws = true;
        host.RunFrame(Step);
        host.Renderer.RecordDraws = false;
        var stats = host.Renderer.Stats;
        using var bare = new BareLoop([.. host.Renderer.LastDraws], Camera.Main!);
        var game = new FrameTimes(frames);
        var library = new FrameTimes(frames);
        Action gameFrame = () => host.RunFrame(Step);
        Action bareFrame = bare.Frame;
        for (int i = 0; i < WarmupFrames / 4; i++) bare.Frame();
        long hostBytes = host.HostAllocatedBytes;
        int block = Math.Max(1, frames / Rounds);
        while (game.Count < frames)
        {
            game.Run(block, gameFrame);
            library.Run(block, bareFrame);
        }
        return measure with
        {
            RenderedMedianMs = game.Median,
            RenderedP99Ms = game.P99,
            RenderedBytesPerFrame = game.BytesPerFrame,
            HostBytesPerFrame = (host.HostAllocatedBytes - hostBytes) / (double)game.Count,
            BareMedianMs = library.Median,
            BareP99Ms = library.P99,
            MeshDraws = stats.MeshDrawCalls,
            DrawCalls = stats.DrawCalls,
            Renderers = stats.Renderers,
            Culled = stats.Culled,
        };
    }

    private static void Print(BenchOptions options, List<SceneMeasure> results, double firstFrame)
    {
        var c = CultureInfo.InvariantCulture;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "none";
        Console.WriteLine($"MotoBrawl benchmark: {options.Frames} frames a measurement, 1280×720, display {display}");
        Console.WriteLine();
        Console.WriteLine(string.Create(c, $"{"",-38}{results[0].Scene,24}{results[1].Scene,24}"));
        Row("headless cost per frame", results, r => double.IsNaN(r.HeadlessMsPerFrame) ? "-" : (r.HeadlessMsPerFrame * 1000).ToString("0.0", c) + " µs");
        Row("simulated frames per second", results, r => double.IsNaN(r.HeadlessMsPerFrame) ? "-" : (1000 / r.HeadlessMsPerFrame).ToString("0", c));
        Row("rendered frame median / p99", results, r => $"{Ms(r.RenderedMedianMs)} / {Ms(r.RenderedP99Ms)}");
        Row("bare library median / p99", results, r => $"{Ms(r.BareMedianMs)} / {Ms(r.BareP99Ms)}");
        Row("ratio of medians", results, r => double.IsNaN(r.Ratio) ? "-" : r.Ratio.ToString("0.00", c) + "×");
        Row("mesh renderers / culled", results, r => $"{r.Renderers} / {r.Culled}");
        Row("draw calls (meshes + batches)", results, r => $"{r.DrawCalls} ({r.MeshDraws} + {r.DrawCalls - r.MeshDraws})");
        Row("bytes allocated a frame: desktop host", results, r => Bytes(r.HostBytesPerFrame));
        Row("bytes allocated a frame: whole frame", results, r => Bytes(r.RenderedBytesPerFrame));
        Row("bytes allocated a frame: headless", results, r => Bytes(r.HeadlessBytesPerFrame));
        Console.WriteLine();
        Console.WriteLine(double.IsNaN(firstFrame)
            ? "time to first frame: - (no display)"
            : string.Create(c, $"time to first frame: {firstFrame:0.00} s (from start, window and '{results[0].Scene}' included)"));
        Console.WriteLine(string.Create(c, $"peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0} MB"));
    }

    private static void Row(string label, List<SceneMeasure> results, Func<SceneMeasure, string> cell) =>
        Console.WriteLine($"{label,-38}{cell(results[0]),24}{cell(results[1]),24}");

    private static string Ms(double ms) => double.IsNaN(ms) ? "-" : ms.ToString("0.000", CultureInfo.InvariantCulture) + " ms";

    private static string Bytes(double bytes) => double.IsNaN(bytes) ? "-" : bytes.ToString("0.#", CultureInfo.InvariantCulture);
}
