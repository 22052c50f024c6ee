using MotoBrawl.Desktop.Rendering;

namespace MotoBrawl.Desktop.Tests.Rendering;

public class WorldTextSizeTests
{
    [Theory]
    // Far off, text keeps its own size.
    [InlineData(0.7f, 40f, 0.5f, 0.7f)]
    // Right beside the camera it is held to a readable share of the screen: 0.06 of 2 * 2 m * 0.5 = 0.12 m.
    [InlineData(0.7f, 2f, 0.5f, 0.12f)]
    // Behind the camera, and at the camera itself, nothing is drawn.
    [InlineData(0.7f, -3f, 0.5f, 0f)]
    [InlineData(0.7f, 0f, 0.5f, 0f)]
    public void Text_near_the_camera_is_held_to_a_share_of_the_screen(float size, float depth, float tanHalfFov, float shown)
    {
        Assert.Equal(shown, WorldTextSize.Shown(size, depth, tanHalfFov), 4);
    }
}
