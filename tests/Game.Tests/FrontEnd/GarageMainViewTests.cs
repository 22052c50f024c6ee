/*
 * Presses the garage's buttons and keys and checks three things together: the textures the bikes
 * wear, the choices stored for them and what is drawn. Garage opens the scene and Worn reads a
 * bike's paint and outfit. The selectors hold a position in a list, and that position is what gets
 * stored; it is not the number in the texture's name, as outfit 5 is biker_t07 and outfit 9 is
 * biker_t01. Other tests cover the stand show, the way back through the screens and the layout.
 */
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using static MotoBrawl.Game.Tests.FrontEnd.GarageSteps;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class GarageMainViewTests
{
    [Fact]
    public void TheFirstVisitDressesTheCruiserAndLeavesTheHeavyBikeAlone()
    {
        var h = GameHarness.Create();
        Garage(h, visited: false);
        Assert.Equal(("bike_t1", "biker_t03"), Worn(GarageBike.Cruiser));
        // The cruiser's two keys become 1 and the heavy bike's stay at 0, meaning nothing chosen
        // yet.
        Assert.Equal([1, 1, 0, 0], [StoredKeys.CruiserBike.Read(), StoredKeys.CruiserBikerFat.Read(), StoredKeys.HeavyBike.Read(), StoredKeys.HeavyBikerSlim.Read()]);
        Assert.Equal("False", StoredKeys.FirstTimeGarage.Read());
        Assert.True(h.Logged("empty"));
        h.PressButton("nextBtn").Step();
        Assert.Equal(("crb97-t1", "biker_t08"), Worn(GarageBike.Heavy));
        // Nothing is stored for the heavy bike yet, but its plates already say what it wears.
        var texts = h.DrawList.Select(c => c.TextString).ToList();
        // The plates count places in the lists: crb97-t1 is paint 2 of 5 and biker_t08 is outfit 6
        // of 9.
        Assert.Contains("PAINT 2 / 5", texts);
        Assert.Contains("OUTFIT 6 / 9", texts);
    }

    [Fact]
    public void ASelectorStartsAtOneWhateverIsStoredAndStoresEachStep()
    {
        var h = GameHarness.Create();
        // Stored before the garage opens, so the bike wears paint 4 while the selector still
        // stands at 1. The first press therefore stores 2, not 5.
        StoredKeys.CruiserBike.Write(4);
        Garage(h);
        Assert.Equal("bike_t4", Worn(GarageBike.Cruiser).Paint);
        h.PressButton("paintNextBtn").Step();
        Assert.Equal(2, StoredKeys.CruiserBike.Read());
        Assert.Equal("bike_t2", Worn(GarageBike.Cruiser).Paint);
        // Four presses take the selector from 2 past the last of five paints to 1. The fifth press
        // stores 1 once more before the count moves on.
        for (int i = 0; i < 4; i++) h.PressButton("paintNextBtn");
        Assert.Equal(1, StoredKeys.CruiserBike.Read());
        h.PressButton("paintNextBtn");
        Assert.Equal(1, StoredKeys.CruiserBike.Read());
        // Stepping back from 1 wraps round to the last of the nine outfits.
        h.PressButton("bikerBackBtn").Step();
        Assert.Equal(9, StoredKeys.CruiserBikerFat.Read());
        Assert.Equal("biker_t01", Worn(GarageBike.Cruiser).Outfit);
    }

    [Fact]
    public void TheSelectorsAreSharedByBothBikesAndTheChoiceSurvivesARestart()
    {
        // One backend under two harnesses stands for the disk that outlives a restart.
        var disk = new MemoryStoreBackend();
        var first = GameHarness.Create();
        first.Context.Store = new KeyValueStore(disk, first.Context.Log);
        var h = Garage(first);
        for (int i = 0; i < 4; i++) h.PressButton("bikerNextBtn");
        Assert.Equal(5, StoredKeys.CruiserBikerFat.Read());
        // Back switches to the heavy bike, but the selector keeps its place: it stood at 5, so one
        // press stores 6 under the heavy bike's key and leaves the cruiser's 5 alone.
        h.PressButton("backBtn").PressButton("bikerNextBtn").Step();
        Assert.Equal(6, StoredKeys.HeavyBikerSlim.Read());
        Assert.Equal("biker_t08", Worn(GarageBike.Heavy).Outfit);
        Assert.Equal(5, StoredKeys.CruiserBikerFat.Read());

        var again = GameHarness.Create();
        again.Context.Store = new KeyValueStore(disk, again.Context.Log);
        Garage(again);
        Assert.Equal("biker_t07", Worn(GarageBike.Cruiser).Outfit);
        Assert.Equal(6, StoredKeys.HeavyBikerSlim.Read());
    }

    [Fact]
    public void BringingTheCruiserBackRestartsItsStandShowOnce()
    {
        var h = GameHarness.Create();
        Garage(h);
        var cruiser = GameObject.Find("cruiserBike")!.GetComponent<Animation>()!;
        // Waits until the show has moved past its punch, so that a punch seen later can only come
        // from a restart.
        h.StepSeconds(2.5f);
        Assert.False(cruiser.IsPlaying("punch"));
        h.PressButton("nextBtn").Step(3);
        Assert.False(animate.startAnimation);
        h.PressButton("backBtn");
        // The punch has to return within a short limit, and the flag must be down again
        // afterwards, or the show would restart over and over.
        Assert.True(h.StepUntil(() => cruiser.IsPlaying("punch"), 0.2f));
        Assert.False(animate.startAnimation);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the cases pass a method's name and this table
    /// turns it into the call.
    /// </summary>
    private static readonly Dictionary<string, Action<StandChain>> ShowSteps = new()
    {
        [nameof(StandChain.driveright)] = c => c.driveright(),
        [nameof(StandChain.punching)] = c => c.punching(),
        [nameof(StandChain.onewheelingon)] = c => c.onewheelingon(),
        [nameof(StandChain.waving)] = c => c.waving(),
        [nameof(StandChain.kicking)] = c => c.kicking(),
    };

    /// <summary>
    /// With the step before still pending (as a restart by the garage leaves it), the cruiser rider's step
    /// cancels it, so no second chain runs on; the heavy bike's rider cancels nothing.
    /// </summary>
    [Theory]
    [InlineData(false, nameof(StandChain.driveright), nameof(StandChain.driveleft), true)]
    [InlineData(false, nameof(StandChain.punching), nameof(StandChain.driveright), true)]
    [InlineData(false, nameof(StandChain.onewheelingon), nameof(StandChain.punching), true)]
    [InlineData(false, nameof(StandChain.waving), nameof(StandChain.onewheelingon), true)]
    [InlineData(false, nameof(StandChain.kicking), nameof(StandChain.waving), true)]
    [InlineData(true, nameof(StandChain.driveright), nameof(StandChain.driveleft), false)]
    [InlineData(true, nameof(StandChain.kicking), nameof(StandChain.waving), false)]
    public void AStepOfTheCruisersStandShowCancelsThePendingStepBeforeItAndTheHeavyBikesDoesNot(bool heavy, string step, string previous, bool cancelled)
    {
        var h = GameHarness.Create();
        Garage(h);
        // Single also guards the setup: it throws if the scene holds no such rider or more than
        // one.
        StandChain show = heavy
            ? h.Context.Objects.All.Select(o => o.GetComponent<animateHeavy>()).Single(c => c != null)!
            : h.Context.Objects.All.Select(o => o.GetComponent<animate>()).Single(c => c != null)!;
        // Thirty seconds keeps the earlier step pending. No frame runs before the check, so only
        // the step called next can have removed it.
        show.Invoke(previous, 30f);
        ShowSteps[step](show);
        Assert.Equal(cancelled, !show.IsInvoking(previous));
    }

    [Fact]
    public void TheBackKeyStepsBackOneScreenAtATime()
    {
        var h = GameHarness.Create();
        // The knockout flag is set before the garage opens, since the path goes through that mode.
        // Three presses of the key then lead from the levels to the modes, to the bikes and out to
        // the main menu.
        ProgressFlags(missions: true);
        Garage(h).ToModes();
        h.PressButton("knockout").Step();
        Assert.True(h.ButtonDrawn("level1"));
        h.Tap(KeyCode.Escape).Step();
        Assert.True(h.ButtonDrawn("timeMode"));
        h.Tap(KeyCode.Escape).Step();
        Assert.True(h.ButtonDrawn("paintNextBtn"));
        h.Tap(KeyCode.Escape).Step();
        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
    }

    [Fact]
    public void TheGarageOpensOnTheModeScreenWhileItIsStillAsked()
    {
        var h = GameHarness.Create();
        // Set before the scene loads, so the garage finds the request when it opens.
        bikeSelection.GameMode = true;
        Garage(h);
        Assert.True(h.ButtonDrawn("timeMode"));
        Assert.False(h.ButtonDrawn("paintNextBtn"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheHeadingStandsOverBackAndEachLabelOverItsPairOfArrows(int width, int height)
    {
        var h = GameHarness.Create(width: width, height: height);
        Garage(h);
        var drawn = h.DrawList;
        var heading = drawn.Single(c => c.TextString == "GARAGE").Rect;
        // The last argument is a tolerance, so rounding at either screen size does not fail the
        // test.
        Assert.Equal(h.ButtonRect("back").Center.X, heading.Center.X, 1f);
        foreach (var (word, previous, next) in new[] { ("OUTFIT", "bikerBackBtn", "bikerNextBtn"), ("PAINT", "paintBackBtn", "paintNextBtn") })
        {
            var label = drawn.Single(c => c.TextString?.StartsWith(word, StringComparison.Ordinal) == true).Rect;
            // The middle of the pair runs from the left edge of the first arrow to the right edge
            // of the second.
            float middle = (h.ButtonRect(previous).X + h.ButtonRect(next).XMax) / 2f;
            Assert.Equal(middle, label.Center.X, 1f);
            var arrow = h.ButtonRect(previous);
            // The label may stand above or below its arrows; only a vertical overlap fails.
            Assert.True(label.YMax <= arrow.Y || label.Y >= arrow.YMax, $"the {word} label runs into its arrows");
        }
    }

    [Fact]
    public void TheKeyboardReachesTheArrows()
    {
        var h = GameHarness.Create();
        Garage(h);
        // The focus starts on the previous-bike arrow; up is the previous-outfit arrow, and right of it the next one.
        h.Tap(KeyCode.UpArrow).Tap(KeyCode.RightArrow);
        // Return presses the focused arrow. The selector started at 1, so a stored 2 proves that
        // the focus had reached the next-outfit arrow.
        h.Tap(KeyCode.Return).Step();
        Assert.Equal(2, StoredKeys.CruiserBikerFat.Read());
    }

    /// <summary>
    /// Sets progress flags in the current store and never clears one, so call it after creating the
    /// harness and before opening the garage.
    /// </summary>
    internal static void ProgressFlags(bool missions = false, int levelsCleared = 0, bool endless = false)
    {
        if (missions) StoredKeys.KnockoutUnlock.Set();
        // Missions are cleared from the first one on: 2 sets entries 0 and 1. The count must not
        // exceed the number of mission flags.
        for (int i = 0; i < levelsCleared; i++) StoredKeys.MissionFlags[i].Set();
        if (endless) StoredKeys.EndlessUnlock.Set();
    }
}
