using MotoBrawl.Desktop.Controls;

namespace MotoBrawl.Desktop.Tests.Controls;

public class TiltRampTests
{
    // A frame length that divides the ramp time exactly, so the sums below come out exact.
    private const float Frame = 1f / 64f;

    [Fact]
    public void AHeldKeyLeansSteadilyAndReachesFullTiltAfterTheRampTime()
    {
        var ramp = new TiltRamp();

        float halfway = Hold(ramp, 1f, TiltRamp.RampSeconds / 2f);
        float full = Hold(ramp, 1f, TiltRamp.RampSeconds / 2f);
        float beyond = Hold(ramp, 1f, 1f);

        Assert.Equal(0.5f, halfway, 3);
        Assert.Equal(1f, full, 3);
        Assert.Equal(1f, beyond);
    }

    [Theory]
    [InlineData(1f, 0f, 0.25f, 0f)] // released: back to level in the ramp time
    [InlineData(1f, -1f, 0.25f, 0f)] // the other key: through level...
    [InlineData(1f, -1f, 0.5f, -1f)] // ...to the full other lean
    [InlineData(-1f, 3f, 1f, 1f)] // targets beyond a full lean are held to it
    public void FollowsAChangeOfKeysAtTheSameRate(float from, float to, float seconds, float expected)
    {
        var ramp = new TiltRamp();
        Hold(ramp, from, 1f);

        Assert.Equal(expected, Hold(ramp, to, seconds), 3);
    }

    [Fact]
    public void ATapOnlyNudges()
    {
        var ramp = new TiltRamp();

        float tapped = ramp.Step(-1f, Frame);
        float after = Hold(ramp, 0f, TiltRamp.RampSeconds);

        Assert.InRange(tapped, -0.1f, -0.05f);
        Assert.Equal(0f, after);
    }

    private static float Hold(TiltRamp ramp, float target, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) ramp.Step(target, Frame);
        return ramp.Value;
    }
}
