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
    private readonly HudText _speed = new();
    private readonly SpeedGauge _gauge = new();
    private readonly HudClock _clock = new();
    private GuiStyle _numbers = null!;
    private GuiStyle _speedStyle = null!;
    private trackEndless? _road;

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

    protected override void Start()
    {
        mission = StoredKeys.Mission.Read();
        levels = StoredKeys.Levels.Read();
        isClear = false;
        briefingUp = false;
        gameMode = RaceMode.Idle;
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
        if (EndlessRoad) pausePosBtn = HudLayout.Below(pausePosBtn, ScoreLabel(w, h, 1), h);
        _numbers = new GuiStyle(labels) { Name = "numbers", Alignment = TextAnchor.MiddleCenter };
        _speedStyle = new GuiStyle(labels) { Name = "speed", Alignment = TextAnchor.MiddleLeft };
        BuildScreens();
        AudioListener.Volume = StoredKeys.Muted ? 0f : 1f;
        HouseAdNetwork.Current.RaceStarted();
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
        _focus.Update(FocusPage, covered ? 0 : ButtonsShown, first: ButtonsShown - 1);
        HoldBriefing();
        if (SceneRider.Family is { } family) _gauge.Sample(family.distance, Time.DeltaTime);
    }

    /// <summary>
    /// The back key pauses once the run has started and resumes, while the rider is alive. (Only a lost focus
    /// pauses before the start.)
    /// </summary>
    private void PauseKey()
    {
        ReadRider();
        if (death) return;
        if (gameMode == RaceMode.Idle && started) Pause();
        else if (gameMode == RaceMode.Pause) Resume();
    }

    /// <summary>A player who switches to another window finds the race waiting on its pause screen, countdown and all.</summary>
    private void PauseWhenFocusLeaves()
    {
        ReadRider();
        if (!death && gameMode == RaceMode.Idle) Pause();
    }

    protected override void OnGUI()
    {
        if (_leaving) return;
        _focus.BeginPass();
        switch (gameMode)
        {
            case RaceMode.Idle: DrawHud(); break;
            case RaceMode.Pause: DrawPause(); break;
            case RaceMode.GameOver: DrawGameOver(); break;
            case RaceMode.LevelComplete: DrawLevelComplete(); break;
            default: gameMode = RaceMode.Idle; break;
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
            DrawSpeed(W, H);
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

    /// <summary>
    /// The speed with its unit, level with the health bar just right of it: the middle of the screen under
    /// the bar is where the lane ends and the traffic first shows.
    /// </summary>
    private void DrawSpeed(float W, float H)
    {
        _speedStyle.FontSize = FontSize(0.022f * W);
        float line = _speedStyle.FontSize * HudLayout.LineHeight + 1f;
        Gui.Label(new Rect(0.625f * W, 0.0515f * H - line / 2f, 0.16f * W, line), _speed.Of(SpeedUnits.Shown(_gauge.Kmh), SpeedUnits.Unit), _speedStyle);
    }

    private void DrawLamps(float W, float H)
    {
        float side = LampSide * W;
        // On a wide window the distance label reaches below 0.22 H: the column moves down to clear it.
        float top = 0.22f * H + (EndlessRoad && levels is 0 or 1 ? HudLayout.Clearance(0.22f * H, DistanceLabel(W, H, 1), H) : 0f);
        if (counternew >= 4)
        {
            Gui.DrawTexture(new Rect(LampX * W, top, side, side), blank);
            return;
        }
        Gui.DrawTexture(new Rect(LampX * W, top + 0.13f * H, side, side), counternew < 3 ? circle1 : blank);
        float middle = counternew == 3 ? 0.055f : 0.065f;
        Gui.DrawTexture(new Rect(LampX * W, top + middle * H, side, side), counternew < 2 ? circle2 : blank);
        Gui.DrawTexture(new Rect(LampX * W, top, side, side), counternew < 1 ? circle3 : blank);
    }

    private void DrawRun(float W, float H)
    {
        var scene = RaceScenes.Active;
        var family = SceneRider.Family;
        distance = (int)(family?.distance ?? 0f);
        int score = family?.score ?? 0;
        if (levels == 1) DrawTimeRun(W, H, scene);
        if (levels is 0 or 1)
        {
            Gui.DrawTexture(HudLayout.Tile(0.91f, W), distBar);
            var text = _distance.Of(distance, " m");
            Number(DistanceLabel(W, H, text.Length), text);
        }
        Gui.DrawTexture(HudLayout.Tile(0f, W), cashBar);
        var shown = _score.Of(score);
        Number(ScoreLabel(W, H, shown.Length), shown);
    }

    private void DrawTimeRun(float W, float H, RaceScene scene)
    {
        textTime = _clock.Of(Road()?.timer ?? 0f);
        if (scene.TimeFontSize is float size) labels.FontSize = FontSize(size * W);
        var time = HudLayout.Tile(0.08f, W);
        Gui.DrawTexture(time, timeBar);
        Number(HudLayout.Under(time, labels.FontSize, textTime.Length, W, H, leftmost: 0.08f), textTime.AsMemory());
        var checkpoints = HudLayout.Tile(0.83f, W);
        Gui.DrawTexture(checkpoints, checkpointBar);
        var count = _checkpoints.Of(trackEndless.checkPoints);
        Number(HudLayout.Under(checkpoints, labels.FontSize, count.Length, W, H, rightmost: 0.9f), count);
    }

    /// <summary>The score under the coin tile, in 0.022 W unless that would not fit; in the time run clear of the clock.</summary>
    private HudLabel ScoreLabel(float W, float H, int length) =>
        HudLayout.Under(HudLayout.Tile(0f, W), FontSize(0.022f * W), length, W, H, rightmost: levels == 1 ? 0.08f : 1f);

    /// <summary>The distance under its tile; in the time run it keeps clear of the checkpoint tile's label.</summary>
    private HudLabel DistanceLabel(float W, float H, int length) =>
        HudLayout.Under(HudLayout.Tile(0.91f, W), labels.FontSize, length, W, H, leftmost: levels == 1 ? 0.9f : 0f);

    private void Number(HudLabel label, ReadOnlyMemory<char> text)
    {
        _numbers.FontSize = label.FontSize;
        Gui.Label(label.Box, text, _numbers);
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
        gameMode = RaceMode.Pause;
        Mute();
    }

    /// <summary>Back to the ride; the score earned from now on is paid at the next screen.</summary>
    private void Resume()
    {
        gameMode = RaceMode.Idle;
        Time.TimeScale = 1f;
        addOneTime = true;
        Unmute();
    }

    /// <summary>A lost run, as a named operation; nothing in the race scenes calls it.</summary>
    public void gameoverstatus()
    {
        AudioListener.Volume = 0f;
        gameMode = RaceMode.GameOver;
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
