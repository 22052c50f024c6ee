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

    /// <summary>
    /// Points the context at the folder: the log file first (so later lines reach it), then the store. When
    /// progress cannot be saved there the store still reads what it can and writes nothing; the problem is
    /// logged once and returned, for the player to be told.
    /// </summary>
    public static SaveProblem? Attach(GameContext ctx, string path)
    {
        ctx.App.PersistentDataPath = path;
        string storePath = Path.Combine(path, StoreFileName);
        var problem = FolderProblem(path);
        if (problem == null) ctx.Log.AddSink(new FileLogSink(Path.Combine(path, LogFileName)));
        problem ??= StoreFileProblem(storePath);
        if (problem != null) ctx.Log.Write(problem.Message);
        ctx.Store = new KeyValueStore(new FileStoreBackend(storePath, ctx.Log, writable: problem == null), ctx.Log);
        return problem;
    }

    /// <summary>Creates the folder and checks a file can be written in it; null when it can.</summary>
    private static SaveProblem? FolderProblem(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            using (new FileStream(Path.Combine(path, ".write-test"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new SaveProblem(path, $"the data folder cannot be made or written: {e.Message}");
        }
    }

    private static SaveProblem? StoreFileProblem(string storePath) =>
        Directory.Exists(storePath) ? new SaveProblem(storePath, "a folder stands where the saved progress file belongs") : null;
}
