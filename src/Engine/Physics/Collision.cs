using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// What a behaviour learns of a solid contact: everything about the other side, and the first contact point
/// (with both colliders). The exit of a contact carries the same record as its enter. Records are reused
/// for later contacts, so a behaviour reads one during its callback and keeps what it needs, not the record.
/// </summary>
public sealed class Collision
{
    /// <summary>The object of the other collider.</summary>
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Collider Collider { get; private set; } = null!;
    public Rigidbody? Rigidbody { get; private set; }
    public ContactPoint[] Contacts { get; } = new ContactPoint[1];
    /// <summary>This side's velocity minus the other side's when the contact began (a static side counts as still).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, Rigidbody? otherBody, ContactPoint contact, Vector3 relativeVelocity)
    {
        Collider = other;
        Rigidbody = otherBody;
        Contacts[0] = contact;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>Lets go of the objects of a contact that ended.</summary>
    internal void Clear()
    {
        Collider = null!;
        Rigidbody = null;
        Contacts[0] = default;
    }
}
