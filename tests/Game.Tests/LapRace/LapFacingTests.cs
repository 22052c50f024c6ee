using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>Which way the lap rider's model faces at the finish and when it is downed at the road's edge.</summary>
public sealed class LapFacingTests
{
    [Theory]
    // The cruiser faces by its lane, whichever way it faced before; a model not at full scale is left.
    [InlineData(true, -1f, 0f, -1.5f, 1.5f)]
    [InlineData(true, -0.5f, 0f, 1.5f, -1.5f)]
    [InlineData(true, -0.5f, 0f, 1f, 1f)]
    // A tall rider faces by its height: low it is unmirrored, higher up mirrored, above and below that left.
    [InlineData(false, 0f, 5f, -1.5f, 1.5f)]
    [InlineData(false, 0f, 5f, 1.5f, 1.5f)]
    [InlineData(false, 0f, 15f, 1.5f, -1.5f)]
    [InlineData(false, 0f, 15f, -1.5f, -1.5f)]
    [InlineData(false, 0f, 18f, 1.5f, 1.5f)]
    [InlineData(false, 0f, -6f, -1.5f, -1.5f)]
    public void AtTheFinishTheRiderFacesAFixedSide(bool drivesItself, float x, float y, float scaleX, float expected)
    {
        var harness = GameHarness.Create();
        var rider = new GameObject(harness.Context, "rider").Transform;
        rider.Position = new Vector3(x, y, 0f);
        rider.LocalScale = new Vector3(scaleX, 1.5f, 1.5f);
        LapFacing.FinishSide(rider, drivesItself);
        Assert.Equal(expected, rider.LocalScale.X);
    }

    [Theory]
    [InlineData(RaceNames.LapHeavyBike, -3f, 1.5f, -2.5f, -1.5f)]
    [InlineData(RaceNames.LapHeavyBike, -3f, -1.5f, -2.5f, -1.5f)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 7.5f, -1.5f, 7f, 1.5f)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 7.5f, 1.5f, 7f, 1.5f)]
    public void ATallRiderDownedAtTheEdgeIsMovedInFacingInward(string scene, float x, float scaleX, float movedX, float facing)
    {
        LapSteps.LapRace(scene).StartRace();
        var rider = LapSteps.Rider;
        var t = rider.Transform;
        t.Position = t.Position with { X = x };
        t.LocalScale = t.LocalScale with { X = scaleX };
        for (int hit = 0; hit < 3; hit++) rider.TakeHit();
        Assert.True(rider.crash);
        Assert.Equal(movedX, t.Position.X, 4);
        Assert.Equal(facing, t.LocalScale.X);
    }
}
