/*
 * Drives the menus by key taps alone and reads the focus back from what was drawn. Each test
 * brings a menu or pause screen up on a harness, taps keys, then compares button style names from
 * Focused. Focused finds the ring among the draw commands and returns the style of the button that
 * shares its centre, so it needs a frame in which the ring is drawn.
 */
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>The arrows move the menus' focus ring to the nearest button that way, and a page keeps its focus.</summary>
public class MenuFocusTests
{
    /// <summary>
    /// Focused accepts a ring of any of these shapes, and expects one ring in the whole frame, not
    /// one of each.
    /// </summary>
    private static readonly string[] Rings = ["focus_pill", "focus_round", "focus_card"];

    /// <summary>
    /// Each row starts from a fresh main menu, where "play" has the focus. A direction with no
    /// button that way leaves the focus where it was, as "Left" and "Up" from "play" show.
    /// </summary>
    [Theory]
    [InlineData("", "play")]
    [InlineData("Down", "help")]
    [InlineData("Down Right", "records")]
    [InlineData("Right", "cup")]
    [InlineData("Right Left", "play")]
    [InlineData("Right Down", "records")]
    [InlineData("Right Down Left", "help")]
    [InlineData("Down Down Down", "rateUs")]
    [InlineData("Down Down Down Down", "sound")]
    [InlineData("Down Down Down Down Right", "moreGames")]
    [InlineData("Down Down Down Down Right Right Right", "quit")]
    [InlineData("Down Down Down Down Left", "records")]
    [InlineData("Left", "play")]
    [InlineData("Up", "play")]
    [InlineData("Down Down Up", "help")]
    // Tab still goes in drawing order.
    [InlineData("Down Tab", "share")]
    public void OnTheMainMenuTheArrowsGoToTheNearestButtonThatWay(string keys, string focused)
    {
        foreach (var (width, height) in (ValueTuple<int, int>[])[(1280, 720), (1920, 1080)])
        {
            var h = FrontEndSteps.MainMenu(GameHarness.Create(width: width, height: height));
            // "Down" is parsed as DownArrow, while Tab is already a key's full name. Dropping
            // empty entries lets the "" row tap nothing; otherwise it would try to parse "Arrow".
            foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) h.Tap(Enum.Parse<KeyCode>(key == "Tab" ? key : key + "Arrow"));
            Assert.Equal(focused, Focused(h));
        }
    }

    [Fact]
    public void AMenuPageComesBackWithTheButtonItWasLeftOn()
    {
        var h = FrontEndSteps.MainMenu().Tap(KeyCode.DownArrow).Tap(KeyCode.Return);
        Assert.True(MainMenuScript.helpbool);
        h.Tap(KeyCode.Escape);
        Assert.Equal("help", Focused(h));
        // Up and Right go from "help" through "play" to "cup", and Return opens a page with a
        // focus of its own. The last Escape must bring back "cup", not "help".
        h.Tap(KeyCode.UpArrow).Tap(KeyCode.RightArrow).Tap(KeyCode.Return);
        Assert.Equal("cupcourse", Focused(h));
        h.Tap(KeyCode.Escape);
        Assert.Equal("cup", Focused(h));
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.LapScene)]
    public void ThePauseScreenComesBackWithTheButtonItWasLeftOn(string scene)
    {
        var h = scene == RaceNames.EndlessMode ? GameHarness.Race(scene).StartRun() : LapSteps.LapRace(scene).StartRace();
        h.Tap(KeyCode.Escape);
        string first = Focused(h);
        h.Tap(KeyCode.LeftArrow);
        string moved = Focused(h);
        // Without this check a Left that moved nothing would let the final comparison pass even if
        // the focus had been reset.
        Assert.NotEqual(first, moved);
        // The first Escape resumes, five frames run unpaused, and the second Escape pauses again.
        h.Tap(KeyCode.Escape).Step(5).Tap(KeyCode.Escape);
        Assert.Equal(moved, Focused(h));
    }

    /// <summary>The style of the button the ring is drawn round.</summary>
    internal static string Focused(Harness h)
    {
        var ring = h.DrawList.Single(c => c.Texture?.Name is { } name && Rings.Contains(name) && c.Kind == GuiDrawKind.Texture).Rect;
        // Centres are compared because the ring need not be the button's size. Single throws when
        // no button or more than one lies there.
        return h.DrawList.Single(c => c.Kind == GuiDrawKind.Button && Near(c.Rect.Center, ring.Center)).Style!.Name!;
    }

    private static bool Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 0.5f;
}
