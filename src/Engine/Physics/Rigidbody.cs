using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// Gives its object (and the colliders on it and below it) mass and motion. Each physics step a dynamic body
/// takes gravity and the forces added since the last step, loses speed to drag (v × (1 − drag × dt), never
/// below zero), then moves and turns about its centre of mass. Frozen axes lose their velocity and are never
/// moved or turned by the step. A kinematic body is moved only by its transform, but still meets colliders.
/// Without a set inertia a body turns like a solid ball one metre across of its mass.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float MinMass = 1e-7f;
    private const float BallInertiaPerKilogram = 0.1f;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3? _inertiaTensor;
    [NotCloned] private Vector3 _linearPerSecond;
    [NotCloned] private Vector3 _linearAtOnce;
    [NotCloned] private Vector3 _angularPerSecond;
    [NotCloned] private Vector3 _angularAtOnce;
    [NotCloned] private Vector3 _stepVelocity;

    /// <summary>In kilograms; values at or below zero become a tiny positive mass.</summary>
    public float Mass { get => _mass; set => _mass = value > MinMass ? value : MinMass; }
    public float Drag { get => _drag; set => _drag = value > 0f ? value : 0f; }
    public float AngularDrag { get => _angularDrag; set => _angularDrag = value > 0f ? value : 0f; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>World-space metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World-space radians per second about each axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>In the object's own space; the object's origin unless set.</summary>
    public Vector3 CenterOfMass { get; set; }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>Resistance to turning about the object's own axes, in kg·m².</summary>
    public Vector3 InertiaTensor
    {
        get => _inertiaTensor ?? new Vector3(BallInertiaPerKilogram * _mass);
        set => _inertiaTensor = Vector3.Max(value, new Vector3(MinMass));
    }

    /// <summary>The velocity a dynamic body had this step before static scenery stopped it; what contacts report.</summary>
    internal Vector3 ContactVelocity => IsKinematic ? Velocity : _stepVelocity;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        Accumulate(mode, force, force / _mass, ref _linearPerSecond, ref _linearAtOnce);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>A world-space torque; Force and Impulse are divided by the inertia, the other modes are not.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        Accumulate(mode, torque, ThroughInertia(torque), ref _angularPerSecond, ref _angularAtOnce);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force applied at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>The world velocity of a world point carried along by the body's motion and spin.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>One step of motion; forces added since the last step are used up either way.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        var linearPerSecond = _linearPerSecond;
        var linearAtOnce = _linearAtOnce;
        var angularPerSecond = _angularPerSecond;
        var angularAtOnce = _angularAtOnce;
        ClearForces();
        if (IsKinematic || !IsLive) return;

        if (UseGravity) linearPerSecond += gravity;
        Velocity = FreezeLinear((Velocity + linearPerSecond * dt + linearAtOnce) * DragFactor(_drag, dt));
        AngularVelocity = FreezeAngular((AngularVelocity + angularPerSecond * dt + angularAtOnce) * DragFactor(_angularDrag, dt));
        _stepVelocity = Velocity;
        Move(dt);
    }

    /// <summary>Moves the body out of a static collider and stops the part of its velocity heading into it.</summary>
    internal void PushOut(Vector3 offset, Vector3 normal)
    {
        var allowed = FreezeLinear(offset);
        if (allowed == Vector3.Zero) return;
        Transform.Position += allowed;
        float into = Vector3.Dot(Velocity, normal);
        if (into < 0f) Velocity = FreezeLinear(Velocity - normal * into);
    }

    private void ClearForces()
    {
        _linearPerSecond = _linearAtOnce = _angularPerSecond = _angularAtOnce = Vector3.Zero;
    }

    private void Move(float dt)
    {
        var t = Transform;
        var start = t.Position;
        var position = start;
        float speed = AngularVelocity.Length();
        if (speed > 0f)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / speed, speed * dt);
            var pivot = t.TransformPoint(CenterOfMass);
            position = pivot + Vector3.Transform(start - pivot, turn);
            t.Rotation = Quaternion.Normalize(turn * t.Rotation);
        }
        position += Velocity * dt;
        t.Position = new Vector3(
            Frozen(RigidbodyConstraints.FreezePositionX) ? start.X : position.X,
            Frozen(RigidbodyConstraints.FreezePositionY) ? start.Y : position.Y,
            Frozen(RigidbodyConstraints.FreezePositionZ) ? start.Z : position.Z);
    }

    private Vector3 ThroughInertia(Vector3 torque)
    {
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(rotation)) / InertiaTensor;
        return Vector3.Transform(local, rotation);
    }

    private void Accumulate(ForceMode mode, Vector3 raw, Vector3 scaled, ref Vector3 perSecond, ref Vector3 atOnce)
    {
        switch (mode)
        {
            case ForceMode.Force: perSecond += scaled; break;
            case ForceMode.Acceleration: perSecond += raw; break;
            case ForceMode.Impulse: atOnce += scaled; break;
            case ForceMode.VelocityChange: atOnce += raw; break;
            default: GameObject.Context.Log.Write($"Rigidbody on '{Name}': unknown force mode {(int)mode} ignored."); break;
        }
    }

    private Vector3 FreezeLinear(Vector3 v) => Keep(v, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);

    private Vector3 FreezeAngular(Vector3 v) => Keep(v, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);

    private Vector3 Keep(Vector3 v, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z) =>
        new(Frozen(x) ? 0f : v.X, Frozen(y) ? 0f : v.Y, Frozen(z) ? 0f : v.Z);

    private bool Frozen(RigidbodyConstraints axis) => (Constraints & axis) != 0;

    private static float DragFactor(float drag, float dt) => Mathf.Clamp01(1f - drag * dt);

    protected internal override void OnAttached() => GameObject.Context.Physics.Add(this);

    protected internal override void OnDetached() => GameObject.Context.Physics.Remove(this);
}
