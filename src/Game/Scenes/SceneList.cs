using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Replays;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The scene registry: every scene of the game in build order, one entry each; the first one is where the
/// program starts. The diagnostic testbed stays last so that game scenes keep their build indices when it is there.
/// </summary>
public static class SceneList
{
    /// <summary>The scenes in build order. The banner keeps off the garage, the testbed and the races but for two.</summary>
    public static readonly IReadOnlyList<SceneEntry> Scenes =
    [
        new(FrontEnd.FrontEndNames.Boot, BootScene.Build),
        new(FrontEnd.FrontEndNames.Splash, SplashScene.Build, Smoke: false),
        new(FrontEnd.FrontEndNames.MainMenu, MainMenuScene.Build),
        new(FrontEnd.FrontEndNames.Garage, GarageScene.Build, Banner: false),
        SceneEntry.Race(EndlessModeScene.Recipe),
        SceneEntry.Race(KnockoutScene.Recipe),
        SceneEntry.Race(HeavyBikeScenes.Runs),
        SceneEntry.Race(HeavyBikeScenes.Missions, banner: true),
        SceneEntry.Race(LapRaceScenes.CityRing),
        SceneEntry.Race(LapRaceScenes.MountainPass),
        SceneEntry.Race(LapRaceScenes.Works),
        SceneEntry.Race(LapRaceScenes.Coast, banner: true),
        // After the race scenes, so theirs keep the build indices they had before the records came.
        new(FrontEnd.FrontEndNames.Records, RecordsScene.Build),
        new(FrontEnd.FrontEndNames.Options, MainMenuScene.BuildWithOptions),
        new(TestbedScene.Name, TestbedScene.Build, Banner: false),
    ];

    /// <summary>
    /// Registers every scene with the context's scene manager (a race recipe's scene is built in stages),
    /// tells the banner glue where it keeps off, and gives the records screen its replayer.
    /// </summary>
    public static void RegisterAll(GameContext context)
    {
        var bannerless = context.State<AdvertState>().bannerHiddenScenes;
        context.State<RecordsState>().Replayer = new InputReplayer();
        foreach (var scene in Scenes)
        {
            if (scene.Build.Target is RaceRecipe recipe) context.Scenes.RegisterStaged(scene.Name, recipe.Stages);
            else context.Scenes.Register(scene.Name, scene.Build);
            if (!scene.Banner) bannerless.Add(scene.Name);
        }
    }

    /// <summary>The scenes the desktop smoke test starts.</summary>
    public static IEnumerable<string> SmokeScenes => Scenes.Where(s => s.Smoke).Select(s => s.Name);

    /// <summary>Where the program starts when no scene is asked for.</summary>
    public static string Boot => Scenes[0].Name;
}
