using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// What the autopilot sees of the road this frame, read from the scene and never changed: the player's rider,
/// the traffic and rivals near it, and the pickups and finish triggers ahead. The road runs along +z; x is across it.
/// </summary>
public sealed class RoadView
{
    /// <summary>Things further ahead than this are not looked at.</summary>
    public const float Horizon = 160f;

    private readonly List<GameObject> _found = new(64);
    private Dictionary<GameObject, Vector3> _seen = new(64), _seenBefore = new(64);

    public GameObject? Rider { get; private set; }
    public Vector3 Position { get; private set; }
    public Vector3 Velocity { get; private set; }
    /// <summary>Half the rider's width and length.</summary>
    public Vector2 HalfSize { get; private set; }
    public List<Thing> Traffic { get; } = new(32);
    public List<Thing> Pickups { get; } = new(8);
    public List<Thing> Rivals { get; } = new(4);
    /// <summary>Finish triggers ahead: riding into one clears the level.</summary>
    public List<Thing> Goals { get; } = new(2);

    /// <summary>Reads the scene; false when there is no rider to drive.</summary>
    public bool Read()
    {
        Traffic.Clear();
        Pickups.Clear();
        Rivals.Clear();
        Goals.Clear();
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _seen.Clear();
        Rider = GameObject.FindWithTag(RaceNames.PlayerTag);
        if (Rider == null) return false;
        Position = Rider.Transform.Position;
        Velocity = Track(Rider, Position);
        var extents = Extents(Rider, new Vector3(0.45f, 0f, 1.2f));
        HalfSize = new Vector2(extents.X, extents.Z);
        Collect(RaceNames.HurdleTag, byTag: true, Traffic);
        Collect(RaceNames.OpponentTag, byTag: true, Rivals);
        Collect(TrafficNames.BoostPickupCopy, byTag: false, Pickups);
        Collect(TrafficNames.HealthPickupCopy, byTag: false, Pickups);
        Collect(RaceNames.LapCompleteFragment, byTag: false, Goals);
        return true;
    }

    private void Collect(string key, bool byTag, List<Thing> into)
    {
        _found.Clear();
        var objects = GameContext.Current.Objects;
        if (byTag) objects.FindAllByTag(key, _found);
        else objects.FindAllByName(key, _found);
        foreach (var obj in _found)
        {
            var p = obj.Transform.Position;
            if (p.Z - Position.Z > Horizon || p.Z - Position.Z < -Horizon) continue;
            var e = Extents(obj, new Vector3(1f, 0f, 2f));
            into.Add(new Thing(obj, p, Track(obj, p), new Vector2(e.X, e.Z)));
        }
    }

    /// <summary>Its velocity since the last frame, from where it was then; zero when it is new or time stood still.</summary>
    private Vector3 Track(GameObject obj, Vector3 position)
    {
        _seen[obj] = position;
        float dt = GameContext.Current.Clock.DeltaTime;
        return dt > 0f && _seenBefore.TryGetValue(obj, out var before) ? (position - before) / dt : Vector3.Zero;
    }

    private static Vector3 Extents(GameObject obj, Vector3 fallback)
    {
        var collider = obj.GetComponent<Collider>();
        return collider != null && collider.Enabled ? collider.Bounds.Extents : fallback;
    }
}
