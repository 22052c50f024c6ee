/*
 * Checks the question the main menu asks before a lap race: the cup button swaps the menu for a
 * list of courses, the arrows move the focus, Return starts the focused course and Escape brings
 * the menu back. The last test measures the course buttons in the draw list against their panel.
 */
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Hud;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>The main menu's way into the lap races.</summary>
public sealed class KnockoutCupTests
{
    [Theory]
    [InlineData(0, RaceNames.LapScene)]
    // The courses sit two by two: the fourth is down and right of the first.
    [InlineData(2, RaceNames.LapHeavyBikeEnv)]
    public void TheCupAsksForABikeAndCourseAndStartsItAtLevelOne(int downsAndRights, string scene)
    {
        var h = FrontEndSteps.MainMenu();
        // Starts above 1 so that the reset to level one can be seen.
        StoredKeys.KnockOutLevel.Write(4);
        h.PressButton("cup");
        Assert.False(h.ButtonDrawn("play"));
        // Even turns press Down and odd turns press Right. A count of 2 goes down once and right
        // once, and 0 leaves the focus on the first course.
        for (int i = 0; i < downsAndRights; i++) h.Tap(i % 2 == 0 ? KeyCode.DownArrow : KeyCode.RightArrow);
        h.Tap(KeyCode.Return).Step(2);
        Assert.Equal(scene, SceneManager.GetActiveScene().Name);
        Assert.Equal(1, StoredKeys.KnockOutLevel.Read());
    }

    [Fact]
    public void EscapeLeavesTheCupQuestionForTheMenu()
    {
        var h = FrontEndSteps.MainMenu();
        h.PressButton("cup");
        h.Tap(KeyCode.Escape);
        Assert.True(h.ButtonDrawn("play"));
        Assert.False(h.Context.Scenes.Active.Name.StartsWith("scene", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheCupSCoursesArePlainPillsWhoseWordsFitInsideItsPanel(int width, int height)
    {
        var h = FrontEndSteps.MainMenu(GameHarness.Create(width: width, height: height));
        h.PressButton("cup").Step();

        var panel = h.DrawList.Single(c => c.Texture?.Name == "panel").Rect;
        var courses = h.DrawList.Where(c => c.Kind == GuiDrawKind.Button && c.Style?.Name == "cupcourse").ToList();
        // Without this count an empty list would pass the loop below unchecked.
        Assert.Equal(KnockoutCup.Courses.Count, courses.Count);
        foreach (var course in courses)
        {
            // No icon sits at the pill's end: the words have its whole width.
            Assert.Equal("pill_plain", course.Style!.Normal.Background!.Name);
            // The words may fill nine tenths of the pill, which leaves a margin at its ends.
            Assert.True(TextFit.WidestWidth(course.TextString!, course.FontSize) <= course.Rect.Width * 0.9f, $"'{course.TextString}' crowds its pill");
            Assert.True(course.Rect.X >= panel.X && course.Rect.XMax <= panel.XMax && course.Rect.YMax <= panel.YMax, $"'{course.TextString}' leaves the panel");
        }
    }
}
