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

    public static void SkipToBusy(GameContext context, string scene, float step)
    {
        // Headless: a host's drawing hook would queue every skipped frame's draw calls.
        var render = context.RenderScene;
        context.RenderScene = null;
        int frames = (int)(BusyPoint.For(scene).SkipSeconds / step);
        for (int i = 0; i < frames; i++) context.Frame.Step(step);
        context.RenderScene = render;
    }
}
