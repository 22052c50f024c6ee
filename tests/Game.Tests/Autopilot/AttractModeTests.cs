/*
 * Runs the game through a harness that steps simulated time, and watches which scene is active
 * once a menu has been idle for longer than AttractTimer.IdleSeconds. Tests about saved data put
 * an in-memory backend in place before the main menu loads, save once, and compare the bytes at
 * the end. Much of the state is reached through static members such as StoredKeys and
 * RecordsState, so the harness has to be created before they are used. The last two tests cover
 * the cases where no show may start.
 */
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Tests.FrontEnd;

namespace MotoBrawl.Game.Tests.Autopilot;

/// <summary>The idle main menu plays a muted race behind itself and leaves the player's store as it was.</summary>
public class AttractModeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShowLeavesTheStoreUntouchedAndAnyInputEndsIt(bool byClick)
    {
        var harness = GameHarness.Create();
        var backend = new MemoryStoreBackend();
        // Has to come before the first write, so that the stored keys below end up in this
        // backend.
        harness.Context.Store = new KeyValueStore(backend, harness.Context.Log);
        StoredKeys.Cash.Write(1234);
        StoredKeys.Levels.Write(0);
        StoredKeys.Save();
        // Taken after Save, so there are bytes to compare with once the show is over.
        byte[] saved = backend.Contents!;
        FrontEndSteps.MainMenu(harness);

        // StepUntil gives false when the time runs out; the 2 extra seconds leave room for the
        // scene change.
        Assert.True(harness.StepUntil(() => FrontEndSteps.ActiveScene != FrontEndNames.MainMenu, AttractTimer.IdleSeconds + 2f), "no show started");
        // Long enough for the rider to cover the distance checked below, while the show must still
        // be running at the end of it.
        harness.StepSeconds(25f);

        Assert.Equal(RaceNames.EndlessMode, FrontEndSteps.ActiveScene);
        Assert.True(SceneRider.Family!.distance > 100f, "the autopilot did not ride");
        Assert.True(StoredKeys.Muted);
        Assert.Contains(harness.DrawList, c => c.TextString == AttractCaption.Text);
        Assert.True(harness.Context.App.Offline);
        // A step between press and release lets the game see a frame with the finger or key down.
        if (byClick) harness.Touch(0, new System.Numerics.Vector2(600f, 300f)).Step().Lift(0);
        else harness.Key(KeyCode.Return, true).Step().Key(KeyCode.Return, false);
        harness.Step(3);

        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
        Assert.Null(harness.Context.Input.Pilot);
        Assert.False(harness.Context.App.Offline);
        Assert.DoesNotContain(harness.DrawList, c => c.TextString == AttractCaption.Text);
        // Compares the saved bytes; the reads that follow also check the values the running game
        // sees, which could differ without having been saved.
        Assert.Equal(saved, backend.Contents);
        Assert.Equal(1234, StoredKeys.Cash.Read());
        Assert.False(StoredKeys.Muted);
        Assert.Equal(0, StoredKeys.Levels.Read());
        // The show's race was not the player's: the adverts still wait for the first one.
        Assert.Equal("none before the first race", HouseAdNetwork.Current.Cap.Holds(0f));
    }

    [Fact]
    public void AShowSwitchedAwayFromJustStops()
    {
        var harness = FrontEndSteps.MainMenu();
        Assert.True(harness.StepUntil(() => FrontEndSteps.ActiveScene != FrontEndNames.MainMenu, AttractTimer.IdleSeconds + 2f), "no show started");
        harness.StepSeconds(5f);
        // Losing focus has to end the show without any key or touch.
        harness.Context.Input.SetFocused(false);
        harness.Step(3);

        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
        Assert.Null(harness.Context.Input.Pilot);
        // The time scale is global, so a value left over from the show would slow or freeze the
        // menu.
        Assert.Equal(1f, MotoBrawl.Engine.Core.Time.TimeScale);
    }

    [Fact]
    public void AShowThatRidesItsRunToTheEndLeavesTheStoreAndTheRecordsAsTheyWere()
    {
        var harness = GameHarness.Create();
        var backend = new MemoryStoreBackend();
        harness.Context.Store = new KeyValueStore(backend, harness.Context.Log);
        StoredKeys.Cash.Write(1234);
        StoredKeys.Save();
        byte[] stored = backend.Contents!;
        // The records book has a backend of its own, apart from the key store, so each is saved
        // and compared separately.
        var file = new MemoryStoreBackend();
        RecordsState.Of.Book = new RecordsBook(file, harness.Context.Log);
        RecordsState.Of.Book.Save();
        byte[] saved = file.Contents!;
        FrontEndSteps.MainMenu(harness);
        Assert.True(harness.StepUntil(() => FrontEndSteps.ActiveScene != FrontEndNames.MainMenu, AttractTimer.IdleSeconds + 2f), "no show started");
        harness.StepSeconds(20f);

        // The show's rider is finished off: its run ends as a crash would end it.
        endlessmodeGraphics.gameMode = RaceMode.GameOver;
        // Only the end of the run is forced. The way back to the menu has to follow by itself
        // within 5 seconds, with no input.
        Assert.True(harness.StepUntil(() => FrontEndSteps.ActiveScene == FrontEndNames.MainMenu, 5f), "the show did not end");
        harness.Step(2);

        Assert.Equal(1234, StoredKeys.Cash.Read());
        Assert.Equal(stored, backend.Contents);
        Assert.Equal(saved, file.Contents);
        // Twenty seconds of riding must not count towards the player's total distance.
        Assert.Equal(0, RecordsState.Of.Book.Totals.Distance);
    }

    [Fact]
    public void AMenuInUseStartsNoShow()
    {
        var harness = FrontEndSteps.MainMenu();
        // The key goes down on even seconds and up on odd ones, so input changes once a second for
        // longer than the idle time. No single gap is long enough to start a show.
        for (int second = 0; second < AttractTimer.IdleSeconds + 5f; second++)
            harness.Key(KeyCode.DownArrow, second % 2 == 0).StepSeconds(1f);

        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
    }

    [Fact]
    public void NoShowStartsOverTheOptionsBeingRead()
    {
        var harness = GameHarness.Create().Load(FrontEndNames.Options);

        // The same stretch without input that starts a show from the main menu must change nothing
        // here.
        harness.StepSeconds(AttractTimer.IdleSeconds + 5f);

        Assert.Equal(FrontEndNames.Options, FrontEndSteps.ActiveScene);
    }
}
