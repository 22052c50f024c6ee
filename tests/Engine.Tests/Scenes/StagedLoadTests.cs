/*
 * Checks scene loads that are built in parts over several frames. A staged builder is an iterator
 * that creates objects and yields the share built so far; the scene manager advances it one step a
 * frame, keeps the new objects asleep, and wakes them together when the load completes. The tests
 * start a load, run frames by hand, and read the operation's progress beside the call log that the
 * Probe components fill. They also cover a held activation, a failing builder, a load that
 * replaces another, and the wait for art on a drawing host.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Tests.Core;

namespace MotoBrawl.Engine.Tests.Scenes;

public class StagedLoadTests
{
    private readonly GameContext _context = new();

    public StagedLoadTests()
    {
        _context.Scenes.Register("Menu", _ => new GameObject("MenuCamera").AddComponent<Probe>());
        // The builder is only registered here; its first part is made in the first frame after
        // LoadSceneAsync.
        _context.Scenes.RegisterStaged("Race", Race);
    }

    private List<string> Log => CallLog.Of(_context);

    // Three parts: a quarter, then half, then the rest of the scene.
    private static IEnumerable<float> Race(GameContext context)
    {
        new GameObject("RaceRoad").AddComponent<Probe>();
        yield return 0.25f;
        new GameObject("RaceRider").AddComponent<Probe>();
        yield return 0.75f;
        // This follows the last yield, so the third step makes the camera and ends the sequence
        // without yielding 1.
        new GameObject("RaceCamera").AddComponent<Probe>();
    }

    [Fact]
    public void ProgressIsTheShareOfTheSceneBuiltAndTheObjectsWakeTogether()
    {
        _context.Scenes.LoadNow("Menu");
        var keeper = new GameObject("LoadingScreen");
        GameObject.DontDestroyOnLoad(keeper);
        var operation = SceneManager.LoadSceneAsync("Race");
        var seen = new List<float>();
        // The limit of ten turns a load that never finishes into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 10 && !operation.IsDone; i++)
        {
            Frames.Run(_context, 1);
            seen.Add(MathF.Round(operation.Progress, 3));
            if (!operation.IsDone) Assert.DoesNotContain(Log, line => line.StartsWith("Race") && line.EndsWith(".Awake"));
        }
        // Until activation the bar covers 90 percent: 0.25 * 0.9 = 0.225 and 0.75 * 0.9 = 0.675.
        // The third frame completes the build and activates at once, so 0.9 is not seen here.
        Assert.Equal([0.225f, 0.675f, 1f], seen);
        Assert.Contains("MenuCamera.OnDestroy", Log);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Race", SceneManager.GetActiveScene().Name);
        Assert.Equal(["RaceRoad.Awake", "RaceRider.Awake", "RaceCamera.Awake"], Log.Where(l => l.EndsWith(".Awake") && l.StartsWith("Race")));
    }

    [Fact]
    public void AHeldStagedLoadWaitsBuiltAtNinetyPercentUntilAllowed()
    {
        _context.Scenes.LoadNow("Menu");
        var operation = SceneManager.LoadSceneAsync("Race");
        // This must be set before the third frame, in which the load would otherwise activate by
        // itself.
        operation.AllowSceneActivation = false;
        Frames.Run(_context, 20);
        Assert.Equal(0.9f, operation.Progress, 0.0001f);
        Assert.False(operation.IsDone);
        // The object can be found by name although its Awake has not run.
        Assert.NotNull(_context.Objects.FindByName("RaceCamera"));
        Assert.DoesNotContain("RaceCamera.Awake", Log);
        Assert.True(_context.Scenes.Building);

        operation.AllowSceneActivation = true;
        Frames.Run(_context, 1);
        Assert.True(operation.IsDone);
        Assert.False(_context.Scenes.Building);
        Assert.Equal(1f, operation.Progress);
        Assert.Contains("RaceCamera.Awake", Log);
        // Awake comes in the activating frame; one more frame is run before Update is expected.
        Frames.Run(_context, 1);
        Assert.Contains("RaceCamera.Update", Log);
    }

    [Fact]
    public void ABuilderThatBreaksFailsTheLoadWithALogLine()
    {
        _context.Scenes.RegisterStaged("Broken", Broken);
        _context.Scenes.LoadNow("Menu");
        var keeper = new GameObject("LoadingScreen");
        GameObject.DontDestroyOnLoad(keeper);
        var operation = (SceneLoadOperation)SceneManager.LoadSceneAsync("Broken");
        // The first frame makes the road and the second runs into the exception, which must not
        // escape from the frame loop.
        Frames.Run(_context, 3);
        Assert.True(operation.Failed);
        Assert.True(_context.Log.Contains("Building scene 'Broken' failed"));
        // The part built before the failure is removed too, while the object marked to survive
        // loads stays.
        Assert.Null(_context.Objects.FindByName("BrokenRoad"));
        Assert.False(keeper.IsDestroyed);
    }

    private static IEnumerable<float> Broken(GameContext context)
    {
        new GameObject("BrokenRoad").AddComponent<Probe>();
        yield return 0.5f;
        throw new InvalidOperationException("no road today");
    }

    [Fact]
    public void APlainLoadDuringAStagedOneDropsTheHalfBuiltScene()
    {
        _context.Scenes.LoadNow("Menu");
        var operation = SceneManager.LoadSceneAsync("Race");
        operation.AllowSceneActivation = false;
        // Two frames build the road and the rider but not the camera, so the plain load arrives in
        // the middle of the build.
        Frames.Run(_context, 2);
        SceneManager.LoadScene("Menu");
        Frames.Run(_context, 2);
        // IsDone here means the operation has ended, not that its scene became active: activation
        // was never allowed.
        Assert.True(operation.IsDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.Null(_context.Objects.FindByName("RaceRoad"));
        Assert.DoesNotContain("RaceRoad.Awake", Log);
        Assert.Contains("MenuCamera.Update", Log);
    }

    [Fact]
    public void WithADrawingHostTheBuiltSceneSleepsUntilItsArtIsOnTheCardAndTheBarTellsBoth()
    {
        _context.Scenes.LoadNow("Menu");
        float onCard = 0f;
        // The delegate reads the captured variable, so each frame can report a different share of
        // art.
        _context.Scenes.ArtOnCard = () => onCard;
        var operation = SceneManager.LoadSceneAsync("Race");
        var seen = new List<float>();
        void Frame(float art)
        {
            // The share is set before the frame runs so that this frame's progress already counts
            // it.
            onCard = art;
            Frames.Run(_context, 1);
            seen.Add(MathF.Round(operation.Progress, 3));
        }

        Frame(0.2f);
        Frame(0.5f);
        Frame(1f);
        Assert.False(operation.IsDone, "the frame the last part is built, the host has not drawn it yet");
        Frame(0.9f);
        Assert.False(operation.IsDone);
        Assert.DoesNotContain("RaceCamera.Awake", Log);
        Frame(1f);

        Assert.True(operation.IsDone);
        Assert.Contains("RaceCamera.Awake", Log);
        // Building is half the bar, the art on the card the other half; the bar never goes back.
        float[] expected = [0.2025f, 0.5625f, 0.9f, 0.9f, 1f];
        // Progress is the mean of both shares times 0.9: (0.25 + 0.2) / 2 * 0.9 = 0.2025, then
        // (0.75 + 0.5) / 2 * 0.9 = 0.5625. The fourth frame would give 0.855 with art at 0.9, but
        // the bar holds at 0.9.
        Assert.Equal(expected.Length, seen.Count);
        // The tolerance absorbs the rounding to three places, which cannot hold 0.2025 exactly.
        for (int i = 0; i < expected.Length; i++) Assert.True(MathF.Abs(expected[i] - seen[i]) < 0.002f, $"progress {string.Join(", ", seen)}");
    }

    [Fact]
    public void AHostWhoseArtNeverReachesTheCardHoldsTheBuiltSceneABoundedTime()
    {
        _context.Scenes.LoadNow("Menu");
        _context.Scenes.ArtOnCard = () => 0.4f;
        var operation = SceneManager.LoadSceneAsync("Race");

        // The last part is built in frame 3, so this stops one frame short of MaxArtFrames after
        // it. The next frame reaches the limit and wakes the scene with the art still at 0.4.
        Frames.Run(_context, 2 + SceneManagerState.MaxArtFrames);
        Assert.False(operation.IsDone);
        Frames.Run(_context, 1);

        Assert.True(operation.IsDone);
        Assert.Contains("RaceCamera.Awake", Log);
    }
}
