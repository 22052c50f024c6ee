using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Scenes;
using MotoBrawl.Game.Services;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>Named steps through the front end for the scene tests.</summary>
internal static class FrontEndSteps
{
    /// <summary>From launch to the main menu through the real boot and splash scenes, which show no advert before the first race.</summary>
    public static Harness LaunchToMainMenu(Harness? harness = null)
    {
        var h = harness ?? GameHarness.Create();
        h.Load(SceneList.Boot);
        Assert.True(h.StepUntil(() => SceneManager.GetActiveScene().Name == FrontEndNames.MainMenu, 10f), "the main menu never opened");
        h.Step();
        Assert.Equal(HouseAdKind.None, HouseAdNetwork.Current.Showing);
        return h.Step();
    }

    /// <summary>The main menu loaded straight, without boot (no interstitial pending).</summary>
    public static Harness MainMenu(Harness? harness = null) => (harness ?? GameHarness.Create()).Load(FrontEndNames.MainMenu).Step(2);

    public static Harness Tap(this Harness h, KeyCode key)
    {
        h.Key(key, true).Step();
        return h.Key(key, false).Step();
    }

    public static string ActiveScene => SceneManager.GetActiveScene().Name;
}
