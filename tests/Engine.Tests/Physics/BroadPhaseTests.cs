using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>
/// A field strung out along one axis, as riders are along the road. The broad phase sorts along the axis
/// that spreads most; the pairs it finds must be the same whichever that is, also in the step it turns.
/// </summary>
public sealed class BroadPhaseTests
{
    private const int Posts = 40;
    private const float Spacing = 3f;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void TheRiderMeetsTheSamePostsAlongWhicheverAxisTheFieldRuns(int firstAxis, int secondAxis)
    {
        var ctx = new GameContext();
        var posts = new List<BoxCollider>();
        for (int i = 0; i < Posts; i++) posts.Add(Shapes.Box("post" + i, default));
        var rider = Shapes.Box("rider", default);
        Shapes.Kinematic(rider);
        var log = Shapes.Log(rider);

        LineUp(posts, rider, firstAxis, touching: 12);
        ctx.Frame.Step(0.02f);
        LineUp(posts, rider, secondAxis, touching: 31);
        ctx.Frame.Step(0.02f);

        Assert.Equal(["collision enter post12", "collision exit post12", "collision enter post31"], log.Lines);
    }

    /// <summary>Posts along the axis with a little sideways scatter; the rider overlaps one of them.</summary>
    private static void LineUp(List<BoxCollider> posts, BoxCollider rider, int axis, int touching)
    {
        for (int i = 0; i < posts.Count; i++)
            posts[i].Transform.Position = Along(axis, i * Spacing, scatter: (i % 3) * 0.1f);
        rider.Transform.Position = Along(axis, touching * Spacing + 0.8f, scatter: 0.05f);
    }

    private static Vector3 Along(int axis, float distance, float scatter) => axis switch
    {
        0 => new Vector3(distance, scatter, scatter),
        1 => new Vector3(scatter, distance, scatter),
        _ => new Vector3(scatter, scatter, distance),
    };
}
