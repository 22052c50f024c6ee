namespace MotoBrawl.Engine.Platform;

/// <summary>The window's current size in GUI pixels, kept up to date by the host.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>True while the game asks the screen to stay awake.</summary>
    public bool KeepAwake { get; set; }
}
