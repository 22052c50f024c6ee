using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Hud;

/// <summary>The six missions of the ladder: targets, meters, end-screen layout, clear keys and briefings.</summary>
public static class MissionBook
{
    public const int Last = 6;
    /// <summary>Mission 6's distance target in kilometres; its meter latch counts to 10 in meter units.</summary>
    public const float DistanceKilometres = 10f;

    private const float ShotTile = 0.925f, RivalTile = 0.8475f, PassTile = 0.08f, StuntTile = 0.16f, BoostTile = 0.7725f;
    private static readonly MeterStep[] OneToTen = Steps(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);
    private static readonly MeterStep[] ShotSteps = Steps(1, 3, 5, 7, 9, 11, 13, 15, 17, 19);
    private static readonly MeterStep[] RivalSteps = Steps(1, 3, 5, 6, 8, 9, 11, 12, 13, 14);
    private static readonly CaptionPlace TallRivals = new(Caption.KnockDowns, 0.65f, 0.445f, Height: 0.22f * 62f / 290f);

    public static readonly IReadOnlyList<Mission> All =
    [
        new(1,
        [
            new(MissionCounter.Score, 2000, 0f, Steps(100, 200, 400, 600, 800, 1000, 1200, 1400, 1600, 1950), 0.085f, 0.38f),
            new(MissionCounter.CarsShot, 10, ShotTile, OneToTen, 0.66f, 0.38f),
        ], StoredKeys.LevelaClear, new(0.435f, 0.7f),
        [new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.65f, 0.3f), new(Caption.TotalCash, 0.4f, 0.6f)],
        new(0.15f, 0.2f, 0.5f)),
        new(2,
        [
            new(MissionCounter.Score, 4000, 0f, Steps(400, 800, 1200, 1600, 2000, 2400, 2800, 3200, 3600, 3950), 0.085f, 0.38f),
            new(MissionCounter.CarsShot, 15, ShotTile, Steps(2, 4, 5, 7, 9, 10, 11, 12, 13, 14), 0.085f, 0.58f),
            new(MissionCounter.KnockDowns, 10, 0.08f, OneToTen, 0.56f, 0.38f),
        ], StoredKeys.LevelbClear, new(0.59f, 0.575f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.485f), new(Caption.TotalCash, 0.555f, 0.485f),
            new(Caption.KnockDowns, 0.555f, 0.3f),
        ],
        new(0.15f, 0.2f, 0.5f)),
        new(3,
        [
            new(MissionCounter.Score, 7000, 0f, Steps(700, 1500, 2100, 2800, 3500, 4200, 4900, 5600, 6300, 6950), 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 20, ShotTile, ShotSteps, 0.08f, 0.53f),
            new(MissionCounter.KnockDowns, 15, RivalTile, RivalSteps, 0.66f, 0.53f),
            new(MissionCounter.CarsPassed, 10, PassTile, OneToTen, 0.66f, 0.38f),
        ], StoredKeys.LevelcClear, new(0.435f, 0.7f),
        [
            new(Caption.Score, 0.08f, 0.3f, 0.26f, 0.26f * 65f / 309f), new(Caption.CarsShot, 0.075f, 0.445f),
            new(Caption.TotalCash, 0.4f, 0.6f), new(Caption.KnockDowns, 0.65f, 0.445f), new(Caption.CarsPassed, 0.65f, 0.3f),
        ],
        new(0.15f, 0.125f, 0.5f)),
        new(4,
        [
            new(MissionCounter.Score, 10000, 0f, Steps(999, 1999, 2999, 3999, 4999, 5999, 6999, 7999, 8999, 9949), 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 30, ShotTile, ShotSteps, 0.08f, 0.52f),
            new(MissionCounter.KnockDowns, 25, RivalTile, RivalSteps, 0.66f, 0.52f),
            new(MissionCounter.CarsPassed, 15, PassTile, Steps(1, 3, 4, 6, 7, 9, 10, 11, 13, 14), 0.08f, 0.65f),
            new(MissionCounter.Stunts, 5, StuntTile, OddSteps(0, 1, 2, 3, 4), 0.66f, 0.38f),
        ], StoredKeys.LeveldClear, new(0.685f, 0.65f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.445f), new(Caption.Stunts, 0.65f, 0.3f), TallRivals,
            new(Caption.CarsPassed, 0.08f, 0.575f), new(Caption.TotalCash, 0.65f, 0.575f),
        ],
        new(0.15f, 0.185f, 0.4f)),
        new(5,
        [
            new(MissionCounter.Score, 15000, 0f, Steps(1499, 2999, 4499, 5999, 7499, 8999, 10499, 11999, 13499, 14949), 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 40, ShotTile, ShotSteps, 0.08f, 0.52f),
            new(MissionCounter.KnockDowns, 30, RivalTile, RivalSteps, 0.66f, 0.52f),
            new(MissionCounter.CarsPassed, 20, PassTile, ShotSteps, 0.08f, 0.65f),
            new(MissionCounter.Stunts, 10, StuntTile, OneToTen, 0.66f, 0.65f),
            new(MissionCounter.Boosts, 5, BoostTile, OddSteps(0, 1, 2, 3, 4), 0.66f, 0.38f),
        ], StoredKeys.LeveleClear, new(0.43f, 0.785f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.445f), new(Caption.TotalCash, 0.4f, 0.7f), TallRivals,
            new(Caption.CarsPassed, 0.08f, 0.575f), new(Caption.Stunts, 0.65f, 0.575f), new(Caption.Boosts, 0.65f, 0.3f),
        ],
        new(0.15f, 0.2f, 0.4f)),
        new(6,
        [
            new(MissionCounter.Score, 20000, 0f, Steps(1999, 3999, 5999, 7999, 9999, 11999, 13999, 15999, 17999, 19999), 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 50, ShotTile, ShotSteps, 0.08f, 0.52f),
            new(MissionCounter.KnockDowns, 40, RivalTile, RivalSteps, 0.66f, 0.52f),
            new(MissionCounter.CarsPassed, 30, PassTile, Steps(2, 5, 8, 11, 14, 17, 20, 23, 26, 29), 0.08f, 0.65f),
            new(MissionCounter.Stunts, 15, StuntTile, Steps(1, 2, 4, 6, 8, 9, 10, 11, 13, 14), 0.66f, 0.65f),
            new(MissionCounter.Boosts, 10, BoostTile, OneToTen, 0.08f, 0.77f),
            new(MissionCounter.Distance, 10, 0.24f, Steps(1, 2, 3, 4, 5, 6, 7, 8, 9, 10), 0.66f, 0.38f),
        ], StoredKeys.EndlessUnlock, new(0.68f, 0.785f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.445f), new(Caption.Distance, 0.65f, 0.3f),
            new(Caption.KnockDowns, 0.65f, 0.445f), new(Caption.CarsPassed, 0.08f, 0.575f), new(Caption.Stunts, 0.65f, 0.575f),
            new(Caption.Boosts, 0.085f, 0.7f), new(Caption.TotalCash, 0.65f, 0.7f),
        ],
        new(0.15f, 0.2f, 0.4f)),
    ];

    /// <summary>The captions of the endless layout, where the statistics panel writes its figures.</summary>
    public static readonly CaptionPlace[] EndlessCaptions =
    [
        new(Caption.Score, 0.08f, 0.3f), new(Caption.Distance, 0.08f, 0.445f), new(Caption.Boosts, 0.08f, 0.575f),
        new(Caption.Stunts, 0.08f, 0.7f), new(Caption.TotalCash, 0.55f, 0.3f), new(Caption.KnockDowns, 0.55f, 0.445f),
        new(Caption.CarsPassed, 0.55f, 0.575f), new(Caption.CarsShot, 0.55f, 0.7f),
    ];

    /// <summary>The mission of that number, or null outside 1..6 (no targets, no meters, never cleared).</summary>
    public static Mission? Number(int mission) => mission is >= 1 and <= Last ? All[mission - 1] : null;

    /// <summary>The lines of a mission's briefing, one per target.</summary>
    public static IEnumerable<string> BriefingLines(Mission mission)
    {
        foreach (var target in mission.Targets) yield return Goal(target);
    }

    private static string Goal(MissionTarget target) => target.Counter switch
    {
        MissionCounter.Score => $"SCORE {target.Target}",
        MissionCounter.CarsShot => $"SHOOT {target.Target} CARS",
        MissionCounter.KnockDowns => $"KNOCK DOWN {target.Target} RIVALS",
        MissionCounter.CarsPassed => $"PASS {target.Target} CARS",
        MissionCounter.Stunts => $"DO {target.Target} STUNTS",
        MissionCounter.Boosts => $"TAKE {target.Target} BOOSTS",
        _ => $"RIDE {DistanceKilometres} KM",
    };

    private static MeterStep[] Steps(params float[] above)
    {
        var steps = new MeterStep[above.Length];
        for (int i = 0; i < above.Length; i++) steps[i] = new MeterStep(i + 1, above[i]);
        return steps;
    }

    /// <summary>A tile that shows only the odd steps 1, 3, 5, 7 and 9.</summary>
    private static MeterStep[] OddSteps(params float[] above)
    {
        var steps = new MeterStep[above.Length];
        for (int i = 0; i < above.Length; i++) steps[i] = new MeterStep(2 * i + 1, above[i]);
        return steps;
    }
}
