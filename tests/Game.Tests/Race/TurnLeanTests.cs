using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Race;

public class TurnLeanTests
{
    // The bike's lean is only a few degrees; the upper body must lean further, and the same way.
    [Theory]
    [InlineData(6f)]
    [InlineData(-6f)]
    public void TheRiderLeansTheUpperBodyFurtherIntoTheTurnThanTheBike(float lean)
    {
        var h = GameHarness.EndlessMode().StartRun();
        var rider = RaceSteps.Rider.Transform;
        var spine = rider.Find(RigJoints.Spine)!;
        var angles = rider.LocalEulerAngles;
        rider.LocalEulerAngles = angles with { Z = lean };
        h.Step();
        float bikeRoll = Roll(rider.Up, rider), bodyRoll = Roll(spine.Up, rider);
        Assert.True(MathF.Sign(bikeRoll) == MathF.Sign(bodyRoll) && MathF.Abs(bodyRoll) > MathF.Abs(bikeRoll) + 4f,
            $"bike {bikeRoll}°, body {bodyRoll}°");
    }

    // The sideways tilt of a direction seen along the rider's forward axis, in degrees from world up.
    private static float Roll(Vector3 up, Transform rider)
    {
        var side = Vector3.Normalize(Vector3.Cross(rider.Forward, Vector3.UnitY));
        return MathF.Atan2(Vector3.Dot(up, side), Vector3.Dot(up, Vector3.UnitY)) * Mathf.Rad2Deg;
    }
}
