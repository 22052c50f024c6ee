using Raylib_cs;

namespace MotoBrawl.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public static class ScreenshotWriter
{
    /// <summary>Call before the frame is presented; returns a problem message, or null on success.</summary>
    public static string? Capture(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot '{path}': {e.Message}";
        }
        // Batched drawing (the GUI) reaches the screen only when the batch is sent; send it first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved ? null : $"cannot write the screenshot '{path}'";
    }
}
