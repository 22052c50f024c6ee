/*
 * Places the rider and its rivals by hand near the finish of real courses and rides the last few
 * units, so the result follows from a known order. AtTheFinish does the setting up, with Rivals
 * and LeftOut splitting the five bikes by level, and RideToResult carries the rider over the line.
 * The ladder's level is kept in a stored key that outlasts a race, so tests read it back after
 * next, retry or a stray start.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>The finish, the place counter and the knockout ladder on the real courses.</summary>
public sealed class LapFinishTests
{
    /// <summary>
    /// Puts the rider a little short of the finish with that many rivals of the level ahead of it, the rest
    /// well behind; the bikes the level leaves out wait past the finish, where they would count if counted.
    /// </summary>
    private static Harness AtTheFinish(string scene, int level, int ahead)
    {
        var harness = LapSteps.LapRace(scene, level).StartRace();
        var finish = GameObject.Find(LapModes.LapComplete)!.Transform.Position.Z;
        Move(LapSteps.Rider.Transform, finish - 12f);
        var rivals = Rivals(level);
        // The rider has 12 units left to ride; 30 past the finish stays ahead of it, and 400 short
        // is too far back to catch up.
        for (int i = 0; i < rivals.Count; i++) Move(rivals[i].Transform, i < ahead ? finish + 30f : finish - 400f);
        foreach (var left in LeftOut(level)) Move(left.Transform, finish + 30f);
        return harness.Step();
    }

    private static IEnumerable<GameObject> LeftOut(int level)
    {
        var grid = GameObject.Find(nameof(ObjectController))!.GetComponent<ObjectController>()!;
        // Level 3 skips three bikes and leaves bike4 and bike5; level 1 skips all five and leaves
        // none. The bikes come from the grid's own fields, not from a search by name.
        return new[] { grid.bike1!, grid.bike2!, grid.bike3!, grid.bike4!, grid.bike5! }.Skip(6 - level);
    }

    private static void Move(Transform t, float z) => t.Position = t.Position with { Z = z };

    /// <summary>The rivals still racing at that level: bike1 always, bike5 only at level 1.</summary>
    private static List<GameObject> Rivals(int level)
    {
        var rivals = new List<GameObject>();
        for (int i = 1; i <= 6 - level; i++) rivals.Add(GameObject.Find($"bike{i}")!);
        return rivals;
    }

    [Theory]
    [InlineData(RaceNames.LapScene, 1, 4, 5, true)]
    [InlineData(RaceNames.LapScene, 1, 5, 6, false)]
    [InlineData(RaceNames.LapHeavyBike, 5, 0, 1, true)]
    [InlineData(RaceNames.LapHeavyBike, 5, 1, 2, false)]
    [InlineData(RaceNames.LapSceneNewEnv, 3, 2, 3, true)]
    [InlineData(RaceNames.LapSceneNewEnv, 3, 3, 4, false)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 3, 3, 4, false)]
    public void AnyPlaceButLastWinsTheLap(string scene, int level, int ahead, int place, bool won)
    {
        var harness = AtTheFinish(scene, level, ahead);
        Assert.True(harness.RideToResult(20f));
        // The field counts the player too: level 1 has five rivals and a total of 6. Four ahead
        // make place 5 of 6, a win; at level 5 a single rival ahead makes 2 of 2, a loss.
        Assert.Equal(7 - level, LapSteps.Hud.ladder.totalOpp);
        Assert.Equal(place, LapSteps.Place);
        Assert.Equal(won ? RaceMode.LevelComplete : RaceMode.GameOver, LapSteps.Hud.Mode);
        Assert.Equal(won, LapSteps.Rider.LapWon);
    }

    /// <summary>Each rung takes the last rival of the grid off the course, from bike5 down.</summary>
    [Theory]
    [InlineData(RaceNames.LapScene, 1, "bike1 bike2 bike3 bike4 bike5")]
    [InlineData(RaceNames.LapScene, 2, "bike1 bike2 bike3 bike4")]
    [InlineData(RaceNames.LapHeavyBike, 2, "bike1 bike2 bike3 bike4")]
    [InlineData(RaceNames.LapSceneNewEnv, 3, "bike1 bike2 bike3")]
    [InlineData(RaceNames.LapHeavyBikeEnv, 4, "bike1 bike2")]
    [InlineData(RaceNames.LapScene, 5, "bike1")]
    public void TheFieldShrinksByOneRivalARung(string scene, int level, string racing)
    {
        LapSteps.LapRace(scene, level).Step();
        Assert.Equal(racing, string.Join(' ', LapSteps.Field().Select(r => r.GameObject.Name)));
    }

    [Fact]
    public void ARivalLevelWithThePlayerIsNotAhead()
    {
        var harness = LapSteps.LapRace(RaceNames.LapScene).StartRace();
        float z = LapSteps.Rider.Transform.Position.Z;
        // The whole field goes behind first, so only bike1, moved level below, could take the
        // first place away.
        foreach (var rival in Rivals(1)) Move(rival.Transform, z - 10f);
        // Both held where they are, so the step moves neither ahead of the other.
        var level = GameObject.Find("bike1")!;
        level.GetComponent<Rigidbody>()!.IsKinematic = LapSteps.Rider.Body.IsKinematic = true;
        Move(level.Transform, z);
        harness.Step();
        Assert.Equal(1, LapSteps.Place);
    }

    [Fact]
    public void TheLastLevelPaysItsBonusOnceAndRaisesTheBestOnlyWhenBeaten()
    {
        var harness = AtTheFinish(RaceNames.LapHeavyBikeEnv, 5, 0);
        StoredKeys.High.Write(5000);
        // The scene is already up, so the family's own best is set beside the stored one and the
        // two agree.
        LapSteps.Rider.Family.high = 5000;
        LapSteps.Rider.Family.score = 300;
        Assert.True(harness.RideToResult(20f));
        // Thirty more frames on the result screen would show a bonus paid again; 300 must become
        // 1300 and stay there.
        harness.Step(30);
        Assert.Equal(1300, LapSteps.Rider.Family.score);
        // The new score of 1300 does not beat 5000, so the stored best is left as it was.
        Assert.Equal(5000, StoredKeys.High.Read());
        Assert.False(harness.ButtonDrawn("nextstyle"));
    }

    [Fact]
    public void NextAtLevelFourStartsLevelFiveAndRetryAfterALostLapStartsLevelOne()
    {
        var harness = AtTheFinish(RaceNames.LapScene, 4, 0);
        Assert.True(harness.RideToResult(20f));
        harness.PressButton("nextstyle").Step(2);
        Assert.Equal(5, StoredKeys.KnockOutLevel.Read());
        // The next race must already be on the new rung: level 5 has one rival and the player.
        Assert.Equal(2, LapSteps.Hud.ladder.totalOpp);

        harness.StartRace();
        // Looked up again, because next has started another race with its own finish.
        var finish = GameObject.Find(LapModes.LapComplete)!.Transform.Position.Z;
        Move(LapSteps.Rider.Transform, finish - 12f);
        // Bike1 is the only rival at level 5, so having it ahead makes the player last and loses
        // the lap.
        Move(GameObject.Find("bike1")!.Transform, finish + 30f);
        Assert.True(harness.RideToResult(20f));
        Assert.Equal(RaceMode.GameOver, LapSteps.Hud.Mode);
        harness.PressButton("retrystyle").Step(2);
        Assert.Equal(1, StoredKeys.KnockOutLevel.Read());
        Assert.Equal(6, LapSteps.Hud.ladder.totalOpp);
    }

    /// <summary>After the finish the rider is carried far ahead of or behind the field: a frozen place stays, a live one follows.</summary>
    [Theory]
    [InlineData(RaceNames.LapScene, 5, 1e5f, 6)]
    [InlineData(RaceNames.LapScene, 4, -1e5f, 5)]
    [InlineData(RaceNames.LapHeavyBike, 5, 1e5f, 1)]
    [InlineData(RaceNames.LapHeavyBike, 4, -1e5f, 5)]
    public void TheCruisersPlaceFreezesAtALostFinishAndTheHeavyBikesOnlyAtAWonOne(string scene, int ahead, float carriedTo, int place)
    {
        var harness = AtTheFinish(scene, 1, ahead);
        Assert.True(harness.RideToResult(20f));
        // Each row carries the rider to where a live place would change. The cruiser's sixth would
        // become first and its fifth would become sixth, but both stay. The heavy bike's lost
        // sixth does follow to first, while its won fifth stays.
        Move(LapSteps.Rider.Transform, carriedTo);
        harness.Step();
        Assert.Equal(place, LapSteps.Place);
    }

    [Fact]
    public void TheCourseGrowsWithTheLevelAndEachLevelPutsItsFinishInTheSamePlace()
    {
        foreach (int level in (int[])[1, 3, 5])
        {
            // The seed changes with the level, yet the expected finish is worked out from the
            // level alone.
            var harness = LapSteps.LapRace(RaceNames.LapHeavyBike, level, seed: level * 11).Step();
            float z = GameObject.Find(LapModes.LapComplete)!.Transform.Position.Z;
            Assert.Equal(trackInstantiation.FinishZ(level)!.Value, z, 0.01f);
            // Levels 1, 3 and 5 lay 6, 12 and 18 tiles, while the bikes counted below fall from 5
            // to 3 to 1.
            Assert.Equal(3 + 3 * level, harness.Context.Objects.All.Count(o => o.Name.StartsWith("course_tile_") && o.Name.EndsWith("(Clone)")));
            Assert.Equal(6 - level, Enumerable.Range(1, 5).Count(i => GameObject.Find($"bike{i}")?.ActiveInHierarchy == true));
        }
        Assert.Null(trackInstantiation.FinishZ(0));
    }

    [Fact]
    public void TheBannerOpensTheGameItsScreenPromotesOncePerTouch()
    {
        // Five rivals ahead at level 1 is last place, so the ride ends on the game-over screen,
        // whose banner has its own address.
        var harness = AtTheFinish(RaceNames.LapScene, 1, 5);
        var settings = harness.Context.Settings;
        harness.PressButton("pausestyle");
        TouchBanner(harness);
        Assert.Equal([settings.PauseAppUrl], harness.Shell.Opened);
        harness.PressButton("resumestyle");
        Assert.True(harness.RideToResult(20f));
        TouchBanner(harness);
        Assert.Equal([settings.PauseAppUrl, settings.GameOverAppUrl], harness.Shell.Opened);
    }

    private static void TouchBanner(Harness harness)
    {
        // Asked for at each touch, so the finger lands on the banner of the screen now shown.
        var banner = LapSteps.Hud.banner.addtextureRect;
        // The finger stays down for three frames, which must still open the page only once.
        harness.Touch(3, banner.Center).Step(3).Lift(3).Step();
    }

    [Fact]
    public void AStrayLevelStartsTheCupAtItsFirstRung()
    {
        // The ladder has five levels; 7 is off it, so the stored level is set back to 1 and the
        // field to its full 6.
        LapSteps.LapRace(RaceNames.LapScene, level: 7);
        Assert.Equal(1, StoredKeys.KnockOutLevel.Read());
        Assert.Equal(6, LapSteps.Hud.ladder.totalOpp);
    }
}
