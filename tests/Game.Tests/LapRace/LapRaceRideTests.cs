using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>Whole lap races ridden from the countdown to the result.</summary>
public sealed class LapRaceRideTests
{
    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapSceneNewEnv)]
    [InlineData(RaceNames.LapHeavyBike)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    public void A_ridden_lap_at_level_one_finishes_third_of_six_and_is_won(string scene)
    {
        var harness = LapSteps.LapRace(scene).StartRace();
        Assert.True(harness.RideToResult(), "the race never ended");
        Assert.Equal(LapModes.LevelComplete, LapSteps.Hud.Mode);
        Assert.Equal(6, LapSteps.Hud.totalOpp);
        Assert.Equal(3, LapSteps.Place);
        Assert.True(LapSteps.Rider.lapcompleted);
    }
}
