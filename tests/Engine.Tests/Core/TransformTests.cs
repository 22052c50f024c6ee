/*
 * Checks a Transform's angles, axes, movement and hierarchy against poses worked out by hand.
 * Tests build small trees from new GameObjects, change them through the public members and compare
 * results through Near, which allows for rounding; Assert is used for identity, counts and
 * exceptions. The broadest test reads a child's world pose, changes something above it and
 * recomputes the pose from local values, so a cached value that was not refreshed shows up.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Made before each test's objects, which are created without being given a context.
    /// </summary>
    private readonly GameContext _context = new();

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 177.5f, 0f)]
    [InlineData(0f, 0f, 354f)]
    [InlineData(350f, 90f, 0f)]
    [InlineData(45f, 300f, 200f)]
    [InlineData(89f, 10f, 0f)]
    [InlineData(271f, 359f, 1f)]
    public void EulerAnglesReadBackAsSet(float x, float y, float z)
    {
        // In these rows x lies within 90 degrees of level (0 to 89, or 271 to 360), where a turn
        // has a single set of angles in 0 to 360. That is why each angle can be compared on its
        // own.
        var t = new GameObject("t").Transform;
        t.EulerAngles = V(x, y, z);
        var back = t.EulerAngles;
        Near.Angle(x, back.X);
        Near.Angle(y, back.Y);
        Near.Angle(z, back.Z);
        Near.Equal(Euler.ToQuaternion(x, y, z), Euler.ToQuaternion(back));
    }

    [Theory]
    [InlineData(-10f, 0f, 0f)]
    [InlineData(0f, -90f, 0f)]
    [InlineData(0f, 0f, 720f + 5f)]
    [InlineData(170f, 0f, 0f)]
    [InlineData(-100f, -200f, -300f)]
    [InlineData(90f, 30f, 0f)]
    public void EulerAnglesReadBackInZeroTo360ForTheSameTurn(float x, float y, float z)
    {
        // Here the angles may come back as other numbers: -10 reads as 350 and 725 as 5, while 170
        // about x is the same turn as (10, 180, 180). At x = 90 the y and z turns share one axis
        // and cannot be told apart. So the range is checked, then the turn as a whole.
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = V(x, y, z);
        var back = t.LocalEulerAngles;
        foreach (float angle in new[] { back.X, back.Y, back.Z })
            Assert.InRange(angle, 0f, 359.9999f);
        Near.Equal(Euler.ToQuaternion(x, y, z), t.LocalRotation, degrees: 0.05f);
        Near.Equal(t.LocalRotation, Euler.ToQuaternion(back), degrees: 0.05f);
    }

    // Each row tells two orders apart: the angles apply about z first, then x, then y.
    [Theory]
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void EulerAnglesApplyZThenXThenY(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // In the first row x = 90 tips +z to -y, which the y turn then leaves alone. With y first,
        // +z would go to +x and stay there, giving (1, 0, 0) instead of (0, -1, 0).
        var t = new GameObject("t").Transform;
        t.EulerAngles = V(x, y, z);
        Near.Equal(V(ex, ey, ez), t.TransformDirection(V(vx, vy, vz)));
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f, 1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f, -1f, 0f, 0f, 0f, 1f, 0f)]
    public void AxesFollowTheRotation(float x, float y, float z,
        float fx, float fy, float fz, float rx, float ry, float rz, float ux, float uy, float uz)
    {
        var t = new GameObject("t").Transform;
        // The rows fix the signs: a yaw of 90 swings forward from +z to +x, a pitch of 90 tips it
        // to -y, and a roll of 90 lifts right to +y.
        t.EulerAngles = V(x, y, z);
        Near.Equal(V(fx, fy, fz), t.Forward);
        Near.Equal(V(rx, ry, rz), t.Right);
        Near.Equal(V(ux, uy, uz), t.Up);
    }

    [Theory]
    [InlineData(Space.Self, 1f, 0f, 0f)]
    [InlineData(Space.World, 0f, 0f, 1f)]
    public void TranslateMovesAlongOwnOrWorldAxes(Space space, float ex, float ey, float ez)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = V(0f, 90f, 0f);
        // After a yaw of 90 the object's own +z is world +x, so the same step ends at (1, 0, 0) or
        // (0, 0, 1) depending on the space.
        t.Translate(V(0f, 0f, 1f), space);
        Near.Equal(V(ex, ey, ez), t.Position);
    }

    [Fact]
    public void TranslateOfAChildMovesItInTheWorldNotInTheParentsScale()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalScale = V(2f, 2f, 2f);
        parent.EulerAngles = V(0f, 90f, 0f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // No space is given, and the step follows the object's own axis. The parent's yaw turns it
        // to +x, but its scale of 2 must not stretch it: the child moves 1 unit, not 2.
        child.Translate(V(0f, 0f, 1f));
        Near.Equal(V(1f, 0f, 0f), child.Position);
    }

    // Pitched down, the object's own up is world +z: turning about it swings forward to +x; turning
    // about world up leaves a straight-down forward where it was.
    [Theory]
    [InlineData(Space.Self, 1f, 0f, 0f)]
    [InlineData(Space.World, 0f, -1f, 0f)]
    public void RotateTurnsAboutOwnOrWorldAxes(Space space, float ex, float ey, float ez)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = V(90f, 0f, 0f);
        t.Rotate(V(0f, 90f, 0f), space);
        Near.Equal(V(ex, ey, ez), t.Forward);
    }

    [Fact]
    public void RotateAddsUp()
    {
        var t = new GameObject("t").Transform;
        for (int i = 0; i < 4; i++) t.Rotate(0f, 90f, 0f);
        // Multiplying four quarter turns can end at the negated identity quaternion, which is the
        // same rotation, so this has to be compared as a turn and not component by component.
        Near.Equal(Quaternion.Identity, t.Rotation);
        t.Rotate(0f, 0f, 354f);
        Near.Angle(354f, t.EulerAngles.Z);
    }

    [Fact]
    public void NegativeXScaleMirrorsPointsAndChildren()
    {
        var mirror = new GameObject("mirror").Transform;
        mirror.Position = V(5f, 0f, 0f);
        mirror.LocalScale = V(-1f, 1f, 1f);
        var child = new GameObject("child").Transform;
        child.SetParent(mirror, worldPositionStays: false);
        child.LocalPosition = V(2f, 1f, 3f);

        // x goes 2 * -1 + 5 = 3, and the inverse takes it back as (3 - 5) / -1 = 2. The other axes
        // pass through unchanged.
        Near.Equal(V(3f, 1f, 3f), mirror.TransformPoint(V(2f, 1f, 3f)));
        Near.Equal(V(3f, 1f, 3f), child.Position);
        Near.Equal(V(2f, 1f, 3f), mirror.InverseTransformPoint(V(3f, 1f, 3f)));
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseBothWays()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = V(10f, 0f, -4f);
        parent.EulerAngles = V(0f, 90f, 0f);
        parent.LocalScale = V(2f, 2f, 2f);
        var child = new GameObject("child").Transform;
        child.Position = V(1f, 2f, 3f);
        child.EulerAngles = V(30f, 0f, 0f);
        // Read before parenting, as the world rotation that must survive both SetParent calls.
        var rotation = child.Rotation;

        child.SetParent(parent);
        Assert.Same(parent, child.Parent);
        Near.Equal(V(1f, 2f, 3f), child.Position);
        Near.Equal(rotation, child.Rotation);
        // Half size under a parent of scale 2 keeps the world size at 1.
        Near.Equal(V(0.5f, 0.5f, 0.5f), child.LocalScale);
        // Guards against a parent that has no effect. The offset (-9, 2, 7), turned back by 90
        // degrees and halved, gives a local position of (-3.5, 1, -4.5).
        Assert.NotEqual(V(1f, 2f, 3f), child.LocalPosition);

        parent.Position += V(0f, 5f, 0f);
        // The child now follows its parent, so y goes from 2 to 7, and detaching below must keep
        // that new place.
        Near.Equal(V(1f, 7f, 3f), child.Position);

        child.SetParent(null);
        Assert.Null(child.Parent);
        Assert.Equal(0, parent.ChildCount);
        Near.Equal(V(1f, 7f, 3f), child.Position);
        Near.Equal(rotation, child.Rotation);
        Near.Equal(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void SetParentWithoutKeepingWorldPoseKeepsTheLocalOne()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = V(10f, 0f, 0f);
        var child = new GameObject("child").Transform;
        child.Position = V(1f, 0f, 0f);
        child.SetParent(parent, worldPositionStays: false);
        Near.Equal(V(1f, 0f, 0f), child.LocalPosition);
        // The local x of 1 is now measured from the parent at 10, so the child jumps to 11 in the
        // world.
        Near.Equal(V(11f, 0f, 0f), child.Position);
    }

    [Theory]
    [InlineData("move the root")]
    [InlineData("turn the root")]
    [InlineData("rotate the root about the world")]
    [InlineData("scale the parent")]
    [InlineData("turn the parent by its angles")]
    [InlineData("translate the parent")]
    [InlineData("move the parent under the other root")]
    [InlineData("move the parent under the other root, keeping its local pose")]
    [InlineData("take the parent out of the hierarchy")]
    [InlineData("move the child under the other root")]
    public void ACachedWorldPoseFollowsEveryChangeAboveIt(string change)
    {
        var root = new GameObject("Root").Transform;
        var other = new GameObject("Other").Transform;
        other.Position = V(-5f, 1f, 40f);
        other.EulerAngles = V(0f, 90f, 0f);
        var parent = new GameObject("Parent").Transform;
        parent.SetParent(root);
        parent.LocalPosition = V(0f, 1f, 2f);
        var child = new GameObject("Child").Transform;
        child.SetParent(parent);
        child.LocalPosition = V(1f, 0f, 0f);
        child.LocalEulerAngles = V(0f, 0f, 30f);
        // Reading these fills the cached world values before the change. Without it they would
        // first be worked out afterwards, and a missed refresh could not be seen.
        _ = (child.Position, child.Rotation, child.WorldToLocal, child.LossyScale);

        // The texts must match the InlineData rows exactly. There is no default, so a new row
        // needs its own case to change anything.
        switch (change)
        {
            case "move the root": root.Position = V(3f, 0f, 100f); break;
            case "turn the root": root.EulerAngles = V(0f, 45f, 0f); break;
            case "rotate the root about the world": root.Rotate(10f, 0f, 0f, Space.World); break;
            case "scale the parent": parent.LocalScale = V(-1f, 2f, 3f); break;
            case "turn the parent by its angles": parent.LocalEulerAngles = V(20f, 0f, 0f); break;
            case "translate the parent": parent.Translate(0f, 0f, 5f); break;
            case "move the parent under the other root": parent.SetParent(other); break;
            case "move the parent under the other root, keeping its local pose": parent.SetParent(other, worldPositionStays: false); break;
            case "take the parent out of the hierarchy": parent.SetParent(null, worldPositionStays: false); break;
            case "move the child under the other root": child.SetParent(other, worldPositionStays: false); break;
        }

        // The world pose worked out afresh from the local ones up the chain, with no cache in the way.
        var expected = Matrix4x4.Identity;
        var turn = Quaternion.Identity;
        for (var t = child; t != null; t = t.Parent)
        {
            // Vectors are rows here, so the child's matrix comes first and each parent's is
            // multiplied on the right.
            expected *= t.LocalMatrix;
            // Quaternion products apply the right-hand factor first, so parents go on the left,
            // the reverse of the matrix order. Scale takes no part in this, even the mirrored (-1,
            // 2, 3).
            turn = t.LocalRotation * turn;
        }
        Near.Equal(Vector3.Transform(V(1f, 2f, 3f), expected), child.TransformPoint(V(1f, 2f, 3f)));
        Near.Equal(expected.Translation, child.Position);
        Near.Equal(turn, child.Rotation, degrees: 0.1f);
        // With that uneven scale above a child rolled by 30 degrees, the world matrix is skewed;
        // going out and back checks that the inverse copes with it and is as fresh as the matrix.
        Near.Equal(V(2f, -3f, 4f), child.InverseTransformPoint(child.TransformPoint(V(2f, -3f, 4f))));
    }

    [Fact]
    public void SetParentRefusesToMakeALoop()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // Both an ancestor under its own descendant and an object under itself are refused. Either
        // would make a walk up the Parent chain endless.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndFindSearchesDepthFirst()
    {
        var root = new GameObject("root").Transform;
        var names = new[] { "wheel", "frame", "rider" };
        foreach (var name in names) new GameObject(name).Transform.SetParent(root);
        var head = new GameObject("head").Transform;
        head.SetParent(root.GetChild(2));
        var deepWheel = new GameObject("wheel").Transform;
        deepWheel.SetParent(head);

        // Children are listed in the order they were attached.
        Assert.Equal(names, Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject.Name));
        Assert.Same(head, root.Find("head"));
        // Two objects are named "wheel"; the root's direct child is met before the one under rider
        // and head. Starting at rider, only the deep one is in reach.
        Assert.Same(root.GetChild(0), root.Find("wheel"));
        Assert.Same(deepWheel, root.GetChild(2).Find("wheel"));
        // Names match by exact case, and the search covers descendants but not the transform it
        // starts from.
        Assert.Null(root.Find("Head"));
        Assert.Null(root.Find("root"));
    }

    [Fact]
    public void ReparentingMovesTheChildToTheEndOfTheNewList()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var x = new GameObject("x").Transform;
        var y = new GameObject("y").Transform;
        x.SetParent(a);
        y.SetParent(b);
        x.SetParent(b);
        Assert.Equal(0, a.ChildCount);
        Assert.Same(y, b.GetChild(0));
        // x joins after y although it was created first: the order follows attachment, and a has
        // let go of it.
        Assert.Same(x, b.GetChild(1));
    }
}
