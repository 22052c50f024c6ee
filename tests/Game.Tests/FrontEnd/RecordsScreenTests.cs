/*
 * Checks the records screen in the real scenes with a book of runs filled in by hand. WithRecords
 * makes a harness, adds one tally for the lifetime totals and then the best runs, all before the
 * scene is loaded. The tests then load the records, directly or from the main menu, and read the
 * drawn words or the active scene's name. They cover paging, watching a run, going back and an
 * empty book.
 */
using System.Numerics;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Hud;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>The records screen in the real scenes: reached from the main menu, its words fitting, its pages, watching and going back.</summary>
public sealed class RecordsScreenTests
{
    /// <summary>
    /// Five splits go with the five lines, the last equal to the whole time. 171.02 seconds is two
    /// minutes and 51.02, shown as 2:51.02.
    /// </summary>
    private static readonly BestRun TimeRun = new(new RunKey(RunKind.TimeRun, "cruiser", RaceNames.EndlessMode, 0), 5, 171.02f, "2027-01-02")
    {
        Splits = [30f, 70f, 105f, 139f, 171.02f],
    };

    /// <summary>
    /// The 4 in the key is shown as RACE 4, and 83.5 seconds as 1:23.50.
    /// </summary>
    private static readonly BestRun LapRace = new(new RunKey(RunKind.LapRace, "heavy bike", RaceNames.LapHeavyBikeEnv, 4), 0, 83.5f, "2026-12-31");

    private static Harness WithRecords(int width = 1280, int height = 720, params BestRun[] bests)
    {
        // The harness comes first because each one starts with its own empty book, which the test
        // without records relies on.
        var h = GameHarness.Create(width: width, height: height);
        var book = RecordsState.Of.Book;
        // A tally with no best run raises only the lifetime totals. The 12345 metres are shown as
        // 12.3 km and the 1234 as 1,234.
        book.Finish(new RunTally(12345f, 1234, 56, 7, 89, true, true), null);
        // An empty tally goes with each best, so the totals stay those of the line above. With no
        // bests passed in, the two sample runs are used.
        foreach (var best in bests.Length == 0 ? [TimeRun, LapRace] : bests) book.Finish(default, best);
        return h;
    }

    private static string Scene => SceneManager.GetActiveScene().Name;

    [Fact]
    public void TheMainMenuOpensTheRecordsWhichShowEachBestWithItsDateAndTheLifetimeTotals()
    {
        var h = FrontEndSteps.MainMenu(WithRecords());

        h.PressButton("records");
        // The change of scene may take some frames, so the test steps until the name changes, for
        // at most two seconds.
        Assert.True(h.StepUntil(() => Scene == FrontEndNames.Records, 2f), "the records did not open");
        h.Step(2);

        var texts = h.DrawList.Select(d => d.TextString).Where(t => t != null).ToList();
        foreach (string shown in (string[])["RECORDS", "TIME RUN · CRUISER", "5 LINES · 2:51.02 · 2027-01-02", "HEAVY · COAST · RACE 4",
                     "1:23.50 · 2026-12-31", "12.3 km", "1,234", "56", "7", "89", "RIVALS KNOCKED DOWN", "CUPS WON"])
            Assert.Contains(shown, texts);
        Assert.Equal(2, h.DrawList.Count(d => d.TextString == "WATCH"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void EveryWordFitsOnOneLineInsideItsBox(int width, int height)
    {
        // A time of 3599.99 seconds is 59:59.99, the longest that stays under an hour, set beside
        // a long bike name to strain the row.
        var longest = new BestRun(new RunKey(RunKind.Mission, "heavy bike", RaceNames.HeavyBikeGameNew, 6), 0, 3599.99f, "2027-12-31");
        var h = WithRecords(width, height, TimeRun, LapRace, longest).Load(FrontEndNames.Records).Step(2);

        var labels = h.DrawList.Where(d => d.TextString is { Length: > 0 }).ToList();
        // Makes sure the long row is on the page; if it were missing, the width checks would pass
        // without having measured it.
        Assert.Contains(labels, d => d.TextString == "MISSION 6 · HEAVY BIKE");
        foreach (var d in labels)
            Assert.True(TextFit.WidestWidth(d.TextString!, d.FontSize) <= d.Rect.Width, $"'{d.TextString}' at {d.FontSize} pt overflows {d.Rect.Width} px");
        Assert.All(labels, d => Assert.True(d.Rect.XMax <= width && d.Rect.YMax <= height, $"'{d.TextString}' is off the screen"));
    }

    [Fact]
    public void MoreBestsThanAPageTurnOverWithNextAndPrevious()
    {
        // Each run gets its own level, and so its own key, which makes eight separate bests.
        var bests = Enumerable.Range(1, 8).Select(level => LapRace with { Key = LapRace.Key with { Level = level } }).ToArray();
        var h = WithRecords(bests: bests).Load(FrontEndNames.Records).Step(2);
        Assert.Equal(RecordsScreen.RowsPerPage, h.DrawList.Count(d => d.TextString == "WATCH"));
        Assert.Contains(h.DrawList, d => d.TextString == "BEST RUNS  ·  PAGE 1 OF 2");

        h.PressButton("recordsnext").Step();
        // Eight bests with two left for the second page means the first page holds six.
        Assert.Equal(2, h.DrawList.Count(d => d.TextString == "WATCH"));
        Assert.Contains(h.DrawList, d => d.TextString == "HEAVY · COAST · RACE 8");

        h.PressButton("recordsprevious").Step();
        Assert.Contains(h.DrawList, d => d.TextString == "HEAVY · COAST · RACE 1");
    }

    [Fact]
    public void TheKeysWalkTheRingToABestAndWatchItAndEscapeGoesBackToTheMainMenu()
    {
        var h = WithRecords().Load(FrontEndNames.Records).Step(2);

        // One Down reaches the second best, the lap race, and Return on its WATCH loads the scene
        // named in that run's key.
        h.Tap(KeyCode.DownArrow).Tap(KeyCode.Return).Step(2);
        Assert.Equal(RaceNames.LapHeavyBikeEnv, Scene);

        // The first harness has left the records by now, so Escape is tried on a fresh one.
        var records = WithRecords().Load(FrontEndNames.Records).Step(2);
        records.Tap(KeyCode.Escape).Step(2);
        Assert.Equal(FrontEndNames.MainMenu, Scene);
    }

    [Fact]
    public void AClickThatGoesDownAndUpBetweenTwoFramesStillGoesBack()
    {
        var h = WithRecords().Load(FrontEndNames.Records).Step(2);
        Vector2 back = h.ButtonRect("recordsback").Center;

        // No frame runs between touch and lift, so the next frame finds the finger already up. A
        // button that looked only at whether it is held would miss this click.
        h.Touch(0, back).Lift(0).Step(3);

        Assert.Equal(FrontEndNames.MainMenu, Scene);
    }

    [Fact]
    public void WithNoRecordsTheScreenSaysHowToMakeOneAndBackHasTheRing()
    {
        var h = GameHarness.Create().Load(FrontEndNames.Records).Step(2);

        Assert.Contains(h.DrawList, d => d.TextString?.StartsWith("No records yet", StringComparison.Ordinal) == true);
        Assert.DoesNotContain(h.DrawList, d => d.TextString == "WATCH");
        // Return is pressed without moving first, so it works only if the ring already stands on
        // the back button.
        h.Tap(KeyCode.Return).Step(2);
        Assert.Equal(FrontEndNames.MainMenu, Scene);
    }
}
