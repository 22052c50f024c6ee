/*
 * Holds the fixed table that drives the mission ladder, along with the caption places of the
 * endless layout. MissionSet looks up its mission through Number each time it needs it, then tests
 * the run's counters against the targets, draws a meter tile and a progress bar from each one, and
 * sets the mission's clear key once all are met together. Nothing here changes during a run;
 * progress lives in MissionSet and MissionState. Mission numbers start at 1 and list positions at
 * 0, so Number subtracts one and answers null outside the ladder, which callers treat as having no
 * mission.
 */
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The six missions of the ladder: targets (mission 6's distance in kilometres), meter tiles, end-screen layout,
/// and clear keys. Every meter and bar is full exactly when its target is met.
/// </summary>
public static class MissionBook
{
    /// <summary>
    /// Must equal the number of entries in All, because Number checks only this bound before
    /// indexing. NextMission also stops climbing here: after mission 6 it stores 7, for which
    /// Number gives null, and MissionSet.Awake then puts 1 back. MissionBrief.All needs a briefing
    /// for every number up to this one.
    /// </summary>
    public const int Last = 6;

    /// <summary>
    /// Left edges as fractions of the screen width. DrawMeters makes tiles 0.07 of the width, so
    /// tiles shown together need at least that spacing: 0.8475 + 0.07 = 0.9175, just short of
    /// ShotTile at 0.925.
    /// </summary>
    private const float ShotTile = 0.925f, RivalTile = 0.8475f, PassTile = 0.08f, StuntTile = 0.16f, BoostTile = 0.7725f;
    /// <summary>
    /// Shared by missions 4 and 5. It has to stay above All: static initializers run in textual
    /// order, so below it those missions would pick up an unset value.
    /// </summary>
    private static readonly CaptionPlace TallRivals = new(Caption.KnockDowns, 0.65f, 0.445f, Height: 0.22f * 62f / 290f);

    /// <summary>
    /// Order matters twice: entry i must be mission i + 1, and the score target must come first,
    /// since MissionSet copies Targets[0] into cashTarget. A counter should appear once per
    /// mission, because its latch is shared. With ten step pictures, 14 cars shot of mission 3's 20
    /// fill floor(14 × 10 / 20) = 7 steps. Changed targets must be repeated by hand in the
    /// MissionBrief texts.
    /// </summary>
    public static readonly IReadOnlyList<Mission> All =
    [
        new(1,
        [
            new(MissionCounter.Score, 2000, 0f, 0.085f, 0.38f),
            new(MissionCounter.CarsShot, 10, ShotTile, 0.66f, 0.38f),
        ], StoredKeys.LevelaClear, new(0.435f, 0.7f),
        [new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.65f, 0.3f), new(Caption.TotalCash, 0.4f, 0.6f)]),
        new(2,
        [
            new(MissionCounter.Score, 4000, 0f, 0.085f, 0.38f),
            new(MissionCounter.CarsShot, 15, ShotTile, 0.085f, 0.58f),
            new(MissionCounter.KnockDowns, 10, 0.08f, 0.56f, 0.38f),
        ], StoredKeys.LevelbClear, new(0.59f, 0.575f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.485f), new(Caption.TotalCash, 0.555f, 0.485f),
            new(Caption.KnockDowns, 0.555f, 0.3f),
        ]),
        new(3,
        [
            new(MissionCounter.Score, 7000, 0f, 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 20, ShotTile, 0.08f, 0.53f),
            new(MissionCounter.KnockDowns, 15, RivalTile, 0.66f, 0.53f),
            new(MissionCounter.CarsPassed, 10, PassTile, 0.66f, 0.38f),
        ], StoredKeys.LevelcClear, new(0.435f, 0.7f),
        [
            new(Caption.Score, 0.08f, 0.3f, 0.26f, 0.26f * 65f / 309f), new(Caption.CarsShot, 0.075f, 0.445f),
            new(Caption.TotalCash, 0.4f, 0.6f), new(Caption.KnockDowns, 0.65f, 0.445f), new(Caption.CarsPassed, 0.65f, 0.3f),
        ]),
        new(4,
        [
            new(MissionCounter.Score, 10000, 0f, 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 30, ShotTile, 0.08f, 0.52f),
            new(MissionCounter.KnockDowns, 25, RivalTile, 0.66f, 0.52f),
            new(MissionCounter.CarsPassed, 15, PassTile, 0.08f, 0.65f),
            new(MissionCounter.Stunts, 5, StuntTile, 0.66f, 0.38f),
        ], StoredKeys.LeveldClear, new(0.685f, 0.65f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.445f), new(Caption.Stunts, 0.65f, 0.3f), TallRivals,
            new(Caption.CarsPassed, 0.08f, 0.575f), new(Caption.TotalCash, 0.65f, 0.575f),
        ]),
        new(5,
        [
            new(MissionCounter.Score, 15000, 0f, 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 40, ShotTile, 0.08f, 0.52f),
            new(MissionCounter.KnockDowns, 30, RivalTile, 0.66f, 0.52f),
            new(MissionCounter.CarsPassed, 20, PassTile, 0.08f, 0.65f),
            new(MissionCounter.Stunts, 10, StuntTile, 0.66f, 0.65f),
            new(MissionCounter.Boosts, 5, BoostTile, 0.66f, 0.38f),
        ], StoredKeys.LeveleClear, new(0.43f, 0.785f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.445f), new(Caption.TotalCash, 0.4f, 0.7f), TallRivals,
            new(Caption.CarsPassed, 0.08f, 0.575f), new(Caption.Stunts, 0.65f, 0.575f), new(Caption.Boosts, 0.65f, 0.3f),
        ]),
        new(6,
        [
            new(MissionCounter.Score, 20000, 0f, 0.08f, 0.38f),
            new(MissionCounter.CarsShot, 50, ShotTile, 0.08f, 0.52f),
            new(MissionCounter.KnockDowns, 40, RivalTile, 0.66f, 0.52f),
            new(MissionCounter.CarsPassed, 30, PassTile, 0.08f, 0.65f),
            new(MissionCounter.Stunts, 15, StuntTile, 0.66f, 0.65f),
            new(MissionCounter.Boosts, 10, BoostTile, 0.08f, 0.77f),
            new(MissionCounter.Distance, 10, 0.24f, 0.66f, 0.38f),
        ], StoredKeys.EndlessUnlock, new(0.68f, 0.785f),
        [
            new(Caption.Score, 0.085f, 0.3f), new(Caption.CarsShot, 0.08f, 0.445f), new(Caption.Distance, 0.65f, 0.3f),
            new(Caption.KnockDowns, 0.65f, 0.445f), new(Caption.CarsPassed, 0.08f, 0.575f), new(Caption.Stunts, 0.65f, 0.575f),
            new(Caption.Boosts, 0.085f, 0.7f), new(Caption.TotalCash, 0.65f, 0.7f),
        ]),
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
}
