using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A course laid at the start from road tiles end to end along +z, with the finish and the two markers at its
/// end. What the two layouts share: the tiles, the markers, the run-out after the last tile and the placing.
/// </summary>
public abstract class LapCourse : Behaviour
{
    public GameObject[] Track = [];
    public GameObject finalLap = null!, lapComplete = null!, snowEnterance = null!;
    /// <summary>The stretch laid after the last tile, through the finish and on past the markers; optional.</summary>
    public GameObject? runOut;
    /// <summary>How far the run-out reaches past the last tile.</summary>
    public float runOutLength;
    /// <summary>x and y of every tile.</summary>
    public Vector3 position;
    /// <summary>z of the last tile placed.</summary>
    public float endPoint;
    /// <summary>Tile length along z.</summary>
    public float other;
    public int level;

    /// <summary>Moves <see cref="endPoint"/> on by one tile and lays that tile there.</summary>
    protected GameObject Lay(int index)
    {
        endPoint += other;
        var tile = Instantiate(Track[index], new Vector3(position.X, position.Y, endPoint), Quaternion.Identity);
        tile.SetActive(true);
        return tile;
    }

    protected void LayRunOut()
    {
        if (runOut != null) Instantiate(runOut, new Vector3(position.X, position.Y, endPoint + runOutLength), Quaternion.Identity).SetActive(true);
    }

    protected void PlaceMarkers(Vector3 final, Vector3 finish, Vector3 snow)
    {
        finalLap.Transform.Position = final;
        lapComplete.Transform.Position = finish;
        snowEnterance.Transform.Position = snow;
    }
}
