using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class RaceScenesTests
{
    [Theory]
    [InlineData(RaceNames.EndlessMode, true, true)]
    [InlineData(RaceNames.Knockout, true, false)]
    [InlineData(RaceNames.HeavyBikeGame, false, true)]
    [InlineData(RaceNames.HeavyBikeGameNew, false, false)]
    public void EachGarageRaceSceneHasItsBikeAndItsWayOfPlaying(string scene, bool cruiser, bool timeRun)
    {
        var row = RaceScenes.For(scene);
        Assert.Same(cruiser ? RiderTuning.Cruiser : RiderTuning.HeavyBike, row.Rider);
        Assert.Same(row.Rider, row.CarsWaitFor);
        Assert.Equal(cruiser ? ChaseKind.Motor : ChaseKind.Follow, row.Camera);
        Assert.Equal(timeRun, row.TimeRun);
        Assert.Equal(!timeRun, row.Missions && row.PickupsGoAtClear && row.RivalHitsCounted);
        Assert.False(row.LapRace);
    }

    [Theory]
    [InlineData(RaceNames.LapScene, LapRiderKind.Cruiser, SteeringKind.LapBand, true)]
    [InlineData(RaceNames.LapSceneNewEnv, LapRiderKind.Cruiser, SteeringKind.LapBand, true)]
    [InlineData(RaceNames.LapHeavyBike, LapRiderKind.HeavyBike, SteeringKind.Translate, true)]
    [InlineData(RaceNames.LapHeavyBikeEnv, LapRiderKind.HeavyBike, SteeringKind.Translate, true)]
    public void LapScenesHaveTheirRiderSteeringAndBoostMeter(string scene, LapRiderKind rider, SteeringKind steering, bool meter)
    {
        var row = RaceScenes.For(scene);
        Assert.Equal((rider, steering, meter), (row.LapRider, row.Steering, row.BoostMeter));
        Assert.Null(row.Rider);
    }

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
}
