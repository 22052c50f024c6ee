using System.Numerics;

namespace MotoBrawl.Engine.Physics;

/// <summary>A box turned and scaled with its transform; a negative (mirroring) scale counts by its size.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set => Reshape(ref _size, value); }

    internal override WorldShape ComputeShape() => WorldShape.Box(Transform.LocalToWorld, Center, Size);
}
