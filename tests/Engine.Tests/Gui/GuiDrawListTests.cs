/*
 * Compares the draw list left by a repaint with the Gui calls that made it: what an entry holds,
 * when style values are read, how colour and the enabled flag alter it, and in what order entries
 * stand. Draw actions run inside GuiBed.Frame, so the list is read after that call. An entry
 * carries its own resolved values, which lets a host draw it without going back to the style.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Engine.Tests.Gui;

using Gui = MotoBrawl.Engine.Gui.Gui;

public class GuiDrawListTests
{
    private static readonly Rect Area = new(1f, 2f, 30f, 40f);

    [Fact]
    public void EachCallRecordsWhatTheHostNeedsToDrawIt()
    {
        var bed = new GuiBed();
        var tile = new Texture("tile", 1, 1);
        var icon = new Texture("icon", 1, 1);
        var labels = new GuiStyle("labels")
        {
            Normal = { TextColor = new Color(10, 20, 30) },
            FontSize = 22,
            FontStyle = FontStyle.Bold,
            Alignment = TextAnchor.MiddleRight,
            WordWrap = true,
        };
        var panel = new GuiStyle("panel") { Normal = { Background = tile } };
        bed.Draw(() =>
        {
            Gui.Label(Area, "1234 m", labels);
            Gui.Box(Area, panel);
            Gui.Button(Area, icon);
            Gui.DrawTexture(Area, tile);
            // A null picture adds no entry, so five calls leave four rows below.
            Gui.DrawTexture(Area, null);
        });
        bed.Frame();

        // The rows follow call order, as nothing here changes the depth. Calls given a picture
        // instead of a style record a null style and take the default font size, normal font,
        // upper-left alignment and white text.
        Assert.Equal(
            [
                (GuiDrawKind.Text, null, "1234 m", labels, 22, FontStyle.Bold, TextAnchor.MiddleRight, true, new Color(10, 20, 30)),
                (GuiDrawKind.Box, tile, null, panel, GuiStyle.DefaultFontSize, FontStyle.Normal, TextAnchor.UpperLeft, false, Color.White),
                (GuiDrawKind.Button, icon, null, null, GuiStyle.DefaultFontSize, FontStyle.Normal, TextAnchor.UpperLeft, false, Color.White),
                (GuiDrawKind.Texture, tile, null, null, GuiStyle.DefaultFontSize, FontStyle.Normal, TextAnchor.UpperLeft, false, Color.White),
            ],
            bed.DrawList.Select(c => (c.Kind, c.Texture, c.Text, c.Style, c.FontSize, c.FontStyle, c.Alignment, c.WordWrap, c.TextColor)));
        Assert.All(bed.DrawList, c => Assert.Equal(Area, c.Rect));
    }

    [Fact]
    public void StyleValuesAreTakenAtTheCallSoASharedStyleCanBeResizedBetweenLabels()
    {
        var bed = new GuiBed();
        var labels = new GuiStyle("labels");
        bed.Draw(() =>
        {
            labels.FontSize = 28;
            labels.FontStyle = FontStyle.Normal;
            Gui.Label(Area, "distance", labels);
            // Both labels share one style object, and this changes it after the first call. If
            // entries read the style later, both would show 22 and bold; the values must be copied
            // during the call.
            labels.FontSize = 22;
            labels.FontStyle = FontStyle.Bold;
            Gui.Label(Area, "score", labels);
        });
        bed.Frame();
        Assert.Equal([(28, FontStyle.Normal), (22, FontStyle.Bold)], bed.DrawList.Select(c => (c.FontSize, c.FontStyle)));
    }

    [Fact]
    public void TheGuiColourTintsPicturesAndTextAndADisabledGuiFades()
    {
        var bed = new GuiBed();
        var style = new GuiStyle("s") { Normal = { TextColor = new Color(255, 128, 0) } };
        bed.Draw(() =>
        {
            // Text colour is the style's colour multiplied by this one, channel by channel over
            // 255: red 255 × 128 / 255 = 128, green 128 × 255 / 255 = 128, blue 0, with alpha 200
            // taken from the tint.
            Gui.Color = new Color(128, 255, 255, 200);
            Gui.Label(Area, "tinted", style);
            // Disabling halves the alpha, 200 to 100, and leaves red, green and blue as they were,
            // for the tint and the text alike.
            Gui.Enabled = false;
            Gui.Label(Area, "faded", style);
        });
        bed.Frame();
        Assert.Equal(
            [
                (new Color(128, 255, 255, 200), new Color(128, 128, 0, 200)),
                (new Color(128, 255, 255, 100), new Color(128, 128, 0, 100)),
            ],
            bed.DrawList.Select(c => (c.Color, c.TextColor)));
    }

    // Pictures named a, b, c... drawn in that order, each at the depth given; lower depth ends up on top.
    [Theory]
    [InlineData("0 2 1 2", "b d c a")]
    [InlineData("1 1 1", "a b c")]
    [InlineData("-1 0", "b a")]
    public void TheListIsInDrawingOrderHigherDepthFirstThenCallOrder(string depths, string drawnOrder)
    {
        var bed = new GuiBed();
        var values = depths.Split(' ').Select(int.Parse).ToArray();
        // Names come from the index, so "0 2 1 2" gives a depth 0, b 2, c 1 and d 2. Depth 2 is
        // drawn first in call order (b, d), then c, then a.
        var pictures = values.Select((_, i) => new Texture(((char)('a' + i)).ToString(), 1, 1)).ToArray();
        for (int i = 0; i < values.Length; i++)
        {
            // The action runs later, during Frame, when the loop variable i already equals the
            // array length. Copies made inside the loop body give each action its own depth and
            // picture.
            int depth = values[i];
            var picture = pictures[i];
            bed.Draw(() =>
            {
                Gui.Depth = depth;
                Gui.DrawTexture(Area, picture);
            });
        }
        bed.Frame();
        Assert.Equal(drawnOrder, string.Join(" ", bed.DrawList.Select(c => c.Texture!.Name)));
    }
}
