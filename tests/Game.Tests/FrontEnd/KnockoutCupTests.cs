/*
 * Opens the cup question from the main menu and answers it by keyboard, checking which lap scene
 * starts, or that Escape brings the menu back.
 */
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>The main menu's way into the lap races.</summary>
public sealed class KnockoutCupTests
{
    [Theory]
    [InlineData(0, RaceNames.LapScene)]
    [InlineData(3, RaceNames.LapHeavyBikeEnv)]
    public void The_cup_asks_for_a_bike_and_course_and_starts_it_at_level_one(int downs, string scene)
    {
        var h = FrontEndSteps.MainMenu();
        // Any level but 1 would do; it shows that starting the cup resets the stored level.
        StoredKeys.KnockOutLevel.Write(4);
        h.PressButton("cup");
        Assert.False(h.ButtonDrawn("play"));
        // The focus starts on the first choice, so zero downs take LapScene and three take
        // LapHeavyBikeEnv.
        for (int i = 0; i < downs; i++) h.Tap(KeyCode.DownArrow);
        h.Tap(KeyCode.Return).Step(2);
        Assert.Equal(scene, SceneManager.GetActiveScene().Name);
        Assert.Equal(1, StoredKeys.KnockOutLevel.Read());
    }

    [Fact]
    public void Escape_leaves_the_cup_question_for_the_menu()
    {
        var h = FrontEndSteps.MainMenu();
        h.PressButton("cup");
        h.Tap(KeyCode.Escape);
        Assert.True(h.ButtonDrawn("play"));
        Assert.False(h.Context.Scenes.Active.Name.StartsWith("scene", StringComparison.Ordinal));
    }
}
