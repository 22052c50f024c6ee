/*
 * Covers how BeginGroup and EndGroup shift and cut what is drawn between them, on screen and for
 * touches. A group's rectangle is relative to the group around it, and its entries record both the
 * shifted rectangle and the clip area in screen coordinates. Each begin needs its end within the
 * same draw action; one test looks at what an unmatched end does.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Engine.Tests.Gui;

using Gui = MotoBrawl.Engine.Gui.Gui;

public class GuiGroupTests
{
    private static readonly Texture Picture = new("p", 1, 1);

    [Fact]
    public void GroupsOffsetNestAndCutWhatTheyHold()
    {
        var bed = new GuiBed();
        bed.Draw(() =>
        {
            Gui.BeginGroup(new Rect(10f, 20f, 100f, 100f));
            Gui.BeginGroup(new Rect(5f, 5f, 50f, 50f));
            // Offsets of both groups add up: x 10 + 5 + 1 = 16 and y 20 + 5 + 2 = 27. The clip is
            // the inner group's own area, at (15, 25).
            Gui.DrawTexture(new Rect(1f, 2f, 3f, 4f), Picture);
            Gui.EndGroup();
            Gui.DrawTexture(new Rect(0f, 0f, 1f, 1f), Picture);
            Gui.EndGroup();
            // With both groups closed there is no offset left, and the clip is the whole 1280 by
            // 720 screen.
            Gui.DrawTexture(new Rect(0f, 0f, 1f, 1f), Picture);
        });
        bed.Frame();
        Assert.Equal(
            [
                (new Rect(16f, 27f, 3f, 4f), new Rect(15f, 25f, 50f, 50f)),
                (new Rect(10f, 20f, 1f, 1f), new Rect(10f, 20f, 100f, 100f)),
                (new Rect(0f, 0f, 1f, 1f), new Rect(0f, 0f, 1280f, 720f)),
            ],
            bed.DrawList.Select(c => (c.Rect, c.Clip)));
    }

    // The button sits at (200, 200) in a group that only shows (200, 200)–(250, 250) of it.
    [Theory]
    [InlineData(210f, 210f, true)]
    [InlineData(249f, 249f, true)]
    [InlineData(260f, 210f, false)]    // inside the button but cut away by the group
    [InlineData(110f, 110f, false)]    // where the button would be without the group
    public void ButtonsInAGroupAreHitWhereTheyShowOnScreen(float x, float y, bool clicks)
    {
        var bed = new GuiBed();
        int clicked = 0;
        var style = new GuiStyle("inGroup");
        bed.Draw(() =>
        {
            Gui.BeginGroup(new Rect(100f, 100f, 150f, 150f));
            if (Gui.Button(new Rect(100f, 100f, 100f, 100f), style)) clicked++;
            Gui.EndGroup();
        });
        // The script uses a single point name, so the function ignores it and returns the
        // coordinates of the case for the down; the lift happens at the same place.
        bed.Run("d0@p;u0", _ => new Vector2(x, y));
        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void AnExtraEndGroupIsLoggedOnceAndDrawingGoesOnAtTheScreenCorner()
    {
        var bed = new GuiBed();
        bed.Draw(() =>
        {
            Gui.EndGroup();
            Gui.DrawTexture(new Rect(3f, 3f, 1f, 1f), Picture);
        });
        // Two frames, each with a layout and a repaint pass, run the stray EndGroup four times,
        // yet the log must hold one line.
        bed.Frame().Frame();
        Assert.Equal(new Rect(3f, 3f, 1f, 1f), Assert.Single(bed.DrawList).Rect);
        Assert.Single(bed.Context.Log.Lines, line => line.Contains("EndGroup without BeginGroup in GuiProbe"));
    }

    [Theory]
    [InlineData(false, 100f, 100f, 200f, 200f)]
    [InlineData(true, 150f, 150f, 150f, 150f)]
    public void AStyleThatClipsItsTextCutsTheLabelToItsOwnRectangle(bool clipText, float x, float y, float width, float height)
    {
        var bed = new GuiBed();
        var labels = new GuiStyle("labels") { ClipText = clipText };
        bed.Draw(() =>
        {
            Gui.BeginGroup(new Rect(100f, 100f, 200f, 200f));
            // On screen the label starts at 100 + 50 = 150 and would reach 550, while the group
            // ends at 300. A clipping style cuts to the overlap, 150 to 300, which is 150 wide;
            // otherwise the clip is the group's area.
            Gui.Label(new Rect(50f, 50f, 400f, 400f), "a long line", labels);
            Gui.EndGroup();
        });
        bed.Frame();
        Assert.Equal(new Rect(x, y, width, height), Assert.Single(bed.DrawList).Clip);
    }
}
