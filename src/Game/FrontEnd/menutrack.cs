using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// The main menu's road that never ends: it rides with the menu's bikes and keeps two live road pieces.
/// Each time it leaves a finish marker it lays a random piece one piece length further on, in place of the
/// oldest, and moves the marker into the new stretch; at most one piece is laid every 5 seconds.
/// </summary>
public sealed class menutrack : Behaviour
{
    private const float Pause = 5f;

    /// <summary>Road-piece templates; pieces are laid from the first three.</summary>
    public GameObject[] Track = [];
    public GameObject? TimeFinishLine;
    public GameObject? FirstTrack, SecondTrack;
    public bool trackBool = true;
    public float endPoint, other = 1240f;
    public Vector2 basePosition;
    public bool instantiate = true;
    /// <summary>How far into the newest piece its marker sits: half a piece keeps both ends out of sight behind the haze.</summary>
    public float markerAhead = 620f;

    private GameObject? _marker;

    protected override void Start()
    {
        endPoint += other;
        SecondTrack = Lay(0);
        trackBool = !trackBool;
        PlaceMarker();
    }

    protected override void Update()
    {
        if (_marker != null && Transform.Position.Z > _marker.Transform.Position.Z) LeftMarker();
    }

    private void LeftMarker()
    {
        Debug.Log("here");
        if (!instantiate) return;
        endPoint += other;
        var old = trackBool ? SecondTrack : FirstTrack;
        if (old != null) GameObject.Destroy(old);
        var piece = Lay(GameContext.Current.Random.Range(0, Math.Min(3, Track.Length)));
        if (trackBool) SecondTrack = piece;
        else FirstTrack = piece;
        trackBool = !trackBool;
        PlaceMarker();
        instantiate = false;
        Invoke(nameof(setting), Pause);
    }

    /// <summary>Lets the next marker lay a piece again.</summary>
    public void setting() => instantiate = true;

    private GameObject? Lay(int template)
    {
        if (template >= Track.Length) return null;
        var piece = GameObject.Spawn(Track[template], new Vector3(basePosition.X, basePosition.Y, endPoint), Quaternion.Identity);
        piece.SetActive(true);
        return piece;
    }

    private void PlaceMarker()
    {
        if (TimeFinishLine == null) return;
        if (_marker != null) GameObject.Destroy(_marker);
        _marker = GameObject.Spawn(TimeFinishLine, new Vector3(basePosition.X, basePosition.Y, endPoint + markerAhead), Quaternion.Identity);
        _marker.SetActive(true);
    }
}
