using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// What a behaviour learns of a solid contact: everything about the other side, and the first contact point
/// (with both colliders). The exit of a contact carries the same record as its enter.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Rigidbody? otherBody, ContactPoint contact, Vector3 relativeVelocity)
    {
        Collider = other;
        Rigidbody = otherBody;
        Contacts = [contact];
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The object of the other collider.</summary>
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Collider Collider { get; }
    public Rigidbody? Rigidbody { get; }
    public ContactPoint[] Contacts { get; }
    /// <summary>This side's velocity minus the other side's when the contact began (a static side counts as still).</summary>
    public Vector3 RelativeVelocity { get; }
}
