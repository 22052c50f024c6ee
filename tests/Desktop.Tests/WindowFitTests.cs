/*
 * Checks the arithmetic that sizes a window to its screen and centres it there. Fit only shrinks,
 * keeps the proportions and returns the size unchanged when the screen size is unusable.
 */
namespace MotoBrawl.Desktop.Tests;

public class WindowFitTests
{
    /// <summary>
    /// The frame takes 20 pixels of width and 100 of height. On 1280 x 720 that leaves 620 rows,
    /// and 620 * 16 / 9 gives 1102 columns, rounded down. A 10 x 50 screen leaves no room at all,
    /// so the size stays.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    // The window as big as the screen: its title bar would be pushed off the top.
    [InlineData(1280, 720, 1280, 720, 1102, 620)]
    [InlineData(1280, 720, 1280, 820, 1260, 708)]
    [InlineData(16384, 16384, 1280, 720, 620, 620)]
    [InlineData(3840, 2160, 1920, 1080, 1742, 980)]
    [InlineData(2000, 500, 1000, 1000, 980, 245)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 720, 10, 50, 1280, 720)]
    public void TheGamesOwnSizeShrinksToLeaveRoomForTheFrameAndKeepsItsShape(int width, int height, int screenWidth, int screenHeight,
        int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Fit(width, height, screenWidth, screenHeight, withFrame: true));
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]
    [InlineData(16384, 16384, 1280, 720, 720, 720)]
    [InlineData(2000, 500, 1000, 1000, 1000, 250)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void ASizeThePlayerNamesIsKeptWhenTheScreenHoldsIt(int width, int height, int screenWidth, int screenHeight,
        int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Fit(width, height, screenWidth, screenHeight, withFrame: false));
    }

    /// <summary>
    /// Half the spare room is added to the screen's own corner: 1920 + (1920 - 1280) / 2 = 2240. A
    /// window larger than its screen starts at the corner, not at -320.
    /// </summary>
    [Theory]
    [InlineData(1102, 620, 0, 0, 1280, 720, 89, 50)]
    [InlineData(1280, 720, 1920, 0, 1920, 1080, 2240, 180)]
    [InlineData(1280, 720, 0, 0, 640, 480, 0, 0)]
    public void AFittedWindowIsCentredOnItsScreen(int width, int height, int screenX, int screenY, int screenWidth, int screenHeight, int x, int y)
    {
        Assert.Equal((x, y), WindowFit.Centre(width, height, screenX, screenY, screenWidth, screenHeight));
    }
}
