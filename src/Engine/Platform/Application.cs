/*
 * Forwards each member to the ApplicationState of GameContext.Current, looked up anew on every
 * use, so no state is kept here.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>The running program, as the game sees it.</summary>
public static class Application
{
    private static ApplicationState A => GameContext.Current.App;

    public static string ProductName => A.ProductName;
    public static string Identifier => A.Identifier;
    public static string PersistentDataPath => A.PersistentDataPath;
    public static bool IsEditor => A.IsEditor;
    public static NetworkReachability InternetReachability => A.Reachability;
    public static bool Offline => A.Offline;

    /// <summary>
    /// Drops OpenUrl's result, so the caller isn't told when an address was refused, skipped or
    /// failed.
    /// </summary>
    public static void OpenURL(string address) => A.OpenUrl(address);

    public static void CopyToClipboard(string text) => A.CopyToClipboard(text);

    /// <summary>
    /// Only sets the flag behind QuitRequested; the call returns and the caller's code runs on.
    /// </summary>
    public static void Quit() => A.Quit();
}
