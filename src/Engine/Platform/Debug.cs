using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>Writes diagnostic lines to the current context's log; never shown to the player.</summary>
public static class Debug
{
    public static void Log(string message) => GameContext.Current.Log.Write(message);
}
