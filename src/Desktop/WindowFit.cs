namespace MotoBrawl.Desktop;

/// <summary>A window that fits on the screen it opens on: too big a size is scaled down, keeping its shape.</summary>
public static class WindowFit
{
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight)
    {
        // A screen that reports no size gives nothing to fit to.
        if (screenWidth <= 0 || screenHeight <= 0) return (width, height);
        float scale = MathF.Min(1f, MathF.Min(screenWidth / (float)width, screenHeight / (float)height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
