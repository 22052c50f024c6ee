using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// Every scene of the game in build order; the first one is where the program starts. The diagnostic
/// testbed stays last so that game scenes keep their build indices when it is there.
/// </summary>
public static class SceneList
{
    /// <summary>The scene names with their builders, in build order.</summary>
    public static readonly IReadOnlyList<(string Name, Action<GameContext> Build)> Scenes =
    [
        (FrontEnd.FrontEndNames.Boot, BootScene.Build),
        (FrontEnd.FrontEndNames.Splash, SplashScene.Build),
        (FrontEnd.FrontEndNames.MainMenu, MainMenuScene.Build),
        (FrontEnd.FrontEndNames.Garage, GarageScene.Build),
        (EndlessModeScene.Recipe.Scene, EndlessModeScene.Recipe.Build),
        (KnockoutScene.Recipe.Scene, KnockoutScene.Recipe.Build),
        (HeavyBikeScenes.Runs.Scene, HeavyBikeScenes.Runs.Build),
        (HeavyBikeScenes.Missions.Scene, HeavyBikeScenes.Missions.Build),
        (LapRaceScenes.CityRing.Scene, LapRaceScenes.CityRing.Build),
        (LapRaceScenes.MountainPass.Scene, LapRaceScenes.MountainPass.Build),
        (LapRaceScenes.Works.Scene, LapRaceScenes.Works.Build),
        (LapRaceScenes.Coast.Scene, LapRaceScenes.Coast.Build),
        // After the race scenes, so theirs keep the build indices they had before the records came.
        (FrontEnd.FrontEndNames.Records, RecordsScene.Build),
        (FrontEnd.FrontEndNames.Options, MainMenuScene.BuildWithOptions),
        ("testbed", TestbedScene.Build),
    ];

    /// <summary>Registers every scene with the context's scene manager; a race recipe's scene is built in stages.</summary>
    public static void RegisterAll(SceneManagerState scenes)
    {
        foreach (var (name, build) in Scenes)
        {
            if (build.Target is RaceRecipe recipe) scenes.RegisterStaged(name, recipe.Stages);
            else scenes.Register(name, build);
        }
    }

    /// <summary>Where the program starts when no scene is asked for.</summary>
    public static string Boot => Scenes[0].Name;
}
