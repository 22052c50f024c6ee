/*
 * Checks the scene list and the ways to change scene: at once, at the end of the frame, and over
 * several frames with progress. Three scenes are registered up front, and the Probe components in
 * two of them write their lifecycle calls to the context's CallLog, which the tests read to check
 * order. Frames.Run drives the loop, so a requested load takes effect only as frames are run.
 * Small behaviours at the end ask for loads from inside a frame or a coroutine.
 */
using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Tests.Core;

namespace MotoBrawl.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly GameContext _context = new();

    /// <summary>
    /// The order of registration fixes the build indices: Boot is 0, Menu 1 and Race 2, which the
    /// loads by index rely on.
    /// </summary>
    public SceneLoadTests()
    {
        _context.Scenes.Register("Boot", _ => new GameObject("BootLogo"));
        _context.Scenes.Register("Menu", _ => new GameObject("MenuCamera").AddComponent<Probe>());
        _context.Scenes.Register("Race", _ => new GameObject("RaceCamera").AddComponent<Probe>());
    }

    private List<string> Log => CallLog.Of(_context);

    [Fact]
    public void ScenesKeepTheirPlaceInTheList()
    {
        Assert.Equal(3, SceneManager.SceneCountInBuildSettings);
        Assert.Equal(["Boot", "Menu", "Race"], _context.Scenes.Scenes.Select(s => s.Name));
        Assert.Equal([0, 1, 2], _context.Scenes.Scenes.Select(s => s.BuildIndex));
        _context.Scenes.LoadNow("Race");
        Assert.Equal(new Scene("Race", 2), SceneManager.GetActiveScene());
        Assert.Throws<InvalidOperationException>(() => _context.Scenes.Register("Menu", _ => { }));
    }

    [Fact]
    public void LoadNowReplacesTheSceneAtOnce()
    {
        _context.Scenes.LoadNow("Menu");
        var camera = GameObject.Find("MenuCamera")!;
        // Outside a frame the load finishes inside the call, so Awake and OnEnable have run; Start
        // waits for the first frame.
        Assert.Equal(["MenuCamera.Awake", "MenuCamera.OnEnable"], Log);

        _context.Scenes.LoadNow("Race");
        Assert.True(camera.IsDestroyed);
        Assert.NotNull(GameObject.Find("RaceCamera"));
        Assert.Equal("Race", SceneManager.GetActiveScene().Name);
        Assert.Contains("MenuCamera.OnDestroy", Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadWaitsForTheEndOfTheFrame(bool byIndex)
    {
        _context.Scenes.LoadNow("Menu");
        new GameObject("Switch").AddComponent<LoadsInUpdate>().ByIndex = byIndex;
        Frames.Run(_context, 1);

        int loadRequested = Log.IndexOf("load requested");
        // The old scene lives through the rest of its frame. IndexOf gives -1 for a missing line,
        // so a later event that never happened fails its comparison too.
        Assert.True(Log.IndexOf("MenuCamera.LateUpdate") > loadRequested);
        Assert.True(Log.IndexOf("MenuCamera.OnDestroy") > Log.IndexOf("MenuCamera.LateUpdate"));
        Assert.True(Log.IndexOf("RaceCamera.Awake") > Log.IndexOf("MenuCamera.OnDestroy"));
        Assert.Equal("Race", SceneManager.GetActiveScene().Name);
        // The new scene wakes at the end of the frame that asked for it, but its first Start and
        // Update belong to the next one.
        Assert.DoesNotContain("RaceCamera.Update", Log);

        Frames.Run(_context, 1);
        Assert.Contains("RaceCamera.Start", Log);
        Assert.Contains("RaceCamera.Update", Log);
    }

    [Theory]
    [InlineData("name")]
    [InlineData("index")]
    [InlineData("now")]
    [InlineData("async")]
    public void AnUnknownSceneIsLoggedAndIgnored(string how)
    {
        _context.Scenes.LoadNow("Menu");
        var camera = GameObject.Find("MenuCamera")!;
        switch (how)
        {
            case "name": SceneManager.LoadScene("Garage"); break;
            case "index": SceneManager.LoadScene(7); break;
            case "now": Assert.False(_context.Scenes.LoadNow("Garage")); break;
            // The caller gets an operation that is already done instead of null, so code waiting
            // on it doesn't hang.
            default: Assert.True(SceneManager.LoadSceneAsync("Garage").IsDone); break;
        }
        // Several frames are run so that a load that was only postponed would show up.
        Frames.Run(_context, 10);
        Assert.True(_context.Log.Contains(how == "index" ? "7" : "Garage"));
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.False(camera.IsDestroyed);
    }

    [Fact]
    public void AnAsyncLoadReportsRisingProgressThenLoads()
    {
        _context.Scenes.LoadNow("Menu");
        var operation = SceneManager.LoadSceneAsync("Race");
        var seen = new List<float> { operation.Progress };
        // The limit keeps a load that never ends from hanging the test; the check after the loop
        // then fails.
        for (int i = 0; i < 20 && !operation.IsDone; i++)
        {
            Frames.Run(_context, 1);
            seen.Add(operation.Progress);
        }
        Assert.True(operation.IsDone);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count > 3, "a load takes a few frames");
        // Progress must rise in each frame, not just never fall. The first entry was read before
        // any frame ran.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] > seen[i - 1], $"progress {string.Join(", ", seen)}");
        Assert.Equal("Race", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void AHeldAsyncLoadWaitsAtNinetyPercent()
    {
        _context.Scenes.LoadNow("Menu");
        var operation = SceneManager.LoadSceneAsync("Race");
        operation.AllowSceneActivation = false;
        // Thirty frames are more than the twenty within which an unheld load must finish, so only
        // the hold explains the wait.
        Frames.Run(_context, 30);
        Assert.Equal(0.9f, operation.Progress, 0.0001f);
        Assert.False(operation.IsDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);

        operation.AllowSceneActivation = true;
        Frames.Run(_context, 1);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Race", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void ARoutineWaitingOnAnAsyncLoadResumesOnceItIsDone()
    {
        var loader = new GameObject("Loader").AddComponent<AsyncLoader>();
        // The load destroys the old scene's objects; the loader must outlive it or its coroutine
        // could not resume.
        GameObject.DontDestroyOnLoad(loader.GameObject);
        Frames.Run(_context, 20);
        // Lifecycle lines contain a dot, so the filter leaves only the two lines the coroutine
        // writes.
        Assert.Equal(["waiting", "loaded Race"], Log.Where(l => !l.Contains('.')));
    }

    [Fact]
    public void TimeSinceLevelLoadStartsAgainWithEachLoad()
    {
        _context.Scenes.LoadNow("Menu");
        Frames.Run(_context, 4, 0.25f);
        Near.Equal(1f, Time.TimeSinceLevelLoad);
        SceneManager.LoadScene("Race");
        // The load happens at the end of this frame, so its quarter second counts for the old
        // level and the new one starts at 0.
        Frames.Run(_context, 1, 0.25f);
        Near.Equal(0f, Time.TimeSinceLevelLoad);
        Frames.Run(_context, 2, 0.25f);
        Near.Equal(0.5f, Time.TimeSinceLevelLoad);
        // Total time is not reset: 4 + 1 + 2 frames of 0.25 s give 1.75.
        Near.Equal(1.75f, Time.Seconds);
    }

    [Fact]
    public void LevelTimeStaysTrueAfterAnHourOfPlay()
    {
        // An hour at 60 frames a second is 216,000 steps. Added up in single precision, where
        // values near 3600 lie about 0.0002 apart, the rounding could build up past the tolerance
        // of 0.01.
        Frames.Run(_context, 60 * 60 * 60);
        _context.Scenes.LoadNow("Race");
        Frames.Run(_context, 60 * 60);
        Near.Equal(60f, Time.TimeSinceLevelLoad, 0.01f);
        Near.Equal(3660f, Time.Seconds, 0.01f);
        Near.Equal(3660f, Time.RealtimeSinceStartup, 0.01f);
    }

    [Fact]
    public void LoadNowFromInsideAFrameWaitsForItsEnd()
    {
        _context.Scenes.LoadNow("Menu");
        new GameObject("Switch").AddComponent<LoadsNowInUpdate>();
        new GameObject("After").AddComponent<Probe>();
        Frames.Run(_context, 1);
        // Had the scene been replaced inside the call, this object would have gone before
        // finishing its frame.
        Assert.Contains("After.Update", Log);
        Assert.Contains("After.LateUpdate", Log);
        Assert.Equal("Race", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("RaceCamera"));
    }

    private sealed class LoadsInUpdate : Behaviour
    {
        public bool ByIndex { get; set; }

        protected internal override void Update()
        {
            CallLog.Write(GameObject.Context, "load requested");
            if (ByIndex) SceneManager.LoadScene(2);
            else SceneManager.LoadScene("Race");
        }
    }

    private sealed class LoadsNowInUpdate : Behaviour
    {
        protected internal override void Update() => GameObject.Context.Scenes.LoadNow("Race");
    }

    private sealed class AsyncLoader : Behaviour
    {
        protected internal override void Start() => StartCoroutine(Load());

        private IEnumerator Load()
        {
            var operation = SceneManager.LoadSceneAsync("Race");
            CallLog.Write(GameObject.Context, "waiting");
            // Yielding the operation suspends the routine until the load is done, so the scene
            // name read afterwards is already the new one.
            yield return operation;
            CallLog.Write(GameObject.Context, "loaded " + SceneManager.GetActiveScene().Name);
        }
    }
}
