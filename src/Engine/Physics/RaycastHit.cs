using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>What a ray struck first. Only meaningful when the cast returned true.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
        Transform = collider.Transform;
        Rigidbody = collider.AttachedRigidbody;
    }

    public Vector3 Point { get; }
    /// <summary>The surface normal at the point, facing back toward the ray's origin.</summary>
    public Vector3 Normal { get; }
    /// <summary>From the ray's origin to the point, in world units.</summary>
    public float Distance { get; }
    public Collider Collider { get; }
    /// <summary>The transform of the collider's object.</summary>
    public Transform Transform { get; }
    public Rigidbody? Rigidbody { get; }
}
