using System.Numerics;
using MotoBrawl.Desktop.Rendering;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class WorldTextSizeTests
{
    [Theory]
    // At a middle distance text keeps its own size: 0.7 m of 2 * 20 m * 0.5 is 0.035 of the screen.
    [InlineData(0.7f, 20f, 0.5f, 0.7f)]
    // Right beside the camera it is held to a readable share of the screen: 0.06 of 2 * 2 m * 0.5 = 0.12 m.
    [InlineData(0.7f, 2f, 0.5f, 0.12f)]
    // Far down the course it is drawn larger so that it still reads: 0.024 of 2 * 200 m * 0.5 = 4.8 m.
    [InlineData(0.7f, 200f, 0.5f, 4.8f)]
    // Behind the camera, and at the camera itself, nothing is drawn.
    [InlineData(0.7f, -3f, 0.5f, 0f)]
    [InlineData(0.7f, 0f, 0.5f, 0f)]
    public void TextIsHeldBetweenTwoSharesOfTheScreen(float size, float depth, float tanHalfFov, float shown)
    {
        Assert.Equal(shown, WorldTextSize.Shown(size, depth, tanHalfFov), 4);
    }

    [Theory]
    // 10 m ahead with tan 0.5 and aspect 2 the screen reaches 10 m either side and 5 m up and down.
    // A block well inside stays where it is.
    [InlineData(2f, 1f, 2f, 1f)]
    // One running off the left edge is moved in until its left side touches it.
    [InlineData(-9.5f, 0f, -9f, 0f)]
    // One low on the screen, where the buttons are, comes up to the row 0.55 of the height down: y = 5 * (1 - 1.1).
    [InlineData(3f, -3f, 3f, -0.5f)]
    // One off a top corner is moved in on both axes until its upper side touches the top.
    [InlineData(12f, 7f, 9f, 4.5f)]
    public void TextRunningOffTheScreenIsMovedInUntilAllOfItShows(float x, float y, float keptX, float keptY)
    {
        var kept = WorldTextSize.KeptOnScreen(new Vector3(x, y, 10f), new Vector2(1f, 0.5f), 0.5f, 2f);
        Assert.Equal(keptX, kept.X, 4);
        Assert.Equal(keptY, kept.Y, 4);
        Assert.Equal(10f, kept.Z);
    }

    [Fact]
    public void TextBehindTheCameraIsLeftAlone()
    {
        var behind = new Vector3(30f, -20f, -5f);
        Assert.Equal(behind, WorldTextSize.KeptOnScreen(behind, new Vector2(1f, 0.5f), 0.5f, 2f));
    }
}
