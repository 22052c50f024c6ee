using System.Numerics;

namespace MotoBrawl.Engine.Physics;

/// <summary>Keeps the closest shape a ray enters while colliders are tried one by one.</summary>
internal struct NearestHit
{
    private readonly Ray _ray;
    private Collider? _collider;
    private float _distance;
    private Vector3 _normal;

    public NearestHit(Ray ray, float maxDistance)
    {
        _ray = ray;
        _distance = maxDistance;
    }

    /// <summary>A ray with no direction or no usable length hits nothing.</summary>
    public static bool CanHit(Ray ray, float maxDistance) => ray.Direction != Vector3.Zero && maxDistance >= 0f;

    public void Try(Collider collider, in WorldShape shape)
    {
        if (!shape.Raycast(_ray.Origin, _ray.Direction, _distance, out float distance, out var normal)) return;
        if (_collider != null && distance >= _distance) return;
        _collider = collider;
        _distance = distance;
        _normal = normal;
    }

    public readonly bool Result(out RaycastHit hit)
    {
        hit = _collider == null ? default : new RaycastHit(_ray.GetPoint(_distance), _normal, _distance, _collider);
        return _collider != null;
    }
}
