/*
 * Checks which of the health bar's images is drawn for a hit count, a scene and a race mode.
 * TrafficFixture supplies the scene, the bar and its images, and lets a test set the hits and the
 * dead flag of the scene's rider. The bar is judged by the draw list, so a frame is stepped after
 * every change.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Race;

namespace MotoBrawl.Game.Tests.Hud;

public class PlayerHealthBarTests
{
    /// <summary>
    /// Gives null when no bar image was drawn, because FirstOrDefault then returns an empty command
    /// without a texture.
    /// </summary>
    private static Texture? Drawn(TrafficFixture f) => f.Harness.DrawList.FirstOrDefault(c => f.BarImages.Contains(c.Texture)).Texture;

    /// <summary>
    /// A count below zero shows the same image as zero, and one above three shows image 2, not 3.
    /// Death shows image 3 even with no hits.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(-1, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 2)]
    [InlineData(3, false, 3)]
    [InlineData(4, false, 2)]
    [InlineData(11, false, 2)]
    [InlineData(0, true, 3)]
    public void TheBarShowsTheHitsTakenSinceTheLastKnockDown(int hits, bool dead, int image)
    {
        var f = new TrafficFixture();
        // Starting from two hits makes the bar change in most cases, so a result of 0 cannot just
        // be its first image.
        f.NewCount = 2;
        f.Harness.Step();
        f.NewCount = hits;
        f.Dead = dead;
        f.Harness.Step();
        Assert.Same(f.BarImages[image], Drawn(f));
    }

    [Theory]
    [InlineData(RaceNames.EndlessMode, 0)]
    [InlineData(RaceNames.HeavyBikeGame, 1)]
    [InlineData(RaceNames.HeavyBikeGameNew, 2)]
    [InlineData(RaceNames.Knockout, 3)]
    public void EachSceneFollowsItsOwnRiderFamily(string scene, int levelId)
    {
        var f = new TrafficFixture(scene);
        f.NewCount = 1;
        // The other family's flag from an earlier run must not empty the bar.
        if ((RaceScenes.For(scene).Rider == RiderTuning.HeavyBike)) endlessmodeControl.isdead = true;
        else endlessTallguyControl.isdead = true;
        f.Harness.Step();
        Assert.Equal(levelId, f.HealthBar.levelID);
        Assert.Same(f.BarImages[1], Drawn(f));
    }

    [Fact]
    public void TheBarSitsWhereTheSceneSaysAndIsNeverDrawnOverAScreen()
    {
        var f = new TrafficFixture();
        f.HealthBar.barRect = new Rect(0.1f, 0.2f, 0.25f, 0.05f);
        f.Harness.Step();
        var drawn = f.Harness.DrawList.Single(c => c.Texture == f.BarImages[0]).Rect;
        // The bar's rectangle is in fractions of the window: 0.1 and 0.25 of 1280 give 128 and
        // 320, 0.2 and 0.05 of 720 give 144 and 36.
        Assert.Equal(new Rect(128f, 144f, 320f, 36f), drawn);

        foreach (var screen in (RaceMode[])[RaceMode.Pause, RaceMode.LevelComplete])
        {
            endlessmodeGraphics.gameMode = screen;
            f.Harness.Step();
            Assert.Null(Drawn(f));
        }
        endlessmodeGraphics.gameMode = RaceMode.GameOver;
        f.Harness.Step();
        Assert.Null(Drawn(f));
        endlessmodeGraphics.gameMode = RaceMode.Pause;
        f.Harness.Step();
        Assert.Null(Drawn(f));
        // Going back to Idle shows that the screens hid the bar for a while and did not remove it.
        endlessmodeGraphics.gameMode = RaceMode.Idle;
        f.Harness.Step();
        Assert.NotNull(Drawn(f));
    }
}
