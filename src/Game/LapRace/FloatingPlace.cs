using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A rival's current place ("2nd"), floated above it as 3D text that turns with the rival's mirroring; it stops
/// changing once the player's lap is won, and is not drawn while a screen covers the race.
/// </summary>
public abstract class FloatingPlace : Behaviour
{
    private const float MirroredScale = 1.53f;
    /// <summary>The place as the HUD writes it ("2nd"), made once so the text never allocates.</summary>
    private static readonly string[] Places = [.. Enumerable.Range(1, 6).Select(p => p.ToString(CultureInfo.InvariantCulture) + LapHud.Ordinal(p))];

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

    protected override void Start()
    {
        positionNo.Transform.LocalEulerAngles = AtStart;
        _player = playerBike.GetComponent<LapRider>();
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
        positionNo.Enabled = _player == null || _player.Hud.gameMode == RaceMode.Idle;
    }

    private static int Ahead(GameObject? bike, float z) => bike != null && bike.ActiveInHierarchy && bike.Transform.Position.Z > z ? 1 : 0;
}
