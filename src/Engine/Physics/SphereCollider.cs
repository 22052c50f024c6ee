namespace MotoBrawl.Engine.Physics;

/// <summary>A ball; its radius grows with the largest scale of its transform.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape ComputeShape() => WorldShape.Ball(Transform.LocalToWorld, Center, Radius);
}
