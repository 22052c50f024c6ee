/*
 * Checks that scene names lead to the right rider, camera and rules of play. The garage and lap
 * tests load the scene, start it and look at the components found through the player and camera
 * tags. The last test loads nothing and asks `RaceScenes.For` directly about names that have no
 * row of their own.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>Each race scene, loaded for real, rides with its bike, its camera and its way of playing.</summary>
public class RaceScenesTests
{
    /// <summary>
    /// The bike decides the rider and camera types, while the last column separates time runs from
    /// mission scenes. Each bike appears once with either kind.
    /// </summary>
    [Theory]
    [InlineData(RaceNames.EndlessMode, typeof(endlessmodeControl), typeof(MotorCamera), true)]
    [InlineData(RaceNames.Knockout, typeof(endlessmodeControl), typeof(MotorCamera), false)]
    [InlineData(RaceNames.HeavyBikeGame, typeof(endlessTallguyControl), typeof(camFollow), true)]
    [InlineData(RaceNames.HeavyBikeGameNew, typeof(endlessTallguyControl), typeof(camFollow), false)]
    public void EachGarageRaceSceneHasItsBikeItsCameraAndItsWayOfPlaying(string scene, Type rider, Type camera, bool timeRun)
    {
        GameHarness.Race(scene, levels: 1).StartRun().StepSeconds(1f);
        var player = GameObject.FindWithTag(RaceNames.PlayerTag)!;
        Assert.IsType(rider, player.GetComponent<RaceRider>());
        Assert.IsType(camera, GameObject.FindWithTag("MainCamera")!.GetComponent<ChaseCamera>());
        // Only a time run's road runs its clock; only a mission scene keeps the mission's tally.
        Assert.Equal(timeRun, player.GetComponentInParent<trackEndless>()!.startTimer);
        Assert.Equal(!timeRun, MissionTally() != null);
    }

    [Theory]
    [InlineData(RaceNames.LapScene, typeof(PlayerControl), typeof(MotorCamera))]
    [InlineData(RaceNames.LapSceneNewEnv, typeof(PlayerControl), typeof(MotorCamera))]
    [InlineData(RaceNames.LapHeavyBike, typeof(tallguyControls), typeof(camFollow))]
    [InlineData(RaceNames.LapHeavyBikeEnv, typeof(tallguyControls), typeof(camFollow))]
    public void LapScenesHaveTheirRiderTheirCameraAndABoostMeter(string scene, Type rider, Type camera)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        Assert.IsType(rider, LapSteps.Rider);
        // A lap rider carries the same player tag but is not a `RaceRider`, so code that looks for
        // that component by tag gets null in a lap scene.
        Assert.Null(GameObject.FindWithTag(RaceNames.PlayerTag)!.GetComponent<RaceRider>());
        Assert.IsType(camera, GameObject.FindWithTag("MainCamera")!.GetComponent<ChaseCamera>());
        Assert.True(harness.ButtonDrawn("booststyle"), "no boost meter");
    }

    /// <summary>
    /// Such a name still yields a row and not null. From the name come only which bike the cars
    /// wait for and whether the camera follows at the start; "knockout2" gets just the camera and
    /// "testscene" neither. No rider is set, so callers must allow for a null `Rider`.
    /// </summary>
    [Theory]
    [InlineData("endlessMode2", true, false, true)]
    [InlineData("heavybikeGameBeta", false, true, true)]
    [InlineData("knockout2", false, false, true)]
    [InlineData("testscene", false, false, false)]
    public void ScenesOutsideTheTableKeepOnlyTheNameRules(string scene, bool carsWaitForCruiser, bool carsWaitForHeavy, bool cameraFollows)
    {
        var row = RaceScenes.For(scene);
        Assert.Equal(carsWaitForCruiser, row.CarsWaitFor == RiderTuning.Cruiser);
        Assert.Equal(carsWaitForHeavy, row.CarsWaitFor == RiderTuning.HeavyBike);
        Assert.Equal(cameraFollows, row.CameraFollowsAtStart);
        Assert.Null(row.Rider);
        Assert.Equal(ObstacleFixUp.None, row.ObstacleFixUp);
    }

    /// <summary>
    /// Looks through the scene's objects for the first `MissionSet` and returns it only once its
    /// `start` flag is set. Null therefore means either that there is none or that it has not
    /// started.
    /// </summary>
    private static MissionSet? MissionTally()
    {
        var set = GameContext.Current.Objects.All.Select(o => o.GetComponent<MissionSet>()).FirstOrDefault(m => m != null);
        return set is { start: true } ? set : null;
    }
}
