/*
 * Checks how a wanted window size is fitted to the size of a screen.
 */
namespace MotoBrawl.Desktop.Tests;

public class WindowFitTests
{
    /// <summary>
    /// 2000×500 on a 1000×1000 screen is halved to 1000×250, and a 0×0 screen leaves the wanted
    /// size alone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(16384, 16384, 1280, 720, 720, 720)]
    [InlineData(3840, 2160, 1920, 1080, 1920, 1080)]
    [InlineData(2000, 500, 1000, 1000, 1000, 250)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_too_big_for_the_screen_shrinks_and_keeps_its_shape(int width, int height, int screenWidth, int screenHeight, int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Fit(width, height, screenWidth, screenHeight));
    }
}
