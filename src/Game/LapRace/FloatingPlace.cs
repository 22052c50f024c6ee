using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A rival's current place ("2nd"), floated above it as 3D text that turns with the rival's mirroring; it stops
/// changing once the player's lap is won, and is not drawn while a screen covers the race or while a nearer
/// rival's place would sit over it on the screen (rivals bunched far ahead).
/// </summary>
public abstract class FloatingPlace : Behaviour
{
    private const float MirroredScale = 1.53f;
    /// <summary>A written place's width and line height, in capitals' heights, rim included.</summary>
    private const float LabelWidth = 2.6f, LabelHeight = 1.5f;
    /// <summary>The place as the HUD writes it ("2nd"), made once so the text never allocates.</summary>
    private static readonly string[] Places = [.. Enumerable.Range(1, 6).Select(p => p.ToString(CultureInfo.InvariantCulture) + LapLadder.Ordinal(p))];

    public GameObject itself = null!;
    public TextMesh positionNo = null!;
    public GameObject? bike1, bike2, bike3, bike4, bike5;
    public GameObject playerBike = null!;
    public int place = 1;

    /// <summary>The text's turn at creation, and when the rival faces one way or the other.</summary>
    protected abstract Vector3 AtStart { get; }
    protected abstract Vector3 Mirrored { get; }
    protected abstract Vector3 Unmirrored { get; }

    private LapRider? _player;
    private FloatingPlace[] _others = [];
    private Camera? _camera;

    protected override void Start()
    {
        positionNo.Transform.LocalEulerAngles = AtStart;
        _player = playerBike.GetComponent<LapRider>();
        _others = [.. new[] { bike1, bike2, bike3, bike4, bike5 }.Select(b => b?.GetComponent<FloatingPlace>()).OfType<FloatingPlace>().Where(p => p != this)];
        _camera = Camera.Main;
    }

    protected override void Update()
    {
        float scaleX = itself.Transform.LocalScale.X;
        if (scaleX <= -MirroredScale) positionNo.Transform.LocalEulerAngles = Mirrored;
        else if (scaleX >= MirroredScale) positionNo.Transform.LocalEulerAngles = Unmirrored;
        if (_player == null || !_player.LapWon)
        {
            float z = itself.Transform.Position.Z;
            place = 1 + Ahead(bike1, z) + Ahead(bike2, z) + Ahead(bike3, z) + Ahead(bike4, z) + Ahead(bike5, z) + Ahead(playerBike, z);
        }
        positionNo.Text = Places[Math.Clamp(place, 1, Places.Length) - 1];
        // A pause or end screen covers the race; the places would show through its see-through card.
        positionNo.Enabled = (_player == null || _player.Hud.gameMode == RaceMode.Idle) && !Covered();
    }

    // Whether a nearer rival's place, as the camera sees the two, would be drawn over this one.
    private bool Covered()
    {
        if (_camera == null) return false;
        float tanHalfFov = MathF.Tan(_camera.FieldOfView * MathF.PI / 360f);
        var mine = InView(this);
        if (mine.Z <= 0f) return false;
        foreach (var other in _others)
        {
            if (!other.itself.ActiveInHierarchy) continue;
            var theirs = InView(other);
            if (theirs.Z > 0f && theirs.Z < mine.Z && Overlap(mine, theirs, tanHalfFov)) return true;
        }
        return false;
    }

    // The label's centre in the camera's frame: x right, y up, z forward.
    private Vector3 InView(FloatingPlace place)
    {
        var eye = _camera!.Transform;
        return Vector3.Transform(place.positionNo.Transform.Position - eye.Position, Quaternion.Conjugate(eye.Rotation));
    }

    // Two labels overlap when their boxes, each as tall as the text is drawn at its depth, meet on the screen.
    private bool Overlap(Vector3 a, Vector3 b, float tanHalfFov)
    {
        float capA = positionNo.ScreenShare(a.Z, tanHalfFov), capB = positionNo.ScreenShare(b.Z, tanHalfFov);
        float dx = MathF.Abs(a.X / a.Z - b.X / b.Z), dy = MathF.Abs(a.Y / a.Z - b.Y / b.Z);
        // Screen shares are of the height, 2·tan(fov/2) in these units.
        float half = tanHalfFov * (capA + capB);
        return dx < half * LabelWidth && dy < half * LabelHeight;
    }

    private static int Ahead(GameObject? bike, float z) => bike != null && bike.ActiveInHierarchy && bike.Transform.Position.Z > z ? 1 : 0;
}
