using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Scores a traffic car once when the rider draws level with it (whether or not the rider is still riding)
/// and removes it once it is well behind.
/// </summary>
public sealed class hideit : Behaviour
{
    public const int PassBonus = 50;
    public const string PassText = "+50";
    /// <summary>Car z minus rider z at or below which the car is gone.</summary>
    public const float Behind = -5f;
    /// <summary>Car z minus rider z at or below which the rider counts as alongside.</summary>
    public const float Alongside = 0.5f;
    private static readonly Vector3 PopupOffset = new(0f, 2f, 8f);

    public GameObject? player;
    public GameObject scorePop = null!;
    public AudioClip carSound = null!;
    public bool scoreOnce = true;
    public bool playOnce = true;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    /// <summary>Traffic passed; the end screens reset it.</summary>
    public static int carCount { get => S.carCount; set => S.carCount = value; }

    protected override void Start()
    {
        player = GameObject.FindWithTag(RaceNames.PlayerTag);
        if (player == null) Debug.Log($"hideit on '{Name}': no object tagged {RaceNames.PlayerTag}; the car is never passed");
    }

    protected override void Update()
    {
        if (player == null) return;
        float d = Transform.Position.Z - player.Transform.Position.Z;
        if (d <= Behind) Destroy(GameObject);
        if (d < Behind || d > Alongside) return;
        if (playOnce)
        {
            if (!StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(carSound);
            playOnce = false;
        }
        if (scoreOnce) Pay(player);
    }

    private void Pay(GameObject rider)
    {
        var family = SceneRider.Family;
        if (family != null) family.score += PassBonus;
        var text = scorePop.GetComponent<TextMesh>();
        if (text != null) text.Text = PassText;
        Spawn(scorePop, rider.Transform.Position + PopupOffset, Quaternion.Identity);
        carCount++;
        scoreOnce = false;
    }
}
