using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Bench;

/// <summary>
/// Brings a race to its busiest: the rider is made untouchable, so traffic cannot end the run, and the scene
/// can be run headless past the point where traffic spawns at its fastest.
/// </summary>
internal static class FullTraffic
{
    public static void Untouchable()
    {
        var body = GameObject.Find(RaceNames.CruiserRider)?.GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
    }

    /// <summary>Runs the scene headless to its busiest stretch; with <paramref name="settle"/> also through the spell of play before measuring.</summary>
    public static void SkipToBusy(GameContext context, string scene, float step, bool settle = false)
    {
        // Headless: a host's drawing hook would queue every skipped frame's draw calls.
        var render = context.RenderScene;
        context.RenderScene = null;
        var busy = BusyPoint.For(scene);
        int frames = (int)((busy.SkipSeconds + (settle ? busy.SettleSeconds : 0f)) / step);
        for (int i = 0; i < frames; i++) context.Frame.Step(step);
        context.RenderScene = render;
    }
}
