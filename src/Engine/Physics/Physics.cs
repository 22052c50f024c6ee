using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>Ray casts and gravity of the current context's physics.</summary>
public static class Physics
{
    /// <summary>The layer that ordinary ray casts pass through.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    public const int AllLayers = ~0;

    private static PhysicsWorld World => GameContext.Current.Physics;

    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>
    /// The nearest collider that the ray enters within <paramref name="maxDistance"/>, among enabled
    /// colliders on active objects whose layer is in <paramref name="layerMask"/>; triggers count unless
    /// <paramref name="triggers"/> lets the ray pass through them. A collider the ray starts inside is not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerHits triggers = TriggerHits.Hit) =>
        World.Raycast(new Ray(origin, direction), maxDistance, layerMask, triggers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(ray, maxDistance, layerMask, TriggerHits.Hit, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);
}
