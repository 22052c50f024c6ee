using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The scene table: every per-scene difference of the race and lap-race scenes, keyed by scene name. The two
/// rules that test a name by substring are kept here, named; a scene not in the table gets them and nothing else.
/// </summary>
public static class RaceScenes
{
    private static readonly RaceScene Cruiser = Row(RaceNames.EndlessMode) with
    {
        Rider = RiderTuning.Cruiser,
        Camera = ChaseKind.Motor,
        Steering = SteeringKind.CruiserBand,
        Drive = ForwardDrive.Carrier,
        MissionScene = RaceNames.Knockout,
        EndlessScene = RaceNames.EndlessMode,
    };

    private static readonly RaceScene Heavy = Row(RaceNames.HeavyBikeGame) with
    {
        Rider = RiderTuning.HeavyBike,
        Camera = ChaseKind.Follow,
        Steering = SteeringKind.Translate,
        Drive = ForwardDrive.Carrier,
        MissionScene = RaceNames.HeavyBikeGameNew,
        EndlessScene = RaceNames.HeavyBikeGame,
    };

    private static readonly RaceScene LapCruiser = Row(RaceNames.LapScene) with
    {
        LapRider = LapRiderKind.Cruiser,
        Camera = ChaseKind.Motor,
        Steering = SteeringKind.LapBand,
        Drive = ForwardDrive.SpeedGovernor,
        Hud = HudKind.LapCruiser,
        KnockDownBonus = true,
        Band = RidingBand.LapRoad,
        BoostMeter = true,
    };

    private static readonly RaceScene LapHeavy = Row(RaceNames.LapHeavyBike) with
    {
        LapRider = LapRiderKind.HeavyBike,
        Camera = ChaseKind.Follow,
        Steering = SteeringKind.Translate,
        Drive = ForwardDrive.Translate,
        Hud = HudKind.LapHeavyBike,
        Band = RidingBand.LapRoad,
        BoostMeter = true,
    };

    private static readonly Dictionary<string, RaceScene> ByName = Index(
    [
        Cruiser with
        {
            TimeRun = true, TrafficLead = 100f, ObstacleFixUp = ObstacleFixUp.LaidDown, Hud = HudKind.Run,
            TimeFontSize = 0.028f, HealthBarLevel = 0,
        },
        Named(Cruiser, RaceNames.Knockout) with
        {
            PickupsGoAtClear = true, RivalHitsCounted = true, Missions = true, Hud = HudKind.Mission, HealthBarLevel = 3,
            MissionFinish = new(2.458419f, -0.83f, 20f),
        },
        Heavy with
        {
            TimeRun = true, ObstacleFixUp = ObstacleFixUp.LaidDownAndBarrelsLowered, Hud = HudKind.Run, HealthBarLevel = 1,
        },
        Named(Heavy, RaceNames.HeavyBikeGameNew) with
        {
            PickupsGoAtClear = true, RivalHitsCounted = true, Missions = true, Hud = HudKind.Mission, HealthBarLevel = 2,
            MissionFinish = new(2.458419f, -0.85f, 40f),
        },
        LapCruiser,
        Named(LapCruiser, RaceNames.LapSceneNewEnv),
        LapHeavy,
        Named(LapHeavy, RaceNames.LapHeavyBikeEnv) with
        {
            KnockDownBonus = true,
        },
    ]);

    /// <summary>The row of that scene; a scene not in the table has no race equipment.</summary>
    public static RaceScene For(string scene) => ByName.TryGetValue(scene, out var row) ? row : Row(scene);

    /// <summary>Every scene in the table.</summary>
    public static IEnumerable<RaceScene> All => ByName.Values;

    /// <summary>The loaded scene's row, looked up once per scene load.</summary>
    public static RaceScene Active
    {
        get
        {
            var context = GameContext.Current;
            var loaded = context.State<LoadedRaceScene>();
            if (loaded.Load != context.Scenes.LoadCount || loaded.Row == null)
            {
                loaded.Row = For(context.Scenes.Active.Name);
                loaded.Load = context.Scenes.LoadCount;
            }
            return loaded.Row;
        }
    }

    /// <summary>The cruiser camera waits for the countdown in the lap-race scenes, all of which have "scene" in their name.</summary>
    public static bool CameraFollowsAtStartByName(string scene) => !scene.Contains("scene", StringComparison.Ordinal);

    /// <summary>
    /// Traffic cars recognise their scene's rider by name: any scene containing "endlessMode", or "knockout"
    /// exactly, has the cruiser; any containing "heavybikeGame" (so also "heavybikeGameNew") the heavy bike.
    /// </summary>
    public static RiderTuning? CarsWaitForByName(string scene) =>
        scene.Contains(RaceNames.EndlessMode, StringComparison.Ordinal) || scene == RaceNames.Knockout ? RiderTuning.Cruiser
        : scene.Contains(RaceNames.HeavyBikeGame, StringComparison.Ordinal) ? RiderTuning.HeavyBike
        : null;

    private static RaceScene Row(string scene) => Named(new RaceScene { Name = scene }, scene);

    /// <summary>A copy of a row under another name, with the traits that follow from the name worked out afresh.</summary>
    private static RaceScene Named(RaceScene row, string scene) => row with
    {
        Name = scene,
        CameraFollowsAtStart = CameraFollowsAtStartByName(scene),
        CarsWaitFor = CarsWaitForByName(scene),
    };

    private static Dictionary<string, RaceScene> Index(RaceScene[] rows)
    {
        var index = new Dictionary<string, RaceScene>(StringComparer.Ordinal);
        foreach (var row in rows) index.Add(row.Name, row);
        return index;
    }
}
