using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Bench;

/// <summary>
/// A bigger field for the field-size measure: each time the spawner puts a copy on the road, this puts
/// <see cref="Extra"/> more of the spawner's templates beside it, in the other lanes and a few units apart,
/// so the road carries that many times the traffic.
/// </summary>
internal sealed class ExtraTraffic : Behaviour
{
    private const float Spacing = 8f;

    public int Extra;
    [NotCloned] private TrafficManager? _spawner;
    [NotCloned] private float _lastSpawn = float.NaN;

    protected internal override void Update()
    {
        _spawner ??= GameObject.Find(TrafficManagerName)?.GetComponent<TrafficManager>();
        if (_spawner?.car is not { } car || _spawner.LastNotedTime == _lastSpawn || _spawner.xAxisLanes.Length == 0) return;
        _lastSpawn = _spawner.LastNotedTime;
        var at = car.Transform.Position;
        var lanes = _spawner.xAxisLanes;
        for (int i = 1; i <= Extra; i++)
        {
            var copy = LaneSpawn.CopyAt(_spawner.bike, lanes[i % lanes.Length], _spawner.yAxis, at.Z + i * Spacing);
            if (copy == null) continue;
            var (rotation, height) = TrafficManager.RestingPose(RaceScenes.Active.ObstacleFixUp, copy.Name, _spawner.yAxis);
            copy.Transform.Rotation = rotation;
            copy.Transform.Position = copy.Transform.Position with { Y = height };
        }
    }

    private const string TrafficManagerName = "TrafficManager";

    /// <summary>Traffic copies on the road now: every live car or obstacle that scores its passing.</summary>
    public static int OnTheRoad(GameContext context)
    {
        int cars = 0;
        foreach (var b in context.Objects.Updates)
        {
            if (b is hideit && b.IsLive) cars++;
        }
        return cars;
    }
}
