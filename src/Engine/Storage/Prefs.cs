/*
 * Forwards each call to the store of whichever context is current at that moment; the store is
 * looked up anew on every call, so switching contexts redirects all later reads and writes.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Storage;

/// <summary>The current context's persistent store, as the game sees it.</summary>
public static class Prefs
{
    private static KeyValueStore S => GameContext.Current.Store;

    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);

    public static void SetString(string key, string value) => S.SetString(key, value);

    public static bool HasKey(string key) => S.HasKey(key);

    public static void Save() => S.Save();
}
