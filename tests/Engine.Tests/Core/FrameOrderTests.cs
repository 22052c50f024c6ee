/*
 * Pins down what one call of Frame.Step does and in which order: starts, physics steps, updates,
 * timed calls, coroutines, late updates, rendering, end-of-frame routines and finally destroys.
 * Probes write each callback into the context's CallLog, and the tests compare that list with the
 * expected one. Whether FixedUpdate appears depends on the accumulator, which collects scaled
 * frame time and releases it in steps of 0.02 s. The frame lengths are therefore part of each
 * expectation, and changing one changes the list.
 */
using System.Collections;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// Creating the context makes it current on this thread, which is how the static calls on
    /// GameObject and Time reach it.
    /// </summary>
    private readonly GameContext _context = new();

    private List<string> Log => CallLog.Of(_context);

    [Fact]
    public void OneFrameRunsItsStagesInOrder()
    {
        _context.RenderScene = () => CallLog.Write(_context, "render");
        _context.Scenes.Register("Race", _ =>
        {
            // During a scene build waking waits until the builder has returned, which is why
            // "built" comes before Bike.Awake in the list.
            new GameObject("Bike").AddComponent<SequenceProbe>();
            CallLog.Write(_context, "built");
        });
        _context.Scenes.LoadNow("Race");
        Frames.Run(_context, 1, 1f / 30f);
        // The bike was destroyed at the end of the first frame, so this one adds nothing but a
        // second "render".
        Frames.Run(_context, 1, 1f / 30f);

        Assert.Equal(
        [
            "built", "Bike.Awake", "Bike.OnEnable",
            "Bike.Start", "Bike.FixedUpdate", "Bike.Update", "Bike.Invoke", "Bike.Routine", "Bike.LateUpdate",
            "render", "Bike.EndOfFrame", "Bike.OnDisable", "Bike.OnDestroy",
            "render",
        ], Log);
    }

    /// <summary>
    /// At 30 frames per second each frame adds 0.0333 s. The first yields one step and leaves
    /// 0.0133; the second reaches 0.0467, yields two and leaves 0.0067; the third reaches 0.04 and
    /// yields two. At 4 frames per second 0.25 s holds 12.5 steps, hence 12 and 13 in turn.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f, "0 1 1 1 1 1 0 1 1 1 1 1")]
    [InlineData(30f, 1f, "1 2 2 1 2 2 1 2 2 1 2 2")]
    [InlineData(30f, 0.5f, "0 1 1 1 1 1 0 1 1 1 1 1")]
    [InlineData(60f, 0f, "0 0 0 0 0 0 0 0 0 0 0 0")]
    [InlineData(4f, 1f, "12 13 12 13 12 13 12 13 12 13 12 13")]
    public void PhysicsStepsFollowScaledTimeThroughTheAccumulator(float fps, float timeScale, string stepsPerFrame)
    {
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        Time.TimeScale = timeScale;
        var counts = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            int before = counter.Steps;
            _context.Frame.Step(1f / fps);
            counts.Add(counter.Steps - before);
        }
        Assert.Equal(stepsPerFrame, string.Join(' ', counts));
    }

    /// <summary>
    /// Ten seconds hold 500 steps of 0.02 s at any frame rate. Lengths such as 1/144 s are not
    /// exact in floating point, so the accumulator must not lose or gain a step to rounding.
    /// </summary>
    [Theory]
    [InlineData(60, 600)]
    [InlineData(30, 300)]
    [InlineData(144, 1440)]
    [InlineData(50, 500)]
    public void TenSecondsOfFramesGiveFiveHundredSteps(int fps, int frames)
    {
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        Frames.Run(_context, frames, 1f / fps);
        Assert.Equal(500, counter.Steps);
    }

    /// <summary>
    /// With the scale at 0.5 a 0.1 s frame gives Update 0.05 s, while a physics step sees its fixed
    /// 0.02 s. Three frames add up to 0.15 s of scaled and 0.3 s of real time.
    /// </summary>
    [Fact]
    public void DeltaTimeIsScaledAndFixedInsidePhysicsSteps()
    {
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        Time.TimeScale = 0.5f;
        Frames.Run(_context, 3, 0.1f);
        Near.Equal(0.05f, counter.LastUpdateDelta);
        Near.Equal(0.02f, counter.LastFixedDelta);
        Near.Equal(0.15f, Time.Seconds);
        Near.Equal(0.3f, Time.RealtimeSinceStartup);
        // A two-second frame is cut to MaxDeltaTime first and scaled afterwards.
        Frames.Run(_context, 1, 2f);
        Near.Equal(Clock.MaxDeltaTime * 0.5f, counter.LastUpdateDelta);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateOrPhysicsStep()
    {
        new GameObject("A").AddComponent<Probe>();
        // The first frame of 1/60 s is shorter than a physics step, so the first five entries hold
        // no FixedUpdate.
        Frames.Run(_context, 3, Frames.Sixty);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], Log.Take(5));
        Assert.Equal(1, Log.Count(l => l == "A.Start"));

        Log.Clear();
        new GameObject("B").AddComponent<Probe>();
        // The three short frames left 0.01 s over; another 0.0333 s makes two steps, so
        // FixedUpdate is sure to follow B's Start in this frame.
        Frames.Run(_context, 1, 1f / 30f);
        Assert.Equal(["B.Awake", "B.OnEnable", "B.Start", "A.FixedUpdate", "B.FixedUpdate"], Log.Take(5));
    }

    [Fact]
    public void ABehaviourMadeDuringUpdateStartsInTheNextFrame()
    {
        new GameObject("Spawner").AddComponent<SpawnsOnce>();
        Frames.Run(_context, 1, 1f / 30f);
        // Awake and OnEnable run inside AddComponent, in the middle of the spawner's Update, but
        // no frame callback arrives before Start has run.
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable"], Log);

        Log.Clear();
        Frames.Run(_context, 1, 1f / 30f);
        Assert.Equal("Spawned.Start", Log[0]);
        Assert.Equal("Spawned.FixedUpdate", Log[1]);
    }

    [Fact]
    public void DisabledBehavioursWakeButGetNoFrameCallbacksUntilEnabled()
    {
        // Built inside a scene so that Enabled is already false when the probe wakes; outside a
        // build AddComponent would run OnEnable at once.
        _context.Scenes.Register("Race", _ => new GameObject("Idle").AddComponent<Probe>().Enabled = false);
        _context.Scenes.LoadNow("Race");
        var probe = GameObject.Find("Idle")!.GetComponent<Probe>()!;
        Frames.Run(_context, 3, 1f / 30f);
        Assert.Equal(["Idle.Awake"], Log);

        probe.Enabled = true;
        // The 0.1 s run so far came to exactly five steps, so this 1/60 s frame brings none and
        // the list has no FixedUpdate.
        Frames.Run(_context, 1, Frames.Sixty);
        Assert.Equal(["Idle.Awake", "Idle.OnEnable", "Idle.Start", "Idle.Update", "Idle.LateUpdate"], Log);

        Log.Clear();
        probe.Enabled = false;
        Frames.Run(_context, 3, 1f / 30f);
        Assert.Equal(["Idle.OnDisable"], Log);
    }

    [Fact]
    public void BehavioursOnInactiveObjectsGetNothingUntilActivated()
    {
        var obj = new GameObject("Sleeper");
        obj.SetActive(false);
        // On an inactive object AddComponent leaves the probe asleep, and even Awake waits for the
        // activation.
        obj.AddComponent<Probe>();
        Frames.Run(_context, 3, 1f / 30f);
        Assert.Empty(Log);

        obj.SetActive(true);
        Frames.Run(_context, 1, Frames.Sixty);
        Assert.Equal(["Sleeper.Awake", "Sleeper.OnEnable", "Sleeper.Start", "Sleeper.Update", "Sleeper.LateUpdate"], Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAwakeThatSwitchesItselfOffGetsNeitherOnEnableNorOnDisable(bool deactivateObject)
    {
        var template = new GameObject("Panel");
        template.SetActive(false);
        // The flag has to be on the template, because Instantiate wakes the copy before returning
        // it and a later setting would come too late.
        template.AddComponent<HidesInAwake>().DeactivateObject = deactivateObject;
        var panel = GameObject.Instantiate(template);
        Frames.Run(_context, 2);
        // The copy of an inactive template comes out active, so its Awake runs, and what it
        // switches off there must hold back OnEnable.
        Assert.Equal(["Panel(Clone).Awake"], Log);

        Log.Clear();
        if (deactivateObject) panel.SetActive(true);
        else panel.GetComponent<HidesInAwake>()!.Enabled = true;
        GameObject.Destroy(panel);
        // Two frames of 1/60 s left 0.0133 s over, so this third one completes a physics step and
        // FixedUpdate shows up once. Awake is not repeated.
        Frames.Run(_context, 1);
        Assert.Equal(["Panel(Clone).OnEnable", "Panel(Clone).Start", "Panel(Clone).FixedUpdate", "Panel(Clone).Update", "Panel(Clone).LateUpdate",
            "Panel(Clone).OnDisable", "Panel(Clone).OnDestroy"], Log);
    }

    [Fact]
    public void AZeroFixedStepPausesPhysicsInsteadOfSpinning()
    {
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        Time.FixedDeltaTime = 0f;
        Frames.Run(_context, 5);
        Assert.Equal(0, counter.Steps);
        Time.FixedDeltaTime = 0.02f;
        Frames.Run(_context, 5, 0.04f);
        // Five frames of 0.04 s hold exactly ten steps. Had the time spent at a zero step been
        // saved up, its 0.083 s would have added four more.
        Assert.Equal(10, counter.Steps);
    }

    /// <summary>
    /// The object registry files each behaviour under the callbacks its class overrides, so one
    /// without an Update costs nothing in the update round. An override inherited from a base class
    /// counts as well.
    /// </summary>
    [Fact]
    public void OnlyOverriddenFrameCallbacksAreListed()
    {
        var updater = new GameObject("u").AddComponent<OnlyUpdate>();
        var inherited = new GameObject("i").AddComponent<InheritsUpdate>();
        var late = new GameObject("l").AddComponent<OnlyLateUpdate>();
        var objects = _context.Objects;

        Assert.Contains(updater, objects.Updates);
        Assert.Contains(inherited, objects.Updates);
        Assert.DoesNotContain(late, objects.Updates);
        Assert.Contains(late, objects.LateUpdates);
        foreach (var b in new Behaviour[] { updater, inherited, late })
        {
            Assert.DoesNotContain(b, objects.FixedUpdates);
            Assert.DoesNotContain(b, objects.GuiBehaviours);
        }
        Frames.Run(_context, 2);
        Assert.Equal(2, inherited.Updates);
    }

    [Fact]
    public void CallbacksFollowCreationOrder()
    {
        // The names are out of alphabetical order, so sorting by name could not pass for creation
        // order.
        foreach (var name in new[] { "c", "a", "b" }) new GameObject(name).AddComponent<OnlyUpdate>();
        Frames.Run(_context, 1);
        Assert.Equal(["c", "a", "b"], Log);
    }

    /// <summary>
    /// Walks through the stages in one life: Awake starts the routine, Start plans the timed call,
    /// and the routine ends by destroying its own object.
    /// </summary>
    private sealed class SequenceProbe : Probe
    {
        protected internal override void Awake()
        {
            base.Awake();
            StartCoroutine(Routine());
        }

        protected internal override void Start()
        {
            base.Start();
            // A delay of zero still does not run at once; the call comes after this frame's Update
            // and before the routine is resumed.
            Invoke(nameof(Delayed), 0f);
        }

        private void Delayed() => Record("Invoke");

        private IEnumerator Routine()
        {
            yield return null;
            Record("Routine");
            yield return WaitForEndOfFrame.Instance;
            Record("EndOfFrame");
            // Requested after rendering, yet still carried out in the same frame, since destroys
            // are the last stage.
            Destroy(GameObject);
        }
    }

    /// <summary>
    /// Switches itself off in the one callback that comes before OnEnable, through the object or
    /// through the component.
    /// </summary>
    private sealed class HidesInAwake : Probe
    {
        public bool DeactivateObject;

        protected internal override void Awake()
        {
            base.Awake();
            if (DeactivateObject) GameObject.SetActive(false);
            else Enabled = false;
        }
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }
        public float LastFixedDelta { get; private set; }
        public float LastUpdateDelta { get; private set; }

        protected internal override void FixedUpdate()
        {
            Steps++;
            // DeltaTime means the fixed step during physics and the scaled frame time during
            // Update, so each callback keeps its own reading.
            LastFixedDelta = Time.DeltaTime;
        }

        protected internal override void Update() => LastUpdateDelta = Time.DeltaTime;
    }

    private sealed class SpawnsOnce : Behaviour
    {
        private bool _done;

        protected internal override void Update()
        {
            // Without this guard each frame would spawn another probe and blur the log.
            if (_done) return;
            _done = true;
            new GameObject("Spawned").AddComponent<Probe>();
        }
    }

    private class OnlyUpdate : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update()
        {
            Updates++;
            CallLog.Write(GameObject.Context, Name);
        }
    }

    private sealed class InheritsUpdate : OnlyUpdate;

    private sealed class OnlyLateUpdate : Behaviour
    {
        /// <summary>
        /// Left empty because the presence of the override, not its content, decides whether the
        /// behaviour is listed.
        /// </summary>
        protected internal override void LateUpdate() { }
    }
}
