namespace MotoBrawl.Desktop.Tests;

public class FramePacerTests
{
    [Theory]
    // At the game's own rate every frame is one step of its own length, as before there was a cap.
    [InlineData(60, 1f / 57f, 10, 10)]
    // Half the frames: two steps each, so the game still steps 60 times a second.
    [InlineData(30, 1f / 30f, 30, 60)]
    // More frames than steps: every other frame is drawn again without a step.
    [InlineData(120, 1f / 120f, 120, 60)]
    [InlineData(0, 1f / 240f, 240, 60)]
    public void TheGameStepsSixtyTimesASecondWhateverTheFrameCap(int cap, float frame, int frames, int steps)
    {
        var pacer = new FramePacer();
        int stepped = 0;
        float gameTime = 0f;
        for (int i = 0; i < frames; i++)
        {
            var (n, seconds) = pacer.Next(frame, cap, oneStepAFrame: false);
            Assert.InRange(n, 0, 2);
            stepped += n;
            gameTime += n * seconds;
        }

        Assert.InRange(stepped, steps - 1, steps);
        Assert.Equal(frames * frame, gameTime, 1);
    }

    [Fact]
    public void AFixedRateRunStepsOnceAFrameWithItsOwnTimeUnderAnyCap()
    {
        var pacer = new FramePacer();

        Assert.Equal((1, 0.05f), pacer.Next(0.05f, 144, oneStepAFrame: true));
    }
}
