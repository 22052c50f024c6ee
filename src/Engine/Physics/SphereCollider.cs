namespace MotoBrawl.Engine.Physics;

/// <summary>A ball; its radius grows with the largest scale of its transform.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set => Reshape(ref _radius, value); }

    internal override WorldShape ComputeShape() => WorldShape.Ball(Transform.LocalToWorld, Center, Radius);
}
