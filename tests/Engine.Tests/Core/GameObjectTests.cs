/*
 * Covers the life of objects in a context: finding them by name and tag, switching them on and off
 * through the hierarchy, destroying them at once or after a delay, and keeping them across scene
 * loads. The static calls on GameObject act on the current context, which each test gets fresh
 * from the field below. Probes note their callbacks in the context's CallLog, and many tests
 * compare that list exactly. Destroys take effect at the end of a frame, so tests run frames
 * before they look for the result.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class GameObjectTests
{
    private readonly GameContext _context = new();

    /// <summary>
    /// Returns the context's live list, so clearing it here really empties what the probes write
    /// to.
    /// </summary>
    private List<string> Log => CallLog.Of(_context);

    private static GameObject Child(string name, GameObject parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Case, a trailing space, a mere prefix and an empty query each have to miss.
    /// </summary>
    [Theory]
    [InlineData("Bike", true)]
    [InlineData("bike", false)]
    [InlineData("Bike ", false)]
    [InlineData("Bik", false)]
    [InlineData("", false)]
    public void FindMatchesTheExactName(string query, bool found)
    {
        var bike = new GameObject("Bike");
        Assert.Equal(found ? bike : null, GameObject.Find(query));
    }

    [Fact]
    public void FindSkipsInactiveObjectsAndThoseUnderInactiveParents()
    {
        var hidden = new GameObject("Pickup");
        hidden.SetActive(false);
        var holder = new GameObject("Templates");
        var nested = Child("Cone", holder);
        holder.SetActive(false);
        Assert.Null(GameObject.Find("Pickup"));
        // The cone itself is still switched on; its inactive parent is enough to hide it.
        Assert.Null(GameObject.Find("Cone"));

        var visible = new GameObject("Pickup");
        // The first Pickup is older but inactive, so the search has to go past it instead of
        // giving up at the first name match.
        Assert.Same(visible, GameObject.Find("Pickup"));
        holder.SetActive(true);
        Assert.Same(nested, GameObject.Find("Cone"));
    }

    [Fact]
    public void FindFollowsRenames()
    {
        var obj = new GameObject("old");
        obj.Name = "new";
        Assert.Null(GameObject.Find("old"));
        Assert.Same(obj, GameObject.Find("new"));
    }

    [Fact]
    public void TagLookupsSeeActiveObjectsOnly()
    {
        var first = new GameObject("a") { Tag = "Car" };
        var off = new GameObject("b") { Tag = "Car" };
        off.SetActive(false);
        var third = new GameObject("c") { Tag = "Car" };
        _ = new GameObject("d") { Tag = "Cone" };
        var retagged = new GameObject("e") { Tag = "Car" };
        // A changed tag must leave the old group, or this object would turn up as a third car
        // below.
        retagged.Tag = "Untagged";

        Assert.Same(first, GameObject.FindWithTag("Car"));
        Assert.Equal([first, third], GameObject.FindGameObjectsWithTag("Car"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Rival"));
        Assert.Null(GameObject.FindWithTag("Rival"));
        Assert.True(third.CompareTag("Car"));
    }

    [Fact]
    public void TheListFormOfTheTagLookupReplacesWhatTheListHeld()
    {
        var results = new List<GameObject>();
        var car = new GameObject("car") { Tag = "Car" };
        GameObject.FindGameObjectsWithTag("Car", results);
        // Called twice in a row on the same list: appending instead of replacing would leave the
        // car in it twice.
        GameObject.FindGameObjectsWithTag("Car", results);
        Assert.Equal([car], results);
        car.SetActive(false);
        GameObject.FindGameObjectsWithTag("Car", results);
        Assert.Empty(results);
    }

    [Fact]
    public void ActiveInHierarchyNeedsEveryAncestorActive()
    {
        var root = new GameObject("root");
        var mid = Child("mid", root);
        var leaf = Child("leaf", mid);

        root.SetActive(false);
        Assert.True(mid.ActiveSelf);
        Assert.False(mid.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);

        // Switched off while the root is off, which changes nothing visible yet but must be
        // remembered when the root comes back.
        leaf.SetActive(false);
        root.SetActive(true);
        Assert.True(mid.ActiveInHierarchy);
        Assert.False(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);

        leaf.SetActive(true);
        // Once detached, the leaf no longer depends on mid, so switching mid off leaves it active.
        leaf.Transform.SetParent(null);
        mid.SetActive(false);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void ActivationTellsBehavioursThroughTheHierarchyOnce()
    {
        var root = new GameObject("root");
        var child = Child("child", root);
        root.SetActive(false);
        root.AddComponent<Probe>();
        child.AddComponent<Probe>();
        Assert.Empty(Log);

        root.SetActive(true);
        root.SetActive(false);
        root.SetActive(true);
        // Parents come before children, and each object gets Awake and OnEnable before the next
        // one is visited. The second activation repeats OnEnable but not Awake.
        Assert.Equal(
            ["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable",
             "root.OnDisable", "child.OnDisable", "root.OnEnable", "child.OnEnable"],
            Log);
    }

    /// <summary>
    /// The child's state has to be updated before the parent's Awake runs. If activation woke
    /// objects while walking down, Find would still skip the button as inactive.
    /// </summary>
    [Fact]
    public void AnActivatedBehaviourSeesItsWholeHierarchyActive()
    {
        var panel = new GameObject("Panel");
        var button = Child("PlayButton", panel);
        panel.SetActive(false);
        var looker = panel.AddComponent<ChildLooker>();

        panel.SetActive(true);
        Assert.Same(button, looker.FoundInAwake);
        Assert.True(looker.ChildActiveInOnEnable);
    }

    [Fact]
    public void AComponentAddedWhileWakingIsWokenToo()
    {
        var obj = new GameObject("bike");
        obj.SetActive(false);
        // Its Awake adds a probe, so the object's component list grows while it is being woken and
        // the newcomer must not be missed.
        obj.AddComponent<AddsAProbe>();
        obj.SetActive(true);
        Assert.Equal(["bike.Awake", "bike.OnEnable"], Log);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndTakesTheChildren()
    {
        var bike = new GameObject("Bike");
        bike.AddComponent<Probe>();
        var rider = Child("Rider", bike);
        rider.AddComponent<Probe>();
        var destroyer = new GameObject("Referee").AddComponent<DestroysInUpdate>();
        destroyer.Target = bike;
        Frames.Run(_context, 1);

        Assert.True(destroyer.StillFoundAfterDestroy);
        Assert.True(bike.IsDestroyed);
        Assert.True(rider.IsDestroyed);
        Assert.Null(GameObject.Find("Bike"));
        Assert.Null(GameObject.Find("Rider"));
        Assert.DoesNotContain(bike, _context.Objects.All);
        Assert.DoesNotContain(rider, _context.Objects.All);
        Assert.Contains("Bike.OnDestroy", Log);
        Assert.Contains("Rider.OnDestroy", Log);
        // The bike is destroyed once even though its child goes with it in the same sweep.
        Assert.Equal(1, Log.Count(l => l == "Bike.OnDestroy"));

        Log.Clear();
        // Two more frames prove that the dead probes have also left the callback lists.
        Frames.Run(_context, 2);
        Assert.Empty(Log);
    }

    [Fact]
    public void DestroyingAChildLeavesTheParent()
    {
        var bike = new GameObject("Bike");
        var rider = Child("Rider", bike);
        GameObject.Destroy(rider);
        Frames.Run(_context, 1);
        Assert.Equal(0, bike.Transform.ChildCount);
        Assert.False(bike.IsDestroyed);
        Assert.Same(bike, GameObject.Find("Bike"));
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var obj = new GameObject("Bike");
        var probe = obj.AddComponent<Probe>();
        GameObject.Destroy(probe);
        // Until the frame ends the component stays attached, which is why the log below shows a
        // complete first frame before OnDisable and OnDestroy.
        Assert.Same(probe, obj.GetComponent<Probe>());
        Frames.Run(_context, 1);
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(obj.IsDestroyed);
        Assert.Equal(["Bike.Awake", "Bike.OnEnable", "Bike.Start", "Bike.Update", "Bike.LateUpdate",
            "Bike.OnDisable", "Bike.OnDestroy"], Log);
    }

    /// <summary>
    /// Delays count scaled time: at scale 0.5 one second takes two real ones, so the object must
    /// live at 1.9 s and be gone at 2.1 s. Each row checks just before and just after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.9f, 1.1f)]
    [InlineData(0.5f, 1f, 1.9f, 2.1f)]
    [InlineData(2f, 1f, 0.4f, 0.6f)]
    public void DestroyWithADelayWaitsScaledSeconds(float timeScale, float delay, float aliveAt, float goneAt)
    {
        var smoke = new GameObject("Smoke");
        Time.TimeScale = timeScale;
        GameObject.Destroy(smoke, delay);
        Frames.RunFor(_context, aliveAt);
        Assert.False(smoke.IsDestroyed);
        Frames.RunFor(_context, goneAt - aliveAt);
        Assert.True(smoke.IsDestroyed);
    }

    [Fact]
    public void DestroyWithADelayNeverHappensWhileTimeStands()
    {
        var smoke = new GameObject("Smoke");
        Time.TimeScale = 0f;
        GameObject.Destroy(smoke, 0.1f);
        // Thirty frames are half a second of real time, five times the delay, but no scaled time
        // passes.
        Frames.Run(_context, 30);
        Assert.False(smoke.IsDestroyed);
    }

    [Fact]
    public void KeptObjectsSurviveALoadWithTheirChildren()
    {
        _context.Scenes.Register("Menu", _ => new GameObject("MenuCamera"));
        _context.Scenes.Register("Race", _ => new GameObject("RaceCamera"));
        _context.Scenes.LoadNow("Menu");
        var music = new GameObject("Music");
        var track = Child("Track", music);
        // Asked for on the child, yet the whole tree is kept: Music, its root, has to survive as
        // well.
        GameObject.DontDestroyOnLoad(track);
        music.AddComponent<Probe>();
        var menuCamera = GameObject.Find("MenuCamera")!;

        _context.Scenes.LoadNow("Race");
        Assert.True(menuCamera.IsDestroyed);
        Assert.Same(music, GameObject.Find("Music"));
        Assert.Same(track, GameObject.Find("Track"));
        Assert.NotNull(GameObject.Find("RaceCamera"));
        Assert.DoesNotContain("Music.OnDestroy", Log);
        // Surviving is not enough; the kept probe must still be in the update round after the
        // load.
        Frames.Run(_context, 1);
        Assert.Contains("Music.Update", Log);
    }

    [Fact]
    public void ADelayedDestroyOfAKeptObjectStillHappensAfterALoad()
    {
        _context.Scenes.Register("Menu", _ => { });
        var banner = new GameObject("Banner");
        GameObject.DontDestroyOnLoad(banner);
        GameObject.Destroy(banner, 0.5f);
        // The load falls inside the waiting time, so it must not drop pending destroys of objects
        // that live on.
        _context.Scenes.LoadNow("Menu");
        Frames.RunFor(_context, 0.6f);
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void ADestroyQueuedBeforeALoadOfAKeptObjectStillHappens()
    {
        _context.Scenes.Register("Menu", _ => { });
        var banner = new GameObject("Banner");
        GameObject.DontDestroyOnLoad(banner);
        GameObject.Destroy(banner);
        // Loads before the frame could carry out the queued destroy, so the request has to get
        // through the load along with the object.
        _context.Scenes.LoadNow("Menu");
        Frames.Run(_context, 1);
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void AnAwakeThatCopiesATemplateDuringASceneBuildRunsOnce()
    {
        _context.Scenes.Register("Range", _ =>
        {
            var shell = new GameObject("Shell");
            shell.SetActive(false);
            shell.AddComponent<Probe>();
            // Waking waits for the end of the build, so Template is set by the time Awake reads
            // it. The copy made there adds an object while the engine is still going through the
            // new ones, and nobody may be woken twice.
            new GameObject("Spawner").AddComponent<CopiesInAwake>().Template = shell;
            new GameObject("Target").AddComponent<Probe>();
        });
        _context.Scenes.LoadNow("Range");
        Assert.Equal(1, Log.Count(l => l == "Spawner.Awake"));
        Assert.Equal(1, Log.Count(l => l == "Shell(Clone).Awake"));
        Assert.Equal(1, Log.Count(l => l == "Target.Awake"));
    }

    [Fact]
    public void LayersAreZeroTo31()
    {
        var obj = new GameObject("o") { Layer = 31 };
        Assert.Equal(31, obj.Layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = -1);
    }

    private sealed class ChildLooker : Behaviour
    {
        /// <summary>
        /// Find returns active objects only, so a value here proves that the child was already
        /// active during the parent's Awake.
        /// </summary>
        public GameObject? FoundInAwake { get; private set; }
        public bool ChildActiveInOnEnable { get; private set; }

        protected internal override void Awake() => FoundInAwake = GameObject.Find("PlayButton");

        protected internal override void OnEnable() =>
            ChildActiveInOnEnable = Transform.Find("PlayButton")!.GameObject.ActiveInHierarchy;
    }

    private sealed class AddsAProbe : Behaviour
    {
        protected internal override void Awake() => GameObject.AddComponent<Probe>();
    }

    private sealed class CopiesInAwake : Probe
    {
        public GameObject? Template { get; set; }

        protected internal override void Awake()
        {
            base.Awake();
            if (Template != null) Instantiate(Template);
        }
    }

    private sealed class DestroysInUpdate : Behaviour
    {
        public GameObject? Target { get; set; }
        public bool StillFoundAfterDestroy { get; private set; }

        protected internal override void Update()
        {
            // Stops after the first request, so later frames neither repeat the destroy nor
            // overwrite the result.
            if (Target == null || Target.IsDestroyed) return;
            Destroy(Target);
            // Read right after the request and in the same Update, to show that the target can
            // still be found and is not yet marked as destroyed.
            StillFoundAfterDestroy = GameObject.Find(Target.Name) == Target && !Target.IsDestroyed;
        }
    }
}
