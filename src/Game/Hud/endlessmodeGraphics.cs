using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The race HUD, drawn from the race's mode. While the mode is <see cref="RaceMode.Idle"/> it draws the knock-down lamps, the
/// pause button, the speed and, on the endless roads, the run's figures; otherwise the pause, game-over or
/// level-complete screen.
/// </summary>
public sealed class endlessmodeGraphics : Behaviour
{
    public GuiStyle labels = null!;
    public GuiStyle pauseStyle = null!;
    public AudioSource? audioSource;
    public float w, h;
    public int levels, mission;
    public Rect dpGrp, pausePosBtn;
    public bool started, death;
    public int counternew;

    // The parts the HUD is made of; the scene builder gives them their pictures and styles.
    public KnockdownLamps lamps = new();
    public RunFigures figures = new();
    public FigureCaptions captions = new();
    public ScreenFrame frame = new();
    public PauseScreen pause = new();
    public GameOverScreen gameOver = new();
    public LevelCompleteScreen levelComplete = new();
    public NextMission next = new();

    private SpeedReadout _speed = null!;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    /// <summary>The race's own mode, which this HUD sets at its start and at the pause and end screens and draws from.</summary>
    public static RaceMode gameMode { get => RaceRun.Mode; set => RaceRun.Mode = value; }
    public static bool isClear { get => RaceRun.IsClear; set => RaceRun.IsClear = value; }
    /// <summary>The briefing is up: the end screen's figures and bars are gone with its buttons.</summary>
    public static bool briefingUp { get => S.briefingUp; set => S.briefingUp = value; }

    /// <summary>An end screen with its figures is up: pause, game over, or level complete before the next button.</summary>
    public static bool FiguresShown(RaceMode mode) =>
        mode is RaceMode.Pause or RaceMode.GameOver or RaceMode.LevelComplete && !briefingUp;

    private static bool EndlessRoad => RaceScenes.Active.Hud == HudKind.Run;

    /// <summary>How many buttons the screen now up shows, for the keyboard focus.</summary>
    private int ButtonsShown => gameMode switch
    {
        RaceMode.Pause => PauseScreen.Buttons,
        RaceMode.GameOver => ScreenFrame.RowButtons,
        RaceMode.LevelComplete when !next.nextClicked => ScreenFrame.RowButtons,
        _ => 0,
    };

    /// <summary>Which screen the focus is on.</summary>
    private static int FocusPage => gameMode switch
    {
        RaceMode.Pause => 1,
        RaceMode.GameOver => 2,
        RaceMode.LevelComplete => 3,
        _ => 0,
    };

    protected override void Start()
    {
        mission = StoredKeys.Mission.Read();
        levels = StoredKeys.Levels.Read();
        isClear = false;
        briefingUp = false;
        gameMode = RaceMode.Idle;
        Time.TimeScale = 1f;
        StartMusic();
        w = Screen.Width;
        h = Screen.Height;
        labels.FontSize = GetFontSize(24);
        labels.FontStyle = FontStyle.Bold;
        BuildParts();
        dpGrp = new Rect(0.02f * w, 0.02f * h, 0.5f * w, 0.5f * w);
        pausePosBtn = PauseButton();
        AudioListener.Volume = StoredKeys.Muted ? 0f : 1f;
        HouseAdNetwork.Current.RaceStarted();
    }

    /// <summary>The HUD's own music plays unless the player muted the game.</summary>
    private void StartMusic()
    {
        audioSource = GetComponent<AudioSource>();
        if (StoredKeys.Muted) audioSource?.Pause();
        else if (audioSource != null) audioSource.PlayOnAwake = true;
    }

    /// <summary>Down the left edge; on the endless roads lower, and below the score label where that reaches further.</summary>
    private Rect PauseButton()
    {
        var button = new Rect(0f, (EndlessRoad ? 0.175f : 0.13f) * h, 0.05f * w, 0.05f * w);
        return EndlessRoad ? HudLayout.Below(button, figures.ScoreLabel(w, h, 1), h) : button;
    }

    /// <summary>Hands the parts what they read from the stored keys and the screen size taken at creation.</summary>
    private void BuildParts()
    {
        var road = new RiderRoad();
        figures.Build(labels, levels, road);
        _speed = new SpeedReadout(labels);
        captions.Build(mission);
        frame.Build(w, h, captions);
        pause.Build(frame, w, h);
        gameOver.Build(frame, labels, levels, road);
        next.Build(GameObject, frame.titleStyle, levels, mission);
        levelComplete.Build(frame, next, labels, levels);
    }

    /// <summary>The smaller side of the screen divided by <paramref name="Ratio"/>, fraction dropped.</summary>
    public static int GetFontSize(int Ratio) => Math.Min(Screen.Width, Screen.Height) / Ratio;

    protected override void Update()
    {
        if (StoredKeys.Muted) audioSource?.Pause();
        // Under the options (and in the frame they close) the keys are theirs.
        bool covered = OptionsScreen.Covering;
        if (!covered && Input.GetKeyDown(KeyCode.Escape)) PauseKey();
        if (!covered && Input.FocusLost) PauseWhenFocusLeaves();
        frame.Focus(FocusPage, ButtonsShown, covered);
        next.Hold();
        _speed.Sample();
    }

    /// <summary>
    /// The back key pauses once the run has started and resumes, while the rider is alive. (Only a lost focus
    /// pauses before the start.)
    /// </summary>
    private void PauseKey()
    {
        ReadRider();
        if (death) return;
        if (gameMode == RaceMode.Idle && started) PauseScreen.Open();
        else if (gameMode == RaceMode.Pause) pause.Resume();
    }

    /// <summary>A player who switches to another window finds the race waiting on its pause screen, countdown and all.</summary>
    private void PauseWhenFocusLeaves()
    {
        ReadRider();
        if (!death && gameMode == RaceMode.Idle) PauseScreen.Open();
    }

    protected override void OnGUI()
    {
        if (frame.exits.Leaving) return;
        frame.BeginPass();
        switch (gameMode)
        {
            case RaceMode.Idle: DrawHud(); break;
            case RaceMode.Pause: pause.Draw(); break;
            case RaceMode.GameOver: gameOver.Draw(); break;
            case RaceMode.LevelComplete: levelComplete.Draw(); break;
            default: gameMode = RaceMode.Idle; break;
        }
    }

    /// <summary>Nothing while the rider is down for good, nor before the run starts.</summary>
    private void DrawHud()
    {
        ReadRider();
        if (death) return;
        float W = Screen.Width, H = Screen.Height;
        Gui.BeginGroup(new Rect(0f, 0f, W, H));
        if (started)
        {
            // On a wide window the distance label reaches below 0.22 H: the column moves down to clear it.
            lamps.Draw(W, H, 0.22f * H + (EndlessRoad ? figures.DistanceClearance(0.22f * H, W, H) : 0f), counternew);
            if (Gui.Button(pausePosBtn, pauseStyle)) PauseScreen.Open();
            if (EndlessRoad) figures.Draw(W, H);
            _speed.Draw(W, H);
        }
        Gui.EndGroup();
    }

    private void ReadRider()
    {
        var family = SceneRider.Family;
        started = family?.startGame ?? false;
        death = family?.isdead ?? false;
        counternew = family?.counter ?? 0;
    }

    /// <summary>A lost run, as a named operation; nothing in the race scenes calls it.</summary>
    public void gameoverstatus()
    {
        AudioListener.Volume = 0f;
        gameMode = RaceMode.GameOver;
        Time.TimeScale = 0f;
    }
}
