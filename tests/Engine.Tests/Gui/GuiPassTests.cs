/*
 * Describes the passes that one frame makes over the OnGUI methods: layout, one pass per finger
 * going down or up, then repaint. Tests record what Gui.CurrentEvent shows inside a draw action,
 * or inspect the draw list and log after GuiBed.Frame. Gui settings are reached through static
 * members, so the tests also check that one behaviour's settings are gone when the next one runs.
 * The last test measures memory, which is why it warms up before it counts.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Engine.Tests.Gui;

using Gui = MotoBrawl.Engine.Gui.Gui;

public class GuiPassTests
{
    private static readonly Rect Anywhere = new(0f, 0f, 10f, 10f);

    [Theory]
    [InlineData("", "L R")]
    [InlineData("d0@a", "L D0 R")]
    [InlineData("d0@a d1@b", "L D0 D1 R")]
    [InlineData("d0@a;m0@b", "L R")]
    [InlineData("d0@a;u0", "L U0 R")]
    [InlineData("d0@a;u0 d1@b", "L U0 D1 R")]    // events follow the order of the touches
    [InlineData("d0@a u0;", "L U0 R")]       // a tap: down in one frame, up in the next
    [InlineData("d0@a;c0", "L R")]            // a canceled finger never reports up
    public void EachFrameRunsLayoutThenAPassPerPointerEventThenRepaint(string script, string lastFramePasses)
    {
        var bed = new GuiBed();
        var passes = new List<string>();
        // Writes a pass as a short code: L for layout, R for repaint, D or U with the finger
        // number for a pointer event.
        bed.Draw(() => passes.Add(Gui.CurrentEvent.Type switch
        {
            GuiEventType.MouseDown => $"D{Gui.CurrentEvent.FingerId}",
            GuiEventType.MouseUp => $"U{Gui.CurrentEvent.FingerId}",
            var other => other.ToString()[..1],
        }));
        string lastFrame = "";
        bed.Run(script, name => name == "a" ? new Vector2(1f, 1f) : new Vector2(5f, 5f), _ =>
        {
            lastFrame = string.Join(" ", passes);
            // Clearing after each frame leaves just the last frame's passes to compare. In
            // "d0@a;m0@b" the down belongs to the first frame, so the moving frame shows a plain
            // "L R".
            passes.Clear();
        });
        Assert.Equal(lastFramePasses, lastFrame);
    }

    [Fact]
    public void PointerPassesCarryTheFingersPositionInGuiSpace()
    {
        var bed = new GuiBed();
        var downs = new List<Vector2>();
        bed.Draw(() => { if (Gui.CurrentEvent.Type == GuiEventType.MouseDown) downs.Add(Gui.CurrentEvent.PointerPosition); });
        bed.Context.Input.SetFinger(0, new Vector2(30f, 40f));
        bed.Frame();
        Assert.Equal([new Vector2(30f, 40f)], downs);
    }

    [Fact]
    public void BehavioursAreCalledInCreationOrderInEveryPassAndOnlyWhileLive()
    {
        var bed = new GuiBed();
        var calls = new List<string>();
        bed.Draw(() => calls.Add("a" + Gui.CurrentEvent.Type.ToString()[..1]));
        var off = bed.Draw(() => calls.Add("off"));
        bed.Draw(() => calls.Add("b" + Gui.CurrentEvent.Type.ToString()[..1]));
        // Switched off before the first frame, so "off" must be missing from all three passes, not
        // merely from the repaint.
        off.Enabled = false;
        bed.Context.Input.SetFinger(0, Vector2.One);
        bed.Frame();
        // The M entries are the MouseDown pass caused by the finger set above. Both behaviours
        // finish one pass before the next pass starts.
        Assert.Equal(["aL", "bL", "aM", "bM", "aR", "bR"], calls);
    }

    [Fact]
    public void OnlyTheRepaintPassRecordsDrawingAndEachFrameReplacesTheList()
    {
        var bed = new GuiBed();
        bed.Draw(() => Gui.Label(Anywhere, "score"));
        bed.Context.Input.SetFinger(0, Vector2.One);
        bed.Frame();
        bed.Context.Input.ReleaseFinger(0);
        bed.Frame();
        // The action ran in layout, pointer and repaint passes over two frames, six calls in all,
        // and one entry remains.
        Assert.Equal("score", Assert.Single(bed.DrawList).Text);
    }

    [Fact]
    public void SettingsMadeByOneBehaviourDoNotReachTheNext()
    {
        var bed = new GuiBed();
        var picture = new Texture("p", 1, 1);
        bed.Draw(() =>
        {
            Gui.Depth = 5;
            Gui.Color = new Color(255, 0, 0);
            Gui.Enabled = false;
            Gui.Skin = new GuiSkin();
            // Left open on purpose. If the group leaked, the next behaviour's picture would be
            // shifted by 50 and cut to the group's area.
            Gui.BeginGroup(new Rect(50f, 50f, 100f, 100f));
        });
        GuiSkin? skinSeen = null;
        bed.Draw(() =>
        {
            skinSeen = Gui.Skin;
            Gui.DrawTexture(Anywhere, picture);
        });
        bed.Frame();

        var drawn = Assert.Single(bed.DrawList);
        Assert.Equal((0, Color.White, Anywhere), (drawn.Depth, drawn.Color, drawn.Rect));
        Assert.Same(bed.Context.Gui.DefaultSkin, skinSeen);
        // The group is left open in the layout pass and again in the repaint, but the log gets one
        // line for it.
        Assert.Single(bed.Context.Log.Lines, line => line.Contains("left a group open"));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var bed = new GuiBed();
        var style = new GuiStyle("punchstyle") { Normal = { Background = new Texture("n", 1, 1) } };
        var picture = new Texture("p", 1, 1);
        bed.Draw(() =>
        {
            Gui.BeginGroup(new Rect(10f, 10f, 500f, 500f));
            // The text is a constant, so the draw action itself creates no string that would count
            // against the frame.
            Gui.Label(Anywhere, "same text every frame");
            Gui.DrawTexture(Anywhere, picture);
            Gui.Button(new Rect(0f, 0f, 100f, 100f), style);
            Gui.EndGroup();
            _ = MotoBrawl.Engine.Input.Input.Touches.Count;
        });
        // These frames come before the measurement so that one-time costs, such as lists growing
        // to size and code being compiled on first use, are not counted.
        for (int i = 0; i < 5; i++) Frame(bed, i);
        long allocated = Allocations.Fewest(() =>
        {
            // Fifty frames include releases at i = 9, 19, 29, 39 and 49, with a new press after
            // each of the first four, so press handling is measured along with plain drawing.
            for (int i = 0; i < 50; i++) Frame(bed, i);
        });
        Assert.Equal(0, allocated);
    }

    // Keeps a finger moving over the button, with a press and a release now and then.
    private static void Frame(GuiBed bed, int i)
    {
        // The finger moves between x 20 and 26 at y 20, inside the button, which covers 10 to 110
        // on screen once the group's offset is added.
        if (i % 10 == 9) bed.Context.Input.ReleaseFinger(0);
        else bed.Context.Input.SetFinger(0, new Vector2(20f + i % 7, 20f));
        bed.Frame();
    }
}
