using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests;

/// <summary>A harness with the game's scenes and assets registered, as the program has them.</summary>
internal static class GameHarness
{
    public static Harness Create(int framesPerSecond = 60, int seed = 1, int width = 1280, int height = 720)
    {
        var harness = new Harness(framesPerSecond, seed, width, height);
        GameAssets.RegisterAll(harness.Context.Assets);
        SceneList.RegisterAll(harness.Context);
        return harness;
    }

    /// <summary>The cruiser's endless-road scene in the endless run (levels 0) or the time run (levels 1).</summary>
    public static Harness EndlessMode(int levels = 0, int framesPerSecond = 60, int width = 1280, int height = 720)
    {
        var harness = Create(framesPerSecond, width: width, height: height);
        StoredKeys.Levels.Write(levels);
        return harness.Load(Game.Race.RaceNames.EndlessMode);
    }

    /// <summary>A race scene of the garage with the stored "levels" set first (1 = time run).</summary>
    public static Harness Race(string scene, int levels = 0, int framesPerSecond = 60)
    {
        var harness = Create(framesPerSecond);
        StoredKeys.Levels.Write(levels);
        return harness.Load(scene);
    }
}
