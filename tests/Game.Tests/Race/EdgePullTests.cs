/*
 * Checks the sideways pull that a knock-down applies near the road's edge, using the tuning data
 * alone with no scene.
 */
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class EdgePullTests
{
    /// <summary>
    /// The pull is 0.5 inward: a cruiser at 5.3 goes to 4.8, one at 3 stays. A heavy rider at 7
    /// stays, while at 7.1 it goes to 6.6 and its scale turns to 1.5.
    /// </summary>
    [Theory]
    [InlineData(true, 5.3f, 1.5f, 4.8f, 1.5f)]
    [InlineData(true, 0.6f, -1.5f, 1.1f, -1.5f)]
    [InlineData(true, 3f, 1.5f, 3f, 1.5f)]
    [InlineData(false, -2.8f, 1.5f, -2.3f, -1.5f)]
    [InlineData(false, -2.8f, -1.5f, -2.3f, -1.5f)]
    [InlineData(false, 7f, -1.5f, 7f, -1.5f)]
    [InlineData(false, 7.1f, -1.5f, 6.6f, 1.5f)]
    [InlineData(false, 5.5f, 1.5f, 5.5f, 1.5f)]
    public void AKnockDownPullsTheRiderInFromTheEdgeTurningAHeavyRiderFirst(bool cruiser, float x, float scale, float pulledX, float pulledScale)
    {
        var pull = (cruiser ? RiderTuning.Cruiser : RiderTuning.HeavyBike).KnockDownPull;
        var (newX, newScale) = pull.Apply(x, scale);
        Assert.Equal(pulledX, newX, 5);
        Assert.Equal(pulledScale, newScale);
    }
}
