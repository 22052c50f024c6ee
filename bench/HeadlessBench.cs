using System.Globalization;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Bench;

/// <summary>
/// The simulation alone, at the busiest, in one game that loads the scene afresh for each run as a player's
/// restarts do: milliseconds and whole-process bytes a frame. <c>--headless</c> runs only this (no display
/// needed): the scene and the 300-mesh grid, then the scene with its traffic doubled and doubled again, so the
/// cost can be read against the size of the field; it exits 1 when the scene misses 100,000 frames a second
/// once warm or a steady frame allocates anywhere in the process.
/// </summary>
internal static class HeadlessBench
{
    /// <summary>100,000 frames a second.</summary>
    public const double GoalMs = 0.010;

    /// <summary>
    /// Runs of each measure. A run is only about 10 ms of work, so one pause of a shared machine can double it;
    /// the median of this many runs stays with the runs that were not paused.
    /// </summary>
    private const int Runs = 11;

    /// <summary>
    /// Runs between the first and the warm measure. The runtime optimises the hot code in steps over the first
    /// few minutes of play (about twenty runs of a lap race); after these a run's time no longer falls.
    /// </summary>
    private const int WarmUpRuns = 20;

    /// <summary>How many times the spawner's traffic the field-size measure puts on the road.</summary>
    private static readonly int[] FieldSizes = [1, 2, 4, 8];

    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static int Run(BenchOptions options)
    {
        var context = Program.Context();
        var scene = Measure(context, options.Scene, options.Frames);
        var grid = Measure(Program.Context(), MeshGridScene.Name, options.Frames);
        Console.WriteLine(Line(options.Scene, scene));
        Console.WriteLine(Line("grid", grid));
        FieldTable(context, options.Scene, options.Frames);
        return Gate(options.Scene, scene, grid) ? 0 : 1;
    }

    private static void FieldTable(GameContext context, string scene, int frames)
    {
        var first = FieldSize(context, scene, frames, 1);
        if (first.Cars == 0)
        {
            Console.WriteLine($"'{scene}' has no traffic on the road, so no table of field sizes");
            return;
        }
        Console.WriteLine("field size (traffic × spawner's)     cars on the road (mean)   µs a frame    µs per car more than ×1");
        foreach (int size in FieldSizes)
        {
            var (ms, cars) = size == 1 ? first : FieldSize(context, scene, frames, size);
            string perCar = size == 1 ? "-" : ((ms - first.Ms) * 1000 / (cars - first.Cars)).ToString("0.00", C);
            Console.WriteLine(string.Create(C, $"×{size,-36}{cars,-26:0.0}{ms * 1000,-14:0.0}{perCar}"));
        }
    }

    /// <summary>
    /// First the median of the first runs' milliseconds a frame (code still being optimised, as in a session's
    /// first races), then, after the warm-up, the median of as many runs' milliseconds and whole-process bytes a
    /// frame (every race after). Art made and lists grown on first use are made once, as in a session.
    /// </summary>
    public static HeadlessMeasure Measure(GameContext context, string scene, int frames)
    {
        double first = MedianRun(context, scene, frames, Runs).Ms;
        for (int i = 0; i < WarmUpRuns; i++) HeadlessRun(context, scene, frames, 1);
        var (warm, bytes, _) = MedianRun(context, scene, frames, Runs);
        return new HeadlessMeasure(first, warm, bytes);
    }

    private static bool Gate(string name, HeadlessMeasure scene, HeadlessMeasure grid)
    {
        bool pass = true;
        if (!(scene.WarmMs <= GoalMs))
        {
            Console.WriteLine(string.Create(C, $"FAIL: '{name}' takes {scene.WarmMs * 1000:0.0} µs a frame once warm, {1 / scene.WarmMs * 1000:0} frames a second (goal 100000)"));
            pass = false;
        }
        if (scene.Bytes > 0 || grid.Bytes > 0)
        {
            Console.WriteLine("FAIL: steady headless frames allocate in the process");
            pass = false;
        }
        return pass;
    }

    private static string Line(string name, HeadlessMeasure m) => string.Create(C,
        $"headless '{name}', busiest: {m.WarmMs * 1000:0.0} µs a frame once warm ({1 / m.WarmMs * 1000:0} frames a second; {m.FirstMs * 1000:0.0} µs in the first races), {m.Bytes:0.#} bytes a frame in the whole process");

    private static (double Ms, double Cars) FieldSize(GameContext context, string scene, int frames, int size)
    {
        var (ms, _, cars) = MedianRun(context, scene, frames, Runs, size);
        return (ms, cars);
    }

    private static (double Ms, double Bytes, double Cars) MedianRun(GameContext context, string scene, int frames, int runs, int fieldSize = 1)
    {
        var ms = new double[runs];
        var bytes = new double[runs];
        var cars = new double[runs];
        for (int i = 0; i < runs; i++) (ms[i], bytes[i], cars[i]) = HeadlessRun(context, scene, frames, fieldSize);
        Array.Sort(ms);
        Array.Sort(bytes);
        Array.Sort(cars);
        return (ms[runs / 2], bytes[runs / 2], cars[runs / 2]);
    }

    private static (double Ms, double Bytes, double Cars) HeadlessRun(GameContext context, string scene, int frames, int fieldSize)
    {
        context.Scenes.LoadNow(scene);
        FullTraffic.Untouchable();
        if (fieldSize > 1) new GameObject(nameof(ExtraTraffic)).AddComponent<ExtraTraffic>().Extra = fieldSize - 1;
        FullTraffic.SkipToBusy(context, scene, Program.Step, settle: true);
        var times = new FrameTimes(frames);
        Action frame = () => context.Frame.Step(Program.Step);
        long cars = 0;
        // The cars are counted between the timed frames.
        times.Block(() =>
        {
            while (!times.Full)
            {
                times.Time(frame);
                cars += ExtraTraffic.OnTheRoad(context);
            }
        });
        return (times.Mean, times.ProcessBytesPerFrame, cars / (double)frames);
    }
}
