using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>Size of the current window.</summary>
public static class Screen
{
    public const int NeverSleep = -1;

    public static int Width => GameContext.Current.Screen.Width;
    public static int Height => GameContext.Current.Screen.Height;
    /// <summary>The largest window the monitor holds with its frame.</summary>
    public static int RoomWidth => GameContext.Current.Screen.RoomWidth;
    public static int RoomHeight => GameContext.Current.Screen.RoomHeight;

    /// <summary><see cref="NeverSleep"/> keeps the display awake while the scene runs.</summary>
    public static int SleepTimeout
    {
        get => GameContext.Current.Screen.KeepAwake ? NeverSleep : 0;
        set => GameContext.Current.Screen.KeepAwake = value == NeverSleep;
    }
}
