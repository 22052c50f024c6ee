namespace MotoBrawl.Engine.Physics;

/// <summary>Two colliders whose bounds meet this step; A has the lower id.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B);
