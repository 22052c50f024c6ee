using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>Makes the game's context the way the program and the benchmark both need it.</summary>
public static class GameBoot
{
    /// <summary>Threads that make art at launch, besides the one building the scene.</summary>
    private const int ArtThreads = 1;

    /// <summary>A context with the game's assets and scenes and the system's address opener; saves stay in memory.</summary>
    public static GameContext CreateContext()
    {
        var context = new GameContext();
        GameAssets.RegisterAll(context.Assets);
        SceneList.RegisterAll(context);
        context.App.Shell = new SystemShell();
        return context;
    }

    /// <summary>
    /// Points the context at the player's data folder: the log file (and stderr with --verbose), the saved
    /// store, the settings file (a bad one is reported once and gives the defaults), and the run's --levels.
    /// Returns the lines the player is to see over the game: why progress cannot be saved, and what saved
    /// progress could not be read (each told on <paramref name="errors"/> already).
    /// </summary>
    public static List<string> AttachPlayerData(GameContext context, CommandLineOptions options, TextWriter errors)
    {
        if (options.Verbose) context.Log.AddSink(new StderrLogSink());
        string folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariables());
        var notices = new List<string>();
        var saveProblem = DataFolder.Attach(context, folder);
        if (saveProblem != null) Tell(saveProblem.Message, saveProblem.Notice, notices, options, errors);
        if (context.Store.Loss is { } loss) Tell(loss.Message, loss.Notice, notices, options, errors);
        var records = OpenRecords(context, folder, writable: saveProblem == null);
        if (records.Loss is { } lost) Tell(lost.Message, lost.Notice, notices, options, errors);
        context.SettingsPath = Path.Combine(folder, SettingsFile.FileName);
        context.Settings = SettingsFile.Load(context.SettingsPath, out string? problem);
        if (problem != null)
        {
            // The options screen writes the file; the player's broken one is kept beside it, not overwritten.
            if (problem.EndsWith(SettingsFile.UsingDefaults, StringComparison.Ordinal)
                && new FileStoreBackend(context.SettingsPath, context.Log).Quarantine() is { } aside)
                problem += $" (the file is kept as {aside})";
            context.Log.Write(problem);
            if (!options.Verbose) errors.WriteLine(problem);
        }
        // A choice for this run only: the player's stored way of riding is left as it was.
        if (options.Levels is int levels) context.Store.OverrideInt(StoredKeys.Levels.Name, levels);
        return notices;
    }

    /// <summary>The records file beside the store, saved where the store is saved; dates from the local calendar.</summary>
    private static RecordsBook OpenRecords(GameContext context, string folder, bool writable)
    {
        var state = context.State<RecordsState>();
        state.Today = static () => DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        var backend = new FileStoreBackend(Path.Combine(folder, RecordsBook.FileName), context.Log, writable);
        return state.Book = new RecordsBook(backend, context.Log);
    }

    /// <summary>The message on the terminal (with --verbose the log line has reached it already), the notice for the screen.</summary>
    private static void Tell(string message, string notice, List<string> notices, CommandLineOptions options, TextWriter errors)
    {
        if (!options.Verbose) errors.WriteLine(message);
        notices.Add(notice);
    }

    /// <summary>
    /// Keeps the art the game makes in the platform's cache folder (a bad or unwritable one only costs the
    /// saving, with a line in the context's log), so later launches read it back instead of painting it again.
    /// </summary>
    public static void KeepArtOnDisk(GameContext context)
    {
        string folder = CacheFolder.ResolveArt(Environment.GetEnvironmentVariables(), OperatingSystem.IsWindows());
        GameAssets.KeepOnDisk(new ArtCache(folder, GameAssets.ArtVersion, context.Log));
    }

    /// <summary>
    /// Starts what is made ahead for the scenes after <paramref name="first"/>, on threads of their own: the
    /// race's art, the game's code, and every other scene built once. Started once the first frame is on screen
    /// (<see cref="IFrameHost.AfterNextFrame"/>), so that none of it competes with the launch for the processor.
    /// </summary>
    public static void WarmUp(GameContext context, string first)
    {
        StartMakingArt(context);
        JitWarmup.Start(typeof(SceneList).Assembly, typeof(GameContext).Assembly, typeof(GameBoot).Assembly);
        SceneWarmup.Start(first);
    }

    /// <summary>
    /// Makes the race's art and the rider's stored paint and outfit on background threads, so a race finds them
    /// made (or nearly) instead of painting each in turn.
    /// </summary>
    private static void StartMakingArt(GameContext context)
    {
        var store = context.Store;
        var names = GameAssets.RaceArt(store.GetString(StoredKeys.BikeMesh.Name), store.GetString(StoredKeys.BikerMesh.Name));
        context.Assets.MakeInBackground(names, ArtThreads);
    }

    public static bool IsScene(string name)
    {
        foreach (var scene in SceneList.Scenes)
        {
            if (scene.Name == name) return true;
        }
        return false;
    }

    /// <summary>The scene names, comma separated, for messages.</summary>
    public static string SceneNames()
    {
        var names = new List<string>();
        foreach (var scene in SceneList.Scenes) names.Add(scene.Name);
        return string.Join(", ", names);
    }
}
