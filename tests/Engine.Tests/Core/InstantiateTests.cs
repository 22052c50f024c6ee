/*
 * Tests GameObject.Instantiate by copying an inactive "Bike" template and comparing the copy with
 * it. xUnit makes a new instance of the class for each test, so the constructor builds a fresh
 * context and template and a test may change them freely. Most tests go through Copy and then read
 * the copied fields or the values that Rig and RiderPart recorded in their Awake. The last two use
 * Spawner, which makes a copy from inside its own Awake.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the context exists before the first
    /// GameObject is made, whose constructor takes no context argument.
    /// </summary>
    private readonly GameContext _context = new();
    private readonly GameObject _track;
    private readonly GameObject _template;
    private readonly Rig _rig;

    // An inactive template "Bike" with a rig on the root, a rider part on a child, a shared material and
    // an inactive spare part; the rig points inside the template and at the track outside it.
    public InstantiateTests()
    {
        _track = new GameObject("Track");
        _template = new GameObject("Bike");
        // Deactivated before any component is added, so the rig's Awake doesn't run on the
        // template and its Awakes stays 0.
        _template.SetActive(false);
        // The order of the Part calls matters: the tests expect Frame, Rider and Spare as children
        // 0, 1 and 2.
        var frame = Part("Frame", _template);
        frame.AddComponent<MeshRenderer>().Material = new Material("Chrome", Color.White);
        var rider = Part("Rider", _template);
        var riderPart = rider.AddComponent<RiderPart>();
        riderPart.Power = 7;
        // Closes a loop: the rig on the root points at this part and the part points back at the
        // root, so references have to be mapped both up and down the hierarchy.
        riderPart.Bike = _template;
        Part("Spare", _template).SetActive(false);
        _rig = _template.AddComponent<Rig>();
        _rig.Speed = 42;
        _rig.Label = "cruiser";
        _rig.Gears = [1.5f, 2.5f];
        _rig.Rider = riderPart;
        _rig.RiderObject = rider;
        _rig.Wheels = [frame.Transform, rider.Transform];
        _rig.Track = _track;
        // Mixes an outside object with an inside one, so mapping has to be decided for each
        // element and not for the array as a whole.
        _rig.Nearby = [_track, rider];
        // Not zero, so that a 0 in the copy shows the field was skipped.
        _rig.Scratch = 99;
    }

    private static GameObject Part(string name, GameObject parent)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return part;
    }

    /// <summary>
    /// Each call makes another copy, so a test that compares several parts of one copy must keep
    /// the result.
    /// </summary>
    private GameObject Copy() => GameObject.Instantiate(_template, new Vector3(1f, 2f, 3f), Quaternion.Identity);

    [Fact]
    public void OnlyTheRootGetsTheCloneSuffix()
    {
        var copy = Copy();
        Assert.Equal("Bike(Clone)", copy.Name);
        Assert.Equal(["Frame", "Rider", "Spare"], Enumerable.Range(0, 3).Select(i => copy.Transform.GetChild(i).GameObject.Name));
        Assert.Equal("Bike", _template.Name);
        Assert.Same(copy, GameObject.Find("Bike(Clone)"));
    }

    [Fact]
    public void FieldValuesAreCopied()
    {
        var rig = Copy().GetComponent<Rig>()!;
        Assert.NotSame(_rig, rig);
        Assert.Equal(42, rig.Speed);
        Assert.Equal("cruiser", rig.Label);
        Assert.Equal(7, rig.Rider!.Power);
        // Scratch is marked NotCloned: the copy has the default 0 and not the template's 99.
        Assert.Equal(0, rig.Scratch);
    }

    [Fact]
    public void ReferencesInsideTheTemplatePointAtTheCopiesAndOutsideOnesStay()
    {
        var copy = Copy();
        var rig = copy.GetComponent<Rig>()!;
        var rider = copy.Transform.Find("Rider")!.GameObject;
        Assert.Same(rider, rig.RiderObject);
        Assert.Same(rider.GetComponent<RiderPart>(), rig.Rider);
        // Follows the loop through the copies: rig to rider part and back to the copied root.
        Assert.Same(copy, rig.Rider!.Bike);
        Assert.Same(_track, rig.Track);
    }

    [Fact]
    public void ListsAndArraysAreCopiesWithTheirReferencesMapped()
    {
        var copy = Copy();
        var rig = copy.GetComponent<Rig>()!;
        Assert.NotSame(_rig.Gears, rig.Gears);
        Assert.Equal([1.5f, 2.5f], rig.Gears!);
        Assert.NotSame(_rig.Wheels, rig.Wheels);
        Assert.Equal([copy.Transform.GetChild(0), copy.Transform.GetChild(1)], rig.Wheels);
        // The track stays the same object, while the rider is replaced by the copy's second child.
        Assert.Equal([_track, copy.Transform.GetChild(1).GameObject], rig.Nearby);

        // Changes the copy's array and list, then reads the template's: its 1.5 and its two wheels
        // must still be there.
        rig.Gears![0] = 9f;
        rig.Wheels!.Clear();
        Assert.Equal(1.5f, _rig.Gears![0]);
        Assert.Equal(2, _rig.Wheels!.Count);
    }

    [Fact]
    public void CopiesOfAnInactiveTemplateAreActiveAndKeepInactiveParts()
    {
        // The inactive state is dropped for the root only; Spare keeps its own.
        var copy = Copy();
        Assert.True(copy.ActiveInHierarchy);
        Assert.True(copy.Transform.Find("Rider")!.GameObject.ActiveInHierarchy);
        Assert.False(copy.Transform.Find("Spare")!.GameObject.ActiveSelf);
        Assert.False(_template.ActiveSelf);
    }

    [Fact]
    public void TheCopyStandsWhereAskedWithItsPartsInPlace()
    {
        // The offset lies on the axis of the turn, so 90 degrees about Y leaves it as it is and
        // the rider is expected at (10, 0, 0) + (0, 1, 0) = (10, 1, 0).
        _template.Transform.Find("Rider")!.LocalPosition = new Vector3(0f, 1f, 0f);
        var turn = Euler.ToQuaternion(0f, 90f, 0f);
        var copy = GameObject.Instantiate(_template, new Vector3(10f, 0f, 0f), turn);
        Near.Equal(new Vector3(10f, 0f, 0f), copy.Transform.Position);
        Near.Equal(turn, copy.Transform.Rotation);
        Near.Equal(new Vector3(10f, 1f, 0f), copy.Transform.Find("Rider")!.Position);
        Assert.Null(copy.Transform.Parent);
    }

    [Fact]
    public void AwakeOfACopySeesTheWholeCopiedHierarchy()
    {
        var copy = Copy();
        var rig = copy.GetComponent<Rig>()!;
        var rider = copy.Transform.Find("Rider")!.GetComponent<RiderPart>()!;
        // The rig's Awake reads the rider and the rider's Awake reads the rig, so whichever wakes
        // first, these values are right only if the whole copy was built and mapped before any
        // Awake ran.
        Assert.Equal(1, rig.Awakes);
        Assert.Same(rider, rig.RiderSeenInAwake);
        Assert.Equal(7, rig.PowerSeenInAwake);
        Assert.True(rig.RiderActiveInAwake);
        Assert.Equal(42, rider.SpeedSeenInAwake);
        Assert.Equal(0, _rig.Awakes);
    }

    [Fact]
    public void ADisabledBehaviourStaysDisabledInTheCopy()
    {
        _rig.Enabled = false;
        var rig = Copy().GetComponent<Rig>()!;
        Assert.False(rig.Enabled);
        Frames.Run(_context, 2);
        Assert.Equal(0, rig.Updates);
    }

    [Fact]
    public void CopiesShareTheTemplatesMaterial()
    {
        var material = _template.Transform.Find("Frame")!.GetComponent<MeshRenderer>()!.Material;
        var first = Copy().Transform.Find("Frame")!.GetComponent<MeshRenderer>()!;
        var second = Copy().Transform.Find("Frame")!.GetComponent<MeshRenderer>()!;
        Assert.Same(material, first.Material);
        Assert.Same(material, second.Material);
    }

    [Fact]
    public void ACopyMadeInAwakeIsWokenOnceBeforeInstantiateReturns()
    {
        // Keeps the template through the scene load, because the scene's build function hands it
        // to the spawner.
        GameObject.DontDestroyOnLoad(_template);
        _context.Scenes.Register("Race", _ =>
        {
            // Template is set after AddComponent, yet Spawner.Awake needs it: the scene's objects
            // must not wake until this function has finished.
            new GameObject("Spawner").AddComponent<Spawner>().Template = _template;
            new GameObject("Judge").AddComponent<Probe>();
        });
        _context.Scenes.LoadNow("Race");

        var spawner = GameObject.Find("Spawner")!.GetComponent<Spawner>()!;
        Assert.Equal(1, spawner.Awakes);
        Assert.Equal(1, spawner.SpawnedAwakesAtReturn);
        Assert.Equal(1, spawner.Spawned!.Awakes);
        // Waking the nested copy must not wake the scene's other new objects a second time.
        Assert.Equal(1, CallLog.Of(_context).Count(l => l == "Judge.Awake"));
    }

    [Fact]
    public void ACopyWhoseAwakeMakesAnotherCopyWakesEachOnce()
    {
        // Inactive, so Template can be set before Awake needs it. The bike template lies outside
        // this object, so the copied spawner still refers to the same one.
        var outer = new GameObject("Convoy");
        outer.SetActive(false);
        outer.AddComponent<Spawner>().Template = _template;
        var convoy = GameObject.Instantiate(outer).GetComponent<Spawner>()!;
        Assert.Equal(1, convoy.Awakes);
        Assert.Equal(1, convoy.Spawned!.Awakes);
        Assert.Equal(1, convoy.SpawnedAwakesAtReturn);
    }

    /// <summary>
    /// The public fields are the data to be copied; the properties record what Awake saw, so a test
    /// can check that moment afterwards.
    /// </summary>
    private sealed class Rig : Behaviour
    {
        public int Speed;
        public string? Label;
        public float[]? Gears;
        public List<Transform>? Wheels;
        public RiderPart? Rider;
        public GameObject? RiderObject;
        public GameObject? Track;
        public GameObject[]? Nearby;
        [NotCloned] public int Scratch;

        public int Awakes { get; private set; }
        public int Updates { get; private set; }
        public RiderPart? RiderSeenInAwake { get; private set; }
        public int PowerSeenInAwake { get; private set; }
        public bool RiderActiveInAwake { get; private set; }

        protected internal override void Awake()
        {
            Awakes++;
            // Finds the rider through the hierarchy, while the next two lines use the copied
            // references, so both ways can be compared.
            RiderSeenInAwake = Transform.Find("Rider")?.GetComponent<RiderPart>();
            // -1 stands for a missing rider and can't be confused with the template's 7 or an
            // uncopied 0.
            PowerSeenInAwake = Rider?.Power ?? -1;
            RiderActiveInAwake = RiderObject?.ActiveInHierarchy ?? false;
        }

        protected internal override void Update() => Updates++;
    }

    private sealed class RiderPart : Behaviour
    {
        public int Power;
        public GameObject? Bike;
        public int SpeedSeenInAwake { get; private set; }

        /// <summary>
        /// Runs in the opposite direction to Rig.Awake, from the child up to the root; -1 means
        /// that the bike or its rig was missing.
        /// </summary>
        protected internal override void Awake() => SpeedSeenInAwake = Bike?.GetComponent<Rig>()?.Speed ?? -1;
    }

    private sealed class Spawner : Behaviour
    {
        public GameObject? Template;
        public int Awakes { get; private set; }
        public Rig? Spawned { get; private set; }
        public int SpawnedAwakesAtReturn { get; private set; }

        protected internal override void Awake()
        {
            Awakes++;
            Spawned = Instantiate(Template!).GetComponent<Rig>();
            // Read while this Awake is still running: 1 means the copy woke inside Instantiate and
            // wasn't left waiting until the outer Awake ended.
            SpawnedAwakesAtReturn = Spawned!.Awakes;
        }
    }
}
