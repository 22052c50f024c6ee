using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Puts a pickup in a random lane far ahead of the rider at a steady interval, counted from the scene load
/// (so also during the countdown), until the level is cleared. A lane with traffic at that spot is passed
/// over; when every lane has some, the pickup waits for the next frame.
/// </summary>
public abstract class PickupSpawner : Behaviour
{
    public const float PickupHeight = 1.2f;
    /// <summary>Road kept clear of traffic before and after a new pickup.</summary>
    public const float Clearance = 10f;

    public GameObject Player = null!;
    public float[] xAxisLanes = [];
    public float yAxis = PickupHeight;
    public float range;
    public float LevelStartTime;
    public float LastNotedTime;
    public bool lapclear;

    /// <summary>The templates to copy, as the scene gives them.</summary>
    protected abstract GameObject[] Templates { get; }

    /// <summary>Seconds between spawns.</summary>
    protected abstract float Interval { get; }

    /// <summary>How far ahead of the rider a copy appears.</summary>
    protected abstract float Lead { get; }

    /// <summary>True while this kind waits even though a spawn is due.</summary>
    protected virtual bool Held => false;

    protected override void Update()
    {
        float t = Time.TimeSinceLevelLoad;
        LevelStartTime = t;
        range = Interval;
        lapclear = SceneRider.LapCompleted(Player);
        if (lapclear || t - LastNotedTime < range || Held) return;
        float z = Player.Transform.Position.Z + Lead;
        if (!TryFreeLane(z, out float x)) return;
        if (LaneSpawn.CopyAt(Templates, x, yAxis, z) != null) LastNotedTime = t;
    }

    /// <summary>A lane picked at random among those with no traffic near z.</summary>
    private bool TryFreeLane(float z, out float x)
    {
        x = 0f;
        int count = xAxisLanes.Length;
        if (count == 0) return false;
        int first = GameContext.Current.Random.Range(0, count);
        for (int i = 0; i < count; i++)
        {
            x = xAxisLanes[(first + i) % count];
            if (!TrafficNear(x, z)) return true;
        }
        return false;
    }

    /// <summary>Rays from both ends of the stretch, so a car that one of them starts inside is seen by the other.</summary>
    private bool TrafficNear(float x, float z) =>
        Hurdle(new Vector3(x, yAxis, z - Clearance), Vector3.UnitZ) || Hurdle(new Vector3(x, yAxis, z + Clearance), -Vector3.UnitZ);

    private static bool Hurdle(Vector3 from, Vector3 along) =>
        Physics.Raycast(from, along, out var hit, 2f * Clearance, triggers: TriggerHits.PassThrough)
        && hit.Collider.CompareTag(RaceNames.HurdleTag);
}
