using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>One-line builders for the small scenes the physics tests use (in the current context).</summary>
internal static class Shapes
{
    public static BoxCollider Box(string name, Vector3 position, float size = 1f) => Box(name, position, new Vector3(size));

    public static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = Place(name, position).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var ball = Place(name, position).AddComponent<SphereCollider>();
        ball.Radius = radius;
        return ball;
    }

    /// <summary>A body that integrates; without gravity unless asked, so a test sees only what it sets.</summary>
    public static Rigidbody Dynamic(Component part, bool gravity = false)
    {
        var body = part.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    public static Rigidbody Kinematic(Component part)
    {
        var body = part.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    public static ContactLog Log(Component part) => part.GameObject.AddComponent<ContactLog>();

    private static GameObject Place(string name, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        return obj;
    }
}
