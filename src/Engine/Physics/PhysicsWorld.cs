using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// The context's physics: bodies, colliders, contacts and ray casts. A step integrates the dynamic bodies,
/// pushes them out of solid static colliders along the axis of least penetration, lets wheels find the
/// ground, then reports the pairs that began or stopped touching.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Shapes this close count as touching: rounding far from the origin must not break a resting contact.</summary>
    internal const float ContactSkin = 1e-4f;

    private readonly GameContext _context;
    private readonly SweepAndPrune _sweep = new();
    private readonly ContactTracker _contacts = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<ColliderPair> _candidates = new();
    private int _lastColliderId;

    internal PhysicsWorld(GameContext context) => _context = context;

    internal GameContext Context => _context;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>One fixed step: integrate bodies, find contacts, deliver events.</summary>
    internal void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt, Gravity);
        _sweep.FindCandidates(_candidates, ContactSkin);
        if (PushOutOfScenery()) _sweep.FindCandidatesAfterPushes(_candidates, ContactSkin);
        for (int i = 0; i < _wheels.Count; i++) _wheels[i].Probe(this);
        _contacts.Update(_candidates, ContactSkin);
    }

    /// <summary>
    /// The nearest collider that the ray enters within <paramref name="maxDistance"/>, among those on the
    /// mask's layers (triggers only when <paramref name="triggers"/> says so), with shapes as the transforms are now: a collider that has not moved
    /// since the step keeps the shape the step made, and a ray of finite length skips colliders whose bounds
    /// it cannot reach.
    /// </summary>
    internal bool Raycast(Ray ray, float maxDistance, int layerMask, TriggerHits triggers, out RaycastHit hit)
    {
        var nearest = new NearestHit(ray, maxDistance);
        if (NearestHit.CanHit(ray, maxDistance))
        {
            bool bounded = float.IsFinite(maxDistance);
            var reach = bounded ? Bounds.Around(ray.Origin, ray.GetPoint(maxDistance)) : default;
            var colliders = _sweep.Colliders;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!c.IsSolidShape || !c.TakesPart || !OnLayers(c, layerMask)) continue;
                if (c.IsTrigger && triggers == TriggerHits.PassThrough) continue;
                c.RefreshShape();
                if (!bounded || reach.Intersects(c.ShapeBounds, ContactSkin)) nearest.Try(c, c.Shape);
            }
        }
        return nearest.Result(out hit);
    }

    /// <summary>
    /// A short ray cast inside a step against the poses the step has just gathered: solid colliders only, not
    /// those of <paramref name="ownBody"/>. The colliders are sorted by their left edge, so the scan ends at
    /// the first one that starts beyond the ray along the sweep's axis.
    /// </summary>
    internal bool ProbeGround(Ray ray, float maxDistance, Rigidbody? ownBody, out RaycastHit hit)
    {
        var nearest = new NearestHit(ray, maxDistance);
        if (NearestHit.CanHit(ray, maxDistance))
        {
            var reach = Bounds.Around(ray.Origin, ray.GetPoint(maxDistance));
            float reachEnd = reach.Max[_sweep.Axis];
            var colliders = _sweep.Colliders;
            for (int i = 0; i < colliders.Count && colliders[i].SweepKey <= reachEnd; i++)
            {
                var c = colliders[i];
                if (!c.InSweep || c.IsTrigger || (ownBody != null && c.Body == ownBody) || !OnLayers(c, Physics.DefaultRaycastLayers)) continue;
                if (reach.Intersects(c.ShapeBounds)) nearest.Try(c, c.Shape);
            }
        }
        return nearest.Result(out hit);
    }

    private static bool OnLayers(Collider collider, int layerMask) => (layerMask & (1 << collider.GameObject.Layer)) != 0;

    internal void Add(Collider collider)
    {
        collider.Id = ++_lastColliderId;
        _sweep.Add(collider);
        if (collider is WheelCollider wheel) _wheels.Add(wheel);
    }

    internal void Remove(Collider collider)
    {
        _sweep.Remove(collider);
        _contacts.Forget(collider);
        if (collider is WheelCollider wheel) _wheels.Remove(wheel);
    }

    internal void Add(Rigidbody body) => _bodies.Add(body);

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    private bool PushOutOfScenery()
    {
        bool moved = false;
        foreach (var pair in _candidates)
            moved |= PushOut(pair.A, pair.B) || PushOut(pair.B, pair.A);
        return moved;
    }

    /// <summary>Moves a dynamic body's solid collider out of a solid static one; true when it had to.</summary>
    private static bool PushOut(Collider mover, Collider scenery)
    {
        if (mover.Body is not { IsKinematic: false } body || scenery.Body != null || mover.IsTrigger || scenery.IsTrigger)
            return false;
        mover.RefreshShape();
        if (!Overlap.Test(mover.Shape, scenery.Shape, 0f, out var contact) || contact.Depth <= 0f) return false;
        body.PushOut(contact.Normal * contact.Depth, contact.Normal);
        return true;
    }
}
