/*
 * Brings a race onto its pause, game-over or level-complete screen and checks the focus ring, the
 * leftover HUD pictures and the fit of the words. Screens lists the cases that all three tests
 * share, and OnScreen sets each one up. OnScreen also returns the names of the pictures drawn
 * while racing, which must be read before the mode changes.
 */
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Hud;

/// <summary>How the end screens of the road and the lap races lay out, at both window sizes.</summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// Each window size gives seven rows: two scenes in three modes, and the cup's last screen.
    /// That makes fourteen cases per test.
    /// </summary>
    public static TheoryData<string, RaceMode, int, int, int> Screens()
    {
        var data = new TheoryData<string, RaceMode, int, int, int>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080)])
        {
            foreach (var mode in (RaceMode[])[RaceMode.Pause, RaceMode.GameOver, RaceMode.LevelComplete])
            {
                data.Add(RaceNames.EndlessMode, mode, 1, width, height);
                data.Add(RaceNames.LapScene, mode, 2, width, height);
            }
            // The cup's last rung has a screen of its own.
            data.Add(RaceNames.LapHeavyBikeEnv, RaceMode.LevelComplete, 5, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheFocusedButtonKeepsItsWordInViewUnderAnOutlineRing(string scene, RaceMode mode, int level, int width, int height)
    {
        var harness = OnScreen(scene, mode, level, width, height, out _);

        var ring = Assert.Single(harness.DrawList, c => c.Texture?.Name == "focus_pill");
        // The focused button is found by position, as the one styled button lying wholly within
        // the ring. A second button inside it would fail the test too.
        var button = Assert.Single(harness.DrawList, c => c.Kind == GuiDrawKind.Button && Inside(c.Rect, ring.Rect) && c.Style?.Name != null);
        Assert.False(string.IsNullOrEmpty(button.TextString), "the focused button has no word");
        // The ring is only a band round the edge: its middle, where the word is, lets everything through.
        var picture = ring.Texture!;
        // An alpha of 0 is fully transparent. The point a quarter of the way across is tested as
        // well, since a word reaches well beyond the exact middle.
        Assert.Equal(0, picture[picture.Width / 2, picture.Height / 2].A);
        Assert.Equal(0, picture[picture.Width / 4, picture.Height / 2].A);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingOfTheRaceHudIsDrawnOnAScreen(string scene, RaceMode mode, int level, int width, int height)
    {
        var harness = OnScreen(scene, mode, level, width, height, out var racing);

        var onScreen = harness.DrawList.Where(c => c.Texture != null).Select(c => c.Texture!.Name).ToHashSet();
        // Without this check, a race that drew no pictures at all would pass the comparison below.
        Assert.NotEmpty(racing);
        Assert.Empty(racing.Intersect(onScreen));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryWordAndFigureFitsTheBoxItIsWrittenIn(string scene, RaceMode mode, int level, int width, int height)
    {
        var harness = OnScreen(scene, mode, level, width, height, out _);

        // The check for an empty string applies to both kinds, so buttons that are just pictures
        // are not measured.
        var texts = harness.DrawList.Where(c => c.Kind is GuiDrawKind.Text or GuiDrawKind.Button && !string.IsNullOrEmpty(c.TextString)).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            // WidestWidth takes the place of a real text measurement, so the fit is judged from
            // the string and the font size.
            Assert.True(TextFit.WidestWidth(text.TextString!, text.FontSize) <= text.Rect.Width, $"'{text.TextString}' at {text.FontSize} px is wider than {text.Rect.Width:0} px");
            Assert.True(text.FontSize <= text.Rect.Height, $"'{text.TextString}' at {text.FontSize} px is taller than {text.Rect.Height:0} px");
        }
    }

    /// <summary>
    /// The race under way for a moment, then put on the screen; <paramref name="racing"/> names the pictures
    /// the play-time HUD drew just before.
    /// </summary>
    private static Harness OnScreen(string scene, RaceMode mode, int level, int width, int height, out HashSet<string> racing)
    {
        Harness harness;
        if (scene == RaceNames.EndlessMode)
        {
            // The race runs for a second first, so that its HUD is on the draw list when the
            // pictures are noted.
            harness = GameHarness.EndlessMode(levels: level, width: width, height: height).StartRun().StepSeconds(1f);
            racing = Pictures(harness);
            harness.Enter(mode);
        }
        else
        {
            harness = LapSteps.LapRace(scene, level, width: width, height: height).StartRace().StepSeconds(1f);
            racing = Pictures(harness);
            // The lap HUD's mode is set directly, and it takes further frames for the draw list to
            // show the screen instead of the race.
            LapSteps.Hud.Mode = mode;
            harness.Step(2);
        }
        return harness;
    }

    private static HashSet<string> Pictures(Harness harness) =>
        harness.DrawList.Where(c => c.Texture != null).Select(c => c.Texture!.Name).ToHashSet();

    /// <summary>
    /// Shared edges count as inside, so a button exactly as large as the ring is still found.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
