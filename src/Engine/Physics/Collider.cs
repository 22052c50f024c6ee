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
    /// <summary>Where the shape's bounds begin and end along the broad phase's axis.</summary>
    [NotCloned] internal float SweepKey;
    [NotCloned] internal float SweepEnd;
    /// <summary>The shape in world space and its bounds, as of the transform's <see cref="_shapeVersion"/>.</summary>
    [NotCloned] internal WorldShape Shape;
    [NotCloned] internal Bounds ShapeBounds;
    [NotCloned] internal Rigidbody? Body;
    [NotCloned] private int _shapeVersion = -1;
    private Vector3 _center;

    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center { get => _center; set => Reshape(ref _center, value); }

    public Rigidbody? AttachedRigidbody
    {
        get
        {
            // A direct type test rather than the generic lookup: every collider asks this every step.
            for (var t = Transform; t != null; t = t.Parent)
            {
                var components = t.GameObject.ComponentList;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is Rigidbody body && !body.IsDestroyed) return body;
                }
            }
            return null;
        }
    }

    /// <summary>The world-space box around the shape as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return ShapeBounds;
        }
    }

    internal bool TakesPart => Enabled && IsLive;

    // Sealed, so the ray casts' and the sweep's checks of every collider are direct calls.
    public sealed override bool IsLive => base.IsLive;

    /// <summary>False for colliders that only probe the world (wheels): they neither touch nor get hit.</summary>
    internal bool IsSolidShape { get; }

    protected Collider(bool solid = true) => IsSolidShape = solid;

    /// <summary>Casts a ray against this collider alone. A ray that starts inside the shape misses it; wheels are never hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        var nearest = new NearestHit(ray, maxDistance);
        if (TakesPart && IsSolidShape && NearestHit.CanHit(ray, maxDistance))
        {
            RefreshShape();
            nearest.Try(this, Shape);
        }
        return nearest.Result(out hit);
    }

    /// <summary>The shape in world space from the current transforms.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Sets a value the shape is made from; the kept shape no longer holds.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        _shapeVersion = -1;
    }

    /// <summary>
    /// Brings <see cref="Shape"/> and <see cref="ShapeBounds"/> up to the transform as it is now. Scenery that
    /// never moves keeps one shape for good, and a ray cast after a step reuses the shapes the step made.
    /// </summary>
    internal void RefreshShape()
    {
        int version = Transform.WorldVersion;
        if (version == _shapeVersion) return;
        Shape = ComputeShape();
        ShapeBounds = Shape.Bounds;
        _shapeVersion = version;
    }

    /// <summary>Takes this step's pose, body and standing for the sweep.</summary>
    internal void RefreshForSweep()
    {
        InSweep = TakesPart && IsSolidShape;
        if (!InSweep) return;
        RefreshShape();
        Body = AttachedRigidbody;
    }

    /// <summary>Places the collider along the sweep's axis (0 x, 1 y, 2 z); idle colliders sort to the end.</summary>
    internal void PlaceOnAxis(int axis)
    {
        SweepKey = InSweep ? ShapeBounds.Min[axis] : float.PositiveInfinity;
        SweepEnd = ShapeBounds.Max[axis];
    }

    protected internal override void OnAttached() => GameObject.Context.Physics.Add(this);

    protected internal override void OnDetached() => GameObject.Context.Physics.Remove(this);
}
