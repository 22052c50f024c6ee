using Raylib_cs;
using MotoBrawl.Desktop;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Bench;

/// <summary>
/// A scene drawn in a window of one size, played by the scripted player with the rider untouchable: first
/// from its very first frame on (no warm-up, so a first-use upload shows), then at its busiest after a spell of play, each game frame
/// followed by the bare library drawing the same picture, so both see the same machine.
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
        if (fromLoad) measure = FromLoad(host, context, player, measure, frames);
        FullTraffic.SkipToBusy(context, scene, Program.Step);
        return Busy(host, context, player, measure, frames, BusyPoint.For(scene).SettleSeconds);
    }

    /// <summary>The game's first frames, each followed by the bare library drawing the same picture for comparison.</summary>
    private static SceneMeasure FromLoad(DesktopHost host, GameContext context, ScriptedPlayer player, SceneMeasure measure, int frames)
    {
        var (game, library, _) = Interleaved(host, context, player, frames);
        return measure with
        {
            LoadFirstMs = game.First,
            LoadWorstMs = game.WorstAfterFirst,
            LoadP99Ms = game.P99,
            LoadMedianMs = game.Median,
            LoadBareWorstMs = library.WorstAfterFirst,
            LoadBareP99Ms = library.P99,
            LoadBareMedianMs = library.Median,
        };
    }

    private static SceneMeasure Busy(DesktopHost host, GameContext context, ScriptedPlayer player, SceneMeasure measure, int frames, float settleSeconds)
    {
        for (int i = 0; i < (int)(settleSeconds / Program.Step); i++)
        {
            host.RunFrame(Program.Step);
            player.Advance();
        }
        // One frame untimed, so the recording lists have grown to the scene's size before bytes are counted.
        host.Renderer.RecordDraws = true;
        host.RunFrame(Program.Step);
        long hostBytes = host.HostAllocatedBytes;
        var (game, library, most) = Interleaved(host, context, player, frames);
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
            HostBytesPerFrame = (host.HostAllocatedBytes - hostBytes) / (double)game.Count,
            MeshDraws = stats.MeshDrawCalls,
            DrawCalls = stats.DrawCalls,
            Renderers = stats.Renderers,
            Culled = stats.Culled,
            MostTriangles = most,
        };
    }

    /// <summary>Game frames, each followed by the bare library drawing what it drew; also the most triangles a frame drew.</summary>
    private static (FrameTimes Game, FrameTimes Bare, int MostTriangles) Interleaved(DesktopHost host, GameContext context, ScriptedPlayer player, int frames)
    {
        var renderer = host.Renderer;
        renderer.RecordDraws = true;
        using var bare = new BareLoop();
        var game = new FrameTimes(frames);
        var library = new FrameTimes(frames);
        Action gameFrame = () => host.RunFrame(Program.Step);
        Action bareFrame = () => bare.Frame(context.Render, host);
        int most = 0;
        while (!game.Full)
        {
            game.Time(gameFrame);
            bare.Copy(renderer.LastDraws, renderer.LastView);
            library.Time(bareFrame);
            player.Advance();
            most = Math.Max(most, renderer.Stats.Triangles);
        }
        renderer.RecordDraws = false;
        return (game, library, most);
    }
}
