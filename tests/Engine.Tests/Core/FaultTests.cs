/*
 * Runs one case per CallbackKind and checks that an exception stays inside the call that threw it.
 * The test stores the kind in the context's FaultPlan, builds a FaultScene and steps the harness;
 * the Driver's Update then provokes whatever the frame loop does not bring by itself. Healthy and
 * Faulty share the same callbacks, which all end in Hit: one counts there, the other throws there
 * when the kind matches the plan. Equal numbers of throws, recorded faults and healthy calls show
 * that nothing was skipped. The second test covers a harness that was not told to expect faults.
 */
using System.Collections;
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Engine.Tests.Core;

/// <summary>
/// A behaviour that throws from one callback, every time it gets it. Beside it on the same object sits a
/// healthy behaviour that gets the same calls; a driver provokes the calls that need provoking.
/// </summary>
public class FaultTests
{
    /// <summary>
    /// Shared by the test and the Driver, which destroys the rider in exactly this frame; changing
    /// one without the other would upset the counts.
    /// </summary>
    private const int FrameCount = 6;

    /// <summary>
    /// Taken from the enum, so a new kind becomes a case by itself and fails as "never provoked"
    /// until Healthy and, where needed, the Driver deal with it.
    /// </summary>
    public static TheoryData<CallbackKind> EveryKind()
    {
        var kinds = new TheoryData<CallbackKind>();
        foreach (var kind in Enum.GetValues<CallbackKind>()) kinds.Add(kind);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void AFaultStopsOnlyItsOwnCallAndIsLoggedOnce(CallbackKind kind)
    {
        // Without ExpectFaults the harness turns the first fault into an exception out of Step, as
        // the next test shows.
        var harness = new Harness(framesPerSecond: 50).ExpectFaults();
        var context = harness.Context;
        // Has to come before the scene is built, because Awake and OnEnable already run inside
        // AddComponent and look up the plan there.
        context.State<FaultPlan>().Kind = kind;
        var scene = new FaultScene(kind);

        harness.Step(FrameCount);

        var faulty = scene.Faulty;
        Assert.True(faulty.Thrown > 0, $"{kind} was never provoked");
        Assert.Equal(faulty.Thrown, context.Faults.Count);
        // The healthy twin sits on the same object and comes after the faulty one, so it would
        // miss calls if a throw cut the round short.
        Assert.Equal(faulty.Thrown, scene.Healthy.Calls(kind));
        // Everything later in the frame still ran, every frame.
        Assert.Equal(FrameCount, scene.Healthy.Calls(CallbackKind.LateUpdate));
        // OnGUI is called twice per frame here, which makes 12 calls in 6 frames.
        Assert.Equal(2 * FrameCount, scene.Healthy.Calls(CallbackKind.OnGUI));
        // Faulty asks for this destroy just before its first throw, so the request has to outlive
        // the exception.
        Assert.True(scene.Doomed.IsDestroyed, "a destroy asked for in a faulty frame was not carried out");
        Assert.DoesNotContain(scene.Doomed, context.Objects.All);
        // However often the behaviour threw, the log holds one such line, while the fault count
        // above covers each throw.
        Assert.Single(harness.LogLines, line => line.StartsWith($"Fault in {kind} of Faulty on 'Rider': InvalidOperationException: {kind} broke", StringComparison.Ordinal));
        Assert.Contains("Faulty.Hit(", context.Faults.FirstLine);
    }

    [Fact]
    public void TheHarnessFailsAStepWithAnUnexpectedFault()
    {
        var harness = new Harness();
        harness.Context.State<FaultPlan>().Kind = CallbackKind.Update;
        // Hit looks this object up by name and destroys it on the first throw, so it has to exist
        // here too.
        _ = new GameObject("Doomed");
        new GameObject("Rider").AddComponent<Faulty>();

        var failure = Assert.Throws<InvalidOperationException>(() => harness.Step());

        Assert.Contains("Fault in Update of Faulty on 'Rider'", failure.Message);
        // The behaviour's own exception travels along as the inner one, so its stack trace is not
        // lost.
        Assert.IsType<InvalidOperationException>(failure.InnerException);
    }

    /// <summary>Which callback the faulty behaviour of a context breaks in.</summary>
    private sealed class FaultPlan
    {
        /// <summary>
        /// Kinds serve as array indexes from 0 upward, so -1 matches none of them and a context
        /// without a plan throws nothing.
        /// </summary>
        public CallbackKind Kind { get; set; } = (CallbackKind)(-1);
    }

    private sealed class FaultScene
    {
        /// <summary>
        /// The order matters: Doomed must exist before Faulty is added, as a planned Awake or
        /// OnEnable throws right inside AddComponent. Faulty goes on before Healthy, so that the
        /// throw happens first and the healthy twin proves the round went on.
        /// </summary>
        public FaultScene(CallbackKind kind)
        {
            Doomed = new GameObject("Doomed");
            var wall = new GameObject("Wall").AddComponent<BoxCollider>();
            // The same overlap is reported as a trigger or as a collision depending on this flag,
            // so the wall is set up for the family being tested.
            wall.IsTrigger = kind is CallbackKind.OnTriggerEnter or CallbackKind.OnTriggerExit;
            var rider = new GameObject("Rider");
            // Starts clear of the wall at the origin, so that the first move of the Driver is an
            // entry.
            rider.Transform.Position = Driver.Away;
            var body = rider.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            rider.AddComponent<BoxCollider>();
            var driver = new GameObject("Driver").AddComponent<Driver>();
            Faulty = rider.AddComponent<Faulty>();
            Healthy = rider.AddComponent<Healthy>();
            driver.Scene = this;
            driver.Kind = kind;
        }

        public GameObject Doomed { get; }
        public Faulty Faulty { get; }
        public Healthy Healthy { get; }
    }

    /// <summary>Gets every callback and counts them; its twin below throws from the planned one.</summary>
    private class Healthy : Behaviour
    {
        /// <summary>
        /// Indexed by the numeric value of the kind, which requires the enum to run from 0 without
        /// gaps.
        /// </summary>
        private readonly int[] _calls = new int[Enum.GetValues<CallbackKind>().Length];

        public int Calls(CallbackKind kind) => _calls[(int)kind];

        /// <summary>
        /// Every callback passes through here, so overriding this one method is enough to make the
        /// twin throw.
        /// </summary>
        protected virtual void Hit(CallbackKind kind) => _calls[(int)kind]++;

        public void Boom() => Hit(CallbackKind.Invoke);
        public void Ping() => Hit(CallbackKind.Message);

        /// <summary>
        /// The yield puts the hit into a later resumption, so the fault arises while the engine
        /// drives the routine and not in its first step.
        /// </summary>
        public IEnumerator Routine()
        {
            yield return null;
            Hit(CallbackKind.Routine);
        }

        protected internal override void Awake() => Hit(CallbackKind.Awake);
        protected internal override void OnEnable() => Hit(CallbackKind.OnEnable);
        protected internal override void OnDisable() => Hit(CallbackKind.OnDisable);
        protected internal override void Start() => Hit(CallbackKind.Start);
        protected internal override void FixedUpdate() => Hit(CallbackKind.FixedUpdate);
        protected internal override void Update() => Hit(CallbackKind.Update);
        protected internal override void LateUpdate() => Hit(CallbackKind.LateUpdate);
        protected internal override void OnGUI() => Hit(CallbackKind.OnGUI);
        protected internal override void OnDestroy() => Hit(CallbackKind.OnDestroy);
        protected internal override void OnCollisionEnter(Collision collision) => Hit(CallbackKind.OnCollisionEnter);
        protected internal override void OnCollisionExit(Collision collision) => Hit(CallbackKind.OnCollisionExit);
        protected internal override void OnTriggerEnter(Collider other) => Hit(CallbackKind.OnTriggerEnter);
        protected internal override void OnTriggerExit(Collider other) => Hit(CallbackKind.OnTriggerExit);
    }

    private sealed class Faulty : Healthy
    {
        public int Thrown { get; private set; }

        /// <summary>
        /// Other kinds return without being counted. Thrown goes up before the throw, since nothing
        /// after it would run, and the Doomed object is looked up on the first throw alone, because
        /// it is gone after that frame.
        /// </summary>
        protected override void Hit(CallbackKind kind)
        {
            if (kind != GameObject.Context.State<FaultPlan>().Kind) return;
            if (Thrown++ == 0) Destroy(GameObject.Find("Doomed")!);
            throw new InvalidOperationException($"{kind} broke");
        }
    }

    /// <summary>Provokes, each frame, the callbacks that only come when something happens.</summary>
    private sealed class Driver : Behaviour
    {
        public static readonly Vector3 Away = new(10f, 0f, 0f);

        public FaultScene Scene { get; set; } = null!;
        public CallbackKind Kind { get; set; }

        protected internal override void Update()
        {
            var rider = Scene.Faulty.GameObject;
            switch (Kind)
            {
                case CallbackKind.OnEnable or CallbackKind.OnDisable:
                    // One switch off and on gives both callbacks, whichever of the two is planned.
                    rider.SetActive(false);
                    rider.SetActive(true);
                    break;
                case CallbackKind.OnCollisionEnter or CallbackKind.OnCollisionExit or CallbackKind.OnTriggerEnter or CallbackKind.OnTriggerExit:
                    // Moves onto the wall and off it in alternate frames, so entries and exits
                    // take turns. Physics steps come before Update within a frame, so a move is
                    // noticed in the next frame's step.
                    rider.Transform.Position = rider.Transform.Position == Away ? Vector3.Zero : Away;
                    break;
                case CallbackKind.Invoke:
                    Scene.Faulty.Invoke(nameof(Healthy.Boom), 0f);
                    Scene.Healthy.Invoke(nameof(Healthy.Boom), 0f);
                    break;
                case CallbackKind.Routine:
                    Scene.Faulty.StartCoroutine(Scene.Faulty.Routine());
                    Scene.Healthy.StartCoroutine(Scene.Healthy.Routine());
                    break;
                case CallbackKind.Message:
                    // One message to the object reaches both twins.
                    rider.SendMessage(nameof(Healthy.Ping));
                    break;
                // Held back to the last frame: the rider lives until that frame ends, so the
                // healthy twin still collects all the LateUpdate and OnGUI calls the test asks
                // for.
                case CallbackKind.OnDestroy when Time.FrameCount == FrameCount:
                    Destroy(rider);
                    break;
            }
        }
    }
}
