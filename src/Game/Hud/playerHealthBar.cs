using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The overlay that shows how many hits the rider can still take before the next knock-down: full, two,
/// one, none. It is empty once the rider is dead and goes away with the game-over screen.
/// </summary>
public sealed class playerHealthBar : Behaviour
{
    public const int Slots = 4;
    private const int Empty = Slots - 1;

    public GameObject target = null!;
    /// <summary>Full, one hit taken, two hits taken, empty.</summary>
    public Texture?[] healthbar = new Texture?[Slots];
    /// <summary>Where the bar sits, in fractions of the screen (x and width of its width, y and height of its height).</summary>
    public Rect barRect = new(0.02f, 0.03f, 0.22f, 0.05f);
    public int levelID;
    public int counter;
    public bool playerDeath;
    public RaceMode gameOver;
    public bool shown = true;
    /// <summary>The picture the bar shows now.</summary>
    public Texture? image;

    /// <summary>The scene's number for the bar: which rider family it follows.</summary>
    public static int LevelIdOf(string scene) => RaceScenes.For(scene).HealthBarLevel;

    /// <summary>Bars 1 and 2 follow the heavy bike's rider, the others the cruiser's.</summary>
    private RiderTuning Followed => levelID is 1 or 2 ? RiderTuning.HeavyBike : RiderTuning.Cruiser;

    protected override void Start()
    {
        levelID = RaceScenes.Active.HealthBarLevel;
        image ??= Slot(0);
    }

    protected override void Update()
    {
        var followed = Followed;
        counter = SceneRider.Of(target, followed)?.newCount ?? 0;
        playerDeath = followed.State().isdead;
        gameOver = endlessmodeGraphics.gameMode;
        if (gameOver == RaceMode.GameOver) shown = false;
        else if (gameOver == RaceMode.Idle) shown = true;
    }

    protected override void OnGUI()
    {
        int slot = playerDeath ? Empty : counter <= 0 ? 0 : counter;
        // More hits than the bar has pictures: keep the last one.
        if (slot <= Empty) image = Slot(slot);
        // Only over the race: a screen's panel is never drawn over.
        if (!shown || image == null || endlessmodeGraphics.gameMode != RaceMode.Idle) return;
        float w = Screen.Width, h = Screen.Height;
        Gui.DrawTexture(new Rect(barRect.X * w, barRect.Y * h, barRect.Width * w, barRect.Height * h), image);
    }

    private Texture? Slot(int index) => index < healthbar.Length ? healthbar[index] : null;
}
