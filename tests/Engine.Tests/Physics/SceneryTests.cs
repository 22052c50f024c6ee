/*
 * Runs small scenes built with Shapes and checks where static colliders leave the bodies that
 * overlap them. The tests place colliders first, then step, either by whole frames through
 * GameContext.Frame or by physics alone through GameContext.Physics, and read positions and
 * contact logs afterwards. The last test checks memory use instead of movement.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.TestSupport;
using PhysicsApi = MotoBrawl.Engine.Physics.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>Dynamic bodies against static colliders: pushed out the shortest way, never along a frozen axis.</summary>
public sealed class SceneryTests
{
    private const float Dt = 0.02f;

    /// <summary>
    /// The wall reaches 1 from its centre and the crate 0.5, so they part at a distance of 1.5. At
    /// x = 1.4 the overlap is 0.1 along x but 1.5 along y and z, hence the push to x = 1.5. With x
    /// frozen the crate stays put and is not sent out along another axis.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0f, 0f, RigidbodyConstraints.None, 1.5f, 0f, 0f)]
    [InlineData(0f, -1.3f, 0f, RigidbodyConstraints.None, 0f, -1.5f, 0f)]
    [InlineData(0f, 0.2f, 1.45f, RigidbodyConstraints.None, 0f, 0.2f, 1.5f)]
    [InlineData(1.4f, 0f, 0f, RigidbodyConstraints.FreezePositionX, 1.4f, 0f, 0f)]
    public void BodiesArePushedOutAlongTheLeastPenetration(float x, float y, float z, RigidbodyConstraints constraints, float ex, float ey, float ez)
    {
        var ctx = new GameContext();
        Shapes.Box("wall", Vector3.Zero, 2f);
        var crate = Shapes.Dynamic(Shapes.Box("crate", new Vector3(x, y, z)));
        crate.Constraints = constraints;

        ctx.Frame.Step(Dt);

        VectorAssert.Near(new Vector3(ex, ey, ez), crate.Transform.Position);
    }

    [Fact]
    public void ABodyComesToRestOnTheGroundWithOneContact()
    {
        var ctx = new GameContext();
        // Far from the origin on a turned slab, where rounding is coarse; the slab's top is at y = 81.
        var ground = Shapes.Box("ground", new Vector3(1234.37f, 80.4863f, -876.19f), new Vector3(20f, 1.0274f, 20f));
        // A turn about y keeps the top level: 80.4863 + 1.0274 / 2 = 81.
        ground.Transform.EulerAngles = new Vector3(0f, 17f, 0f);
        var crate = Shapes.Box("crate", new Vector3(1234.1f, 82.3f, -876.2f), 0.77f);
        var body = Shapes.Dynamic(crate, gravity: true);
        var crateLog = Shapes.Log(crate);
        var groundLog = Shapes.Log(ground);

        for (int i = 0; i < 100; i++) ctx.Frame.Step(Dt);

        // The resting centre is the slab's top plus half the crate: 81 + 0.77 / 2 = 81.385.
        Assert.Equal(81.385f, crate.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.Y);
        // A crate that hopped or jittered off the slab would add exit and further enter lines.
        Assert.Equal(["collision enter ground"], crateLog.Lines);
        Assert.Equal(["collision enter crate"], groundLog.Lines);
    }

    [Fact]
    public void TriggersAndKinematicBodiesAreNotPushed()
    {
        var ctx = new GameContext();
        Shapes.Box("wall", Vector3.Zero, 2f);
        Shapes.Box("zone", new Vector3(5f, 0f, 0f), 2f).IsTrigger = true;
        var ghost = Shapes.Box("ghost", new Vector3(1.4f, 0f, 0f));
        Shapes.Kinematic(ghost);
        var log = Shapes.Log(ghost);
        // The diver spans x 4.9 to 5.9, wholly inside the zone's 4 to 6, so a solid zone would
        // have to push it.
        var diver = Shapes.Dynamic(Shapes.Box("diver", new Vector3(5.4f, 0f, 0f)));

        ctx.Frame.Step(Dt);

        // Compared exactly, since nothing may write to these positions; the ghost still reports
        // its contact with the wall.
        Assert.Equal(new Vector3(1.4f, 0f, 0f), ghost.Transform.Position);
        Assert.Equal(["collision enter wall"], log.Lines);
        Assert.Equal(new Vector3(5.4f, 0f, 0f), diver.Transform.Position);
    }

    [Fact]
    public void SteadyStepsAllocateNothing()
    {
        var ctx = new GameContext();
        Shapes.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        for (int i = 0; i < 5; i++)
        {
            // The crates start flush on the ground's top at y = 0, and 3 apart so that they do not
            // touch one another.
            var crate = Shapes.Box("crate", new Vector3(i * 3f, 0.5f, 0f));
            Shapes.Dynamic(crate, gravity: true);
            Shapes.Log(crate);
        }
        Shapes.Box("zone", new Vector3(0f, 0.5f, 5f), 3f).IsTrigger = true;
        Shapes.Kinematic(Shapes.Ball("visitor", new Vector3(0f, 0.5f, 5f)));
        var wheel = new GameObject("wheel").AddComponent<WheelCollider>();
        wheel.Transform.Position = new Vector3(0f, 0.6f, -5f);
        Shapes.Kinematic(wheel);
        // These steps come before the measurement so that first contacts and growing buffers are
        // not counted.
        for (int i = 0; i < 20; i++) ctx.Physics.Step(Dt);

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                ctx.Physics.Step(Dt);
                PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _);
            }
        });

        // Shows that the wheel had really found the ground, so its work was part of what was
        // measured.
        Assert.True(wheel.IsGrounded);
        Assert.Equal(0, allocated);
    }
}
