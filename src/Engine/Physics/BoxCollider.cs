using System.Numerics;

namespace MotoBrawl.Engine.Physics;

/// <summary>A box turned and scaled with its transform; a negative (mirroring) scale counts by its size.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeShape() => WorldShape.Box(Transform.LocalToWorld, Center, Size);
}
