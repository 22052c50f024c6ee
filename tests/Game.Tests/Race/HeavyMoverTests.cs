/*
 * Measures how the heavy bike's carrier, rider and wheels move, frame by frame. The first tests
 * run in the full HeavyBikeGame scene and reach its objects through HeavySteps. The lap-race tests
 * use LapFixture, which registers and loads a small scene with a rider under a carrier, and
 * LapRider, which finds that pair again. The lap race keeps its speed, boost and reversing state
 * in statics on tallguyControls and camFollow, so a test sets these after the fixture is loaded
 * and before it steps.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>The heavy bike's movers: forward steps, the lean, the wheels, and the lap-race branches on a fixture.</summary>
public class HeavyMoverTests
{
    /// <summary>
    /// The step is per frame, not per second, so speed follows the frame rate: 0.9 units a frame
    /// gives 54 at 60 frames and 27 at 30, and a boost doubles it to 1.8, or 108.
    /// </summary>
    [Theory]
    [InlineData(60, false, 54f)]
    [InlineData(30, false, 27f)]
    [InlineData(60, true, 108f)]
    public void TheCarrierRunsDownTheRoadAFixedStepPerFrame(int fps, bool boost, float unitsPerSecond)
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame, framesPerSecond: fps).StartRun();
        HeavySteps.Control.boostbool = boost;
        var start = HeavySteps.Rider.Transform.Position;
        // Stepping as many frames as the frame rate makes exactly one second, so the distance
        // moved reads directly as units per second.
        h.Step(fps);
        var moved = HeavySteps.Rider.Transform.Position - start;
        Assert.Equal(unitsPerSecond, moved.Z, 0.01f);
        Assert.Equal(0f, moved.X, 0.01f);
        Assert.Equal(0f, moved.Y, 0.01f);
    }

    [Fact]
    public void ADownedRiderStopsEvenWithItsBoostStillOn()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun();
        HeavySteps.Control.boostbool = true;
        // Both flags are set together to show that crash wins over boostbool.
        HeavySteps.Control.crash = true;
        var start = HeavySteps.Carrier.Position;
        h.Step(10);
        Assert.Equal(start, HeavySteps.Carrier.Position);
    }

    [Fact]
    public void TheGunHoldsTheSteeringAndTheLean()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame, framesPerSecond: 50).StartRun();
        h.HoldButton("firestyle").Step();
        h.ReleaseButton("firestyle");
        // Firing switches the limitation component off, which is what freezes the steering. The
        // tilt stays applied through the following second, at the end of which the component must
        // be on again.
        Assert.False(HeavySteps.Rider.GetComponent<limitation>()!.Enabled);
        float x = HeavySteps.Rider.Transform.Position.X;
        h.Tilt(1f).Step(5);
        Assert.Equal(x, HeavySteps.Rider.Transform.Position.X, 0.001f);
        h.StepSeconds(1f);
        Assert.True(HeavySteps.Rider.GetComponent<limitation>()!.Enabled);
    }

    /// <summary>
    /// Angles read from 0 to 360, so a lean of -10 comes back as 350. A tilt of 0.05 is too small
    /// to lean the rider, which stays at its resting 358.226814.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 10f)]
    [InlineData(-0.8f, 350f)]
    [InlineData(0.05f, 358.226814f)]
    public void TheRiderLeansAboutItsLineOfTravel(float tilt, float lean)
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun();
        var rider = HeavySteps.Rider.Transform;
        h.Tilt(tilt).StepSeconds(3f);
        Assert.Equal(lean, rider.LocalEulerAngles.X, 0.3f);
        Assert.Equal(90f, rider.LocalEulerAngles.Z, 0.01f);
        // The rider's own z is its up: leaning turns it about the road's direction, so it tips sideways, not forward.
        var up = rider.TransformDirection(Vector3.UnitZ);
        Assert.Equal(0f, up.Z, 0.001f);
        // The angle is brought back to a signed one before the sine: 350 becomes -10, whose sine
        // has a size of about 0.17. Sizes are compared, so this checks how far the rider tips; the
        // angle rows above check the side.
        Assert.Equal(MathF.Abs(MathF.Sin((lean > 180f ? lean - 360f : lean) * Mathf.Deg2Rad)), MathF.Abs(up.X), 0.01f);
    }

    [Fact]
    public void TheWheelsSpinAboutTheirAxlesWhileTheRunIsOn()
    {
        var h = GameHarness.Race(RaceNames.HeavyBikeGame).StartRun();
        var wheel = HeavySteps.Carrier.GetComponent<translate>()!.wheelFL!.Transform;
        var axle = wheel.TransformDirection(Vector3.UnitZ);
        var before = wheel.Rotation;
        h.Step();
        var turn = Quaternion.Inverse(before) * wheel.Rotation;
        // The turn between two rotations is 2·acos(|w|). The absolute value is needed because a
        // quaternion and its negative are the same rotation, and Min stops a w rounded just over 1
        // from giving NaN. The result lies between 0 and 180 degrees, so the spin of one frame
        // must stay below that.
        Assert.Equal(translate.WheelSpin / 60f, 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(turn.W))) * Mathf.Rad2Deg, 0.5f);
        Assert.True(Vector3.Distance(axle, wheel.TransformDirection(Vector3.UnitZ)) < 1e-4f, "the wheel wobbled off its axle");
        // The axle runs across the road.
        Assert.Equal(1f, MathF.Abs(axle.X), 0.01f);
    }

    [Theory]
    [InlineData(3f, 1f, 10f)]
    [InlineData(40f, 1f, 10f)]
    [InlineData(-20f, -1f, -10f)]
    public void TheLapRaceSteersWithoutABand(float x, float tilt, float unitsPerSecond)
    {
        var h = LapFixture();
        var lap = LapRider();
        lap.carrier.Position = lap.carrier.Position with { X = x };
        h.Tilt(tilt).Step(5);
        // Five frames at the fixture's 50 a second are 0.1 s, so 10 units a second move the rider
        // by 1: from 40 to 41, or from -20 to -21. It keeps moving outward even from there.
        Assert.Equal(x + unitsPerSecond * 0.1f, lap.rider.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(50f, false, false, false, 1f)]
    [InlineData(122f, false, false, false, 0f)]
    [InlineData(150f, false, false, false, -1f)]
    [InlineData(150f, true, false, false, 1f)]
    [InlineData(50f, false, true, false, -1.8f)]
    [InlineData(50f, false, true, true, 0f)]
    [InlineData(10f, false, true, true, -1.8f)]
    public void TheLapRaceDriveHoldsItsSpeedBand(float speedFigure, bool boost, bool reversing, bool cameraTurned, float pushPerSpeed)
    {
        var h = LapFixture();
        var lap = LapRider();
        tallguyControls.speed = 1000f;
        tallguyControls.boostbool = boost;
        tallguyControls.isReversing = reversing;
        camFollow.reverse = cameraTurned;
        // The carrier is laid turned, so its negative right axis is the direction of travel;
        // velocity is set and measured along it.
        var ahead = -lap.carrier.Right;
        var body = lap.rider.GetComponent<Rigidbody>()!;
        // The speed figure is 1.5 times the body's velocity, so a figure of 150 needs 100 units a
        // second.
        body.Velocity = ahead * (speedFigure / 1.5f);
        var v = body.Velocity;
        h.Step(2);
        // Each frame pushes (frame time × speed); the push of the first frame has reached the body.
        float expected = pushPerSpeed * 1000f * 0.02f / body.Mass;
        Assert.Equal(expected, Vector3.Dot(body.Velocity - v, ahead), 0.5f);
    }

    /// <summary>
    /// The last row repeats the first row's tilt with crash set: the rider must stay at its resting
    /// angle instead of reaching 10.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f, 10f)]
    [InlineData(false, -0.8f, 350f)]
    [InlineData(true, 0.8f, 358.226814f)]
    public void TheLapRaceLeansTheRiderUnlessItIsDown(bool crashed, float tilt, float lean)
    {
        var h = LapFixture();
        var lap = LapRider();
        lap.rider.GetComponent<tallguyControls>()!.crash = crashed;
        h.Tilt(tilt).StepSeconds(3f);
        Assert.Equal(lean, lap.rider.Transform.LocalEulerAngles.X, 0.3f);
    }

    /// <summary>The heavy lap race reduced to its rider on a carrier laid as the race scenes lay it, released and riding.</summary>
    private static Harness LapFixture()
    {
        // At 50 frames a second a frame lasts 0.02 s; the lap tests' expected values count on it.
        var h = new Harness(50);
        h.Context.Scenes.Register(RaceNames.LapHeavyBikeEnv, context =>
        {
            var kit = new SceneKit(context);
            var carrier = kit.Object("carrier", null, new Vector3(0f, 0f, 0f), HeavyRiderBuilder.CarrierTurn);
            var rider = kit.Object(RaceNames.HeavyRider, carrier.Transform, Vector3.Zero, new Vector3(limitation.Upright, 0f, 90f));
            var body = rider.AddComponent<Rigidbody>();
            // Without gravity, no fall speed mixes with what the mover does to the body.
            body.UseGravity = false;
            body.Mass = 100f;
            // The controller only carries the flags here; the mover is what is under test.
            rider.AddComponent<tallguyControls>().Enabled = false;
            rider.AddComponent<limitation>();
            var mover = carrier.AddComponent<translate>();
            mover.childplayer = rider;
        });
        h.Load(RaceNames.LapHeavyBikeEnv);
        tallguyControls.startGame = true;
        return h;
    }

    private static (Transform carrier, GameObject rider) LapRider()
    {
        var rider = GameObject.Find(RaceNames.HeavyRider)!;
        return (rider.Transform.Parent!, rider);
    }
}
