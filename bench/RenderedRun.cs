using Raylib_cs;
using MotoBrawl.Desktop;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Bench;

/// <summary>
/// A scene drawn in a window of one size, played by the scripted player with the rider untouchable: first
/// from its very first frame on (no warm-up, so a first-use upload shows), then at its busiest after a spell of
/// play, after which the bare library, in a process of its own, draws the last busiest frame as many times.
/// </summary>
internal static class RenderedRun
{
    public static SceneMeasure Measure(string scene, int width, int height, int frames, bool fromLoad)
    {
        var measure = new SceneMeasure(scene, width, height);
        var context = Program.Context();
        var player = new ScriptedPlayer();
        var options = new CommandLineOptions { Width = width, Height = height, Mute = true };
        using var host = DesktopHost.Open(context, options, Console.Error, out string? problem, player);
        if (host == null)
        {
            Console.Error.WriteLine(problem);
            return measure;
        }
        // Measure what the machine can do, not the 60 a second the game asks for.
        Raylib.SetTargetFPS(0);
        context.Scenes.LoadNow(scene);
        FullTraffic.Untouchable();
        if (fromLoad) measure = FromLoad(host, player, measure, frames);
        FullTraffic.SkipToBusy(context, scene, Program.Step);
        return Busy(host, context, player, measure, frames, BusyPoint.For(scene).SettleSeconds);
    }

    /// <summary>The game's first frames.</summary>
    private static SceneMeasure FromLoad(DesktopHost host, ScriptedPlayer player, SceneMeasure measure, int frames)
    {
        var game = new FrameTimes(frames);
        while (!game.Full)
        {
            game.Time(() => host.RunFrame(Program.Step));
            player.Advance();
        }
        return measure with { LoadFirstMs = game.First, LoadWorstMs = game.WorstAfterFirst, LoadP99Ms = game.P99, LoadMedianMs = game.Median };
    }

    private static SceneMeasure Busy(DesktopHost host, GameContext context, ScriptedPlayer player, SceneMeasure measure, int frames, float settleSeconds)
    {
        for (int i = 0; i < (int)(settleSeconds / Program.Step); i++)
        {
            host.RunFrame(Program.Step);
            player.Advance();
        }
        long hostBytes = host.HostAllocatedBytes;
        var (game, library, most) = Measured(host, context, player, frames);
        var stats = host.Renderer.Stats;
        return measure with
        {
            GameMedianMs = game.Median,
            GameP99Ms = game.P99,
            GameWorstMs = game.Worst,
            BareMedianMs = library.Median,
            BareP99Ms = library.P99,
            BareWorstMs = library.Worst,
            RenderedBytesPerFrame = game.BytesPerFrame,
            ProcessBytesPerFrame = game.ProcessBytesPerFrame,
            HostBytesPerFrame = (host.HostAllocatedBytes - hostBytes) / (double)game.Count,
            MeshDraws = stats.MeshDrawCalls,
            DrawCalls = stats.DrawCalls,
            Renderers = stats.Renderers,
            Culled = stats.Culled,
            MostTriangles = most,
        };
    }

    /// <summary>
    /// The game's frames, then the bare library in a process of its own drawing the last of them as many times;
    /// also the most triangles a game frame drew.
    /// </summary>
    private static (FrameTimes Game, (double Median, double P99, double Worst) Bare, int MostTriangles) Measured(DesktopHost host,
        GameContext context, ScriptedPlayer player, int frames)
    {
        var renderer = host.Renderer;
        var game = new FrameTimes(frames);
        Action gameFrame = () => host.RunFrame(Program.Step);
        int most = 0;
        game.Block(() =>
        {
            while (!game.Full)
            {
                game.Time(gameFrame);
                player.Advance();
                most = Math.Max(most, renderer.Stats.Triangles);
            }
        });
        renderer.RecordDraws = true;
        host.RunFrame(Program.Step);
        renderer.RecordDraws = false;
        return (game, ChildRuns.BareFrameMs(FrameCapture.Of(host, context, everything: false), frames), most);
    }
}
