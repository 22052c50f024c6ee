using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Hud;

/// <summary>Named steps and looks for tests of the pause, game-over and level-complete screens.</summary>
internal static class ScreenSteps
{
    public static RaceMode Mode => endlessmodeGraphics.gameMode;

    /// <summary>Steps until the race-wide mode is the one asked for; an advert that came up with it is closed, as a player would.</summary>
    public static Harness StepUntilMode(this Harness harness, RaceMode mode, float maxSeconds = 8f)
    {
        Assert.True(harness.StepUntil(() => Mode == mode, maxSeconds), $"the mode never became {mode} (it is {Mode})");
        harness.Step();
        if (HouseAdNetwork.Current.Showing != HouseAdKind.None) harness.PressButton(HouseAdCard.CloseStyleName).Step();
        return harness;
    }

    public static bool Drew(this Harness harness, string picture) =>
        harness.DrawList.Any(c => c.Texture?.Name == picture && c.Kind != GuiDrawKind.Button);

    public static IEnumerable<string> Texts(this Harness harness) =>
        harness.DrawList.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.TextString!);

    /// <summary>A key held for one frame and let go in the next.</summary>
    public static Harness Tap(this Harness harness, Engine.Input.KeyCode key) => harness.Key(key, true).Step().Key(key, false).Step();

    /// <summary>Puts the scene's run straight into a mode, as the rider or the road would.</summary>
    public static Harness Enter(this Harness harness, RaceMode mode)
    {
        endlessmodeGraphics.gameMode = mode;
        return harness.Step(2);
    }

    public const string Garage = RaceNames.Garage;
}
