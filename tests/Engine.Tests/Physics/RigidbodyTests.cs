/*
 * Checks how gravity, drag, forces, spin and constraints move a body over whole steps of 0.02 s.
 * Each test puts bodies without colliders into a new GameContext, so no contact disturbs the
 * motion, then steps and compares with a value worked out by hand. Tests that compare spin set
 * AngularDrag to zero first, so that the default does not eat into the result. Exact comparisons
 * are used where a value must not change at all, and tolerances where it is computed.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using PhysicsApi = MotoBrawl.Engine.Physics.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    private const float Dt = 0.02f;
    /// <summary>
    /// Has to equal the gravity a new context starts with, since tests rely on it without setting
    /// it.
    /// </summary>
    private const float G = 9.81f;

    /// <summary>
    /// Names no context, so the body joins the one made last; call it only after the context under
    /// test exists.
    /// </summary>
    private static Rigidbody FreeBody(bool gravity = false) => Shapes.Dynamic(new GameObject("body").Transform, gravity);

    private static void Steps(GameContext ctx, int count)
    {
        for (int i = 0; i < count; i++) ctx.Frame.Step(Dt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(50)]
    public void GravitySpeedsUpAFallEveryStep(int steps)
    {
        var ctx = new GameContext();
        var body = FreeBody(gravity: true);

        Steps(ctx, steps);

        // Velocity first, then position: y = -g dt² n(n+1)/2.
        Assert.Equal(-G * Dt * steps, body.Velocity.Y, 4);
        // For 10 steps this is 9.81 * 0.0004 * 55 = 0.216; moving before adding the velocity would
        // give 45 in place of 55, or 0.177.
        Assert.Equal(-G * Dt * Dt * steps * (steps + 1) / 2f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void GravityBelongsToItsContextAndCanBeSwitchedOff()
    {
        var elsewhere = new GameContext();
        // Names its context explicitly, because the objects made without one further down belong
        // to the newer ctx.
        var untouched = Shapes.Dynamic(new GameObject(elsewhere, "untouched").Transform, gravity: true);
        var ctx = new GameContext();
        // The static property writes to the context made last. Falling therefore gains 1 * 0.02 =
        // 0.02, while untouched still gains 9.81 * 0.02 = 0.196.
        PhysicsApi.Gravity = new Vector3(0f, -1f, 0f);
        var falling = FreeBody(gravity: true);
        var floating = FreeBody(gravity: false);

        ctx.Frame.Step(Dt);
        elsewhere.Frame.Step(Dt);

        Assert.Equal(-Dt, falling.Velocity.Y, 5);
        Assert.Equal(Vector3.Zero, floating.Velocity);
        Assert.Equal(-G * Dt, untouched.Velocity.Y, 5);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(5f, 9f)]
    [InlineData(100f, 0f)]
    public void DragTakesItsShareOfTheSpeedAndNeverReversesIt(float drag, float expected)
    {
        var ctx = new GameContext();
        var body = FreeBody();
        // One step keeps 1 - drag * 0.02 of the speed: drag 5 leaves 0.9 of 10. Drag 100 would
        // give a factor of -1, which has to stop at zero instead of turning the body round.
        body.Drag = drag;
        body.Velocity = new Vector3(10f, 0f, 0f);

        ctx.Frame.Step(Dt);

        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0.2f, 0.16f)]
    [InlineData(ForceMode.Impulse, 5f, 2f)]
    [InlineData(ForceMode.VelocityChange, 10f, 8f)]
    public void ForceModesChangeVelocityByMassAndStep(ForceMode mode, float linear, float angular)
    {
        var ctx = new GameContext();
        var body = FreeBody();
        body.Mass = 2f;
        // The inertia about Y differs from the mass and from the other axes, so a mix-up shows.
        // Force gives 10 / 2 * 0.02 = 0.1 and 8 / 4 * 0.02 = 0.04, Impulse leaves out the step,
        // Acceleration leaves out mass and inertia, and VelocityChange leaves out both.
        body.InertiaTensor = new Vector3(1f, 4f, 1f);
        body.AngularDrag = 0f;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        body.AddTorque(new Vector3(0f, 8f, 0f), mode);

        ctx.Frame.Step(Dt);
        ctx.Frame.Step(Dt);

        // Added once, used up by the first step.
        VectorAssert.Near(new Vector3(linear, 0f, 0f), body.Velocity);
        VectorAssert.Near(new Vector3(0f, angular, 0f), body.AngularVelocity);
    }

    [Fact]
    public void ForceAtAPointPushesAndTurnsAboutTheCentreOfMass()
    {
        var ctx = new GameContext();
        var body = FreeBody();
        body.InertiaTensor = Vector3.One;
        body.AngularDrag = 0f;
        // Lifts the centre of mass off the transform's origin, so measuring the arm from the
        // origin would add a turn about X.
        body.CenterOfMass = new Vector3(0f, 1f, 0f);
        var arm = new Vector3(1f, 0f, 0f);
        body.AddForceAtPosition(new Vector3(0f, 0f, 2f), body.WorldCenterOfMass + arm, ForceMode.Impulse);

        ctx.Frame.Step(Dt);

        VectorAssert.Near(new Vector3(0f, 0f, 2f), body.Velocity);
        // Arm cross impulse, (1, 0, 0) x (0, 0, 2) = (0, -2, 0), over an inertia of one.
        VectorAssert.Near(new Vector3(0f, -2f, 0f), body.AngularVelocity);
        // Linear 2 plus spin cross arm, (0, -2, 0) x (1, 0, 0) = (0, 0, 2), makes 4. The centre is
        // read again because the step has moved it.
        VectorAssert.Near(new Vector3(0f, 0f, 4f), body.GetPointVelocity(body.WorldCenterOfMass + arm));
    }

    [Fact]
    public void SpinTurnsTheBodyAboutItsCentreOfMass()
    {
        var ctx = new GameContext();
        var body = FreeBody();
        body.AngularDrag = 0f;
        body.CenterOfMass = new Vector3(1f, 0f, 0f);
        // Half a turn per second, so the 25 steps of 0.02 s make a quarter turn.
        body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);

        Steps(ctx, 25);

        // A quarter turn to the right about (1, 0, 0) carries the origin from its left to behind it.
        VectorAssert.Near(new Vector3(1f, 0f, 1f), body.Transform.Position, 1e-3f);
        VectorAssert.Near(new Vector3(1f, 0f, 0f), body.WorldCenterOfMass, 1e-3f);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void FrozenAxesLoseTheirVelocityAndNeverMoveOrTurn()
    {
        var ctx = new GameContext();
        var body = FreeBody(gravity: true);
        body.AngularDrag = 0f;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        body.Transform.Position = new Vector3(0f, 3f, 0f);
        // The upward 5 is there to be removed: together with gravity it would move a body whose Y
        // axis was not truly held.
        body.Velocity = new Vector3(1f, 5f, 2f);
        body.AngularVelocity = new Vector3(1f, 2f, 3f);

        Steps(ctx, 10);

        // Compared without tolerance, since a frozen axis may not drift even by rounding.
        Assert.Equal(3f, body.Transform.Position.Y);
        VectorAssert.Near(new Vector3(0.2f, 3f, 0.4f), body.Transform.Position);
        VectorAssert.Near(new Vector3(1f, 0f, 2f), body.Velocity);
        VectorAssert.Near(new Vector3(0f, 2f, 0f), body.AngularVelocity);
        var euler = body.Transform.EulerAngles;
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(0f, euler.Z, 3);
        // The free axis goes on turning: 2 rad/s for 0.2 s is 0.4 rad, about 22.9 degrees.
        Assert.Equal(0.4f * Mathf.Rad2Deg, euler.Y, 2);
    }

    [Fact]
    public void FreezeAllHoldsTheBodyAgainstEverything()
    {
        var ctx = new GameContext();
        var body = FreeBody(gravity: true);
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.Transform.Position = new Vector3(1f, 2f, 3f);
        body.AddForce(new Vector3(5f, 5f, 5f), ForceMode.Impulse);
        body.AddTorque(new Vector3(5f, 5f, 5f), ForceMode.Impulse);

        Steps(ctx, 3);

        // Position and rotation are compared exactly: gravity and both impulses must leave no
        // trace.
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void KinematicBodiesMoveOnlyByTheirTransform()
    {
        var ctx = new GameContext();
        var body = Shapes.Kinematic(new GameObject("carried").Transform);
        body.UseGravity = false;
        body.Velocity = new Vector3(3f, 0f, 0f);
        body.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);

        Steps(ctx, 5);
        // Five steps with a velocity of 3 set, and the body has not moved.
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        // The transform is what carries a kinematic body, and the dynamic step starts from here: 1
        // + 3 * 0.02 = 1.06.
        body.Transform.Position = new Vector3(1f, 0f, 0f);
        body.IsKinematic = false;
        ctx.Frame.Step(Dt);

        // The impulse given while kinematic is gone; the set velocity was kept and now moves it.
        VectorAssert.Near(new Vector3(1f + 3f * Dt, 0f, 0f), body.Transform.Position);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void BodiesOnInactiveObjectsStandStill()
    {
        var ctx = new GameContext();
        var body = FreeBody(gravity: true);
        body.GameObject.SetActive(false);

        Steps(ctx, 5);

        Assert.Equal(Vector3.Zero, body.Transform.Position);
        // Velocity must not build up either, or the body would start with a jump once its object
        // is active again.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
