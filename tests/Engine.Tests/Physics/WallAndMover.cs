using System.Numerics;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>A static unit box "wall" at the origin and a kinematic unit box "mover" out of reach, both logging.</summary>
internal sealed class WallAndMover
{
    public static readonly Vector3 Away = new(3f, 0f, 0f);
    public static readonly Vector3 Touching = new(0.8f, 0f, 0f);

    public WallAndMover()
    {
        Wall = Shapes.Box("wall", Vector3.Zero);
        Mover = Shapes.Box("mover", Away);
        Body = Shapes.Kinematic(Mover);
        WallLog = Shapes.Log(Wall);
        MoverLog = Shapes.Log(Mover);
    }

    public BoxCollider Wall { get; }
    public BoxCollider Mover { get; }
    public Rigidbody Body { get; }
    public ContactLog WallLog { get; }
    public ContactLog MoverLog { get; }

    public void MoveTo(Vector3 position) => Mover.Transform.Position = position;
}
