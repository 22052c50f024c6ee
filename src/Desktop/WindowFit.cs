namespace MotoBrawl.Desktop;

/// <summary>
/// A window that fits on the screen it opens on: too big a size is scaled down, keeping its shape, and the
/// window is centred. The settings' size leaves room for the title bar, the borders and the desktop's panels
/// too; a size named on the command line (screenshots, the benchmark, a replay) is kept whenever the screen holds it.
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// Room kept free around the picture. The window library cannot ask for the frame or the panels, so this
    /// allows for a generous title bar and task bar together.
    /// </summary>
    public const int FrameWidth = 20, FrameHeight = 100;

    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight, bool withFrame)
    {
        int roomWidth = withFrame ? screenWidth - FrameWidth : screenWidth;
        int roomHeight = withFrame ? screenHeight - FrameHeight : screenHeight;
        // A screen that reports no size (or less than a frame) gives nothing to fit to.
        if (roomWidth <= 0 || roomHeight <= 0) return (width, height);
        float scale = MathF.Min(1f, MathF.Min(roomWidth / (float)width, roomHeight / (float)height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>Where a window of this size sits centred on the screen, whose top-left corner is at (screenX, screenY).</summary>
    public static (int X, int Y) Centre(int width, int height, int screenX, int screenY, int screenWidth, int screenHeight) =>
        (screenX + Math.Max(0, (screenWidth - width) / 2), screenY + Math.Max(0, (screenHeight - height) / 2));
}
