/*
 * Checks the lap races' read-outs through the draw list: which texts and pictures appear, where
 * they sit and whether they collide. Most tests start a race on a given ladder level, step it, and
 * find commands by text or texture name; the ordinal and progress rules are tested directly. Drawn
 * letters are not measured: TextFit gives an upper bound of their width, and Written turns it into
 * the box used for overlaps.
 */
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Hud;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>The lap races' play-time read-outs: the place and level, the course strip, the purse and the speed.</summary>
public class LapHudTests
{
    [Theory]
    [InlineData(RaceNames.LapScene, 1, "LEVEL 1 / 5", " / 6")]
    [InlineData(RaceNames.LapHeavyBike, 3, "LEVEL 3 / 5", " / 4")]
    [InlineData(RaceNames.LapHeavyBikeEnv, 5, "LEVEL 5 / 5", " / 2")]
    public void TheHudShowsThePlaceInTheFieldTheLevelAndTheSpeedWithItsUnit(string scene, int level, string levelText, string field)
    {
        var harness = LapSteps.LapRace(scene, level).StartRace().StepSeconds(2f);

        var texts = harness.Texts().ToList();
        // The place is taken from the race as it stands, since it can change while riding; Ordinal
        // gives only the suffix, so third at level 3 reads "3rd / 4".
        string place = LapSteps.Place + LapLadder.Ordinal(LapSteps.Place) + field;
        Assert.Contains(place, texts);
        Assert.Contains(levelText, texts);
        Assert.Contains(texts, t => t.EndsWith(" km/h", StringComparison.Ordinal) && int.Parse(t[..^5]) > 0);
        Assert.True(harness.Drew("icon_score"), "the purse has no coin");
    }

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    public void PlacesReadAsOrdinals(int place, string suffix) => Assert.Equal(suffix, LapLadder.Ordinal(place));

    /// <summary>
    /// Halfway from 10 to 110 is 60, which gives 0.5. Places before the start or past the finish
    /// are held at 0 and 1, and a course without length gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 110f, 0f)]
    [InlineData(60f, 10f, 110f, 0.5f)]
    [InlineData(200f, 10f, 110f, 1f)]
    [InlineData(0f, 10f, 110f, 0f)]
    [InlineData(50f, 10f, 10f, 0f)]
    public void ARiderSProgressRunsFromTheStartToTheFinish(float z, float start, float finish, float progress) =>
        Assert.Equal(progress, CourseStrip.Progress(z, start, finish), 4);

    [Fact]
    public void TheCourseStripHasAMarkerForEveryRiderInTheRaceAndThePlayerSMovesOnAsItRides()
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene, level: 2).StartRace();
        var track = harness.DrawList.Single(c => c.Texture?.Name == LapRaceArt.StripTrack).Rect;
        // Level 2 leaves four rivals in the race, and the player has a marker of its own.
        Assert.Equal(4, harness.DrawList.Count(c => c.Texture?.Name == LapRaceArt.RivalDot));
        float before = PlayerMarker(harness).Center.X;

        harness.StepSeconds(8f);

        var marker = PlayerMarker(harness);
        Assert.True(marker.Center.X > before + 1f, "the player's marker did not move along the strip");
        Assert.InRange(marker.Center.X, track.X, track.XMax);
        // Later commands are painted over earlier ones, so the player's dot must be the last strip
        // picture to stay visible among the rivals.
        Assert.Equal(LapRaceArt.PlayerDot, harness.DrawList.Last(c => c.Texture?.Name?.StartsWith("strip_", StringComparison.Ordinal) == true).Texture!.Name);
    }

    [Theory]
    [InlineData(RaceNames.LapScene, 1280, 720)]
    [InlineData(RaceNames.LapScene, 1920, 1080)]
    [InlineData(RaceNames.LapSceneNewEnv, 1280, 720)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 1920, 1080)]
    public void TheReadOutsFitTheirBoxesAndNoneOverlapsAnother(string scene, int width, int height)
    {
        var harness = LapSteps.LapRace(scene, level: 1, width: width, height: height).StartRace().StepSeconds(2f);

        var texts = harness.DrawList.Where(c => c.Kind == GuiDrawKind.Text && !string.IsNullOrEmpty(c.TextString)).ToList();
        Assert.True(texts.Count >= 5, "the read-outs are missing");
        foreach (var text in texts)
        {
            // "LEVEL 1 / 5" counts as 7.45 em: eight signs at 0.8 and three spaces at 0.35. At
            // size 20 its box must be at least 149 wide.
            Assert.True(TextFit.WidestWidth(text.TextString!, text.FontSize) <= text.Rect.Width, $"'{text.TextString}' does not fit its box");
            Assert.InRange(text.Rect.XMax, 0f, width);
        }
        string[] tiles = ["icon_score", "icon_checkpoint", "pause", LapRaceArt.StripTrack];
        // Texts enter with the part their letters can cover, since a label's box may be wider than
        // its words; pictures enter with their whole rectangle.
        var boxes = texts.Select(t => (Name: t.TextString!, Box: Written(t)))
            .Concat(harness.DrawList.Where(c => c.Texture != null && tiles.Contains(c.Texture.Name)).Select(c => (Name: c.Texture!.Name, Box: c.Rect)))
            .ToList();
        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting after i compares each pair once and no box with itself.
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i].Box, boxes[j].Box), $"'{boxes[i].Name}' overlaps '{boxes[j].Name}'");
        }
    }

    [Theory]
    [InlineData(RaceMode.Pause)]
    [InlineData(RaceMode.GameOver)]
    [InlineData(RaceMode.LevelComplete)]
    public void EveryLapScreenNamesTheLadderSLevelUnderItsTitle(RaceMode mode)
    {
        var harness = LapSteps.LapRace(RaceNames.LapSceneNewEnv, level: 2).StartRace();
        // The mode is set directly, so each screen can be looked at without riding to a result;
        // the steps let it be drawn.
        LapSteps.Hud.Mode = mode;
        harness.Step(2);

        var level = harness.DrawList.Single(c => c.TextString == "LEVEL 2 / 5");
        // The title is recognised as the first text larger than the level line, so it depends on
        // the order of drawing.
        var title = harness.DrawList.First(c => c.Kind == GuiDrawKind.Text && c.FontSize > level.FontSize);
        // Y grows downwards, so under means starting at the title's lower edge, with half a pixel
        // allowed for rounding.
        Assert.True(level.Rect.Y >= title.Rect.YMax - 0.5f, "the level is not under the title");
    }

    [Theory]
    [InlineData(RaceMode.Pause, 1280, 720)]
    [InlineData(RaceMode.GameOver, 1920, 1080)]
    [InlineData(RaceMode.LevelComplete, 1280, 720)]
    public void ThePromotionBannerWritesItsWordsAndItsButtonSInTheFontClearOfEachOther(RaceMode mode, int width, int height)
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike, level: 2, width: width, height: height).StartRace();
        LapSteps.Hud.Mode = mode;
        harness.Step(2);

        var words = harness.DrawList.Single(c => c.TextString == "MORE GAMES FROM THE STUDIO");
        var button = harness.DrawList.Single(c => c.TextString == "GET IT");
        var banner = LapSteps.Hud.banner.addtextureRect;
        foreach (var text in (GuiDrawCommand[])[words, button])
            Assert.True(TextFit.WidestWidth(text.TextString!, text.FontSize) <= text.Rect.Width, $"'{text.TextString}' does not fit its box");
        Assert.True(words.Rect.X >= banner.X && words.Rect.YMax <= banner.YMax, "the words are off the banner");
        // The words count only as far as their letters can reach, but the button keeps its full
        // box, so the words must stay clear of all of it.
        Assert.False(Overlap(Written(words), button.Rect), "the words run into the button");
    }

    private static Rect PlayerMarker(Harness harness) => harness.DrawList.Single(c => c.Texture?.Name == LapRaceArt.PlayerDot).Rect;

    /// <summary>The part of a label's box its letters can cover: as wide as the text may run, as tall as its letters.</summary>
    private static Rect Written(GuiDrawCommand text)
    {
        // The bound can be wider than the box, so it is cut there. The result starts at the box's
        // left edge and is centred in its height, which suits text written from the left.
        float width = MathF.Min(TextFit.WidestWidth(text.TextString!, text.FontSize), text.Rect.Width);
        return new Rect(text.Rect.X, text.Rect.Center.Y - text.FontSize / 2f, width, text.FontSize);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
