namespace MotoBrawl.Engine.Platform;

/// <summary>The window's current size in GUI pixels, kept up to date by the host.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>The largest window the monitor holds with its frame; the options offer the window sizes within it.</summary>
    public int RoomWidth { get; set; } = 1900;
    public int RoomHeight { get; set; } = 980;
    /// <summary>True while the game asks the screen to stay awake.</summary>
    public bool KeepAwake { get; set; }
}
