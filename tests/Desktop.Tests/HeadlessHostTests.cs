namespace MotoBrawl.Desktop.Tests;

public class HeadlessHostTests
{
    /// <summary>The launch's warm-up is handed over this way: it must not start before the first frame, nor again.</summary>
    [Fact]
    public void WorkLeftForTheNextFrameRunsOnceRightAfterItAndNotBefore()
    {
        var host = new HeadlessHost(GameBoot.CreateContext(), new CommandLineOptions(), TextWriter.Null);
        var seenAt = new List<int>();
        int frames = 0;
        host.AfterNextFrame = () => seenAt.Add(frames);

        for (; frames < 3; frames++)
        {
            Assert.Equal(frames == 0 ? [] : [0], seenAt);
            host.RunFrame(1f / 60f);
        }

        Assert.Equal([0], seenAt);
        Assert.Null(host.AfterNextFrame);
    }
}
