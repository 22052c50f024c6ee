using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// The folder that holds the player's saved data and the log file: the --data-dir option, else
/// $XDG_DATA_HOME/motobrawl, else ~/.local/share/motobrawl.
/// </summary>
public static class DataFolder
{
    public const string FolderName = "motobrawl";
    public const string StoreFileName = "prefs.json";
    public const string LogFileName = "motobrawl.log";

    /// <summary>Where the data lives; <paramref name="env"/> is the environment (Environment.GetEnvironmentVariables()).</summary>
    public static string Resolve(string? overrideDir, IDictionary env)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        if (env["XDG_DATA_HOME"] is string xdg && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, FolderName);
        string home = env["HOME"] as string ?? "";
        if (home.Length == 0) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Creates the folder and checks a file can be written in it; when not, logs one line and returns false.</summary>
    public static bool TryPrepare(string path, Log log)
    {
        try
        {
            Directory.CreateDirectory(path);
            using (new FileStream(Path.Combine(path, ".write-test"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Data folder '{path}' cannot be written ({e.Message}); progress is kept in memory only");
            return false;
        }
    }

    /// <summary>
    /// Points the context at the folder: the log file first (so later lines reach it), then the store, which
    /// falls back to memory when the folder cannot be written. Returns whether the folder is writable.
    /// </summary>
    public static bool Attach(GameContext ctx, string path)
    {
        bool writable = TryPrepare(path, ctx.Log);
        ctx.App.PersistentDataPath = path;
        if (writable) ctx.Log.AddSink(new FileLogSink(Path.Combine(path, LogFileName), ctx.Clock));
        IStoreBackend backend = writable
            ? new FileStoreBackend(Path.Combine(path, StoreFileName), ctx.Log)
            : new MemoryStoreBackend();
        ctx.Store = new KeyValueStore(backend, ctx.Log);
        return writable;
    }
}
