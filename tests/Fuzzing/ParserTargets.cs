using System.Text;
using System.Text.RegularExpressions;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Replays;

namespace MotoBrawl.Fuzzing;

/// <summary>
/// The three parsers that read what anyone may have written: the settings file, the saved store and a
/// replay (with the store inside it). Each must give a result or one clear refusal, never throw.
/// </summary>
public static partial class ParserTargets
{
    public static readonly ParserTarget Settings = new(ParserNames.Settings, [SettingsSeed], RunSettings);
    public static readonly ParserTarget Store = new(ParserNames.Store, [StoreSeed()], RunStore);
    public static readonly ParserTarget Replay = new(ParserNames.Replay, [ReplaySeed()], RunReplay);

    public static IReadOnlyList<ParserTarget> All { get; } = [Settings, Store, Replay];

    private static byte[] SettingsSeed => Encoding.UTF8.GetBytes("""
        // A player's settings, every key used.
        {
          "StorePageUrl": "https://play.example.com/store/apps/details?id=com.motobrawl.game",
          "DeveloperPageUrl": "https://play.example.com/store/apps/developer?id=Studio",
          "AdvertsEnabled": false,
          "PauseAppUrl": "https://example.com/a", "GameOverAppUrl": "https://example.com/b", "LevelCompleteAppUrl": "https://example.com/c",
          "InterstitialAdId": "i", "VideoAdId": "v", "BannerAdId": "b",
          "RegistrationEndpoint": "https://register.example.com", "RegistrationAppId": 1008,
          "windowwidth": 1024, "WindowHeight": 600, "Fullscreen": true,
          "Bindings": { "punchstyle": ["J", "Return"], "tiltleft": "Left", "kickstyle": [] },
        }
        """);

    private static byte[] StoreSeed()
    {
        var store = new KeyValueStore(new MemoryStoreBackend(), new Log());
        store.SetInt("cash", 4200);
        store.SetInt("FirstTime", 1);
        store.SetInt("Mission", -7);
        store.SetString("FirstTime", "False");
        store.SetString("bikeMesh", "bike_t3");
        store.SetString("name", "Ramón \"the\" rider ✓ 日本");
        return store.Snapshot();
    }

    private static byte[] ReplaySeed() => Encoding.UTF8.GetBytes(
        $"motobrawl-replay {ReplayStamp.Format}\nbuild fuzz\nseed 7\nwake 0 0 0 0 0 0\nscene endlessMode\nscreen 1280 720\nadverts 1\n"
        + $"store {Convert.ToBase64String(StoreSeed())}\n"
        + "f 3c888889 0 0 0 0 0 0 0\n"
        + "f 3c888889 3dcccccd bf800000 0 3f800000 0 5 2 0 43c80000 43960000 0 1 44160000 43480000 3\n"
        + "c 2 1234abcd\n"
        + "f 3c888889 0 0 0 0 bf800000 0 1 0 43c80000 43960000 3\n"
        + "e 64 447a0000\n");

    /// <summary>Reads the bytes, then writes what was read as the options screen does: it must read back whole.</summary>
    private static string RunSettings(byte[] bytes)
    {
        const string name = "settings.json";
        var settings = SettingsFile.Read(name, bytes, out string? problem) ?? throw new InvalidOperationException("no settings came back");
        byte[] written = SettingsFile.Write(settings);
        var back = SettingsFile.Read(name, written, out string? again);
        if (again != null || !SettingsFile.Write(back).AsSpan().SequenceEqual(written))
            throw Broken($"written settings do not read back as they were ({again})");
        if (problem == null) return "read";
        return problem.StartsWith(name + ": ", StringComparison.Ordinal) ? "told: " + General(problem) : throw Broken($"a message that names no file: {problem}");
    }

    /// <summary>Loads the bytes, then saves and loads again: what was kept must come back whole.</summary>
    private static string RunStore(byte[] bytes)
    {
        var log = new Log();
        var store = new KeyValueStore(new MemoryStoreBackend { Contents = bytes }, log);
        if (log.Lines.Count > 1) throw Broken($"{log.Lines.Count} messages for one load");
        byte[] saved = store.Snapshot();
        var again = new KeyValueStore(new MemoryStoreBackend { Contents = saved }, log);
        if (again.Loss != null || !again.Snapshot().AsSpan().SequenceEqual(saved)) throw Broken("a saved store does not read back as it was");
        return store.Loss == null ? "read" : "told: " + General(store.Loss.Message);
    }

    /// <summary>Decoded as the program opens a recording, and its store loaded as a replay loads it.</summary>
    private static string RunReplay(byte[] bytes)
    {
        using var text = new StreamReader(new MemoryStream(bytes));
        var recording = ReplayReader.Read(text, out string problem);
        if (recording == null)
            return problem.StartsWith("line ", StringComparison.Ordinal) ? "refused: " + General(problem) : throw Broken($"a refusal that names no line: {problem}");
        var store = new KeyValueStore(new MemoryStoreBackend { Contents = recording.Header.Store }, new Log());
        return store.Loss == null ? "read" : "read, store told: " + General(store.Loss.Message);
    }

    /// <summary>
    /// A message without the file's own words and numbers, each kind of note once, so that like refusals
    /// count as one.
    /// </summary>
    private static string General(string message)
    {
        string general = Numbers().Replace(Quoted().Replace(message, "'…'"), "#");
        return string.Join("; ", general.Split("; ").Distinct().Order(StringComparer.Ordinal));
    }

    private static InvalidOperationException Broken(string rule) => new("rule broken: " + rule);

    [GeneratedRegex("'[^']*'")]
    private static partial Regex Quoted();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Numbers();
}
