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
        var scene = RaceScenes.Active;
        var copy = LaneSpawn.Copy(bike, xAxisLanes, yAxis, SpawnZ(scene));
        if (copy == null) return;
        var (rotation, height) = RestingPose(scene.ObstacleFixUp, copy.Name, yAxis);
        copy.Transform.Rotation = rotation;
        copy.Transform.Position = copy.Transform.Position with { Y = height };
        car = copy;
        LastNotedTime = t;
    }

    private float SpawnZ(RaceScene scene)
    {
        float lead = scene.TrafficLead ?? FarClip() / 2f;
        return Player.Transform.Position.Z + lead;
    }

    private float FarClip() => (mainCamera ?? Camera.Main)?.FarClipPlane ?? FallbackFarClip;
}
