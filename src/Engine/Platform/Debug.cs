using System.Runtime.CompilerServices;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>Writes diagnostic lines to the current context's log; never shown to the player.</summary>
public static class Debug
{
    /// <summary>The line is placed under the behaviour and method that wrote it.</summary>
    public static void Log(string message, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        GameContext.Current.Log.Write(message, file, member);
}
