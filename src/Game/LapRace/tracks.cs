using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A fixed short course whatever the level: one of the side tiles and then the main tile, with the finish and
/// the markers at fixed places.
/// </summary>
public sealed class tracks : LapCourse
{
    public const float FinishZ = 3241.802f;

    public int totaltracks;
    /// <summary>The last tile placed.</summary>
    public GameObject? trackName;

    public tracks()
    {
        position = new Vector3(2.46643f, 0f, 0f);
        endPoint = 35.25512f;
        other = 1060.797f;
    }

    protected override void Start()
    {
        level = 1;
        totaltracks = 1;
        PlaceMarkers(new Vector3(position.X, 0f, 3219.242f), new Vector3(2.458419f, -0.8151281f, FinishZ), new Vector3(24.14043f, 15.27667f, 3594.27f));
        var random = GameContext.Current.Random;
        for (int i = -1; i + 1 <= totaltracks; i++)
            trackName = Lay(i is 0 or 2 or 4 or 6 ? 0 : random.Range(1, Math.Min(4, Track.Length)));
        LayRunOut();
    }
}
