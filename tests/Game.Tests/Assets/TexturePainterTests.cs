/*
 * Paints small textures and reads single pixels back to pin down coverage, outlines, edge
 * blending, patterns, noise and stroke lettering. Painter calls chain, and Finish hands over the
 * texture, which is indexed as [x, y] with y growing downwards. Most tests begin with the fully
 * clear canvas from Blank, so a pixel that is still clear proves that nothing was painted there.
 * Draw gives the shape theory one common silhouette, whichever shape is named.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class TexturePainterTests
{
    private static readonly Color Red = new(220, 20, 20);
    private static readonly Color Blue = new(20, 40, 220);

    private static TexturePainter Blank(int size = 64) => new TexturePainter("t", size, size).Fill(Color.Clear);

    public static TheoryData<string> Shapes => new() { "circle", "rect", "rounded", "polygon", "line", "ring", "arc" };

    // Every shape covers (32, 32) and leaves (2, 2) alone; its edge crosses the row y = 32 near x = 48.
    private static void Draw(TexturePainter p, string shape, Color color, float grow = 0f)
    {
        switch (shape)
        {
            case "circle": p.Circle(32, 32, 16, color, grow); break;
            case "rect": p.Rect(16, 16, 32, 32, color, grow); break;
            case "rounded": p.RoundedRect(16, 16, 32, 32, 8, color, grow); break;
            case "polygon": p.Polygon([new(16, 16), new(48, 16), new(48, 48), new(16, 48)], color, grow); break;
            case "line": p.Line(16, 32, 48, 32, 12, color, grow); break;
            case "ring": p.Ring(32, 32, 14, 4, color, grow); break;
            // The sweep runs from 120° through 420°, which is 60°, so the gap is at the bottom and
            // the row y = 32 is still crossed on the right.
            case "arc": p.Arc(32, 32, 14, 4, 120, 300, color, grow); break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesFillInsideLeaveOutsideAndGrowIntoAnOutline(string shape)
    {
        var p = Blank();
        // The grown blue copy goes first and the plain red one on top, leaving blue only in the
        // rim. In the other order blue would cover the red.
        Draw(p, shape, Blue, grow: 3f);
        Draw(p, shape, Red);
        var t = p.Finish();

        // Rings and arcs are hollow at the centre, so they are probed in the middle of their band,
        // at 32 + 14 = 46.
        int insideX = shape is "ring" or "arc" ? 46 : 32;
        Assert.Equal(Red, t[insideX, 32]);
        Assert.Equal(Color.Clear, t[2, 2]);
        // Just past the edge the grown copy shows as an outline.
        int edge = Enumerable.Range(insideX, 64 - insideX).First(x => t[x, 32].R < 200);
        // The first pixel with red below 200 may still be a blend of both colours, so the pure
        // outline is looked for one pixel further on.
        Assert.Equal(Blue, t[edge + 1, 32]);
        // Several shapes were drawn but Finish ran once, which counts as one version.
        Assert.Equal(1, t.Version);
    }

    [Fact]
    public void ArcCoversOnlyItsSweep()
    {
        // From straight down (90°) a quarter turn clockwise to the left (180°).
        var t = Blank().Arc(32, 32, 20, 6, 90, 90, Red).Finish();
        // The red probes lie at a radius of about 20 at 90°, 180° and 135°; for the last, 32 - 14
        // = 18 and 32 + 14 = 46. The clear ones below lie at 0° and 270°, outside the sweep.
        Assert.Equal(Red, t[32, 52]);
        Assert.Equal(Red, t[12, 32]);
        Assert.Equal(Red, t[18, 46]);
        Assert.Equal(Color.Clear, t[52, 32]);
        Assert.Equal(Color.Clear, t[32, 12]);
    }

    [Fact]
    public void EdgesAreAntialiasedAndKeepTheirColourOverAClearBackground()
    {
        // The left edge at 10.5 cuts pixel column 10 in half, so its alpha should be near 128
        // while column 11 is fully covered. The colour must stay pure red, with only alpha
        // carrying the coverage.
        var t = Blank().Rect(10.5f, 10, 20, 20, Red).Finish();
        var half = t[10, 20];
        Assert.InRange(half.A, 100, 155);
        Assert.Equal((Red.R, Red.G, Red.B), (half.R, half.G, half.B));
        Assert.Equal(255, t[11, 20].A);
    }

    [Fact]
    public void BlendingATranslucentColourMixesWithWhatIsThere()
    {
        // Half-opaque black over white 255 lands near 127.5, and the opaque background must stay
        // opaque.
        var t = new TexturePainter("t", 4, 4).Fill(Color.White).Rect(0, 0, 4, 4, Color.Black.WithAlpha(0.5f)).Finish();
        Assert.InRange(t[1, 1].R, 126, 129);
        Assert.Equal(255, t[1, 1].A);
    }

    [Fact]
    public void PolygonFillsByTheEvenOddRule()
    {
        // A star drawn as one self-crossing outline leaves its centre pentagon empty.
        var star = new List<Vector2>();
        for (int i = 0; i < 5; i++)
        {
            // Each step turns 144°, starting from the top, so the outline joins every second
            // corner of a pentagon and crosses itself. It winds twice round the centre, an even
            // count, which leaves the centre empty; (32, 10) lies in the top spike, inside once.
            float a = -MathF.PI / 2 + i * 4 * MathF.PI / 5;
            star.Add(new Vector2(32 + 28 * MathF.Cos(a), 32 + 28 * MathF.Sin(a)));
        }
        var t = Blank().Polygon(star, Red).Finish();
        Assert.Equal(Color.Clear, t[32, 32]);
        Assert.Equal(Red, t[32, 10]);
    }

    [Fact]
    public void ChequerAlternatesCellsAndGradientRunsTopToBottom()
    {
        // The chequer fills rows 0 to 7 with cells of 4 pixels, red where cell column plus cell
        // row is even: (5, 5) is cell (1, 1), hence red. The gradient fills rows 8 to 15 and must
        // reach its exact end colours in the first and last of them.
        var t = new TexturePainter("t", 16, 16).Chequer(0, 0, 16, 8, 4, Red, Blue).VerticalGradient(0, 8, 16, 8, Color.White, Color.Black).Finish();
        Assert.Equal(Red, t[0, 0]);
        Assert.Equal(Blue, t[4, 0]);
        Assert.Equal(Blue, t[0, 4]);
        Assert.Equal(Red, t[5, 5]);
        Assert.Equal(Color.White, t[3, 8]);
        Assert.Equal(Color.Black, t[3, 15]);
        Assert.True(t[3, 11].R > t[3, 12].R);
    }

    [Fact]
    public void StripesRepeatWithTheirPeriodInsideTheirRectangle()
    {
        // A period of 16 with stripes 8 wide paints x from 0 to 7 and 16 to 23, so x = 12 falls in
        // a gap, and y = 40 lies below the rectangle.
        var t = Blank().Stripes(0, 0, 64, 32, 16, 8, 0, Red).Finish();
        Assert.Equal(Red, t[4, 10]);
        Assert.Equal(Red, t[20, 10]);
        Assert.Equal(Color.Clear, t[12, 10]);
        Assert.Equal(Color.Clear, t[4, 40]);
    }

    [Fact]
    public void NoiseIsRepeatableBoundedAndNotFlat()
    {
        // The seed alone decides the grain: equal seeds must give identical pixels and different
        // seeds different ones.
        Texture Grain(int seed) => new TexturePainter("n", 32, 32).Fill(new Color(128, 128, 128)).Noise(0, 0, 32, 32, 0.2f, 4, seed).Finish();
        var a = Grain(7);
        Assert.Equal(a.Pixels, Grain(7).Pixels);
        Assert.NotEqual(a.Pixels, Grain(8).Pixels);
        Assert.All(a.Pixels, c => Assert.InRange(c.R, 100, 156));
        Assert.True(a.Pixels.Max(c => c.R) - a.Pixels.Min(c => c.R) > 20);
    }

    [Fact]
    public void StrokeFontDrawsEveryLetterTheArtWritesWithinItsMeasuredWidth()
    {
        // Gathers the wording from the poster and countdown tables themselves, so new wording with
        // a letter the font lacks fails here. Spaces are left out and need no glyph.
        var texts = BillboardArt.Posters.SelectMany(p => new[] { p.Brand, p.Slogan }).Concat(CountdownFactory.Images.Select(i => i.Text));
        Assert.All(texts.SelectMany(t => t).Where(c => c != ' '), c => Assert.True(StrokeFont.Knows(c), $"no glyph for '{c}'"));

        var t = Blank(128);
        StrokeFont.Draw(t, "GO", 20, 30, 60, 8, Red);
        float right = 20 + StrokeFont.MeasureWidth("GO", 60);
        // Lists the columns holding at least one pixel more than half opaque. The first may lie up
        // to 6 pixels left of the text's x of 20, and the last must fall close to the measured
        // right end.
        var painted = Enumerable.Range(0, 128).Where(x => Enumerable.Range(0, 128).Any(y => t.Texture[x, y].A > 128)).ToList();
        Assert.InRange(painted.Min(), 14, 20);
        Assert.InRange(painted.Max(), right - 4, right + 5);
    }
}
