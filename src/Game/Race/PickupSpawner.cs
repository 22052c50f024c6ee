using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Puts a pickup in a random lane far ahead of the rider at a steady interval, counted from the scene load
/// (so also during the countdown), until the level is cleared.
/// </summary>
public abstract class PickupSpawner : Behaviour
{
    public const float PickupHeight = 1.2f;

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
        if (LaneSpawn.Copy(Templates, xAxisLanes, yAxis, Player.Transform.Position.Z + Lead) != null) LastNotedTime = t;
    }
}
