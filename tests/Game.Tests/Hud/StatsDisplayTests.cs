/*
 * Checks what a run shows about itself: the figures on the pause screen, the time warnings, and
 * the marks over the checkpoint and time tiles. The screen tests plant values in the game's static
 * counters or the rider's timer, step the harness so a frame is drawn with them, then search the
 * draw list by text or picture name. The warnings are also tested alone, fed one time after
 * another, since their state depends on the times that came before.
 */
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Race;

namespace MotoBrawl.Game.Tests.Hud;

public class StatsDisplayTests
{
    [Fact]
    public void ThePauseScreenShowsTheEightFiguresOfARunWithKnockDownsAndPasses()
    {
        var harness = GameHarness.EndlessMode().StartRun();
        endlessmodeControl.cash = 1000;
        endlessmodeControl.score = 450;
        endlessmodeControl.crashCount = 3;
        endlessmodeControl.carHitCount = 2;
        endlessmodeControl.stuntCount = 4;
        hideit.carCount = 7;
        boostercollision.boostCount = 1;

        harness.PressButton("pausestyle").Step();
        // Read after the pause step, so it is the distance the screen was drawn with and not the
        // one before the last frame.
        int metres = (int)endlessmodeControl.distance;

        var shown = harness.Texts().ToHashSet();
        // 1450 is the cash of 1000 plus the score of 450; the other planted counters differ from
        // one another, so none can stand in for another in the set.
        string[] figures = ["450", metres.ToString(), "1", "4", "1450", "3", "7", "2"];
        foreach (var figure in figures) Assert.Contains(" :  " + figure, shown);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void EachFigureSitsLevelWithItsPlateJustAfterItAndEachSideIsOneColumn(int width, int height)
    {
        var harness = GameHarness.EndlessMode(width: width, height: height).StartRun();
        harness.PressButton("pausestyle").Step();

        var plates = harness.DrawList.Where(c => c.Texture?.Name?.StartsWith("caption_", StringComparison.Ordinal) == true).Select(c => c.Rect).ToList();
        var figures = harness.DrawList.Where(c => c.TextString?.StartsWith(" :  ", StringComparison.Ordinal) == true).Select(c => c.Rect).ToList();
        Assert.Equal(8, plates.Count);
        Assert.Equal(8, figures.Count);
        foreach (var plate in plates)
        {
            // The figure on the plate's row: its middle level with the plate's, starting just after it.
            var figure = figures.Where(f => MathF.Abs(f.Center.Y - plate.Center.Y) < 1f && f.X >= plate.XMax).MinBy(f => f.X);
            // The gap may be 3% of the screen's width: 38.4 pixels at 1280, 57.6 at 1920.
            Assert.InRange(figure.X - plate.XMax, 0f, 0.03f * width);
        }
        // Distinct compares the floats exactly, so figures in one column must share the very same
        // X; two values mean two columns.
        Assert.Equal(2, figures.Select(f => f.X).Distinct().Count());
        Assert.Equal(2, plates.Select(p => p.X).Distinct().Count());
    }

    /// <summary>
    /// In the first row 40.5 latches the first warning and 39 leaves it lit. In the third 10.5
    /// latches one and 52 clears it; the fourth goes on to 40.2, which lights the first again. The
    /// last row steps over the windows from 31.5 to 29.9, so nothing lights.
    /// </summary>
    [Theory]
    [InlineData(new[] { 41f, 40.5f, 39f }, new[] { true, false, false, false, false })]
    [InlineData(new[] { 40.5f, 30.5f, 20.5f, 10.5f, 0.5f }, new[] { true, true, true, true, true })]
    [InlineData(new[] { 12f, 10.5f, 52f }, new[] { false, false, false, false, false })]
    [InlineData(new[] { 12f, 10.5f, 52f, 40.2f }, new[] { true, false, false, false, false })]
    [InlineData(new[] { 31.5f, 29.9f, 0f }, new[] { false, false, false, false, false })]
    public void TimeWarningsLatchInTheirWindowAndClearAboveFortyFiveSeconds(float[] times, bool[] shown)
    {
        var warnings = new TimeWarnings();
        foreach (float t in times) warnings.Update(t);
        Assert.Equal(shown, Enumerable.Range(0, TimeWarnings.Count).Select(i => warnings[i]));
    }

    [Fact]
    public void ATimeRunMarksTheCheckpointsAndTheWarningsOverTheirTiles()
    {
        var harness = GameHarness.EndlessMode(levels: 1).StartRun();
        trackEndless.checkPoints = 2;
        RaceSteps.Rider.GetComponent<trackEndless>()!.timer = 30.5f;
        harness.Step();
        var checkpointTile = harness.DrawList.Single(c => c.Texture?.Name == "icon_checkpoint").Rect;
        var timeTile = harness.DrawList.Single(c => c.Texture?.Name == "icon_time").Rect;

        // Checkpoint marks add up, so two passed show both. The timer was set straight to 30.5,
        // inside the second warning's window only, so the time tile gets mark2 without mark1.
        Assert.Equal(["mark1", "mark2"], MarksOn(harness, checkpointTile));
        Assert.Equal(["mark2"], MarksOn(harness, timeTile));
    }

    private static string[] MarksOn(TestSupport.Harness harness, Engine.Gui.Rect tile) =>
        harness.DrawList.Where(c => c.Rect == tile && c.Texture!.Name.StartsWith("mark", StringComparison.Ordinal)).Select(c => c.Texture!.Name).ToArray();
}
