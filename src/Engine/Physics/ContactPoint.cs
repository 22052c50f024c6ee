using System.Numerics;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// Where two colliders touch, seen from one of them: the normal points from the other collider toward this
/// one (the way this one would be pushed out).
/// </summary>
public readonly struct ContactPoint
{
    internal ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider)
    {
        Point = point;
        Normal = normal;
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Collider ThisCollider { get; }
    public Collider OtherCollider { get; }
}
