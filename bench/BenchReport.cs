using System.Globalization;

namespace MotoBrawl.Bench;

/// <summary>Everything one benchmark run measured, printed as one report, and the gate on it.</summary>
internal sealed class BenchReport(BenchOptions options)
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public List<SceneMeasure> Scenes { get; } = new();
    public SceneMeasure? Grid { get; set; }
    public HeadlessMeasure Headless { get; set; } = HeadlessMeasure.None;
    public HeadlessMeasure GridHeadless { get; set; } = HeadlessMeasure.None;
    public LaunchTimes Launch { get; set; } = new(double.NaN, double.NaN, double.NaN);
    public (double Game, double Bare) Peak { get; set; } = (double.NaN, double.NaN);

    public void Print()
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "none";
        Console.WriteLine($"MotoBrawl benchmark: '{options.Scene}' (levels {options.Levels}), {options.Frames} frames a measurement, played (steering, punches, kicks, gun view), display {display}");
        Console.WriteLine();
        var columns = new List<SceneMeasure>(Scenes);
        if (Grid != null) columns.Add(Grid);
        Console.Write($"{"",-44}");
        foreach (var m in columns) Console.Write($"{Short(m.Scene) + $" {m.Width}x{m.Height}",26}");
        Console.WriteLine();
        Row(columns, "from load: first frame (ms)", m => Program.Ms(m.LoadFirstMs));
        Row(columns, "from load: worst after it / p99 / median", m => $"{Program.Ms(m.LoadWorstMs)} / {Program.Ms(m.LoadP99Ms)} / {Program.Ms(m.LoadMedianMs)}");
        Row(columns, "busiest: game worst / p99 / median", m => $"{Program.Ms(m.GameWorstMs)} / {Program.Ms(m.GameP99Ms)} / {Program.Ms(m.GameMedianMs)}");
        Row(columns, "busiest, bare (own process): worst / p99 / med", m => $"{Program.Ms(m.BareWorstMs)} / {Program.Ms(m.BareP99Ms)} / {Program.Ms(m.BareMedianMs)}");
        Row(columns, "ratio of medians (game / bare)", m => Ratio(m.Ratio));
        Row(columns, "mesh renderers / culled", m => $"{m.Renderers} / {m.Culled}");
        Row(columns, "draw calls (meshes + batches)", m => $"{m.DrawCalls} ({m.MeshDraws} + {m.DrawCalls - m.MeshDraws})");
        Row(columns, "most triangles in a frame", m => m.MostTriangles.ToString(C));
        Row(columns, "bytes a frame: host / frame / whole process", m => $"{Bytes(m.HostBytesPerFrame)} / {Bytes(m.RenderedBytesPerFrame)} / {Bytes(m.ProcessBytesPerFrame)}");
        Console.WriteLine();
        Console.WriteLine(string.Create(C, $"headless, busiest: {Headless.WarmMs * 1000:0.0} µs and {Bytes(Headless.Bytes)} bytes a frame in the whole process ('{options.Scene}', {Headless.FirstMs * 1000:0.0} µs in the first races), {GridHeadless.WarmMs * 1000:0.0} µs and {Bytes(GridHeadless.Bytes)} bytes (grid)"));
        Console.WriteLine(string.Create(C, $"launch to first frame (whole process, median of 5): game {Launch.Game:0.00} s ({Launch.Cold:0.00} s with no art kept), bare window {Launch.Bare:0.00} s"));
        Console.WriteLine(string.Create(C, $"peak memory: game {Peak.Game / 1048576:0} MB, bare library (own process) holding what the game held {Peak.Bare / 1048576:0} MB, ratio {Ratio(Peak.Game / Peak.Bare)}"));
    }

    /// <summary>
    /// True when every frame ratio and the memory ratio are within <paramref name="allowed"/>, steady grid frames
    /// allocate nothing, and the scene's steady frames allocate nothing in the whole process, headless or drawn.
    /// </summary>
    public bool Gate(double allowed)
    {
        bool pass = true;
        var measured = new List<SceneMeasure>(Scenes);
        if (Grid != null) measured.Add(Grid);
        foreach (var m in measured)
        {
            if (!(m.Ratio > allowed)) continue;
            Console.WriteLine(string.Create(C, $"FAIL: '{m.Scene}' at {m.Width}x{m.Height} draws at {m.Ratio:0.00}× the bare library (allowed {allowed}×)"));
            pass = false;
        }
        if (Peak.Game / Peak.Bare > allowed)
        {
            Console.WriteLine(string.Create(C, $"FAIL: peak memory is {Peak.Game / Peak.Bare:0.00}× the bare library's (allowed {allowed}×)"));
            pass = false;
        }
        if (Grid != null && (Grid.RenderedBytesPerFrame > 0 || GridHeadless.Bytes > 0))
        {
            Console.WriteLine("FAIL: steady frames of the 300-mesh scene allocate");
            pass = false;
        }
        if (Headless.Bytes > 0 || Scenes.Exists(m => m.ProcessBytesPerFrame > 0))
        {
            Console.WriteLine($"FAIL: steady frames of '{options.Scene}' allocate in the process");
            pass = false;
        }
        return pass;
    }

    private static void Row(List<SceneMeasure> columns, string label, Func<SceneMeasure, string> cell)
    {
        Console.Write($"{label,-44}");
        foreach (var m in columns) Console.Write($"{cell(m),26}");
        Console.WriteLine();
    }

    private static string Short(string scene) => scene == MeshGridScene.Name ? "grid" : scene;

    private static string Ratio(double ratio) => double.IsNaN(ratio) ? "-" : ratio.ToString("0.00", C) + "×";

    private static string Bytes(double bytes) => double.IsNaN(bytes) ? "-" : bytes.ToString("0.#", C);
}
