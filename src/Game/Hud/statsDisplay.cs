using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The run's figures beside the end screens' captions (score, distance, boosts, stunts, total cash, rivals
/// knocked down, cars passed, cars shot) and, in a time run, the warning marks over the time tile and one
/// mark per checkpoint over the checkpoint tile.
/// </summary>
public sealed class statsDisplay : Behaviour
{
    private const string Separator = " :  ";
    private const int Figures = 8;
    /// <summary>A figure's gap after its plate and its box's width, as fractions of W.</summary>
    private const float FigureGap = 0.012f, FigureWidth = 0.14f;

    public GuiStyle labels = null!;
    public int distance, boostCount, stunt, totalCash, crashcount, carCount, carhited;
    public bool start, iscrash;
    public int level;
    public Transform? player;
    public float timerval;
    /// <summary>The five marks, <c>tex1</c> first.</summary>
    public Texture[] marks = [];

    [NotCloned] private readonly TimeWarnings _warnings = new();
    [NotCloned] private readonly HudText[] _texts = [new(), new(), new(), new(), new(), new(), new(), new()];
    [NotCloned] private trackEndless? _road;

    private static StatsState S => GameContext.Current.State<StatsState>();

    public static RaceMode gameMode { get => S.gameMode; set => S.gameMode = value; }
    public static int cash { get => S.cash; set => S.cash = value; }

    /// <summary>Whether the warning of that number (1..5) is showing.</summary>
    public bool Warning(int number) => _warnings[number - 1];

    protected override void Start()
    {
        level = StoredKeys.Levels.Read();
        distance = boostCount = stunt = totalCash = crashcount = carCount = carhited = 0;
        cash = 0;
        _road = player?.GameObject.GetComponent<trackEndless>();
    }

    protected override void Update()
    {
        gameMode = endlessmodeGraphics.gameMode;
        var family = SceneRider.Family;
        if (family == null) return;
        cash = family.score;
        distance = (int)family.distance;
        boostCount = boostercollision.boostCount;
        stunt = family.stuntCount;
        totalCash = family.cash;
        crashcount = family.crashCount;
        carCount = hideit.carCount;
        carhited = family.carHitCount;
        start = family.startGame;
        iscrash = family.isdead;
        timerval = _road?.timer ?? 0f;
    }

    protected override void OnGUI()
    {
        Gui.Depth = -1;
        float W = Screen.Width, H = Screen.Height;
        if (endlessmodeGraphics.FiguresShown(gameMode)) DrawFigures(W, H);
        else if (endlessmodeGraphics.gameMode == RaceMode.Idle && start && !iscrash && level == 1) DrawMarks(W);
    }

    /// <summary>Each figure just after its caption plate and level with it, so each side reads as one column.</summary>
    private void DrawFigures(float W, float H)
    {
        labels.FontSize = Mathf.RoundToInt(0.028f * W);
        var plates = MissionBook.EndlessCaptions;
        for (int i = 0; i < Figures; i++) Gui.Label(FigureRect(plates[i].Rect(W, H), W), _texts[i].Of(Figure(i), prefix: Separator), labels);
    }

    /// <summary>Where the figure of a caption plate goes.</summary>
    public static Rect FigureRect(Rect plate, float W) => new(plate.X + plate.Width + FigureGap * W, plate.Y, FigureWidth * W, plate.Height);

    private int Figure(int i) => i switch
    {
        0 => cash,
        1 => distance,
        2 => boostCount,
        3 => stunt,
        4 => totalCash,
        5 => crashcount,
        6 => carCount,
        _ => carhited,
    };

    private void DrawMarks(float W)
    {
        if (marks.Length < TimeWarnings.Count) return;
        _warnings.Update(timerval);
        float side = 0.07f * W;
        var time = new Rect(0.08f * W, 0f, side, side);
        for (int i = 0; i < TimeWarnings.Count; i++)
        {
            if (_warnings[i]) Gui.DrawTexture(time, marks[i]);
        }
        var checkpoints = new Rect(0.83f * W, 0f, side, side);
        int cleared = Math.Min(trackEndless.checkPoints, TimeWarnings.Count);
        for (int i = 0; i < cleared; i++) Gui.DrawTexture(checkpoints, marks[i]);
    }
}
