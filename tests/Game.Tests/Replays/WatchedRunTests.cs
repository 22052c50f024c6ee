using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Replays;
using MotoBrawl.Game.Tests.FrontEnd;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>A won lap race kept as a best, watched from the records screen as it was ridden, rivals and all.</summary>
public sealed class WatchedRunTests
{
    [Fact]
    public void AWatchedBestRidesAgainAsItWasRiddenAndLeavesTheStoreAndRecordsAlone()
    {
        var (h, file, ridden) = RideABest();
        byte[] store = h.Context.Store.Snapshot(), records = file.Contents!;

        Draw(h, 11);
        h.Tap(KeyCode.Return).Step(2);
        var watched = WatchedRun.Current;
        Assert.NotNull(watched);
        Assert.Equal(RaceNames.LapHeavyBike, SceneManager.GetActiveScene().Name);
        var recorder = Recorder();
        var viewer = Recorder().GameObject.GetComponent<ReplayViewer>()!;
        Assert.True(h.StepUntil(() => recorder.Ended, 240f), $"the watched race never ended: {watched.Replay.Problem} {string.Join("|", h.LogLines.TakeLast(6))}");
        Assert.Null(watched.Replay.Problem);
        Assert.Equal(ridden, Where());
        Assert.Same(recorder.Model!.GameObject, viewer.Rider);

        h.PressButton("replayback").Step(2);
        Assert.Equal(FrontEndNames.Records, SceneManager.GetActiveScene().Name);
        Assert.Null(WatchedRun.Current);
        Assert.Null(h.Context.Input.Pilot);
        h.Context.Store.Save();
        RecordsState.Of.Book.Save();
        Assert.Equal(store, h.Context.Store.Snapshot());
        Assert.Equal(records, file.Contents);
    }

    [Fact]
    public void AWatchedRunLeftByItsOwnMenusGivesThePlayerBackTheStoreAndTheKeys()
    {
        var (h, _, _) = RideABest();
        var store = h.Context.Store;
        h.Tap(KeyCode.Return).Step(2);
        Assert.NotSame(store, h.Context.Store);

        SceneManager.LoadScene(FrontEndNames.MainMenu);
        h.Step(2);
        Assert.Same(store, h.Context.Store);
        Assert.Null(WatchedRun.Current);
        Assert.Null(h.Context.Input.Pilot);
    }

    [Fact]
    public void ThePlayersOwnKeysWorkAWatchedRunWhoseKeysAreTheRecordingsOwn()
    {
        var (h, _, _) = RideABest();
        h.Tap(KeyCode.Return).Step(2);
        var viewer = Recorder().GameObject.GetComponent<ReplayViewer>()!;
        h.StepSeconds(2f);

        h.Tap(KeyCode.Space);
        float held = viewer.Seconds;
        h.StepSeconds(1f);
        Assert.True(viewer.Paused, "Space did not pause the watched run");
        Assert.Equal(held, viewer.Seconds);
        h.Tap(KeyCode.C);
        Assert.Equal(ReplayCamera.Side, viewer.View);
        // Held over a few frames and fed each frame, as the window does: the records screen must not take it too.
        for (int i = 0; i < 6; i++) h.Key(KeyCode.Escape, true).Step();
        h.Key(KeyCode.Escape, false).Step(2);
        Assert.Equal(FrontEndNames.Records, SceneManager.GetActiveScene().Name);
        Assert.Null(WatchedRun.Current);
    }

    /// <summary>A won lap race ridden by the autopilot, the records screen open on its best, and where the race ended.</summary>
    private static (Harness H, MemoryStoreBackend File, Vector3[] Ridden) RideABest()
    {
        var h = GameHarness.Create(30);
        var file = new MemoryStoreBackend();
        RecordsState.Of.Book = new RecordsBook(file, h.Context.Log);
        StoredKeys.KnockOutLevel.Write(1);
        // What the menus drew before the race must not matter: the watch starts from where the scene woke.
        Draw(h, 5);
        h.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);
        h.Load(RaceNames.LapHeavyBike).Step();
        var raced = Recorder();
        Assert.True(h.StepUntil(() => raced.Ended, 240f), "the race never ended");
        Assert.True(raced.Cleared, "the autopilot lost the race");
        var ridden = Where();
        h.Context.Input.Pilot = null;
        h.Load(FrontEndNames.Records).Step(2);
        return (h, file, ridden);
    }

    /// <summary>The rider's model, every car of the traffic and every rival, where they are now.</summary>
    private static Vector3[] Where()
    {
        var at = new List<Vector3> { Recorder().Model!.Position };
        foreach (var obj in GameContext.Current.Objects.All)
        {
            if (obj.Tag is RaceNames.HurdleTag or RaceNames.OpponentTag) at.Add(obj.Transform.Position);
        }
        Assert.True(at.Count > 1, "the race has no rivals and no traffic");
        return at.ToArray();
    }

    private static void Draw(Harness h, int times)
    {
        for (int i = 0; i < times; i++) h.Context.Random.Range(0, 100);
    }

    private static RunRecorder Recorder() => GameObject.Find("RunRecords")!.GetComponent<RunRecorder>()!;
}
