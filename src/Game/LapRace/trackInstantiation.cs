using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// Lays the course at the start: as many road tiles as the ladder's level asks, and the finish and the two
/// markers at its end. The same level always puts the finish at the same z.
/// </summary>
public sealed class trackInstantiation : LapCourse
{
    /// <summary>Tiles, finalLap z, lapComplete z and snowEnterance z per level 1..5.</summary>
    private static readonly (int Tiles, float Final, float Finish, float Snow)[] Levels =
    [
        (6, 5015f, 4452.92f, 4875.171f),
        (9, 6932.5f, 6385.473f, 6807.724f),
        (12, 8848.5f, 8318.026f, 8740.724f),
        (15, 10764f, 10250.579f, 10672f),
        (18, 12682f, 12183.13f, 12605f),
    ];

    public int tracks;
    /// <summary>A running length total; nothing reads it.</summary>
    public float distance = 105.705f;

    public trackInstantiation()
    {
        position = new Vector3(16.58725f, 0f, 0f);
        endPoint = 543.4663f;
        other = 638.875f;
    }

    protected override void Start()
    {
        level = StoredKeys.KnockOutLevel.Read();
        if (level is < 1 or > 5) return;
        var row = Levels[level - 1];
        tracks = row.Tiles;
        PlaceMarkers(new Vector3(position.X, 0.07096714f, row.Final), new Vector3(2.458419f, -0.879f, row.Finish), new Vector3(24.14043f, 15.27667f, row.Snow));
        var random = GameContext.Current.Random;
        for (int i = 0; i < tracks; i++) Lay(random.Range(0, Math.Min(3, Track.Length)));
        LayRunOut();
        distance += endPoint + other - 127f;
        endPoint += 2f * other;
    }

    /// <summary>Where the finish of that level lies; null outside the ladder.</summary>
    public static float? FinishZ(int level) => level is >= 1 and <= 5 ? Levels[level - 1].Finish : null;
}
