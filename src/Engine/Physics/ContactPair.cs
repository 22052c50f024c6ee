namespace MotoBrawl.Engine.Physics;

/// <summary>
/// Two colliders in touch, with the bodies they had when the touch began (so the exit reaches the same
/// objects) and, for solid pairs, the record each side is given. Kept in a pool between touches.
/// </summary>
internal sealed class ContactPair
{
    public PairKey Key;
    public Collider A = null!;
    public Collider B = null!;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();
    public int LastSeen;

    public bool Trigger => Key.Trigger;

    public void Begin(in ColliderPair pair, bool trigger, in ShapeContact contact, int step)
    {
        Key = new PairKey(pair.A.Id, pair.B.Id, trigger);
        A = pair.A;
        B = pair.B;
        BodyA = A.Body;
        BodyB = B.Body;
        LastSeen = step;
        if (trigger) return;
        var velocityA = BodyA?.ContactVelocity ?? default;
        var velocityB = BodyB?.ContactVelocity ?? default;
        ForA.Set(B, BodyB, new ContactPoint(contact.Point, contact.Normal, A, B), velocityA - velocityB);
        ForB.Set(A, BodyA, new ContactPoint(contact.Point, -contact.Normal, B, A), velocityB - velocityA);
    }

    /// <summary>Drops every reference so a pooled pair keeps no dead object alive.</summary>
    public void Release()
    {
        A = B = null!;
        BodyA = BodyB = null;
        ForA.Clear();
        ForB.Clear();
    }

    public void Deliver(bool enter)
    {
        if (Trigger)
        {
            TellTrigger(A, BodyA, B, enter);
            TellTrigger(B, BodyB, A, enter);
        }
        else
        {
            TellCollision(A, BodyA, ForA, enter);
            TellCollision(B, BodyB, ForB, enter);
        }
    }

    private static void TellTrigger(Collider self, Rigidbody? body, Collider other, bool enter)
    {
        var own = self.GameObject;
        own.DeliverTrigger(other, enter);
        if (body != null && body.GameObject != own) body.GameObject.DeliverTrigger(other, enter);
    }

    private static void TellCollision(Collider self, Rigidbody? body, Collision collision, bool enter)
    {
        var own = self.GameObject;
        own.DeliverCollision(collision, enter);
        if (body != null && body.GameObject != own) body.GameObject.DeliverCollision(collision, enter);
    }
}
