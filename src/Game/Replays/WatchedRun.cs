using System.IO.Compression;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// A best watched from the records screen as it was ridden: its scene starts from the store and the random it
/// started from and is fed the kept input frame by frame, traffic, rivals and all. The run plays on copies of
/// the store and the records kept in memory, so nothing it wins or changes is saved; the player's own come
/// back as soon as another scene loads, whichever way the watched one was left.
/// </summary>
public sealed class WatchedRun : IInputFeed
{
    private readonly KeyValueStore _playerStore;
    private readonly RecordsBook _playerRecords;
    // The scene load that brings the watched run; any load after it leaves the run.
    private readonly int _watchedLoad;

    private WatchedRun(KeyValueStore playerStore, RecordsBook playerRecords, InputReplay replay, int watchedLoad)
    {
        _playerStore = playerStore;
        _playerRecords = playerRecords;
        Replay = replay;
        _watchedLoad = watchedLoad;
    }

    public InputReplay Replay { get; }

    /// <summary>The run being watched, or null when none is (or its path is played instead).</summary>
    public static WatchedRun? Current => Slot.Run;

    /// <summary>
    /// Loads the best's scene to replay its input; false, with nothing changed, when its input cannot repeat
    /// the run (none kept, an older file, another build).
    /// </summary>
    public static bool Begin(BestRun best)
    {
        var context = GameContext.Current;
        if (best.Path is not { Samples.Count: > 0 } || Recording(best, context.Log) is not { } recording) return false;
        context.Store.Save();
        var records = RecordsState.Of;
        var header = recording.Header;
        var replay = new InputReplay(recording);
        var run = new WatchedRun(context.Store, records.Book, replay, context.Scenes.LoadCount + 1);
        Slot.Run = run;
        context.Store = new KeyValueStore(new MemoryStoreBackend { Contents = header.Store }, context.Log);
        records.Book = records.Book.InMemoryCopy();
        context.Scenes.WakeFrom = header.Wake;
        context.Input.Pilot = run;
        SceneManager.LoadScene(header.Scene);
        return true;
    }

    public void Feed(InputState input)
    {
        if (GameContext.Current.Scenes.LoadCount > _watchedLoad) End();
        else if (GameContext.Current.Frame.HeldBy != null) Replay.FeedAgain(input);
        else Replay.Feed(input);
    }

    /// <summary>The player's store and records again, and the keys back in the player's hands.</summary>
    public static void End()
    {
        if (Current is not { } run) return;
        var context = GameContext.Current;
        context.Input.Pilot = null;
        context.Input.AdoptPlayerKeys();
        context.Store = run._playerStore;
        RecordsState.Of.Book = run._playerRecords;
        Slot.Run = null;
    }

    private static WatchSlot Slot => GameContext.Current.State<WatchSlot>();

    private static InputRecording? Recording(BestRun best, Log log)
    {
        if (best.Inputs == null) return null;
        InputRecording? recording;
        string problem;
        try
        {
            using var text = new StreamReader(new DeflateStream(new MemoryStream(Convert.FromBase64String(best.Inputs)), CompressionMode.Decompress));
            recording = ReplayReader.Read(text, out problem);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            (recording, problem) = (null, e.Message);
        }
        if (recording == null) log.Write($"Records: {best.Key.Id} is watched along its path, its input cannot be read ({problem})");
        else if (recording.Header.Build != ReplayStamp.Build || recording.Header.Scene != best.Key.Course)
        {
            log.Write($"Records: {best.Key.Id} is watched along its path, its input was kept by another build or for another course");
            recording = null;
        }
        return recording;
    }
}
