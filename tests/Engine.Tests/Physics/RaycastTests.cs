/*
 * Casts rays, often from the origin along +Z at a unit box five units ahead, and checks which
 * collider is reported and at what distance. A test first makes a GameContext; the shapes and the
 * static Raycast then use it without being handed it. Several tests never step physics, so a ray
 * has to find colliders that were only just made or changed. CastAhead holds the common ray, and
 * the tests vary its length and mask or the target's state and shape.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using PhysicsApi = MotoBrawl.Engine.Physics.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// A unit box centred here has its near face at z = 4.5, the distance many of the tests expect.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0f, 5f);

    /// <summary>
    /// Passes its own defaults on explicitly, so a test of Raycast's built-in defaults has to call
    /// that method directly.
    /// </summary>
    private static bool CastAhead(out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsApi.DefaultRaycastLayers) =>
        PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, maxDistance, layerMask);

    [Fact]
    public void TheNearestColliderIsHitAndDescribed()
    {
        _ = new GameContext();
        // Made before the near box, so taking the first collider found instead of the closest
        // would fail.
        var far = Shapes.Box("far", new Vector3(0f, 0f, 10f));
        var farBody = Shapes.Kinematic(far);
        var near = Shapes.Box("near", Ahead);

        Assert.True(CastAhead(out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 5);
        VectorAssert.Near(new Vector3(0f, 0f, 4.5f), hit.Point);
        VectorAssert.Near(-Vector3.UnitZ, hit.Normal);

        // Starts beyond the near box, with a direction of length 3. The far face is at 9.5, so the
        // distance is 2.5 in world units; measured in lengths of the direction it would be 0.83.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 0f, 7f), new Vector3(0f, 0f, 3f), out var beyond));
        Assert.Same(far, beyond.Collider);
        Assert.Same(farBody, beyond.Rigidbody);
        Assert.Equal(2.5f, beyond.Distance, 5);
    }

    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.5f, true)]
    [InlineData(4.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void TheRayEndsAtItsLength(float maxDistance, bool hits)
    {
        // The near face is at 4.5 and a ray of just that length hits, so the limit is inclusive.
        _ = new GameContext();
        Shapes.Box("target", Ahead);

        Assert.Equal(hits, CastAhead(out _, maxDistance));
        // The overload that returns no hit has to agree with the one that does.
        Assert.Equal(hits, PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, maxDistance));
    }

    [Theory]
    [InlineData(0, PhysicsApi.DefaultRaycastLayers, true)]
    [InlineData(PhysicsApi.IgnoreRaycastLayer, PhysicsApi.DefaultRaycastLayers, false)]
    [InlineData(PhysicsApi.IgnoreRaycastLayer, PhysicsApi.AllLayers, true)]
    [InlineData(5, 1 << 5, true)]
    [InlineData(5, 1 << 4, false)]
    public void TheLayerMaskChoosesWhatCounts(int layer, int mask, bool hits)
    {
        // Layer is an index and the mask a set of bits: layer 5 is met by 1 << 5 = 32 and missed
        // by 1 << 4 = 16.
        _ = new GameContext();
        Shapes.Box("target", Ahead).GameObject.Layer = layer;

        Assert.Equal(hits, CastAhead(out _, layerMask: mask));
    }

    [Fact]
    public void IgnoredLayersAreLeftOutByDefault()
    {
        _ = new GameContext();
        Shapes.Box("glass", Ahead).GameObject.Layer = PhysicsApi.IgnoreRaycastLayer;
        var wall = Shapes.Box("wall", new Vector3(0f, 0f, 8f));

        // Leaves the mask out, so that Raycast's own default is what skips the nearer glass.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider);
    }

    [Theory]
    [InlineData("trigger", true)]
    [InlineData("disabled", false)]
    [InlineData("inactive", false)]
    [InlineData("inactive parent", false)]
    [InlineData("destroyed", false)]
    [InlineData("wheel", false)]
    public void RaysSeeEveryLiveShapeAndNothingElse(string state, bool hits)
    {
        var ctx = new GameContext();
        // The wheel is enabled and active like the plain target, yet rays have to miss it because
        // of its kind.
        Collider target = state == "wheel" ? new GameObject("wheel").AddComponent<WheelCollider>() : Shapes.Box("target", Vector3.Zero);
        target.Transform.Position = Ahead;
        var parent = new GameObject("parent");
        target.Transform.SetParent(parent.Transform);
        switch (state)
        {
            case "trigger": target.IsTrigger = true; break;
            case "disabled": target.Enabled = false; break;
            case "inactive": target.GameObject.SetActive(false); break;
            case "inactive parent": parent.SetActive(false); break;
            // A whole frame step follows Destroy before the cast, so this row says nothing about a
            // ray cast straight after Destroy.
            case "destroyed": GameObject.Destroy(target.GameObject); ctx.Frame.Step(0.02f); break;
        }

        Assert.Equal(hits, CastAhead(out _));
        // The collider's own cast follows the same rules, and on a destroyed target it must return
        // false rather than throw.
        Assert.Equal(hits, target.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 100f));
    }

    [Theory]
    [InlineData(TriggerHits.Hit, "trigger")]
    [InlineData(TriggerHits.PassThrough, "wall")]
    public void ARayCanPassThroughTriggersToTheSolidBehind(TriggerHits triggers, string expected)
    {
        _ = new GameContext();
        Shapes.Box("trigger", Ahead).IsTrigger = true;
        // Centred at z = 10, behind the trigger and well within the length of 100, so passing
        // through has something to reach.
        Shapes.Box("wall", Ahead * 2f);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, triggers: triggers));
        Assert.Equal(expected, hit.Collider.GameObject.Name);
    }

    [Theory]
    [InlineData("nothing", 4.5f)]
    [InlineData("move its parent", 2.5f)]
    [InlineData("scale its parent", 9f)]
    [InlineData("grow it", 3.5f)]
    [InlineData("shift its centre", 3.5f)]
    public void ARayAfterAStepSeesWhatChangedSince(string change, float distance)
    {
        var ctx = new GameContext();
        var holder = new GameObject("holder").Transform;
        var target = Shapes.Box("target", Ahead);
        target.Transform.SetParent(holder);
        // The step and the cast after it come before the change, so that bounds kept from either
        // would be out of date by the time of the casts below.
        ctx.Physics.Step(0.02f);
        Assert.True(CastAhead(out _));

        // Near face after each change: moved, 3 - 0.5 = 2.5; scaled, centre 10 less half depth 1 =
        // 9; grown, 5 - 1.5 = 3.5; shifted, 4 - 0.5 = 3.5. "nothing" matches no case and keeps
        // 4.5.
        switch (change)
        {
            case "move its parent": holder.Position = new Vector3(0f, 0f, -2f); break;
            case "scale its parent": holder.LocalScale = new Vector3(1f, 1f, 2f); break;
            case "grow it": target.Size = new Vector3(1f, 1f, 3f); break;
            case "shift its centre": target.Center = new Vector3(0f, 0f, -1f); break;
        }

        Assert.True(CastAhead(out var unbounded));
        Assert.Equal(distance, unbounded.Distance, 4);
        // Lengths 0.01 past and 0.01 short of the face: the first must not be cut off by old
        // bounds, the second must not hit where the shape used to be.
        Assert.True(CastAhead(out var bounded, maxDistance: distance + 0.01f));
        Assert.Equal(distance, bounded.Distance, 4);
        Assert.False(CastAhead(out _, maxDistance: distance - 0.01f));
    }

    [Fact]
    public void ARayStartingInsideAShapePassesOutOfIt()
    {
        _ = new GameContext();
        // Two units wide around the ray's start; its far side at z = 1 is met from within and must
        // not count as a hit.
        Shapes.Box("shell", Vector3.Zero, 2f);
        var target = Shapes.Box("target", Ahead);

        Assert.True(CastAhead(out var hit));
        Assert.Same(target, hit.Collider);
    }

    [Theory]
    [InlineData("ball", 0f, 1f, 0f, 4.5f)]
    [InlineData("ball", 0f, 2f, 0f, 4f)]
    [InlineData("box", 45f, 1f, 0f, 4.29289f)]
    [InlineData("box", 0f, 2f, 0f, 4f)]
    [InlineData("box", 0f, 2f, -1f, 2f)]
    [InlineData("box", 0f, -2f, -1f, 6f)] // mirrored: the offset flips, the size stays
    [InlineData("ball", 0f, -2f, 0f, 4f)]
    public void TurnedScaledAndOffsetShapesAreHitOnTheirSurface(string shape, float yaw, float scale, float centerZ, float distance)
    {
        _ = new GameContext();
        Collider target = shape == "ball" ? Shapes.Ball("target", Ahead) : Shapes.Box("target", Ahead);
        target.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        target.Transform.LocalScale = new Vector3(scale);
        // The offset scales with the transform. At scale 2, -1 becomes -2: centre 3, half size 1,
        // distance 2. At scale -2 it becomes +2: centre 7, distance 6. A box yawed 45 degrees
        // shows an edge 0.7071 from its centre, so 5 - 0.7071 = 4.29289.
        target.Center = new Vector3(0f, 0f, centerZ);

        Assert.True(CastAhead(out var hit));
        Assert.Equal(distance, hit.Distance, 4);
    }

    [Fact]
    public void AColliderCastSeesOnlyThatCollider()
    {
        _ = new GameContext();
        Shapes.Box("near", Ahead);
        var far = Shapes.Ball("far", new Vector3(0f, 0f, 10f));

        // The near box stands in the way at 4.5 but is not asked; the ball's surface is at 10 -
        // 0.5 = 9.5, so a length of 9 falls short.
        Assert.True(far.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 20f));
        Assert.Same(far, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.False(far.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 9f));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, -1f)]
    [InlineData(1f, float.NaN)]
    public void DegenerateRaysMissQuietly(float directionZ, float maxDistance)
    {
        _ = new GameContext();
        Shapes.Box("target", Ahead);

        // The box is straight ahead, so the miss is down to the input: a direction of zero length,
        // a negative length or NaN. Each returns false without throwing.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, new Vector3(0f, 0f, directionZ), out _, maxDistance));
    }
}
