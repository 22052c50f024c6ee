using MotoBrawl.Desktop.Sound;

namespace MotoBrawl.Desktop.Tests.Sound;

public class LoopFeedTests
{
    [Theory]
    [InlineData(7, 3)]   // chunks smaller than the clip, not a divisor of it
    [InlineData(5, 5)]   // chunks exactly the clip
    [InlineData(3, 8)]   // chunks longer than the clip wrap more than once
    public void ChunksLaidEndToEndAreTheClipRepeatedWithNothingLeftOut(int clipLength, int chunkLength)
    {
        short[] clip = Enumerable.Range(1, clipLength).Select(i => (short)i).ToArray();
        var feed = new LoopFeed(clip);
        var heard = new List<short>();
        var chunk = new short[chunkLength];
        for (int i = 0; i < 6; i++)
        {
            feed.Fill(chunk);
            heard.AddRange(chunk);
        }
        for (int i = 0; i < heard.Count; i++) Assert.Equal(clip[i % clipLength], heard[i]);
    }

    [Fact]
    public void AnEmptyClipGivesSilence()
    {
        var chunk = new short[] { 9, 9 };
        new LoopFeed([]).Fill(chunk);
        Assert.Equal(new short[] { 0, 0 }, chunk);
    }
}
