/*
 * Tests the reuse of spawned copies: a destroyed copy goes back to its template's pool, and the
 * next Spawn of that template hands out the same object with the template's values. Most tests
 * call Spawn, change the copy, give it back through Return, then Spawn again and check identity
 * and state. Others cover which copies are refused, what a scene load does to spares, contacts
 * after reuse, and allocation. A removed Rigidbody is held to the same rules when it is added
 * again.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Engine.Tests.Core;

public class SpawnPoolTests
{
    /// <summary>
    /// Must stay above _outside: field initialisers run in textual order, and new GameObject takes
    /// no context argument.
    /// </summary>
    private readonly GameContext _context = new();
    private readonly GameObject _outside = new("Road");
    private readonly GameObject _template;
    private readonly Popup _popup;

    // An inactive "Pop" with a popup on the root pointing at its child, a list, an array, a data object and
    // an object outside; the child "Glow" is inactive in the template.
    public SpawnPoolTests()
    {
        _template = new GameObject("Pop");
        // Made inactive before the Popup is added, so the template itself logs no callbacks that
        // would mix with those of its copies.
        _template.SetActive(false);
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(_template.Transform, worldPositionStays: false);
        glow.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        glow.SetActive(false);
        _popup = _template.AddComponent<Popup>();
        _popup.Text = "+50";
        _popup.Lifetime = 1f;
        // This reference and the one in Shape.Points lead into the template, so a copy must have
        // them point at its own child. Road lies outside and must stay the same object in each
        // copy.
        _popup.Glow = glow;
        _popup.Road = _outside;
        _popup.Steps = [1, 2];
        _popup.Weights = [0.5f, 1.5f];
        _popup.Shape = new Outline { Width = 2f, Points = [glow.Transform] };
    }

    private List<string> Log => CallLog.Of(_context);

    private GameObject Spawn(float x = 0f) => GameObject.Spawn(_template, new Vector3(x, 0f, 0f), Quaternion.Identity);

    /// <summary>Destroys the copy and runs the frame, so it is back in its pool.</summary>
    private void Return(GameObject copy)
    {
        GameObject.Destroy(copy);
        Frames.Run(_context, 1);
    }

    /// <summary>Uses a copy the way a frame of play would: every field, the hierarchy and its pose changed.</summary>
    private static void Spoil(GameObject copy)
    {
        var popup = copy.GetComponent<Popup>()!;
        popup.Text = "spoilt";
        // Steps, Weights and Points are changed in place, so a reset that only put the references
        // back would leave the spoilt contents.
        popup.Steps!.Add(9);
        popup.Weights![0] = 7f;
        popup.Shape!.Width = 9f;
        popup.Shape.Points!.Clear();
        popup.Scratch = 5;
        popup.Road = null;
        popup.Enabled = false;
        copy.Tag = "Spent";
        var glow = copy.Transform.GetChild(0);
        glow.GameObject.SetActive(true);
        glow.LocalPosition = new Vector3(5f, 5f, 5f);
        glow.GameObject.Name = "Dim";
    }

    [Fact]
    public void ADestroyedCopyIsTakenAgainAndStandsWhereAsked()
    {
        var first = Spawn();
        // Counted with one live copy. The same count after the return and the second Spawn shows
        // that nothing was added or left behind.
        int objects = _context.Objects.Count;
        Return(first);
        Assert.True(first.IsDestroyed);
        Assert.Null(GameObject.Find("Pop(Clone)"));

        var again = Spawn(4f);
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal("Pop(Clone)", again.Name);
        Assert.Same(again, GameObject.Find("Pop(Clone)"));
        Assert.Equal(new Vector3(4f, 0f, 0f), again.Transform.Position);
        Assert.Equal(objects, _context.Objects.Count);
        // The only spare is in use now, so this Spawn has to make a new copy.
        Assert.NotSame(again, Spawn());
    }

    [Fact]
    public void ATakenCopyHasTheTemplatesValuesAgain()
    {
        var copy = Spawn();
        var popup = copy.GetComponent<Popup>()!;
        // Kept to check below that the reset refills these very objects and does not replace them.
        var steps = popup.Steps;
        var shape = popup.Shape;
        Spoil(copy);
        Return(copy);
        // Changed after the copy went back, so the values have to be taken from the template at
        // Spawn; a reset done on return would give "+50".
        _popup.Text = "+100";

        Assert.Same(copy, Spawn());
        Assert.Equal("+100", popup.Text);
        Assert.Equal([1, 2], popup.Steps);
        Assert.Equal([0.5f, 1.5f], popup.Weights!);
        // Scratch is marked NotCloned, yet it must still lose the 5 from the earlier use.
        Assert.Equal(0, popup.Scratch);
        Assert.True(popup.Enabled);
        Assert.Same(_outside, popup.Road);
        Assert.Equal("Untagged", copy.Tag);
        var glow = copy.Transform.GetChild(0).GameObject;
        Assert.Same(glow, popup.Glow);
        Assert.Equal("Glow", glow.Name);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(new Vector3(0f, 1f, 0f), glow.Transform.LocalPosition);
        Assert.Equal(2f, popup.Shape!.Width);
        Assert.Equal([glow.Transform], popup.Shape.Points);
        // The copy's own data is refilled, never the template's.
        Assert.Same(steps, popup.Steps);
        Assert.Same(shape, popup.Shape);
        Assert.NotSame(_popup.Steps, popup.Steps);
        Assert.Equal([1, 2], _popup.Steps);
    }

    [Fact]
    public void EachUseGetsTheCallbacksOfANewCopy()
    {
        // One life of a copy made by Instantiate gives the log that a reused copy has to match.
        var fresh = GameObject.Instantiate(_template);
        Frames.Run(_context, 1);
        Return(fresh);
        var newCopyLog = Log.ToList();
        Log.Clear();

        var pooled = Spawn();
        Frames.Run(_context, 1);
        Return(pooled);
        // Drops the log of the first use, since only the second one runs on a copy that was taken
        // from the pool after use.
        Log.Clear();
        // Takes the same object as before, which is why the Return below can go on using the
        // earlier variable.
        Spawn();
        Frames.Run(_context, 1);
        Return(pooled);

        Assert.Equal(newCopyLog, Log);
        // Lines read "name.callback", so the part after the dot names the callback; Distinct keeps
        // the order of first appearance.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy"], Log.Select(l => l.Split('.')[1]).Distinct());
    }

    [Fact]
    public void NothingPendingFromAnEarlierUseReachesTheNext()
    {
        var copy = Spawn();
        Frames.Run(_context, 1);
        var popup = copy.GetComponent<Popup>()!;
        popup.Invoke(nameof(Popup.Ping), 0.5f);
        // Leaves a delayed call and a timed destroy behind, both due in 0.5 s, and then returns
        // the copy before either can happen.
        GameObject.Destroy(copy, 0.5f);
        Return(copy);

        Assert.Same(copy, Spawn());
        // 0.6 s passes both old deadlines but stays below the new use's own Lifetime of 1 s, so a
        // destroyed copy here would mean the old timer had survived.
        Frames.RunFor(_context, 0.6f);
        Assert.DoesNotContain(Log, l => l.EndsWith(".Ping", StringComparison.Ordinal));
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void ATimedDestroyReturnsTheCopy()
    {
        var copy = Spawn();
        Frames.Run(_context, 2);
        Assert.True(copy.GetComponent<Popup>()!.HasStarted);
        // 0.99 s is rounded up to 60 frames. With the two before, the copy has lived about 1.03 s,
        // past its Lifetime of 1 s.
        Frames.RunFor(_context, 0.99f);
        Assert.True(copy.IsDestroyed);
        Assert.Same(copy, Spawn());
    }

    [Fact]
    public void ACopyUnderARemovedObjectComesBackAsARoot()
    {
        var mark = Spawn();
        var car = new GameObject("Car");
        mark.Transform.SetParent(car.Transform);
        // Only the car is destroyed by name; the copy goes with it as a child and must still reach
        // its pool. Spawn then has to free it from the old parent.
        Return(car);

        Assert.Same(mark, Spawn(2f));
        Assert.Null(mark.Transform.Parent);
        Assert.Equal(new Vector3(2f, 0f, 0f), mark.Transform.Position);
        Assert.True(mark.ActiveInHierarchy);
    }

    [Fact]
    public void ACopyThatChangedShapeOrWasKeptAcrossLoadsIsNotTakenAgain()
    {
        var extra = Spawn();
        // With a second Popup the copy no longer has the template's set of components, so a reset
        // could not make it equal to a new one.
        extra.AddComponent<Popup>();
        Return(extra);
        Assert.NotSame(extra, Spawn());

        var kept = Spawn();
        GameObject.DontDestroyOnLoad(kept);
        Return(kept);
        Assert.NotSame(kept, Spawn());
    }

    [Fact]
    public void SparesGoWithTheirScene()
    {
        _context.Scenes.Register("Race", _ => { });
        // Only a weak reference comes back, so after the load a spare stays alive only if the
        // engine still holds on to it.
        var spare = ReturnedCopy();
        _context.Scenes.LoadNow("Race");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(spare.IsAlive);
    }

    /// <summary>
    /// Without inlining, the local copy ends with this method's stack frame and cannot keep the
    /// object alive during the test's collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ReturnedCopy()
    {
        var copy = Spawn();
        Frames.Run(_context, 1);
        Return(copy);
        return new WeakReference(copy);
    }

    [Fact]
    public void AReturnedColliderStartsItsContactsAfresh()
    {
        var gate = new GameObject("Gate").AddComponent<BoxCollider>();
        gate.Size = new Vector3(2f);
        gate.IsTrigger = true;
        var car = new GameObject("Car");
        car.SetActive(false);
        // Without gravity the car stays at the origin, inside the gate, for all the frames of both
        // uses.
        car.AddComponent<Rigidbody>().UseGravity = false;
        car.AddComponent<BoxCollider>().Size = new Vector3(1f);
        car.AddComponent<Bumper>();
        var copy = GameObject.Spawn(car, Vector3.Zero, Quaternion.Identity);
        Frames.Run(_context, 3);
        Return(copy);
        // Cleared after the return, so the log holds only the second use. A contact remembered
        // from the first would leave out the "enter", and one ended late would add an "exit".
        Log.Clear();

        Assert.Same(copy, GameObject.Spawn(car, Vector3.Zero, Quaternion.Identity));
        Frames.Run(_context, 3);
        Assert.Equal(["enter"], Log);
    }

    [Fact]
    public void TakingASpareAllocatesNothing()
    {
        // Set on the template, from which copies take it, because each logged callback would build
        // a new string.
        _popup.Quiet = true;
        for (int i = 0; i < 3; i++)
        {
            var spent = Spawn();
            // Spoiling is part of each round, so the work of refilling the lists and resetting the
            // fields is measured as well.
            Spoil(spent);
            Return(spent);
        }
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                var copy = Spawn();
                Spoil(copy);
                Return(copy);
            }
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ARemovedBodyIsAddedAgainAsNewWithoutGarbage()
    {
        var volume = new GameObject("Punch");
        // Three unmeasured rounds come first; the fourth then has to do with what they left
        // behind. The counter covers the current thread only.
        for (int i = 0; i < 3; i++) Blow(volume);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var body = Blow(volume);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The same component comes back, with the mass of 3, the velocity and both flags set by
        // Blow returned to the defaults of a new body.
        var again = volume.AddComponent<Rigidbody>();
        Assert.Same(body, again);
        Assert.False(again.IsDestroyed);
        Assert.True(again.UseGravity);
        Assert.False(again.IsKinematic);
        Assert.Equal(1f, again.Mass);
        Assert.Equal(Vector3.Zero, again.Velocity);
    }

    /// <summary>A body for one blow: added, changed, pushed and removed again by the end of the frame.</summary>
    private Rigidbody Blow(GameObject volume)
    {
        var body = volume.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 3f;
        body.Velocity = Vector3.One;
        // Destroys the component alone; the volume stays and takes the next body.
        GameObject.Destroy(body);
        Frames.Run(_context, 1);
        return body;
    }

    /// <summary>A pop-up that logs its callbacks (unless told to keep quiet) and removes itself after its lifetime.</summary>
    private sealed class Popup : Behaviour
    {
        public bool Quiet;
        public string Text = "";
        public float Lifetime;
        public GameObject? Glow;
        public GameObject? Road;
        public List<int>? Steps;
        public float[]? Weights;
        public Outline? Shape;
        /// <summary>
        /// The only field that cloning leaves out, so its reset does not come from copying the
        /// template's value.
        /// </summary>
        [NotCloned] public int Scratch;

        public bool HasStarted { get; private set; }

        private void Record(string what)
        {
            if (!Quiet) CallLog.Write(GameObject.Context, Name + "." + what);
        }

        protected internal override void Awake() => Record(nameof(Awake));
        protected internal override void OnEnable() => Record(nameof(OnEnable));
        protected internal override void Update() => Record(nameof(Update));
        protected internal override void OnDisable() => Record(nameof(OnDisable));
        protected internal override void OnDestroy() => Record(nameof(OnDestroy));

        protected internal override void Start()
        {
            Record(nameof(Start));
            HasStarted = true;
            // A Lifetime of zero means the pop-up never removes itself. The timer starts here, so
            // it counts from Start and not from Spawn.
            if (Lifetime > 0f) Destroy(GameObject, Lifetime);
        }

        public void Ping() => Record(nameof(Ping));
    }

    /// <summary>
    /// Plain data, not a component: each copy needs an instance of its own, or changing one would
    /// change the template.
    /// </summary>
    private sealed class Outline
    {
        public float Width;
        public List<Transform>? Points;
    }

    private sealed class Bumper : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => CallLog.Write(GameObject.Context, "enter");
        protected internal override void OnTriggerExit(Collider other) => CallLog.Write(GameObject.Context, "exit");
    }
}
