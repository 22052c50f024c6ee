/*
 * Checks the health bar textures by comparing them pixel by pixel in pairs and by sampling one
 * point in each of the three segments. The bar index counts the dark segments: bar 0 is fully lit
 * and bar 3 has none lit. Segments go dark from the right, and the lit ones of a bar share one
 * colour.
 */
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class HealthBarTexturesTests
{
    // Middle of each segment, below its sheen.
    private static readonly int[] SegmentX = [172, 299, 426];
    private const int SegmentY = 62;

    [Fact]
    public void FourBarsOfTheSameSizeThatAllDiffer()
    {
        var bars = Enumerable.Range(0, HealthBarTextures.Names.Length).Select(HealthBarTextures.Build).ToArray();

        Assert.Equal(4, bars.Length);
        Assert.All(bars, t => Assert.Equal((512, 96), (t.Width, t.Height)));
        Assert.Equal(bars.Length, bars.Select(t => t.Name).Distinct().Count());
        for (int i = 0; i < bars.Length; i++)
        {
            for (int j = i + 1; j < bars.Length; j++)
            {
                // Zip pairs pixels at the same position. The limit of 2000 is about 4% of the 512
                // × 96 = 49152 pixels.
                int differing = bars[i].Pixels.Zip(bars[j].Pixels).Count(p => p.First != p.Second);
                Assert.True(differing > 2000, $"bars {i} and {j} differ in {differing} pixels only");
            }
        }
    }

    [Theory]
    [InlineData(0, "green")]
    [InlineData(1, "yellow")]
    [InlineData(2, "red")]
    [InlineData(3, "none")]
    public void BarILightsThreeMinusISegmentsFromTheLeftInOneColour(int index, string colour)
    {
        var bar = HealthBarTextures.Build(index);

        for (int s = 0; s < 3; s++)
        {
            var c = bar[SegmentX[s], SegmentY];
            Assert.Equal(255, c.A);
            // For index 1, segments 0 and 1 are lit and segment 2 is dark. A dark segment is still
            // opaque, with red and green both at 150 or less.
            bool lit = s < 3 - index;
            Assert.Equal(lit, Math.Max(c.R, c.G) > 150);
            if (!lit) continue;
            // Yellow has to be tested first: (200, 180, 40) has more red than green and would
            // otherwise pass for red.
            string seen = c.G > 150 && c.R > 150 ? "yellow" : c.G > c.R ? "green" : "red";
            Assert.Equal(colour, seen);
        }
        // The rounded plate leaves its corners clear; the heart sits on the left.
        Assert.Equal(0, bar[1, 1].A);
        var heart = bar[58, 50];
        Assert.True(heart.R > 200 && heart.G < 90, $"heart is {heart}");
    }
}
