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
    public string gameOver = "";
    public bool shown = true;
    /// <summary>The picture the bar shows now.</summary>
    public Texture? image;

    /// <summary>The scene's number for the bar: which rider family it follows.</summary>
    public static int LevelIdOf(string scene) => scene switch
    {
        RaceNames.HeavyBikeGame => 1,
        RaceNames.HeavyBikeGameNew => 2,
        RaceNames.Knockout => 3,
        _ => 0,
    };

    private bool FollowsHeavyRider => levelID is 1 or 2;

    protected override void Start()
    {
        levelID = LevelIdOf(SceneManager.GetActiveScene().Name);
        image ??= Slot(0);
    }

    protected override void Update()
    {
        counter = FollowsHeavyRider
            ? target.GetComponent<endlessTallguyControl>()?.newCount ?? 0
            : target.GetComponent<endlessmodeControl>()?.newCount ?? 0;
        playerDeath = FollowsHeavyRider ? endlessTallguyControl.isdead : endlessmodeControl.isdead;
        gameOver = endlessmodeGraphics.gameMode;
        if (gameOver == RaceNames.GameOverMode) shown = false;
        else if (gameOver == RaceNames.Idle) shown = true;
    }

    protected override void OnGUI()
    {
        int slot = playerDeath ? Empty : counter <= 0 ? 0 : counter;
        // More hits than the bar has pictures: keep the last one.
        if (slot <= Empty) image = Slot(slot);
        if (!shown || image == null) return;
        float w = Screen.Width, h = Screen.Height;
        Gui.DrawTexture(new Rect(barRect.X * w, barRect.Y * h, barRect.Width * w, barRect.Height * h), image);
    }

    private Texture? Slot(int index) => index < healthbar.Length ? healthbar[index] : null;
}
