using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The race HUD and owner of the race-wide mode. While the mode is "Idle" it draws the knock-down lamps, the
/// pause button and, on the endless roads, the score, distance and (time run) the time left and checkpoints;
/// otherwise it draws the pause, game-over or level-complete screen (the other parts of this class).
/// </summary>
public sealed partial class endlessmodeGraphics : Behaviour
{
    private const float LampX = 0.933f;
    private const float LampSide = 0.04f;

    public GuiStyle labels = null!;
    public GuiStyle pauseStyle = null!;
    public Texture circle1 = null!, circle2 = null!, circle3 = null!, blank = null!;
    public Texture timeBar = null!, checkpointBar = null!, distBar = null!, cashBar = null!;
    public AudioSource? audioSource;
    public float w, h;
    public int levels, mission;
    public Rect dpGrp, pausePosBtn;
    public bool started, death;
    public int counternew;
    public int distance;
    public string textTime = "";

    private readonly HudText _score = new();
    private readonly HudText _distance = new();
    private readonly HudText _checkpoints = new();
    private readonly HudClock _clock = new();
    private trackEndless? _road;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static string gameMode { get => S.gameMode; set => S.gameMode = value; }
    public static bool isClear { get => S.isClear; set => S.isClear = value; }
    /// <summary>The briefing is up: the end screen's figures and bars are gone with its buttons.</summary>
    public static bool briefingUp { get => S.briefingUp; set => S.briefingUp = value; }

    /// <summary>An end screen with its figures is up: pause, game over, or level complete before the next button.</summary>
    public static bool FiguresShown(string mode) =>
        mode is RaceNames.Pause or RaceNames.GameOverMode or RaceNames.LevelComplete && !briefingUp;

    private static bool EndlessRoad => RaceScenes.Active.Hud == HudKind.Run;

    protected override void Start()
    {
        mission = StoredKeys.Mission.Read();
        levels = StoredKeys.Levels.Read();
        isClear = false;
        briefingUp = false;
        gameMode = RaceNames.Idle;
        Time.TimeScale = 1f;
        audioSource = GetComponent<AudioSource>();
        if (StoredKeys.Muted) audioSource?.Pause();
        else if (audioSource != null) audioSource.PlayOnAwake = true;
        w = Screen.Width;
        h = Screen.Height;
        labels.FontSize = GetFontSize(24);
        labels.FontStyle = FontStyle.Bold;
        dpGrp = new Rect(0.02f * w, 0.02f * h, 0.5f * w, 0.5f * w);
        float pauseY = EndlessRoad ? 0.175f : 0.13f;
        pausePosBtn = new Rect(0f, pauseY * h, 0.05f * w, 0.05f * w);
        BuildScreens();
        AudioListener.Volume = StoredKeys.Muted ? 0f : 1f;
    }

    /// <summary>The smaller side of the screen divided by <paramref name="Ratio"/>, fraction dropped.</summary>
    public static int GetFontSize(int Ratio) => Math.Min(Screen.Width, Screen.Height) / Ratio;

    protected override void Update()
    {
        if (StoredKeys.Muted) audioSource?.Pause();
        if (Input.GetKeyDown(KeyCode.Escape)) PauseKey();
        _focus.Update(FocusPage, ButtonsShown, first: ButtonsShown - 1);
        HoldBriefing();
    }

    /// <summary>The back key pauses and resumes, once the run has started and while the rider is alive.</summary>
    private void PauseKey()
    {
        ReadRider();
        if (!started || death) return;
        if (gameMode == RaceNames.Idle) Pause();
        else if (gameMode == RaceNames.Pause) Resume();
    }

    protected override void OnGUI()
    {
        if (_leaving) return;
        _focus.BeginPass();
        switch (gameMode)
        {
            case RaceNames.Idle: DrawHud(); break;
            case RaceNames.Pause: DrawPause(); break;
            case RaceNames.GameOverMode: DrawGameOver(); break;
            case RaceNames.LevelComplete: DrawLevelComplete(); break;
            default: gameMode = RaceNames.Idle; break;
        }
    }

    private void DrawHud()
    {
        ReadRider();
        if (death) return;
        float W = Screen.Width, H = Screen.Height;
        Gui.BeginGroup(new Rect(0f, 0f, W, H));
        if (started)
        {
            DrawLamps(W, H);
            labels.FontSize = FontSize(0.025f * W);
            if (Gui.Button(pausePosBtn, pauseStyle)) Pause();
            if (EndlessRoad) DrawRun(W, H);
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

    private void DrawLamps(float W, float H)
    {
        float side = LampSide * W;
        if (counternew >= 4)
        {
            Gui.DrawTexture(new Rect(LampX * W, 0.22f * H, side, side), blank);
            return;
        }
        Gui.DrawTexture(new Rect(LampX * W, 0.35f * H, side, side), counternew < 3 ? circle1 : blank);
        float middleY = counternew == 3 ? 0.275f : 0.285f;
        Gui.DrawTexture(new Rect(LampX * W, middleY * H, side, side), counternew < 2 ? circle2 : blank);
        Gui.DrawTexture(new Rect(LampX * W, 0.22f * H, side, side), counternew < 1 ? circle3 : blank);
    }

    private void DrawRun(float W, float H)
    {
        var scene = RaceScenes.Active;
        var family = SceneRider.Family;
        distance = (int)(family?.distance ?? 0f);
        int score = family?.score ?? 0;
        float box = 0.05f * w;
        if (levels == 1) DrawTimeRun(W, H, box, scene);
        if (levels is 0 or 1)
        {
            Gui.DrawTexture(new Rect(0.91f * W, 0f, 0.07f * W, 0.07f * W), distBar);
            Gui.Label(new Rect(0.91f * W, 0.125f * H, box, box), _distance.Of(distance, " m"), labels);
        }
        Gui.DrawTexture(new Rect(0f, 0f, 0.07f * W, 0.07f * W), cashBar);
        labels.FontSize = FontSize(0.022f * W);
        Gui.Label(new Rect(0.01f * W, 0.125f * H, box, box), _score.Of(score), labels);
    }

    private void DrawTimeRun(float W, float H, float box, RaceScene scene)
    {
        textTime = _clock.Of(Road()?.timer ?? 0f);
        if (scene.TimeFontSize is float size) labels.FontSize = FontSize(size * W);
        Gui.DrawTexture(new Rect(0.08f * W, 0f, 0.07f * W, 0.07f * W), timeBar);
        Gui.Label(new Rect(0.08f * W, 0.125f * H, box, box), textTime, labels);
        Gui.DrawTexture(new Rect(0.83f * W, 0f, 0.07f * W, 0.07f * W), checkpointBar);
        Gui.Label(new Rect(0.86f * W, 0.125f * H, box, box), _checkpoints.Of(trackEndless.checkPoints), labels);
    }

    /// <summary>The road on the scene's rider object, which keeps the time run's clock.</summary>
    private trackEndless? Road()
    {
        var rider = RaceScenes.Active.Rider;
        if (rider != null) _road ??= GameObject.Find(rider.RiderObject)?.GetComponent<trackEndless>();
        return _road;
    }

    private static int FontSize(float size) => Mathf.RoundToInt(size);

    /// <summary>The pause button and the Back key: time stops and the pause screen takes over.</summary>
    private static void Pause()
    {
        Time.TimeScale = 0f;
        gameMode = RaceNames.Pause;
        Mute();
    }

    /// <summary>Back to the ride; the score earned from now on is paid at the next screen.</summary>
    private void Resume()
    {
        gameMode = RaceNames.Idle;
        Time.TimeScale = 1f;
        addOneTime = true;
        Unmute();
    }

    /// <summary>A lost run, as a named operation; nothing in the race scenes calls it.</summary>
    public void gameoverstatus()
    {
        AudioListener.Volume = 0f;
        gameMode = RaceNames.GameOverMode;
        Time.TimeScale = 0f;
    }

    private static void Mute()
    {
        if (!StoredKeys.Muted) AudioListener.Volume = 0f;
    }

    private static void Unmute()
    {
        if (!StoredKeys.Muted) AudioListener.Volume = 1f;
    }
}
