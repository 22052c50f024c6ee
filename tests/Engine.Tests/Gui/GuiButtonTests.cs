/*
 * Pins down when Gui.Button returns true and how a held button looks. Tests draw buttons through a
 * GuiBed, feed fingers with its script, and compare the clicks gathered by the draw action with
 * the expected ones. A press belongs to one finger and one button from the down to the up, so the
 * cases vary where the finger goes, which finger lifts, which button lies on top and what else
 * changes in the layout between the two events.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Engine.Tests.Gui;

using Gui = MotoBrawl.Engine.Gui.Gui;

public class GuiButtonTests
{
    private static readonly Rect Place = new(100f, 100f, 50f, 50f);

    /// <summary>
    /// Place covers 100 to 150 on both axes, so "in" lands inside it, and every other name, "out"
    /// included, falls outside at (300, 300).
    /// </summary>
    private static Vector2 Point(string name) => name == "in" ? new Vector2(120f, 120f) : new Vector2(300f, 300f);

    [Theory]
    [InlineData("d0@in;u0", "0")]
    [InlineData("d0@in u0;", "0")]                  // a tap between two frames
    [InlineData("d0@in;m0@out;u0", "")]             // down inside, up outside
    [InlineData("d0@out;m0@in;u0", "")]             // down outside, up inside
    [InlineData("d0@in;m0@out;m0@in;u0", "0")]      // sliding out and back keeps the press
    [InlineData("d0@in;c0", "")]
    [InlineData("d0@in;d1@out;m1@in;u1", "")]       // another finger cannot finish the first one's press
    [InlineData("d0@in;d1@in;u1;u0", "1 0")]        // each finger completes its own press
    [InlineData("d0@in;;;u0;u0", "0")]              // one click per press, however long it is held
    public void AClickIsAnUpInsideAfterADownInsideByTheSameFinger(string script, string clickingFingers)
    {
        var bed = new GuiBed();
        var clicks = new List<string>();
        var style = new GuiStyle("fire");
        bed.Draw(() =>
        {
            // The draw action runs several times a frame, once per pass. Button returns true just
            // in the MouseUp pass that ends the press, so CurrentEvent there names the finger that
            // clicked.
            if (!Gui.Button(Place, style)) return;
            Assert.Equal(GuiEventType.MouseUp, Gui.CurrentEvent.Type);
            clicks.Add(Gui.CurrentEvent.FingerId.ToString());
        });
        bed.Run(script, Point);
        Assert.Equal(clickingFingers, string.Join(" ", clicks));
    }

    [Fact]
    public void ADisabledButtonIgnoresPresses()
    {
        var bed = new GuiBed();
        int clicks = 0;
        bed.Draw(() =>
        {
            Gui.Enabled = false;
            if (Gui.Button(Place, "go", null)) clicks++;
        });
        bed.Run("d0@in;u0", Point);
        Assert.Equal(0, clicks);
        Assert.False(bed.DrawList[0].Pressed);
    }

    [Fact]
    public void AHeldButtonShowsItsActiveLookOnlyWhileTheFingerIsInside()
    {
        var normal = new Texture("normal", 1, 1);
        var active = new Texture("active", 1, 1);
        var withActive = new GuiStyle("a") { Normal = { Background = normal }, Active = { Background = active } };
        var withoutActive = new GuiStyle("b") { Normal = { Background = normal } };
        var bed = new GuiBed();
        bed.Draw(() =>
        {
            Gui.Button(Place, withActive);
            // The second button covers x 400 to 450, so the "right" point at x 420 hits it and
            // misses the first.
            Gui.Button(Place with { X = 400f }, withoutActive);
        });
        var looks = new List<string>();
        bed.Run("d0@in d1@right;m0@out;m0@in;u0 u1", name => name == "right" ? new Vector2(420f, 120f) : Point(name),
            _ => looks.Add(string.Join(",", bed.DrawList.Select(c => $"{c.Texture!.Name}{(c.Pressed ? "*" : "")}"))));
        // Finger 1 stays on the second button until the last frame, which keeps its star while
        // finger 0 slides off the first in frame 2 and returns in frame 3. A style with no active
        // picture falls back to its normal one but is still marked as pressed.
        Assert.Equal(["active*,normal*", "normal,normal*", "active*,normal*", "normal,normal"], looks);
    }

    // Two behaviours draw a button in the same place; the one drawn on top takes the press.
    [Theory]
    [InlineData(0, 1, "first")]
    [InlineData(1, 0, "second")]
    [InlineData(0, 0, "second")]       // same depth: the later call is on top
    [InlineData(-3, -2, "first")]
    public void OverlappingButtonsGiveTheClickToTheOneOnTop(int firstDepth, int secondDepth, string winner)
    {
        var bed = new GuiBed();
        var clicks = new List<string>();
        var first = new GuiStyle("first") { Normal = { Background = new Texture("first", 1, 1) } };
        var second = new GuiStyle("second") { Normal = { Background = new Texture("second", 1, 1) } };
        // Depth is set before the button call because it applies to what is drawn after it. With
        // depths 0 and 1 the first button wins although the second is called later; equal depths
        // let the later call win.
        bed.Draw(() => { Gui.Depth = firstDepth; if (Gui.Button(Place, first)) clicks.Add("first"); });
        bed.Draw(() => { Gui.Depth = secondDepth; if (Gui.Button(Place, second)) clicks.Add("second"); });
        bed.Run("d0@in;u0", Point);
        Assert.Equal([winner], clicks);
        // The list is in drawing order, so its last entry is the button on top, and it has to be
        // the one that took the click.
        Assert.Equal(winner, bed.DrawList[^1].Style!.Name);
    }

    [Fact]
    public void APressSurvivesOtherButtonsAppearingBeforeIt()
    {
        var bed = new GuiBed();
        var style = new GuiStyle("resume");
        bool menuOpen = false;
        int clicks = 0;
        bed.Draw(() =>
        {
            // From the second frame this button comes first, which moves the one below from first
            // to second call. The press must therefore not be tied to a button's position in the
            // call order.
            if (menuOpen) Gui.Button(new Rect(0f, 0f, 10f, 10f), new GuiStyle("extra"));
            if (Gui.Button(Place, style)) clicks++;
        });
        bed.Run("d0@in", Point);
        menuOpen = true;
        // The second Run carries on with the same context, so finger 0 is still down from the
        // first script when it is lifted here.
        bed.Run("u0", Point);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonThatGrowsWhileHeldAndShrinksOnReleaseStillClicks()
    {
        var bed = new GuiBed();
        var style = new GuiStyle("resume");
        var rest = Place;
        var grown = new Rect(90f, 90f, 70f, 70f);
        int clicks = 0;
        bed.Draw(() =>
        {
            // TouchCount is tested first so that GetTouch(0) is not called without a touch. The
            // button is drawn grown while the finger is held and at rest size in the release
            // frame, so the rectangle differs between down and up and cannot be what identifies
            // the press.
            bool held = bed.Context.Input.TouchCount > 0 && bed.Context.Input.GetTouch(0).Phase != TouchPhase.Ended;
            if (Gui.Button(held ? grown : rest, style)) clicks++;
        });
        bed.Run("d0@in;;u0", Point);
        Assert.Equal(1, clicks);
    }

    // Two buttons of one style in one behaviour: left at x 100, right at x 300.
    [Theory]
    [InlineData("d0@left;u0", "left")]
    [InlineData("d0@right;u0", "right")]
    [InlineData("d0@left;m0@right;u0", "")]
    public void ButtonsSharingAStyleKeepTheirOwnPresses(string script, string clicked)
    {
        var bed = new GuiBed();
        var style = new GuiStyle("menu");
        var clicks = new List<string>();
        bed.Draw(() =>
        {
            if (Gui.Button(Place, style)) clicks.Add("left");
            if (Gui.Button(Place with { X = 300f }, style)) clicks.Add("right");
        });
        // Both points have y 120; x 120 lies in the left button (100 to 150) and x 320 in the
        // right one (300 to 350). In the third case the finger lifts over a button it never went
        // down on, so neither clicks.
        bed.Run(script, name => new Vector2(name == "left" ? 120f : 320f, 120f));
        Assert.Equal(clicked, string.Join(" ", clicks));
    }
}
