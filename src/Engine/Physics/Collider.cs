using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// A shape that touches other shapes; a trigger only reports overlaps. It belongs to the nearest Rigidbody
/// on its own object or an ancestor; without one it is static scenery. It takes part only while enabled and
/// on an active object.
/// </summary>
public abstract class Collider : Component
{
    [NotCloned] internal int Id;
    [NotCloned] internal bool InSweep;
    [NotCloned] internal float SweepKey;
    [NotCloned] internal WorldShape Shape;
    [NotCloned] internal Bounds SweepBounds;
    [NotCloned] internal Rigidbody? Body;

    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center { get; set; }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape as it stands now.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    internal bool TakesPart => Enabled && IsLive;

    /// <summary>False for colliders that only probe the world (wheels): they neither touch nor get hit.</summary>
    internal virtual bool IsSolidShape => true;

    /// <summary>Casts a ray against this collider alone. A ray that starts inside the shape misses it; wheels are never hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        var nearest = new NearestHit(ray, maxDistance);
        if (TakesPart && IsSolidShape && NearestHit.CanHit(ray, maxDistance)) nearest.Try(this, ComputeShape());
        return nearest.Result(out hit);
    }

    /// <summary>The shape in world space from the current transforms.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Takes this step's pose, body and standing for the sweep; idle colliders sort to the end.</summary>
    internal void RefreshForSweep()
    {
        InSweep = TakesPart && IsSolidShape;
        if (!InSweep)
        {
            SweepKey = float.PositiveInfinity;
            return;
        }
        Shape = ComputeShape();
        SweepBounds = Shape.Bounds;
        SweepKey = SweepBounds.Min.X;
        Body = AttachedRigidbody;
    }

    protected internal override void OnAttached() => GameObject.Context.Physics.Add(this);

    protected internal override void OnDetached() => GameObject.Context.Physics.Remove(this);
}
