using MotoBrawl.Desktop;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Bench;

/// <summary>
/// A session as a player has it, in a real window: the game starts as the program does (code and art made
/// ahead on idle cores), the garage shows for a few seconds, RIDE loads the race, and the race is restarted
/// several times (as RETRY does), each after a couple of seconds of play.
/// </summary>
internal static class LoadRun
{
    public const int Restarts = 7;
    private const int Width = 1280, Height = 720;
    /// <summary>The least a player spends between launch and pressing RIDE (boot screen, menu, garage).</summary>
    private const float GarageSeconds = 3f;
    private const float PlaySeconds = 2f;
    /// <summary>A load that never finishes is cut off here, so the figure misses its goal instead of hanging.</summary>
    private const int MaxLoadFrames = 600;

    public static LoadTimes? Measure(string scene)
    {
        var context = Program.StartedAsTheProgram();
        var settings = new CommandLineOptions { Width = Width, Height = Height, Mute = true };
        using var host = DesktopHost.Open(context, settings, Console.Error, out string? problem);
        if (host == null)
        {
            Console.Error.WriteLine(problem);
            return null;
        }
        Program.WarmUpAsTheProgram(host, FrontEndNames.Garage);
        context.Scenes.LoadNow(FrontEndNames.Garage);
        Play(host, GarageSeconds);
        double worst = 0;
        var ridden = context.Scenes.LoadAsync(scene);
        double ride = Load(host, () => ridden.IsDone, ref worst);
        FullTraffic.Untouchable();
        var restarts = new double[Restarts];
        long garbage = 0;
        int full = 0;
        for (int i = 0; i < Restarts; i++)
        {
            Play(host, PlaySeconds);
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            int collections = GC.CollectionCount(GC.MaxGeneration);
            int loads = context.Scenes.LoadCount;
            context.Scenes.Load(scene);
            restarts[i] = Load(host, () => context.Scenes.LoadCount > loads, ref worst);
            garbage += GC.GetTotalAllocatedBytes(precise: true) - allocated;
            full += GC.CollectionCount(GC.MaxGeneration) - collections;
            FullTraffic.Untouchable();
        }
        Array.Sort(restarts);
        return new LoadTimes(ride, restarts[Restarts / 2], worst, garbage / (double)Restarts / (1 << 20), full);
    }

    /// <summary>
    /// Milliseconds from the load just asked for to the end of the new scene's first frame: frames run until
    /// <paramref name="done"/>, then one more. The frames' longest is kept in <paramref name="worst"/>.
    /// </summary>
    private static double Load(DesktopHost host, Func<bool> done, ref double worst)
    {
        long started = TimeProvider.System.GetTimestamp();
        for (int frame = 0; frame < MaxLoadFrames && !done(); frame++) worst = Math.Max(worst, TimedFrame(host));
        worst = Math.Max(worst, TimedFrame(host));
        return TimeProvider.System.GetElapsedTime(started).TotalMilliseconds;
    }

    private static double TimedFrame(DesktopHost host)
    {
        long before = TimeProvider.System.GetTimestamp();
        host.RunFrame(Program.Step);
        return TimeProvider.System.GetElapsedTime(before).TotalMilliseconds;
    }

    private static void Play(DesktopHost host, float seconds)
    {
        for (float t = 0; t < seconds; t += Program.Step) host.RunFrame(Program.Step);
    }
}
