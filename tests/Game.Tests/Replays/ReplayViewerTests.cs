/*
 * Rides a scene to its end, then watches the kept best from the records screen and works the
 * viewer's buttons. The run is traced by the recorder's clock while it is ridden, and that trace
 * is what the watched rider's place is held against. The best is stripped of its inputs first, so
 * the viewer has to play the stored path. Stored progress is changed in between, to show that the
 * visit uses the old value and gives the new one back.
 */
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

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>A best ridden by the autopilot (a won lap race, a time run), watched from the records screen in its real scene.</summary>
public sealed class ReplayViewerTests
{
    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.HeavyBikeGameNew)]
    public void ABestIsWatchedInItsSceneWithPauseStepAndCamerasAndBackReturnsToTheRecords(string scene)
    {
        var h = GameHarness.Create(30);
        StoredKeys.KnockOutLevel.Write(1);
        // Scenes with missions are ridden with Levels at 0 and the mission number below; the
        // others with Levels at 1.
        StoredKeys.Levels.Write(RaceScenes.For(scene).Missions ? 0 : 1);
        StoredKeys.Mission.Write(1);
        h.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);
        h.Load(scene).Step();
        var raced = Viewer().recorder;
        var trace = new RiderTrace();
        Assert.True(h.StepUntil(() =>
        {
            // Noted after each step on the run's own clock, so the trace can later be asked for
            // the place at viewer.Seconds.
            trace.Note(raced.Clock, raced.Model!.Position);
            return raced.Ended;
        }, 240f), "the race never ended");
        Assert.True(raced.Cleared, "the autopilot lost the race");
        h.Context.Input.Pilot = null;
        // A best from an older file kept no input it can be replayed from: its path is played instead.
        var book = RecordsState.Of.Book;
        RecordsState.Of.Book = new RecordsBook(new MemoryStoreBackend { Contents = RecordsDocument.Write(book.Totals, book.Bests.Select(b => b with { Inputs = null }).ToList()) }, h.Context.Log);
        // Read from the replaced book, so the check at the end shows that watching adds no
        // distance.
        double distance = RecordsState.Of.Book.Totals.Distance;

        // The player has moved on since: the scene is still laid out as the best was ridden, for the visit only.
        var laidBy = RaceScenes.For(scene).LapRace ? StoredKeys.KnockOutLevel : RaceScenes.For(scene).Missions ? StoredKeys.Mission : StoredKeys.Levels;
        int ridden = laidBy.Read();
        laidBy.Write(ridden + 2);
        h.Load(FrontEndNames.Records).Step(2).Tap(KeyCode.Return).Step(2);
        // Ridden at 1, the key was just set to 3, yet it must read 1 while the best is being
        // watched.
        Assert.Equal(ridden, laidBy.Read());
        Assert.Equal(scene, SceneManager.GetActiveScene().Name);
        // Loading made new objects, so the viewer is looked up again; the earlier recorder belongs
        // to the ridden scene.
        var viewer = Viewer();
        var player = GameObject.FindWithTag(RaceNames.PlayerTag)!;
        var start = player.Transform.Position;
        h.StepSeconds(20f);

        Assert.NotNull(viewer.Rider);
        Assert.False(player.Transform.Find("model")!.GameObject.ActiveInHierarchy, "the player's rider still shows");
        Assert.Equal(start, player.Transform.Position);
        Assert.Equal(RaceMode.Idle, RaceOnRecord.Mode(player));
        // Only the viewer draws: no race HUD, countdown or button of the race under its strip.
        Assert.All(h.DrawList, d => Assert.True(d.Style == null || d.Style.Name.StartsWith("replay", StringComparison.Ordinal)
            || d.Style.Name == "labels" || d.Texture?.Name is "BgBar" or "focus_pill", $"the race drew {d.Style?.Name ?? d.Texture?.Name}"));
        Assert.InRange(viewer.Seconds, 19.5f, 20.5f);
        // Compared at the viewer's own time rather than at 20 s, so a few frames of offset at the
        // start do not count as an error of place.
        Assert.True(Vector3.Distance(viewer.Rider.Transform.Position, trace.At(viewer.Seconds)) < 3f, "the watched rider is not where the best run was");
        var lens = Camera.Main!.Transform.Position;
        Assert.True(Vector3.Distance(lens, viewer.Rider.Transform.Position) < 12f, "the camera does not watch the rider");

        h.PressButton("replaypause");
        float paused = viewer.Seconds;
        h.StepSeconds(1f);
        Assert.Equal(paused, viewer.Seconds);
        h.PressButton("replaystep");
        Assert.Equal(paused + GhostPath.Interval, viewer.Seconds, 0.0001f);
        Assert.True(viewer.Paused);

        // The order matters: each press goes on to the next view, and the third comes back to
        // Chase. The viewer is still paused, so the rider stands still and a move of the lens
        // comes from the change of view.
        foreach (var view in (ReplayCamera[])[ReplayCamera.Side, ReplayCamera.Overhead, ReplayCamera.Chase])
        {
            var before = Camera.Main.Transform.Position;
            h.PressButton("replaycamera").Step();
            Assert.Equal(view, viewer.View);
            Assert.True(Vector3.Distance(before, Camera.Main.Transform.Position) > 3f, $"the {view} camera did not move");
        }

        h.PressButton("replayback").Step(2);
        Assert.Equal(FrontEndNames.Records, SceneManager.GetActiveScene().Name);
        Assert.Equal(distance, RecordsState.Of.Book.Totals.Distance);
        Assert.Equal(ridden + 2, laidBy.Read());
        // The viewer was left while paused, so this shows that no stopped time is carried into the
        // records screen.
        Assert.Equal(1f, Time.TimeScale);
    }

    private static ReplayViewer Viewer() => GameObject.Find("RunRecords")!.GetComponent<ReplayViewer>()!;
}
