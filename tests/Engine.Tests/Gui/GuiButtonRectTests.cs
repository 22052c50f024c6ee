/*
 * Covers looking up a drawn button's screen rectangle by name through TryGetButtonRect. A test
 * draws through a GuiBed, steps a frame so that a repaint fills in the known buttons, and then
 * asks for one; the lookup has nothing to go on before that frame.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Engine.Tests.Gui;

using Gui = MotoBrawl.Engine.Gui.Gui;

public class GuiButtonRectTests
{
    [Fact]
    public void DrawnButtonsCanBeFoundAndPressedByStyleName()
    {
        var bed = new GuiBed();
        var punch = new GuiStyle("punchstyle");
        int punches = 0;
        bed.Draw(() =>
        {
            Gui.BeginGroup(new Rect(40f, 30f, 400f, 400f));
            if (Gui.Button(new Rect(10f, 10f, 100f, 100f), punch)) punches++;
            Gui.EndGroup();
        });
        bed.Frame();

        Assert.True(bed.Context.Gui.TryGetButtonRect("punchstyle", out var rect));
        // The rectangle comes back in screen coordinates with the group's offset added: x 40 + 10
        // = 50, y 30 + 10 = 40. That is why its centre can be fed straight to SetFinger below.
        Assert.Equal(new Rect(50f, 40f, 100f, 100f), rect);
        bed.Context.Input.SetFinger(0, rect.Center);
        // The down needs a frame of its own before the lift, and the lift another, as the click is
        // reported in the frame that handles the up.
        bed.Frame();
        bed.Context.Input.ReleaseFinger(0);
        bed.Frame();
        Assert.Equal(1, punches);
    }

    [Fact]
    public void OnlyButtonsOfTheLastRepaintAreKnown()
    {
        var bed = new GuiBed();
        bool showSkip = true;
        var skip = new GuiStyle("skipstyle");
        bed.Draw(() =>
        {
            if (showSkip) Gui.Button(new Rect(0f, 0f, 10f, 10f), skip);
            Gui.Label(new Rect(0f, 0f, 10f, 10f), "not a button", new GuiStyle("labels"));
        });
        bed.Frame();
        Assert.True(bed.Context.Gui.TryGetButtonRect("skipstyle", out _));
        showSkip = false;
        bed.Frame();
        Assert.False(bed.Context.Gui.TryGetButtonRect("skipstyle", out _));
        Assert.False(bed.Context.Gui.TryGetButtonRect("labels", out _));
    }

    [Fact]
    public void ASharedStyleNameGivesTheTopmostButtonAndAPictureButtonGoesByItsPicture()
    {
        var bed = new GuiBed();
        var shared = new GuiStyle("menu");
        var pause = new Texture("pauseBtn", 1, 1);
        bed.Draw(() =>
        {
            Gui.Button(new Rect(0f, 0f, 10f, 10f), shared);
            Gui.Depth = -1;
            // This is the second of three calls but has the lowest depth, which puts it on top.
            // The answer is therefore x 20, not the x 40 of the last call.
            Gui.Button(new Rect(20f, 0f, 10f, 10f), shared);
            Gui.Depth = 0;
            Gui.Button(new Rect(40f, 0f, 10f, 10f), shared);
            Gui.Button(new Rect(60f, 0f, 10f, 10f), pause);
        });
        bed.Frame();
        Assert.True(bed.Context.Gui.TryGetButtonRect("menu", out var menu));
        Assert.True(bed.Context.Gui.TryGetButtonRect("pauseBtn", out var picture));
        Assert.Equal((20f, 60f), (menu.X, picture.X));
    }
}
