using System.Collections;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// Where art made by code is kept between launches: $XDG_CACHE_HOME/motobrawl/art, else ~/.cache/motobrawl/art;
/// on Windows the local application data folder's motobrawl/art.
/// </summary>
public static class CacheFolder
{
    public const string ArtFolderName = "art";

    /// <summary>The art folder; <paramref name="env"/> is the environment (Environment.GetEnvironmentVariables()).</summary>
    public static string ResolveArt(IDictionary env, bool windows)
    {
        string root;
        if (windows) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // A relative XDG_CACHE_HOME is invalid and is to be ignored.
        else if (env["XDG_CACHE_HOME"] is string xdg && Path.IsPathFullyQualified(xdg)) root = xdg;
        else root = Path.Combine(Home(env), ".cache");
        return Path.Combine(root, DataFolder.FolderName, ArtFolderName);
    }

    private static string Home(IDictionary env) =>
        env["HOME"] is string { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
