/*
 * Drives pairs of colliders into and out of touch and checks the lines and Collision objects that
 * ContactLog components gathered on each side. A test first makes a GameContext, which later
 * objects join without being handed it, then places colliders by hand or lets gravity move them,
 * and calls Frame.Step before it reads the logs. Lists are compared whole, so an extra, missing or
 * reordered event fails. WallAndMover supplies the plain pair; tests that need a body on a parent,
 * a template or a fall build their own objects.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>Enter and exit events: who gets them, what they carry, and when a pair ends.</summary>
public sealed class ContactEventTests
{
    private const float Dt = 0.02f;
    [Fact]
    public void ATouchEntersOnceAndExitsWhenThePairParts()
    {
        var ctx = new GameContext();
        var scene = new WallAndMover();

        // This step must log nothing: the single enter expected below belongs to the step after
        // the move.
        ctx.Frame.Step(Dt);
        scene.MoveTo(WallAndMover.Touching);
        ctx.Frame.Step(Dt);
        // Two more steps in touch, during which a lasting pair has to stay silent.
        ctx.Frame.Step(Dt);
        ctx.Frame.Step(Dt);
        Assert.Equal(["collision enter wall"], scene.MoverLog.Lines);
        scene.MoveTo(WallAndMover.Away);
        ctx.Frame.Step(Dt);

        Assert.Equal(["collision enter wall", "collision exit wall"], scene.MoverLog.Lines);
        Assert.Equal(["collision enter mover", "collision exit mover"], scene.WallLog.Lines);
        // Enter and exit hand over the same instance, so a listener can match the two by
        // reference.
        Assert.Same(scene.MoverLog.Collisions[0], scene.MoverLog.Collisions[1]);
    }

    [Fact]
    public void EachSideLearnsTheOtherAndTheFirstContactPoint()
    {
        var ctx = new GameContext();
        var scene = new WallAndMover();
        // Gives the relative velocities below a known source; the wall has no body and counts as
        // standing still.
        scene.Body.Velocity = new Vector3(-2f, 0f, 0f);
        scene.MoveTo(WallAndMover.Touching);

        ctx.Frame.Step(Dt);

        var seenByMover = Assert.Single(scene.MoverLog.Collisions);
        Assert.Same(scene.Wall.GameObject, seenByMover.GameObject);
        Assert.Same(scene.Wall, seenByMover.Collider);
        Assert.Same(scene.Wall.Transform, seenByMover.Transform);
        Assert.Null(seenByMover.Rigidbody);
        Assert.Same(scene.Mover, seenByMover.Contacts[0].ThisCollider);
        Assert.Same(scene.Wall, seenByMover.Contacts[0].OtherCollider);
        // The boxes overlap for x in 0.3..0.5; the point is the middle of that slab.
        VectorAssert.Near(new Vector3(0.4f, 0f, 0f), seenByMover.Contacts[0].Point);
        // The normal points from the other collider towards the receiver: +X for the mover on the
        // wall's positive side, -X in the wall's copy.
        VectorAssert.Near(Vector3.UnitX, seenByMover.Contacts[0].Normal);
        // Relative velocity is the receiver's own minus the other's: -2 - 0 = -2 for the mover, 0
        // - (-2) = 2 for the wall.
        VectorAssert.Near(new Vector3(-2f, 0f, 0f), seenByMover.RelativeVelocity);

        var seenByWall = Assert.Single(scene.WallLog.Collisions);
        Assert.Same(scene.Mover.GameObject, seenByWall.GameObject);
        Assert.Same(scene.Body, seenByWall.Rigidbody);
        Assert.Same(scene.Wall, seenByWall.Contacts[0].ThisCollider);
        Assert.Same(scene.Mover, seenByWall.Contacts[0].OtherCollider);
        VectorAssert.Near(-Vector3.UnitX, seenByWall.Contacts[0].Normal);
        VectorAssert.Near(new Vector3(2f, 0f, 0f), seenByWall.RelativeVelocity);
    }

    [Fact]
    public void ALandingReportsTheSpeedOfImpact()
    {
        var ctx = new GameContext();
        // One unit thick and centred at -0.5, so its top is at y = 0; the ball's lowest point
        // starts at 2.5 - 0.5 = 2.
        var ground = Shapes.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var ball = Shapes.Ball("ball", new Vector3(0f, 2.5f, 0f));
        Shapes.Dynamic(ball, gravity: true);
        var ballLog = Shapes.Log(ball);
        var groundLog = Shapes.Log(ground);

        // Sixty steps are 1.2 s and the fall takes about 0.64 s, so the ball also lies on the
        // ground for a while, which must not add a second contact.
        for (int i = 0; i < 60; i++) ctx.Frame.Step(Dt);

        // A two-metre drop meets the ground at about sqrt(2 g h) = 6.3 m/s.
        var landing = Assert.Single(ballLog.Collisions);
        // The speed is the one from before the ground stops the ball. The range allows for whole
        // steps, each of which adds about 0.2 m/s.
        Assert.InRange(landing.RelativeVelocity.Y, -6.6f, -6.0f);
        Assert.Equal(-landing.RelativeVelocity, Assert.Single(groundLog.Collisions).RelativeVelocity);
        VectorAssert.Near(Vector3.UnitY, landing.Contacts[0].Normal);
        // At 6.3 m/s one step covers about 0.13 m, so the ball is found at most that deep and the
        // point lies slightly under the top.
        Assert.InRange(landing.Contacts[0].Point.Y, -0.2f, 0f);
    }

    [Theory]
    [InlineData(false, "collision")]
    [InlineData(true, "trigger")]
    public void EventsAlsoReachTheBodysObject(bool trigger, string kind)
    {
        var ctx = new GameContext();
        var bike = new GameObject("bike");
        // The body sits on the bike and the collider on its child, so one touch has three
        // listeners: the hull, the bike and the wall.
        var body = Shapes.Kinematic(bike.Transform);
        var bikeLog = bike.AddComponent<ContactLog>();
        var hull = Shapes.Box("hull", WallAndMover.Touching);
        hull.Transform.SetParent(bike.Transform);
        hull.IsTrigger = trigger;
        var hullLog = Shapes.Log(hull);
        var wall = Shapes.Box("wall", Vector3.Zero);
        var wallLog = Shapes.Log(wall);

        ctx.Frame.Step(Dt);

        Assert.Equal([kind + " enter wall"], bikeLog.Lines);
        Assert.Equal([kind + " enter wall"], hullLog.Lines);
        // The wall is told of the hull, whose collider touched it, and not of the bike; the bike's
        // body is reached through Collision.Rigidbody.
        Assert.Equal([kind + " enter hull"], wallLog.Lines);
        Assert.Same(body, hull.AttachedRigidbody);
        // Trigger events carry a Collider and no Collision, so only the solid case leaves records
        // to look into.
        if (!trigger)
        {
            Assert.Same(body, wallLog.Collisions[0].Rigidbody);
            Assert.Same(hull, bikeLog.Collisions[0].Contacts[0].ThisCollider);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TriggerPairsReportBothWays(bool moverIsTrigger, bool wallIsTrigger)
    {
        var ctx = new GameContext();
        var scene = new WallAndMover();
        // One flag on either side turns the whole pair into a trigger pair for both listeners, and
        // two flags still give one event per side.
        scene.Mover.IsTrigger = moverIsTrigger;
        scene.Wall.IsTrigger = wallIsTrigger;

        scene.MoveTo(WallAndMover.Touching);
        ctx.Frame.Step(Dt);
        scene.MoveTo(WallAndMover.Away);
        ctx.Frame.Step(Dt);

        Assert.Equal(["trigger enter wall", "trigger exit wall"], scene.MoverLog.Lines);
        Assert.Equal(["trigger enter mover", "trigger exit mover"], scene.WallLog.Lines);
    }

    [Fact]
    public void OnlyPairsWithABodyOfTheirOwnMeet()
    {
        var ctx = new GameContext();
        // Rock and stone overlap by half a unit, but neither has a body, so the pair is not
        // reported.
        var rock = Shapes.Log(Shapes.Box("rock", Vector3.Zero));
        var stone = Shapes.Log(Shapes.Box("stone", new Vector3(0.5f, 0f, 0f)));
        var cart = new GameObject("cart");
        Shapes.Kinematic(cart.Transform);
        var cartLog = cart.AddComponent<ContactLog>();
        // Box and sphere lie on top of each other but share the cart's one body, so they must not
        // meet.
        cart.AddComponent<BoxCollider>();
        cart.AddComponent<SphereCollider>();
        // Left at the origin, the cart would touch the rock and the stone, and its log would not
        // be empty.
        cart.Transform.Position = new Vector3(10f, 0f, 0f);

        ctx.Frame.Step(Dt);

        Assert.Empty(rock.Lines);
        Assert.Empty(stone.Lines);
        Assert.Empty(cartLog.Lines);
    }

    [Fact]
    public void CopiesOfATemplateTouchOnTheirOwn()
    {
        var ctx = new GameContext();
        var template = Shapes.Box("crate", Vector3.Zero);
        Shapes.Kinematic(template);
        var templateLog = Shapes.Log(template);
        // Body and log are added before this, so that the copies take them along. Nothing switches
        // the copies on later, yet they touch: Instantiate has to give active copies of an
        // inactive template.
        template.GameObject.SetActive(false);
        var left = Shapes.Log(Shapes.Box("left", new Vector3(-10f, 0f, 0f)));
        var right = Shapes.Log(Shapes.Box("right", new Vector3(10f, 0f, 0f)));

        // 0.8 from the box at -10, so two unit boxes overlap by 0.2; the second copy mirrors this
        // on the right.
        var first = GameObject.Instantiate(template.GameObject, new Vector3(-9.2f, 0f, 0f), Quaternion.Identity);
        var second = GameObject.Instantiate(template.GameObject, new Vector3(9.2f, 0f, 0f), Quaternion.Identity);
        ctx.Frame.Step(Dt);

        Assert.Equal(["collision enter left"], first.GetComponent<ContactLog>()!.Lines);
        Assert.Equal(["collision enter right"], second.GetComponent<ContactLog>()!.Lines);
        Assert.Equal(["collision enter crate(Clone)"], left.Lines);
        Assert.Equal(["collision enter crate(Clone)"], right.Lines);
        // Each copy writes to its own list; a list shared with the template would show up here.
        Assert.Empty(templateLog.Lines);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void APairEndsWithoutAnExitWhenAColliderDropsOut(string how)
    {
        var ctx = new GameContext();
        var scene = new WallAndMover();
        scene.MoveTo(WallAndMover.Touching);
        ctx.Frame.Step(Dt);

        DropOut(scene.Mover, how);
        ctx.Frame.Step(Dt);
        // A second step, so that an exit merely put off by one step would be caught too.
        ctx.Frame.Step(Dt);

        // The wall stays live throughout and still gets no exit, so a listener that keeps a record
        // of what it touches cannot count on one to clear it.
        Assert.Equal(["collision enter mover"], scene.WallLog.Lines);
        Assert.Equal(["collision enter wall"], scene.MoverLog.Lines);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void AColliderThatComesBackEntersAgain(string how)
    {
        var ctx = new GameContext();
        var scene = new WallAndMover();
        scene.MoveTo(WallAndMover.Touching);
        ctx.Frame.Step(Dt);
        DropOut(scene.Mover, how);
        // The step with the collider out ends the pair. The next one has to start a new pair,
        // which gives two enters with no exit between them.
        ctx.Frame.Step(Dt);

        // Both switches are set whichever was off, so the same lines undo either way of dropping
        // out.
        scene.Mover.Enabled = true;
        scene.Mover.GameObject.SetActive(true);
        ctx.Frame.Step(Dt);

        Assert.Equal(["collision enter mover", "collision enter mover"], scene.WallLog.Lines);
    }

    /// <summary>
    /// Takes the collider out in the named way; "destroy" has no case of its own and is reached
    /// through the default.
    /// </summary>
    private static void DropOut(Collider collider, string how)
    {
        switch (how)
        {
            case "disable": collider.Enabled = false; break;
            case "deactivate": collider.GameObject.SetActive(false); break;
            default: GameObject.Destroy(collider.GameObject); break;
        }
    }
}
