/*
 * Checks the wheel's speed reading, its ground contact and its skid flag against a bike that hangs
 * 1 m above the world origin. Bike() builds the rig in the current GameContext, so each test
 * creates a context first. Rpm is read straight from the body's velocity, while grounding and
 * skidding are read after one physics step with the scene already in place.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using PhysicsApi = MotoBrawl.Engine.Physics.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>A wheel of radius 0.5 with 0.3 of suspension under a kinematic bike whose origin is 1 m up.</summary>
public sealed class WheelColliderTests
{
    private static (WheelCollider Wheel, Rigidbody Body) Bike()
    {
        var bike = new GameObject("bike");
        bike.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = Shapes.Kinematic(bike.Transform);
        var wheel = bike.AddComponent<WheelCollider>();
        wheel.Radius = 0.5f;
        wheel.SuspensionDistance = 0.3f;
        return (wheel, body);
    }

    /// <summary>
    /// A wheel covers 2 * PI * radius per turn: at PI m/s and radius 0.5 that is one turn a second,
    /// or 60 rpm, and half the radius doubles it. Steering by 90 degrees turns the rolling
    /// direction from +z to +x.
    /// </summary>
    [Theory]
    [InlineData(0f, MathF.PI, 0f, 0.5f, 60f)]
    [InlineData(0f, -MathF.PI, 0f, 0.5f, -60f)]
    [InlineData(0f, MathF.PI, 0f, 0.25f, 120f)]
    [InlineData(MathF.PI, 0f, 90f, 0.5f, 60f)] // steered right, rolling right
    [InlineData(MathF.PI, 0f, 0f, 0.5f, 0f)] // sliding sideways does not turn it
    public void RpmFollowsTheBodysSpeedAlongTheSteeredWheel(float vx, float vz, float steer, float radius, float rpm)
    {
        _ = new GameContext();
        var (wheel, body) = Bike();
        wheel.Radius = radius;
        wheel.SteerAngle = steer;
        body.Velocity = new Vector3(vx, 0f, vz);

        Assert.Equal(rpm, wheel.Rpm, 3);
    }

    [Theory]
    [InlineData("solid", 0.7f, true)]
    [InlineData("solid", 0.9f, false)] // beyond radius + suspension
    [InlineData("trigger", 0.7f, false)]
    [InlineData("ignored layer", 0.7f, false)]
    [InlineData("own body", 0.7f, false)]
    public void GroundedWhenTheRayDownFindsSolidGround(string ground, float gap, bool grounded)
    {
        var ctx = new GameContext();
        var (wheel, body) = Bike();
        // The gap runs from the bike's origin at y = 1 to the top of the floor, and the box centre
        // lies half a metre lower. A gap of 0.7 puts the top at 0.3, within the reach of 0.5 + 0.3
        // = 0.8; a gap of 0.9 is beyond it.
        var floor = Shapes.Box("floor", new Vector3(0f, 1f - gap - 0.5f, 0f), new Vector3(4f, 1f, 4f));
        switch (ground)
        {
            case "trigger": floor.IsTrigger = true; break;
            case "ignored layer": floor.GameObject.Layer = PhysicsApi.IgnoreRaycastLayer; break;
            case "own body": floor.Transform.SetParent(body.Transform); break;
        }

        ctx.Physics.Step(0.02f);

        Assert.Equal(grounded, wheel.IsGrounded);
        Assert.Equal(grounded, wheel.GetGroundHit(out var hit));
        if (grounded) Assert.Same(floor, hit.Collider);
    }

    [Theory]
    [InlineData(250f, 0f, 1f, true, true)] // wheelspin
    [InlineData(-250f, 0f, 1f, true, true)]
    [InlineData(250f, 0f, 5f, true, false)] // already rolling fast
    [InlineData(100f, 0f, 0f, true, false)] // gentle pull away
    [InlineData(0f, 400f, 10f, true, true)] // hard braking
    [InlineData(0f, 100f, 10f, true, false)] // soft braking
    [InlineData(0f, 400f, 0.5f, true, false)] // braked to a stand
    [InlineData(250f, 0f, 1f, false, false)] // in the air
    public void SkidsOnWheelspinAndHardBraking(float motor, float brake, float speed, bool onGround, bool skidding)
    {
        var ctx = new GameContext();
        var (wheel, body) = Bike();
        // The floor's top is at 0.3, so the wheel touches it; without this box the same motor
        // torque must not count as a skid.
        if (onGround) Shapes.Box("floor", new Vector3(0f, -0.2f, 0f), new Vector3(4f, 1f, 4f));
        wheel.MotorTorque = motor;
        wheel.BrakeTorque = brake;
        body.Velocity = new Vector3(0f, 0f, speed);

        ctx.Physics.Step(0.02f);

        Assert.Equal(skidding, wheel.Skidding);
    }
}
