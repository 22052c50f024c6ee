/*
 * Builds the listed scenes one by one and runs SceneLint and CloneLint over the live objects,
 * failing with the collected faults. Further tests check the lint itself: a tiny scene with a
 * Blinker shows that it tells a good call name from a misspelt one, and a race scene with two
 * fields spoiled on purpose shows that it reaches into a behaviour's parts. The last test loads
 * the named paints and outfits from the assets.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>
/// Builds every scene and lists everything the behaviours will look up by name or expect to be set but that
/// the scene does not have, and every component field a copy would share with its template: one test that
/// catches scene-data faults before anyone plays.
/// </summary>
public class SceneContractTests
{
    /// <summary>
    /// Read from the scene list itself, so a scene added there is checked without a change here.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var scene in SceneList.Scenes) data.Add(scene.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneHasWhatItsBehavioursLookUp(string scene)
    {
        var harness = GameHarness.Create().Load(scene);
        // The lint reads live field values, so a frame runs first and what the behaviours set up
        // in it counts.
        harness.Step();
        var faults = SceneLint.Check(harness.Context, [.. RaceNames.DelayedCalls, .. Game.Opponents.RivalNames.DelayedCalls, .. Game.LapRace.LapModes.DelayedCalls]);
        faults.AddRange(CloneLint.Check(harness.Context));
        Assert.True(faults.Count == 0, $"{scene}:\n  " + string.Join("\n  ", faults));
    }

    /// <summary>
    /// The correct name must give no fault and the misspelt one must, so a lint that reports
    /// nothing, or everything, fails one of the two cases.
    /// </summary>
    [Theory]
    [InlineData(Blinker.BlinkCall, false)]
    [InlineData("blnk", true)]
    public void TheLintCatchesADelayedCallNameThatNamesNoMethod(string callName, bool faulted)
    {
        var harness = new Harness();
        harness.Context.Scenes.Register("blinking", context => new GameObject(context, "lamp").AddComponent<Blinker>());
        harness.Load("blinking").Step();
        // The lint checks a call only on behaviours of the scheduler's type, so the scene has to
        // contain a Blinker. Faults are matched on the quoted call name, which leaves unrelated
        // ones out.
        var faults = SceneLint.Check(harness.Context, [new DelayedCall(callName, typeof(Blinker))]);
        Assert.Equal(faulted, faults.Any(f => f.Contains($"'{callName}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLintLooksIntoThePartsABehaviourIsMadeOf()
    {
        var harness = GameHarness.Create().Load(RaceNames.EndlessMode);
        harness.Step();
        var hud = harness.Context.Objects.All.Select(o => o.GetComponent<endlessmodeGraphics>()).Single(h => h != null)!;
        // Both spoiled fields sit one level below the behaviour. The new style has a name ending
        // in "style" and no background, which is what the picture rule looks for.
        hud.pause.pauseDialogue = null!;
        hud.levelComplete.nextStyle = new GuiStyle("nextstyle");
        var faults = SceneLint.Check(harness.Context, []);
        Assert.Contains("graphics: endlessmodeGraphics.pause.pauseDialogue is not set", faults);
        Assert.Contains("graphics: endlessmodeGraphics.levelComplete.nextStyle has no picture", faults);
    }

    [Fact]
    public void EveryPaintAndOutfitIsAPackagedTexture()
    {
        var harness = GameHarness.Create();
        var tunings = new[] { RiderTuning.Cruiser, RiderTuning.HeavyBike };
        // The first-visit names are added because they come from the tunings and need not appear
        // in the lists. Missing names are gathered before the assertion, so one failure shows them
        // together.
        var names = Skins.CruiserPaints.Concat(Skins.HeavyPaints).Concat(Skins.CruiserOutfits).Concat(Skins.HeavyOutfits)
            .Concat(tunings.SelectMany(t => new[] { t.FirstVisitPaint, t.FirstVisitOutfit }));
        var missing = names.Where(n => harness.Context.Assets.Load<Texture>(n) == null).ToList();
        Assert.Empty(missing);
    }

    /// <summary>A behaviour that schedules one call on itself, as the race behaviours do.</summary>
    private sealed class Blinker : Behaviour
    {
        /// <summary>
        /// Must equal the name of the method below, case included, because the call is found by
        /// name.
        /// </summary>
        public const string BlinkCall = "blink";

        public bool lit;

        protected internal override void Start() => Invoke(BlinkCall, 1f);

        public void blink() => lit = !lit;
    }
}
