using Raylib_cs;

namespace MotoBrawl.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public static class ScreenshotWriter
{
    /// <summary>
    /// Makes the file's folder and checks a file can be written there, so a run that cannot keep its picture
    /// fails before it starts; returns a problem message, or null.
    /// </summary>
    public static string? Prepare(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (new FileStream(full + ".write-test", FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot '{path}': {e.Message}";
        }
    }

    /// <summary>Call before the frame is presented; returns a problem message, or null on success.</summary>
    public static string? Capture(string path)
    {
        string? problem = Prepare(path);
        if (problem != null) return problem;
        // Batched drawing (the GUI) reaches the screen only when the batch is sent; send it first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved ? null : $"cannot write the screenshot '{path}'";
    }
}
