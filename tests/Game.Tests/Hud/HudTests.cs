/*
 * Checks the race HUD by setting the rider's static state through HudFixture and reading back the
 * draw list, the race mode and the time scale. A fresh fixture has not started its run, so the HUD
 * stays empty until Ride sets startGame and steps a frame. Tests that change a static afterwards
 * have to step again before they look.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Hud;

public class HudTests
{
    /// <summary>
    /// The order of rounding matters at the minute: 59.6 becomes 60 and then 01 : 00, where
    /// splitting first would give 00 : 60. Likewise 119.7 becomes 120, shown as 02 : 00. Times
    /// below zero show as zero.
    /// </summary>
    [Theory]
    [InlineData(60f, "01 : 00")]
    [InlineData(125.4f, "02 : 05")]
    [InlineData(59.6f, "01 : 00")]
    [InlineData(119.7f, "02 : 00")]
    [InlineData(9.2f, "00 : 09")]
    [InlineData(-3f, "00 : 00")]
    public void TheClockRoundsToWholeSecondsBeforeSplittingThem(float seconds, string shown) =>
        Assert.Equal(shown, new HudClock().Of(seconds));

    [Fact]
    public void NothingIsDrawnBeforeTheStartOrWhenTheRiderIsDead()
    {
        var f = new HudFixture();
        f.Harness.Step(3);
        Assert.Empty(f.Harness.DrawList);
        f.Ride();
        Assert.NotEmpty(f.Harness.DrawList);
        endlessmodeControl.isdead = true;
        f.Harness.Step();
        Assert.Empty(f.Harness.DrawList);
    }

    /// <summary>
    /// Up to three knock-downs the lit and unlit lamps add up to three. At four the row is gone and
    /// a single dark lamp is left.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(4, 0, 1)]
    public void LampsGoDarkOneByOneWithTheKnockDowns(int knockDowns, int lit, int unlit)
    {
        var f = new HudFixture().Ride(knockDowns);
        Assert.Equal(lit, f.Textures("lamp_on").Count());
        Assert.Equal(unlit, f.Textures("lamp_off").Count());
    }

    [Fact]
    public void AfterThreeKnockDownsTheMiddleLampSitsHigher()
    {
        var f = new HudFixture().Ride(knockDowns: 3);
        var ys = f.Textures("lamp_off").Select(c => c.Rect.Y).OrderBy(y => y).ToArray();
        // At a height of 720 these are 158.4, 198 and 252 px. The positions are sorted first, so
        // the order of drawing does not matter.
        Assert.Equal([0.22f * 720f, 0.275f * 720f, 0.35f * 720f], ys, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void TheEndlessRunShowsScoreAndTruncatedDistanceButNoClock()
    {
        var f = new HudFixture().Ride(distance: 99.9f, score: 350);
        Assert.Contains("99 m", f.Texts);
        Assert.Contains("350", f.Texts);
        Assert.Empty(f.Textures("icon_time"));
        Assert.Single(f.Textures("icon_distance"));
        var score = f.Harness.DrawList.Single(c => c.TextString == "350");
        // The score's font follows the width: 0.022 of 1280 is 28.16, rounded to 28.
        Assert.Equal(Mathf.RoundToInt(0.022f * 1280f), score.FontSize);
        Assert.Equal(32, f.Harness.DrawList.Single(c => c.TextString == "99 m").FontSize);
    }

    [Fact]
    public void MissionScenesShowOnlyLampsTheSpeedAndAPauseButtonHigherUp()
    {
        var f = new HudFixture(RaceNames.Knockout).Ride(distance: 10f, score: 50);
        Assert.Single(f.Texts, t => t.EndsWith(" km/h", StringComparison.Ordinal));
        Assert.Equal(3, f.Textures("lamp_on").Count());
        Assert.Equal(0.13f * 720f, f.Harness.ButtonRect("pausestyle").Y, 0.01f);
    }

    [Fact]
    public void ThePauseButtonStopsTimeAndEntersPause()
    {
        var f = new HudFixture().Ride();
        f.Harness.PressButton("pausestyle");
        Assert.Equal(RaceMode.Pause, endlessmodeGraphics.gameMode);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheBackKeyPausesAndResumesOnlyWhileTheRiderRides()
    {
        var f = new HudFixture();
        // The key is held for one frame and released in the next, so each round is a separate
        // press. This first one must do nothing because the run has not started.
        f.Harness.Key(Engine.Input.KeyCode.Escape, true).Step().Key(Engine.Input.KeyCode.Escape, false).Step();
        Assert.Equal(RaceMode.Idle, endlessmodeGraphics.gameMode);
        f.Ride();
        f.Harness.Key(Engine.Input.KeyCode.Escape, true).Step().Key(Engine.Input.KeyCode.Escape, false).Step();
        Assert.Equal(RaceMode.Pause, endlessmodeGraphics.gameMode);
        Assert.Equal(0f, Time.TimeScale);
        f.Harness.Key(Engine.Input.KeyCode.Escape, true).Step().Key(Engine.Input.KeyCode.Escape, false).Step();
        Assert.Equal(RaceMode.Idle, endlessmodeGraphics.gameMode);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheFontSizeIsTheSmallerSideOverTheRatio()
    {
        // The fixture is made for its side effect: GetFontSize is static and needs a window to
        // measure. The smaller side of 1280 by 720 gives 720 / 24 = 30.
        _ = new HudFixture();
        Assert.Equal(30, endlessmodeGraphics.GetFontSize(24));
    }
}
