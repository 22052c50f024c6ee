using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>
/// Whether a unit shape at the origin and a turned unit shape elsewhere touch, when they first meet and on the
/// steps after, while they stay put (a pair known to touch is checked again without its contact). The "bounds
/// meet" rows are the ones a test of bounding boxes alone would get wrong.
/// </summary>
public sealed class OverlapTests
{
    [Theory]
    [InlineData("box", "box", 0.9f, 0f, 0f, 0f, 0f, 0f, true)]
    [InlineData("box", "box", 1.0f, 0f, 0f, 0f, 0f, 0f, true)] // faces flush
    [InlineData("box", "box", 1.1f, 0f, 0f, 0f, 0f, 0f, false)]
    [InlineData("box", "box", 1.0f, 0f, 1.0f, 0f, 45f, 0f, false)] // yawed, bounds meet
    [InlineData("box", "box", 0.8f, 0f, 0.8f, 0f, 45f, 0f, true)]
    [InlineData("box", "box", 1.0f, 1.0f, 0f, 0f, 0f, 45f, false)] // rolled, bounds meet
    [InlineData("box", "box", 0.8f, 0.8f, 0f, 0f, 0f, 45f, true)]
    [InlineData("box", "box", 1.2f, 0f, 1.2f, 45f, 45f, 0f, false)] // only an edge pair parts them
    [InlineData("box", "box", 0.9f, 0f, 0.9f, 45f, 45f, 0f, true)]
    [InlineData("box", "ball", 0.9f, 0.9f, 0f, 0f, 0f, 0f, false)] // off the corner, bounds meet
    [InlineData("box", "ball", 0.8f, 0.8f, 0f, 0f, 0f, 0f, true)]
    [InlineData("box", "ball", 0.99f, 0f, 0f, 0f, 0f, 0f, true)]
    [InlineData("box", "ball", 1.01f, 0f, 0f, 0f, 0f, 0f, false)]
    [InlineData("box", "ball", 0.1f, 0f, 0f, 0f, 0f, 0f, true)] // wholly inside
    [InlineData("ball", "box", 0.75f, 0f, 0.75f, 0f, 45f, 0f, false)] // yawed box, bounds meet
    [InlineData("ball", "box", 0.6f, 0f, 0.6f, 0f, 45f, 0f, true)]
    [InlineData("ball", "ball", 0.7f, 0.7f, 0f, 0f, 0f, 0f, true)]
    [InlineData("ball", "ball", 0.72f, 0.72f, 0f, 0f, 0f, 0f, false)] // bounds meet
    public void ShapesTouchExactly(string still, string moving, float x, float y, float z, float pitch, float yaw, float roll, bool touching)
    {
        var ctx = new GameContext();
        var log = Shapes.Log(Make(still, "still"));
        var mover = Make(moving, "mover");
        Shapes.Kinematic(mover);
        mover.Transform.Position = new Vector3(x, y, z);
        mover.Transform.EulerAngles = new Vector3(pitch, yaw, roll);

        ctx.Physics.Step(0.02f);
        ctx.Physics.Step(0.02f);
        ctx.Physics.Step(0.02f);

        Assert.Equal(touching ? ["collision enter mover"] : [], log.Lines);
    }

    private static Collider Make(string shape, string name) =>
        shape == "ball" ? Shapes.Ball(name, Vector3.Zero) : Shapes.Box(name, Vector3.Zero);
}
