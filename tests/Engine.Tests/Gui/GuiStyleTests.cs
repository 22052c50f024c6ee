/*
 * Covers styles and skins: copying a style, finding one by name in a skin, and which style a Gui
 * call uses when it is given none. The first three tests use the objects directly, without drawing
 * a frame; the last draws through a GuiBed and reads the styles from the draw list.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Engine.Tests.Gui;

using Gui = MotoBrawl.Engine.Gui.Gui;

public class GuiStyleTests
{
    [Fact]
    public void ACopiedStyleIsIndependentOfItsOriginal()
    {
        var original = new GuiStyle("labels")
        {
            Normal = { Background = new Texture("tile", 1, 1), TextColor = Color.Black },
            FontSize = 24,
            FontStyle = FontStyle.Bold,
            Alignment = TextAnchor.LowerRight,
            WordWrap = true,
            ClipText = true,
        };
        var copy = new GuiStyle(original);
        // Changing the colour through the copy shows that the Normal state is duplicated and not
        // shared. The picture inside it is still the same object in both styles.
        copy.Normal.TextColor = Color.White;
        copy.FontSize = 10;

        Assert.Equal((Color.Black, 24), (original.Normal.TextColor, original.FontSize));
        Assert.Same(original.Normal.Background, copy.Normal.Background);
        Assert.Equal(("labels", FontStyle.Bold, TextAnchor.LowerRight, true, true), (copy.Name, copy.FontStyle, copy.Alignment, copy.WordWrap, copy.ClipText));
    }

    [Theory]
    [InlineData("punchstyle", "punchstyle")]
    [InlineData("PunchStyle", "punchstyle")]
    [InlineData("kickstyle", "kickstyle")]
    [InlineData("button", "button")]
    [InlineData("label", "label")]
    [InlineData("box", "box")]
    public void ASkinFindsCustomAndBuiltInStylesByName(string asked, string found)
    {
        // A skin is given no context, yet the test below finds its message in the log of the
        // context just made. One is therefore created here too before the skin is used.
        _ = new GameContext();
        var skin = new GuiSkin { CustomStyles = [new GuiStyle("punchstyle"), new GuiStyle("kickstyle")] };
        Assert.Equal(found, skin.GetStyle(asked)?.Name);
    }

    [Fact]
    public void AMissingStyleIsNullWithOneLogLine()
    {
        var context = new GameContext();
        var skin = new GuiSkin();
        Assert.Null(skin.GetStyle("stuntstyle"));
        // Asked twice on purpose: both calls return null, but the missing name is logged once.
        Assert.Null(skin.GetStyle("stuntstyle"));
        Assert.Single(context.Log.Lines, line => line.Contains("stuntstyle"));
    }

    [Fact]
    public void CallsWithoutAStyleUseTheSkinOfTheMoment()
    {
        var bed = new GuiBed();
        var skin = new GuiSkin();
        var area = new Rect(0f, 0f, 10f, 10f);
        bed.Draw(() =>
        {
            Gui.Label(area, "default");
            // The skin applies from the next call on, so the first label keeps the default skin
            // and the three calls after this line use the custom one.
            Gui.Skin = skin;
            Gui.Label(area, "custom");
            Gui.Box(area, null);
            Gui.Button(area, "go", null);
            // Setting null does not leave the GUI without a skin; it goes back to the context's
            // default, as the last label shows.
            Gui.Skin = null!;
            Gui.Label(area, "back");
        });
        bed.Frame();
        var defaults = bed.Context.Gui.DefaultSkin;
        Assert.Equal([defaults.Label, skin.Label, skin.Box, skin.Button, defaults.Label], bed.DrawList.Select(c => c.Style));
    }
}
