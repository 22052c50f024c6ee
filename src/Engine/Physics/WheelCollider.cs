using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// A wheel. Each physics step it looks for ground with a ray from its centre along the object's down axis,
/// <see cref="SuspensionDistance"/> + <see cref="Radius"/> long, that sees solid colliders on the default
/// ray-cast layers other than those of its own body. It does not touch other shapes and rays do not hit it.
/// Its torques and steering do not drive the body; <see cref="Rpm"/> follows the body's speed along the
/// steered wheel's forward: speed / (2π × radius) × 60. Radius and suspension are in metres whatever the
/// object's scale.
/// <para>It skids (for skid marks) while grounded and either spinning up — |MotorTorque| at least
/// <see cref="SpinTorque"/> while slower than <see cref="SpinSpeed"/> — or braking hard — BrakeTorque at least
/// <see cref="HardBrakeTorque"/> while still rolling faster than 1 m/s.</para>
/// </summary>
public sealed class WheelCollider() : Collider(solid: false)
{
    private const float RollingSpeed = 1f;

    [NotCloned] private bool _grounded;
    [NotCloned] private RaycastHit _groundHit;

    private float _radius = 0.5f;

    public float Radius { get => _radius; set => Reshape(ref _radius, value); }
    public float SuspensionDistance { get; set; } = 0.3f;
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }
    /// <summary>Degrees about the object's up axis, positive to the right.</summary>
    public float SteerAngle { get; set; }
    public float SpinTorque { get; set; } = 200f;
    public float SpinSpeed { get; set; } = 3f;
    public float HardBrakeTorque { get; set; } = 300f;

    /// <summary>The way the steered wheel rolls, in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Transform.Forward, Quaternion.CreateFromAxisAngle(Transform.Up, SteerAngle * Mathf.Deg2Rad));

    /// <summary>The body's velocity along <see cref="Forward"/>; zero without a body.</summary>
    public float ForwardSpeed => AttachedRigidbody is { } body ? Vector3.Dot(body.Velocity, Forward) : 0f;

    public float Rpm => Radius > 0f ? ForwardSpeed / (2f * MathF.PI * Radius) * 60f : 0f;

    /// <summary>Whether the last physics step found ground under the wheel.</summary>
    public bool IsGrounded => _grounded && TakesPart;

    public bool Skidding
    {
        get
        {
            if (!IsGrounded) return false;
            float speed = MathF.Abs(ForwardSpeed);
            return (MathF.Abs(MotorTorque) >= SpinTorque && speed < SpinSpeed)
                || (BrakeTorque >= HardBrakeTorque && speed > RollingSpeed);
        }
    }

    /// <summary>The ground found by the last physics step, when there was any.</summary>
    public bool GetGroundHit(out RaycastHit hit)
    {
        hit = _groundHit;
        return IsGrounded;
    }

    internal override WorldShape ComputeShape() => WorldShape.Ball(Transform.TransformPoint(Center), Radius);

    internal void Probe(PhysicsWorld world)
    {
        _grounded = false;
        _groundHit = default;
        if (!TakesPart) return;
        var ray = new Ray(Transform.TransformPoint(Center), -Transform.Up);
        _grounded = world.ProbeGround(ray, SuspensionDistance + Radius, AttachedRigidbody, out _groundHit);
    }
}
