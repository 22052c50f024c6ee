/*
 * Draws one HUD frame at several window sizes with five-digit numbers, then measures the text
 * commands against their boxes, the window and their neighbours. The measurements come from the
 * draw list and the HudLayout constants, so no pixels are compared.
 */
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.Tests.Hud;

public class HudLayoutTests
{
    /// <summary>16:9 at three sizes, 4:3 and 21:9, in the endless and the time run, with the longest numbers.</summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1920, 1080, 0)]
    [InlineData(3840, 2160, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(2560, 1080, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1024, 768, 1)]
    [InlineData(2560, 1080, 1)]
    public void EveryNumberFitsItsBoxOnScreenAndClearsTheTilesAndThePauseButton(int width, int height, int levels)
    {
        var f = new HudFixture(levels: levels, width: width, height: height).Ride(distance: 99999f, score: 99999);
        var texts = f.Harness.DrawList.Where(c => c.Kind == GuiDrawKind.Text).ToList();
        // Pictures and buttons are gathered together, as a number must keep clear of both.
        var solids = f.Harness.DrawList.Where(c => c.Kind is GuiDrawKind.Texture or GuiDrawKind.Button).Select(c => c.Rect).ToList();
        // Score, distance and speed; the time run adds its clock and checkpoints.
        Assert.Equal(levels == 1 ? 5 : 3, texts.Count);
        foreach (var text in texts)
        {
            var box = text.Rect;
            // Width is estimated as characters times GlyphWidth times font size, so a longer
            // string needs a wider box or a smaller font.
            Assert.True(text.TextString!.Length * HudLayout.GlyphWidth * text.FontSize <= box.Width, $"'{text.TextString}' is wider than {box}");
            Assert.True(text.FontSize * HudLayout.LineHeight <= box.Height + 0.5f, $"'{text.TextString}' is taller than {box}");
            Assert.True(box.X >= 0f && box.Y >= 0f && box.XMax <= width && box.YMax <= height, $"{box} leaves the window");
            // The minimum grows with the window: 0.022 of the height is 15.84 px at 720 and 47.52
            // px at 2160.
            Assert.True(text.FontSize >= 0.022f * height, $"'{text.TextString}' at {text.FontSize} px is too small to read at a glance");
            Assert.All(texts.Where(other => other.Rect != box), other => Assert.True(Rect.Intersect(other.Rect, box).Width <= 0f,
                $"'{text.TextString}' at {box} overlaps '{other.TextString}'"));
            // No overlap in one direction is enough, so a number may stand directly above or
            // beside a tile and even touch its edge.
            Assert.All(solids, solid => Assert.True(Rect.Intersect(solid, box).Width <= 0f || Rect.Intersect(solid, box).Height <= 0f,
                $"'{text.TextString}' at {box} overlaps {solid}"));
        }
    }
}
