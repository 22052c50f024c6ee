using System.Globalization;
using MotoBrawl.Desktop;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Bench;

/// <summary>
/// Long play without a person: the autopilot rides every race scene in turn, headless, in one context for
/// the whole soak, each run started afresh when the last one ends. It reports faults (there must be none),
/// live objects and managed memory at each run's start (they must stay flat) and what the autopilot cleared.
/// </summary>
internal static class Soak
{
    private const float Step = 1f / 60f;
    /// <summary>Growth allowed between the first and the second half of the soak, beyond noise.</summary>
    private const double AllowedGrowth = 1.15;
    private const long MemorySlack = 2 * 1024 * 1024;

    private readonly record struct Sample(float Minute, string Scene, int Objects, long Bytes);

    public static int Run(int minutes)
    {
        var context = GameBoot.CreateContext();
        var pilot = new AutoPlayer(PilotGoals.RideOnly);
        context.Input.Pilot = pilot;
        var scenes = RaceScenesToSoak();
        var samples = new List<Sample>();
        int framesPerScene = (int)(minutes * 60f / Step / scenes.Count);
        int frame = 0;
        long frameBytes = 0;
        foreach (string scene in scenes)
        {
            for (int f = 0; f < framesPerScene; f++, frame++)
            {
                if (f == 0 || RunEnded()) samples.Add(Start(context, scene, frame));
                long before = GC.GetAllocatedBytesForCurrentThread();
                context.Frame.Step(Step);
                frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes allocated a frame (scene loads aside): {frameBytes / (double)Math.Max(1, frame):0.0}"));
        return Report(context, pilot, scenes, samples, minutes);
    }

    /// <summary>The race scenes that are registered, each ridden the way its missions or clock ask.</summary>
    private static List<string> RaceScenesToSoak()
    {
        var scenes = new List<string>();
        foreach (var row in RaceScenes.All)
        {
            if (GameBoot.IsScene(row.Name)) scenes.Add(row.Name);
        }
        return scenes;
    }

    private static bool RunEnded() => endlessmodeGraphics.gameMode is RaceMode.GameOver or RaceMode.LevelComplete;

    /// <summary>A fresh run: the time run where there is one, else mission 1; noted after a full collection.</summary>
    private static Sample Start(GameContext context, string scene, int frame)
    {
        context.MakeCurrent();
        var row = RaceScenes.For(scene);
        StoredKeys.Levels.Write(row.TimeRun ? 1 : 0);
        if (row.Missions) StoredKeys.Mission.Write(1);
        context.Scenes.LoadNow(scene);
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        return new Sample(frame * Step / 60f, scene, context.Objects.Count, bytes);
    }

    private static int Report(GameContext context, AutoPlayer pilot, List<string> scenes, List<Sample> samples, int minutes)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"MotoBrawl soak: {minutes} simulated minute(s) of autopilot play over {string.Join(", ", scenes)}");
        Console.WriteLine();
        Console.WriteLine($"{"minute",8}  {"scene",-20}{"live objects",14}{"managed MB",12}");
        foreach (var s in samples)
            Console.WriteLine(string.Create(c, $"{s.Minute,8:0.0}  {s.Scene,-20}{s.Objects,14}{s.Bytes / 1048576.0,12:0.0}"));
        Console.WriteLine();
        Console.WriteLine(pilot.Results.Summary());
        int faults = context.Faults.Count;
        bool flat = Flat(samples);
        var missing = NotCleared(pilot, scenes);
        Console.WriteLine();
        Console.WriteLine($"faults: {faults}");
        Console.WriteLine($"objects and memory flat: {(flat ? "yes" : "NO")}");
        foreach (var m in missing) Console.WriteLine($"FAIL: the autopilot never cleared {m}");
        if (faults > 0) Console.WriteLine($"FAIL: {faults} fault(s); the first: {context.Faults.FirstLine}");
        if (!flat) Console.WriteLine("FAIL: live objects or managed memory grew over the soak");
        return faults == 0 && flat && missing.Count == 0 ? 0 : 1;
    }

    /// <summary>Per scene, the second half's run starts hold no more than the first half's, give or take noise.</summary>
    private static bool Flat(List<Sample> samples)
    {
        foreach (var group in samples.GroupBy(s => s.Scene))
        {
            var runs = group.ToList();
            if (runs.Count < 4) continue;
            var early = runs.Take(runs.Count / 2).ToList();
            var late = runs.Skip(runs.Count / 2).ToList();
            if (late.Max(s => s.Objects) > early.Max(s => s.Objects) * AllowedGrowth) return false;
            if (late.Max(s => s.Bytes) > early.Max(s => s.Bytes) * AllowedGrowth + MemorySlack) return false;
        }
        return true;
    }

    /// <summary>The time run and mission 1 of every scene that has them, where the soak gave them a run.</summary>
    private static List<string> NotCleared(AutoPlayer pilot, List<string> scenes)
    {
        var missing = new List<string>();
        foreach (string scene in scenes)
        {
            var row = RaceScenes.For(scene);
            if (!row.TimeRun && !row.Missions) continue;
            if (pilot.Results.Cleared(scene, row.TimeRun) == 0) missing.Add(row.TimeRun ? $"the time run of {scene}" : $"mission 1 of {scene}");
        }
        return missing;
    }
}
