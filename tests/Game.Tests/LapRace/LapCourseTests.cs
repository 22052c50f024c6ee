/*
 * Checks the courses at three depths: where tiles and finish are laid, the drag a ramp sets for a
 * given speed, and whole flights over the first flyover ramp. The flight tests put a bike 150
 * units before the ramp, step it frame by frame and record its highest point and its landing.
 * Height counts only past the kicker's end, and a landing only after some height was gained, so
 * riding up to the ramp cannot pass for a jump.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Game.Tests.LapRace;

/// <summary>The courses the lap races are ridden on: the fixed short course and the flyover ramps.</summary>
public sealed class LapCourseTests
{
    /// <summary>
    /// The rider's height when it rides on the flat road; the flight must end at it again, and
    /// shadows are measured against it.
    /// </summary>
    private const float RideHeight = 0.0294692f;
    private const float FirstRamp = 1500f;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 8)]
    public void TheFixedCourseLaysASideTileThenTheMainTileAndOneFinishAtEveryLevel(int level, int seed)
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBikeEnv, level, seed).Step();
        var tiles = harness.Context.Objects.All
            .Where(o => o.Name.StartsWith("course_tile_", StringComparison.Ordinal) && o.Name.EndsWith("(Clone)", StringComparison.Ordinal))
            .OrderBy(o => o.Transform.Position.Z).ToList();
        // The positions are the same for both levels and both seeds, rounded to three decimals to
        // drop float noise.
        Assert.Equal([1096.052f, 2156.849f], tiles.Select(t => MathF.Round(t.Transform.Position.Z, 3)));
        Assert.NotEqual("course_tile_0(Clone)", tiles[0].Name);
        Assert.Equal("course_tile_0(Clone)", tiles[1].Name);
        Assert.Equal(tracks.FinishZ, GameObject.Find(LapModes.LapComplete)!.Transform.Position.Z, 3);
        // The track component stays at level 1 even when the ladder stands at 4.
        Assert.Equal(1, GameObject.Find("course")!.GetComponent<tracks>()!.level);
    }

    /// <summary>
    /// The lower edge of each band belongs to it: 160 gives 1.25 while 159.9 gives 1. Below 30, and
    /// when moving backwards, no band applies and the drag of before, here 0.7, is kept.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 1.25f)]
    [InlineData(160f, 0f, 1.25f)]
    [InlineData(159.9f, 0f, 1f)]
    [InlineData(120f, 0f, 1f)]
    [InlineData(119.9f, 0f, 0.5f)]
    [InlineData(60f, 0f, 0.5f)]
    [InlineData(59.9f, 0f, 0.25f)]
    [InlineData(30f, 0f, 0.25f)]
    [InlineData(29.9f, 0.7f, 0.7f)]
    [InlineData(-40f, 0.7f, 0.7f)]
    public void ARampSetsTheDragByTheBandOfTheForwardSpeed(float forward, float before, float drag) =>
        Assert.Equal(drag, RampFlight.RampDrag(forward, before));

    [Fact]
    public void TheHeavyBikeLeavesTheGroundOffTheKickerLandsPastItAndIsSetBackOnTheRoadAtTheEnd()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike, level: 5).StartRace();
        var rider = LapSteps.Rider;
        var t = rider.Transform;
        t.Position = t.Position with { Z = FirstRamp - 150f };
        rider.Body.Velocity = new Vector3(0f, 0f, 80f);
        float kickerEnd = FirstRamp + FlyoverRamp.KickerStart + FlyoverRamp.KickerLength;
        // NaN means not landed yet, which lets the loop record the first touchdown and no later
        // one.
        float highest = 0f, landedAt = float.NaN;
        // Stops 5 units short of the end, so the flight must still be marked as started after the
        // loop and the reset can be watched on its own.
        while (t.Position.Z < FirstRamp + FlyoverRamp.EndAt - 5f)
        {
            harness.Step();
            Assert.False(rider.crash, "the rider crashed on the way");
            if (t.Position.Z > kickerEnd) highest = MathF.Max(highest, t.Position.Y);
            // During the flight the height must be free, or the bike could not leave the road; the
            // lock on it comes back only at the end.
            if (rider.ramp.flyoverStarted) Assert.Equal(BodyLocks.YawAndRollLocked, rider.Body.Constraints);
            // Needs more than 1 unit of height gained first, because the bike is also below 0.05
            // on the road before the ramp.
            if (highest > 1f && float.IsNaN(landedAt) && t.Position.Y < 0.05f) landedAt = t.Position.Z;
            // High in the air the bike leaves its shadow on the road below, fainter.
            if (t.Position.Y > 2f) Assert.True(ShadowOnTheRoad(rider), $"the shadow left the road with the bike at {t.Position.Y:F1} m");
        }
        Assert.True(highest > 2f, $"the bike only rose to {highest} past the kicker");
        Assert.InRange(landedAt, kickerEnd + 20f, FirstRamp + FlyoverRamp.EndAt);
        Assert.True(rider.ramp.flyoverStarted);
        Assert.True(harness.StepUntil(() => !rider.ramp.flyoverStarted, 1f), "flyoverend was never reached");
        Assert.Equal(RideHeight, t.Position.Y, 4);
        Assert.Equal(BodyLocks.RotationAndHeightLocked, rider.Body.Constraints);
        Assert.Equal(0f, rider.Body.Drag);
        // A second more of riding shows that the height holds and was not just right in the frame
        // of the reset.
        harness.StepSeconds(1f);
        Assert.Equal(RideHeight, t.Position.Y, 4);
    }

    private static bool ShadowOnTheRoad(LapRider rider)
    {
        var shadows = new List<BlobShadow>();
        rider.GameObject.GetComponentsInChildren(shadows);
        return shadows.Where(s => s.GameObject.ActiveInHierarchy).All(shadow =>
        {
            // Place works out where the shadow is drawn and how dark; on the road and below its
            // full darkness is what a high bike should leave.
            shadow.Place(out var center, out _, out _, out float alpha);
            return MathF.Abs(center.Y - RideHeight) < 0.05f && alpha < shadow.Darkness;
        });
    }

    [Fact]
    public void AHeavyRivalJumpsTheKickerTooLandsAndRidesOnAtItsHeight()
    {
        var harness = LapSteps.LapRace(RaceNames.LapHeavyBike, level: 5).StartRace();
        var rival = (opponentControl)GameObject.Find("bike1")!.GetComponent<LapRival>()!;
        var body = rival.opponent.Transform;
        // Read before the rival is moved, as the resting height that the jump and the landing are
        // both measured from.
        float rideHeight = body.Position.Y;
        rival.Transform.Position = rival.Transform.Position with { Z = FirstRamp - 150f };
        float kickerEnd = FirstRamp + FlyoverRamp.KickerStart + FlyoverRamp.KickerLength;
        float highest = 0f;
        bool landed = false;
        // The condition also does the recording: it runs as the harness steps, updates the highest
        // point first, then latches the landing, and ends the wait only 10 units past the ramp.
        Assert.True(harness.StepUntil(() =>
        {
            if (body.Position.Z > kickerEnd) highest = MathF.Max(highest, body.Position.Y);
            landed |= highest > rideHeight + 1f && rival.flyoverstarted && body.Position.Y < rideHeight + 0.1f;
            return body.Position.Z > FirstRamp + FlyoverRamp.EndAt + 10f;
        }, 20f), "the rival never got past the ramp");
        Assert.True(highest > rideHeight + 1f, $"the rival only rose to {highest} past the kicker");
        Assert.True(landed, "the rival never came down before the end of the ramp");
        Assert.False(rival.flyoverstarted);
        Assert.Equal(rideHeight, body.Position.Y, 2);
    }
}
