using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Tests.FrontEnd;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>The scene registry holds one entry per scene, and what an entry says is what the scene does.</summary>
public class SceneRegistryTests
{
    [Fact]
    public void EveryRegisteredSceneHasExactlyOneEntryAndEveryRaceRowItsScene()
    {
        var h = GameHarness.Create();
        var names = SceneList.Scenes.Select(s => s.Name).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.Equal(names, h.Context.Scenes.Scenes.Select(s => s.Name));
        // A race scene without its row would load with no race equipment at all.
        foreach (var row in RaceScenes.All) Assert.Single(SceneList.Scenes, s => ReferenceEquals(s.Row, row));
        Assert.All(SceneList.Scenes.Where(s => s.Row != null), s => Assert.Contains(s.Row, RaceScenes.All));
        Assert.Equal(RaceScenes.All.Count(), SceneList.Scenes.Count(s => s.Row != null));
    }

    /// <summary>A banner asked for after the scene has loaded shows only where the scene's entry allows it.</summary>
    [Theory]
    [InlineData(FrontEndNames.MainMenu, true)]
    [InlineData(FrontEndNames.Garage, false)]
    [InlineData(RaceNames.EndlessMode, false)]
    [InlineData(RaceNames.HeavyBikeGameNew, true)]
    [InlineData(RaceNames.LapScene, false)]
    [InlineData(RaceNames.LapHeavyBikeEnv, true)]
    [InlineData(TestbedScene.Name, false)]
    public void TheBannerShowsOnlyOverTheScenesWhoseEntryAllowsIt(string scene, bool shown)
    {
        var h = FrontEndSteps.MainMenu().StepSeconds(AdsBanner.RetrySeconds + 0.1f);
        Assert.True(HouseAdNetwork.Current.BannerVisible, "no banner in the main menu to begin with");
        h.Load(scene).Step();
        new GameObject(h.Context, "Banner").AddComponent<AdsBanner>();
        h.StepSeconds(AdsBanner.RetrySeconds * 3f);
        Assert.Equal(shown, HouseAdNetwork.Current.BannerVisible);
    }
}
