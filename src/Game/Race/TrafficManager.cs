using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Spawns traffic ahead of the rider, faster the longer the scene has run. The clock is the time since the
/// scene loaded, so traffic already builds up during the countdown.
/// </summary>
public sealed class TrafficManager : Behaviour
{
    public const float SpawnHeight = 0.8824334f;
    public const float ObstacleHeight = 0.15f;
    /// <summary>The turn that lays an obstacle copy down on the road in the scenes that ask for it.</summary>
    public static readonly Quaternion ObstacleTurn = Euler.ToQuaternion(270f, 0f, 0f);
    private const float FallbackFarClip = 1000f;
    /// <summary>Until this long after the start no traffic is put in the rider's lane, so a rider who has not steered yet meets nothing.</summary>
    private const float ClearLaneSeconds = 5f;

    public GameObject Player = null!;
    public Camera? mainCamera;
    public GameObject[] bike = [];
    public float[] xAxisLanes = [];
    public float yAxis = SpawnHeight;
    public GameObject? car;
    public float range;
    public float LevelStartTime;
    public float LastNotedTime;
    public bool lapclear;

    /// <summary>Time since the scene loaded when the run started; null during the countdown.</summary>
    private float? _startedAt;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    /// <summary>Traffic may spawn and cars may move; the rider clears it while it is down.</summary>
    public static bool gameStatus { get => S.trafficGameStatus; set => S.trafficGameStatus = value; }

    // A scene starts with traffic running, whatever way the last run ended.
    protected override void Awake() => gameStatus = true;

    protected override void Start()
    {
        if (bike.Length == 0 || xAxisLanes.Length == 0) Debug.Log("TrafficManager: no traffic templates or lanes; nothing will spawn");
    }

    protected override void Update()
    {
        lapclear = SceneRider.LapCompleted(Player);
        if (!gameStatus) return;
        float t = Time.TimeSinceLevelLoad;
        if (SceneRider.StartGame) _startedAt ??= t;
        LevelStartTime = t;
        range = IntervalAt(t);
        if (lapclear || t - LastNotedTime < range) return;
        Spawn(t);
    }

    /// <summary>Seconds between spawns at that many seconds after the scene loaded.</summary>
    public static float IntervalAt(float secondsSinceLoad) => secondsSinceLoad switch
    {
        < 24f => 9f,
        < 60f => 8f,
        <= 100f => 6f,
        <= 130f => 4f,
        _ => 3f,
    };

    /// <summary>
    /// Where a copy of that name ends up under the scene's fix-up: obstacles may be laid down and lowered, and
    /// barrels lowered too; everything else stays unrotated at the spawn height.
    /// </summary>
    public static (Quaternion Rotation, float Height) RestingPose(ObstacleFixUp fixUp, string copyName, float spawnHeight)
    {
        if (fixUp != ObstacleFixUp.None && TrafficNames.IsLaidObstacle(copyName)) return (ObstacleTurn, ObstacleHeight);
        if (fixUp == ObstacleFixUp.LaidDownAndBarrelsLowered && copyName == TrafficNames.BarrelCopy) return (Quaternion.Identity, ObstacleHeight);
        return (Quaternion.Identity, spawnHeight);
    }

    private void Spawn(float t)
    {
        if (xAxisLanes.Length == 0) return;
        var scene = RaceScenes.Active;
        var copy = LaneSpawn.CopyAt(bike, PickLane(t), yAxis, SpawnZ(scene));
        if (copy == null) return;
        var (rotation, height) = RestingPose(scene.ObstacleFixUp, copy.Name, yAxis);
        copy.Transform.Rotation = rotation;
        copy.Transform.Position = copy.Transform.Position with { Y = height };
        car = copy;
        LastNotedTime = t;
    }

    /// <summary>A lane at random; in the opening seconds one of those the rider is not in.</summary>
    private float PickLane(float t)
    {
        var random = GameContext.Current.Random;
        bool opening = _startedAt is not { } start || t - start < ClearLaneSeconds;
        if (!opening || xAxisLanes.Length < 2) return xAxisLanes[random.Range(0, xAxisLanes.Length)];
        int riders = NearestLane(Player.Transform.Position.X);
        int pick = random.Range(0, xAxisLanes.Length - 1);
        return xAxisLanes[pick < riders ? pick : pick + 1];
    }

    private int NearestLane(float x)
    {
        int nearest = 0;
        for (int i = 1; i < xAxisLanes.Length; i++)
            if (MathF.Abs(xAxisLanes[i] - x) < MathF.Abs(xAxisLanes[nearest] - x)) nearest = i;
        return nearest;
    }

    private float SpawnZ(RaceScene scene)
    {
        float lead = scene.TrafficLead ?? FarClip() / 2f;
        return Player.Transform.Position.Z + lead;
    }

    private float FarClip() => (mainCamera ?? Camera.Main)?.FarClipPlane ?? FallbackFarClip;
}
