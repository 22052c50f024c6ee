using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The mission of a mission scene: copies the run's counters each frame, latches the progress toward each
/// target, and once every target is met at the same time records the clear and puts the finish trigger
/// just ahead of the rider. Draws the meters in play and the progress bars on the end screens.
/// </summary>
public sealed class MissionSet : Behaviour
{
    /// <summary>
    /// Sizes both the value array here and the latches in MissionState, which are indexed by
    /// MissionCounter, so a new enum member needs this raised too.
    /// </summary>
    public const int Counters = 7;
    /// <summary>
    /// X and Y are world positions, but Z is an offset added to the rider's Z: a rider at 500 puts
    /// the entrance at 570.
    /// </summary>
    private static readonly Vector3 SnowAhead = new(24.14043f, 15.27667f, 70f);

    public int mission;
    public int carhited, crashcount, carCount, stunt, boostCount, attackcount, totalCash;
    /// <summary>The rider's distance; once the run has started, in kilometres, as mission 6 counts it.</summary>
    public float distance;
    public bool start, iscrash, once;
    public Transform? lapComplete, snowEnterance, player;
    /// <summary>Meter tiles in <see cref="MissionCounter"/> order.</summary>
    public Texture[] tiles = [];
    /// <summary>The ten step pictures drawn over a tile, step 1 first.</summary>
    public Texture[] steps = [];
    public Texture clockBG = null!, clockFG = null!;
    public GuiStyle mylabel = null!;
    public int btnHealthWidth, btnHealthHeight;

    [NotCloned] private readonly float[] _values = new float[Counters];
    [NotCloned] private readonly HudText _cashText = new();

    private static MissionState S => GameContext.Current.State<MissionState>();

    public static int cash { get => S.cash; set => S.cash = value; }
    public static RaceMode gameMode { get => S.gameMode; set => S.gameMode = value; }
    public static float Latch(MissionCounter counter) => S.latches[(int)counter];

    private Mission? Current => MissionBook.Number(mission);

    /// <summary>
    /// A mission scene started without a mission of the ladder (from the command line, or a damaged store)
    /// plays mission 1, so the end screens show what is played. Awake runs before any Start reads the key.
    /// </summary>
    protected override void Awake()
    {
        int stored = StoredKeys.Mission.Read();
        if (MissionBook.Number(stored) != null) return;
        Debug.Log($"Mission {stored} is not one of the {MissionBook.Last} missions; playing mission 1");
        StoredKeys.Mission.Write(1);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        gameMode = RaceMode.Idle;
        carhited = crashcount = carCount = stunt = boostCount = attackcount = totalCash = 0;
        cash = 0;
        once = true;
        mission = StoredKeys.Mission.Read();
        Array.Clear(S.latches);
        btnHealthWidth = (int)(0.312f * Screen.Height);
        btnHealthHeight = (int)(0.043f * Screen.Height);
    }

    protected override void Update()
    {
        if (!Copy()) return;
        var current = Current;
        if (current == null) return;
        // Needs at least one target in the mission; the cast drops any fraction.
        S.cashTarget = (int)current.Targets[0].Target;
        if (once && AllMet(current)) Clear(current);
        AdvanceLatches(current);
    }

    /// <summary>Takes the counters of the scene's rider family; false outside the mission scenes.</summary>
    private bool Copy()
    {
        var family = SceneRider.Family;
        if (family == null || !RaceScenes.Active.Missions) return false;
        cash = family.score;
        carhited = family.carHitCount;
        crashcount = family.crashCount;
        carCount = hideit.carCount;
        stunt = family.stuntCount;
        boostCount = boostercollision.boostCount;
        attackcount = family.Playerattackcount;
        totalCash = family.cash;
        distance = family.distance;
        start = family.startGame;
        iscrash = player != null && SceneRider.Crashed(player.GameObject);
        gameMode = endlessmodeGraphics.gameMode;
        if (start) distance /= 1000f;
        _values[(int)MissionCounter.Score] = cash;
        _values[(int)MissionCounter.CarsShot] = carhited;
        _values[(int)MissionCounter.KnockDowns] = crashcount;
        _values[(int)MissionCounter.CarsPassed] = carCount;
        _values[(int)MissionCounter.Stunts] = stunt;
        _values[(int)MissionCounter.Boosts] = boostCount;
        // Before the start the rider still holds the last run's figure, in metres.
        _values[(int)MissionCounter.Distance] = start ? distance : 0f;
        return true;
    }

    private bool AllMet(Mission current)
    {
        foreach (var target in current.Targets)
        {
            if (_values[(int)target.Counter] < target.Target) return false;
        }
        return true;
    }

    private void Clear(Mission current)
    {
        float z = player?.Position.Z ?? 0f;
        var finish = RaceScenes.Active.MissionFinish;
        if (lapComplete != null) lapComplete.Position = finish with { Z = z + finish.Z };
        if (snowEnterance != null) snowEnterance.Position = SnowAhead with { Z = z + SnowAhead.Z };
        // Without this the trigger would be pushed ahead of the rider again on every frame the
        // targets stay met.
        once = false;
        current.ClearKey.Set();
        StoredKeys.Save();
    }

    /// <summary>A latch follows its counter until it reaches the target, then stays.</summary>
    private void AdvanceLatches(Mission current)
    {
        var latches = S.latches;
        foreach (var target in current.Targets)
        {
            int i = (int)target.Counter;
            // The value kept can exceed the target: with a target of 10, a jump from 9 to 12
            // stores 12.
            if (latches[i] < target.Target) latches[i] = _values[i];
        }
    }

    protected override void OnGUI()
    {
        var current = Current;
        if (current == null || tiles.Length == 0) return;
        Gui.Depth = -1;
        float W = Screen.Width, H = Screen.Height;
        if (endlessmodeGraphics.FiguresShown(gameMode)) DrawBars(current, W, H);
        else if (endlessmodeGraphics.gameMode == RaceMode.Idle && start && !iscrash) DrawMeters(current, W);
    }

    private void DrawBars(Mission current, float W, float H)
    {
        mylabel.FontSize = Mathf.RoundToInt(0.03f * W);
        Gui.Label(new Rect(current.CashLabel.X * W, current.CashLabel.Y * H, 0.1f * W, 0.1f * W), _cashText.Of(totalCash, prefix: "  "), mylabel);
        var latches = S.latches;
        foreach (var target in current.Targets)
        {
            float x = target.BarX * W, y = target.BarY * H;
            Gui.DrawTexture(new Rect(x, y, btnHealthWidth, btnHealthHeight), clockBG);
            float latch = latches[(int)target.Counter];
            if (latch <= 0f) continue;
            float height = 0.6f * btnHealthHeight;
            // The two factors make a full bar about 0.94 of the frame's width: at 224 pixels, half
            // progress draws about 105 and full about 211.
            float width = latch / target.Target * btnHealthWidth / 1.2f * 1.13f;
            // Anchored by its bottom edge, 0.035 H below the frame's top, so a change of height
            // moves only the upper edge.
            Gui.DrawTexture(new Rect(x + 0.005f * W, y + 0.035f * H - height, width, height), clockFG);
        }
    }

    private void DrawMeters(Mission current, float W)
    {
        float side = 0.07f * W;
        foreach (var target in current.Targets)
        {
            var square = new Rect(target.TileX * W, 0f, side, side);
            Gui.DrawTexture(square, tiles[(int)target.Counter]);
            int filled = target.StepsFilled(_values[(int)target.Counter], steps.Length);
            for (int k = 0; k < filled; k++) Gui.DrawTexture(square, steps[k]);
        }
    }
}
