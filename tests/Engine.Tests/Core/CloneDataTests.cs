/*
 * Builds an inactive template whose Hoard component holds collections, structs, classes and
 * assets, copies it with Instantiate and checks which data the copy owns and which it shares.
 * References into the template's own tree must point into the copy's tree afterwards. The second
 * half runs CloneLint over component types, or over a whole context, and compares its messages
 * about fields that a copy would share with its template. The nested types at the end are the
 * material for both halves, so a change to their fields changes the expected results.
 */
using System.Numerics;
using System.Text;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

/// <summary>What a copy made by Instantiate gets of its template's mutable data, and the lint for what it cannot copy.</summary>
public class CloneDataTests
{
    /// <summary>
    /// The objects below are made without naming a context, yet the lint finds them in this one, so
    /// it has to exist first; as a field initialiser it runs before the constructor body.
    /// </summary>
    private readonly GameContext _context = new();
    private readonly GameObject _template;
    private readonly GameObject _seat;
    private readonly Hoard _hoard;

    public CloneDataTests()
    {
        _template = new GameObject("Bike");
        _template.SetActive(false);
        _seat = new GameObject("Seat");
        _seat.Transform.SetParent(_template.Transform, worldPositionStays: false);
        _hoard = _template.AddComponent<Hoard>();
        _hoard.ByName["seat"] = _seat;
        _hoard.Seen.Add("start");
        _hoard.Queue.Enqueue(1);
        _hoard.Queue.Enqueue(2);
        _hoard.Stack.Push("bottom");
        _hoard.Stack.Push("top");
        _hoard.Wrecks = [("seat", _seat, Vector3.UnitY)];
        _hoard.Score = new ScoreBoard { Points = 5 };
        _hoard.Score.Lines.Add("five");
        // A second reference to the same object, to show whether the copier keeps track of what it
        // has already copied.
        _hoard.SameScore = _hoard.Score;
        _hoard.Clip = new AudioClip("horn", Array.Empty<float>(), 8000);
        _hoard.Tuning = new Tuning(3f, "fast");
    }

    private Hoard Copy() => GameObject.Instantiate(_template).GetComponent<Hoard>()!;

    [Fact]
    public void ADictionaryIsTheCopysOwnWithItsReferencesRemapped()
    {
        var copy = Copy();
        Assert.NotSame(_hoard.ByName, copy.ByName);
        Assert.Same(copy.Transform.Find("Seat")!.GameObject, copy.ByName["seat"]);

        // Changing the copy and then reading the template shows that the two dictionaries are
        // separate.
        copy.ByName["extra"] = _seat;
        Assert.False(_hoard.ByName.ContainsKey("extra"));
        Assert.Same(_seat, _hoard.ByName["seat"]);
    }

    [Fact]
    public void SetsQueuesAndStacksAreCopiedInOrder()
    {
        var copy = Copy();
        copy.Seen.Add("more");
        copy.Queue.Enqueue(3);
        Assert.Equal(["start"], _hoard.Seen);
        Assert.Equal([1, 2], _hoard.Queue);
        Assert.Equal([1, 2, 3], copy.Queue);
        // Enumerating a stack starts at the top, so refilling a new one in that order would turn
        // it upside down; popping "top" first rules that out.
        Assert.Equal("top", copy.Stack.Pop());
        Assert.Equal("bottom", copy.Stack.Pop());
        Assert.Equal(2, _hoard.Stack.Count);
    }

    [Fact]
    public void StructsHoldingReferencesAreRemappedInsideTheirArray()
    {
        var copy = Copy();
        Assert.NotSame(_hoard.Wrecks, copy.Wrecks);
        Assert.Same(copy.Transform.Find("Seat")!.GameObject, copy.Wrecks![0].Wreck);
        Assert.Same(_seat, _hoard.Wrecks![0].Wreck);
    }

    [Fact]
    public void TheGamesOwnClassesAreCopiedOnceEvenWhenReachedTwice()
    {
        var copy = Copy();
        Assert.NotSame(_hoard.Score, copy.Score);
        Assert.Same(copy.Score, copy.SameScore);
        copy.Score!.Points++;
        // Lines has no setter, so its list can only be separate if the copier also reaches what
        // lies behind properties.
        copy.Score.Lines.Add("six");
        Assert.Equal(5, _hoard.Score!.Points);
        Assert.Equal(["five"], _hoard.Score.Lines);
    }

    [Fact]
    public void AssetsAndImmutableRecordsStayShared()
    {
        var copy = Copy();
        Assert.Same(_hoard.Clip, copy.Clip);
        Assert.Same(_hoard.Tuning, copy.Tuning);
    }

    [Fact]
    public void TheLintNamesEveryFieldACopyWouldShare()
    {
        // Hoard adds no line, so all its field types can be copied, and Scratch is left out
        // because of NotCloned. The lines come in order of field name, not of declaration.
        Assert.Equal(
        [
            "Leaky.Callback (Action): a delegate would still call into the original",
            "Leaky.Holder (Holder): its field Text cannot be copied (a mutable class the copier does not know how to copy)",
            "Leaky.Loose (Object): its contents are not known until run time",
            "Leaky.Routines (List`1): its items cannot be copied (Coroutine: a mutable class the copier does not know how to copy)",
            "Leaky.Text (StringBuilder): a mutable class the copier does not know how to copy",
        ], CloneLint.Check([typeof(Leaky), typeof(Hoard)]));
    }

    [Fact]
    public void TheLintSeesThroughClassesThatReferToEachOther()
    {
        // Crew and Member refer to each other, so the walk has to stop when it comes back to a
        // type it is still judging. Leader must still be reported through Crew to Shout, and not
        // pass because that round trip was cut short.
        Assert.Equal(
        [
            "Team.Crew (Crew): its field Shout cannot be copied (a delegate would still call into the original)",
            "Team.Leader (Member): its field Crew cannot be copied (its field Shout cannot be copied (a delegate would still call into the original))",
        ], CloneLint.Check([typeof(Team)]));
    }

    [Fact]
    public void TheLintLooksAtTheComponentsOfEveryObjectOfAContext()
    {
        new GameObject("Template").AddComponent<Leaky>().GameObject.SetActive(false);
        // The object is inactive and is checked all the same. The five lines are Leaky's; the
        // Hoard on the constructor's template is in this context too and adds none.
        Assert.Equal(5, CloneLint.Check(_context).Count);
    }

    public sealed class ScoreBoard
    {
        public int Points;
        public List<string> Lines { get; } = new();
    }

    public sealed record Tuning(float Speed, string Label);

    public sealed class Holder
    {
        public StringBuilder Text = new();
    }

    public sealed class Crew
    {
        public Member? Leader;
        public Action? Shout;
    }

    public sealed class Member
    {
        public Crew? Crew;
    }

    private sealed class Team : Behaviour
    {
        public Crew Crew = new();
        public Member Leader = new();
    }

    /// <summary>
    /// One field for each kind of data the copier handles; a field it cannot copy would add a line
    /// to the lint tests.
    /// </summary>
    private sealed class Hoard : Behaviour
    {
        public Dictionary<string, GameObject> ByName = new(StringComparer.Ordinal);
        public HashSet<string> Seen = new();
        public Queue<int> Queue = new();
        public Stack<string> Stack = new();
        public (string Name, GameObject Wreck, Vector3 Lift)[]? Wrecks;
        public ScoreBoard? Score;
        public ScoreBoard? SameScore;
        public AudioClip? Clip;
        public Tuning? Tuning;
    }

    private sealed class Leaky : Behaviour
    {
        public Action? Callback = null;
        public StringBuilder Text = new();
        public object? Loose = null;
        public List<Coroutine> Routines = new();
        /// <summary>
        /// An auto-property, to show that the lint reports it under the property's name.
        /// </summary>
        public Holder Holder { get; set; } = new();
        [NotCloned] public StringBuilder Scratch = new();
    }
}
