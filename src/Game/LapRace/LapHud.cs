using System.Globalization;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The lap races' HUD on "graphics": the race-wide mode, the speed, distance and purse read-outs, the pause
/// button, and the knockout ladder: riders per level, the next level and the last level's bonus.
/// </summary>
public abstract partial class LapHud : Behaviour
{
    public GuiStyle labels = null!, pauseStyle = null!;
    /// <summary>The plate behind the place and the level.</summary>
    public Texture gamebar = null!;
    /// <summary>The purse's coin tile and the course strip's pictures.</summary>
    public Texture? purseIcon, stripTrack, playerDot, rivalDot, finishFlag;
    public AudioClip? deathSound;
    /// <summary>The rider whose race this HUD shows.</summary>
    public LapRider rider = null!;
    /// <summary>Riders in the race including the player; the scene's value outside levels 1 to 5.</summary>
    public int totalOpp = 6;
    public int klevel = 1;
    public bool scoreOnce, playonce;
    public Rect dpGrp, pausePosBtn, grpRect;

    [NotCloned] private readonly HudText _speed = new(), _distance = new(), _purse = new(), _place = new(), _bigPlace = new();
    [NotCloned] private readonly CourseStrip _strip = new();
    [NotCloned] private string _field = "", _level = "";
    /// <summary>By place: "st / 6", "nd / 6"...: what follows the place's number on the HUD.</summary>
    [NotCloned] private string[] _ofField = [];
    [NotCloned] private Common? _common;
    protected float w, h;

    /// <summary>This HUD class's own mode.</summary>
    protected abstract LapHudState State { get; }

    public RaceMode Mode { get => State.gameMode; set => State.gameMode = value; }

    protected override void Start()
    {
        State.ispaused = false;
        scoreOnce = true;
        State._lastframetime = Time.RealtimeSinceStartup;
        klevel = StoredKeys.KnockOutLevel.Read();
        if (klevel is >= 1 and <= LapModes.LastLevel) totalOpp = 7 - klevel;
        _field = "/" + totalOpp.ToString(CultureInfo.InvariantCulture);
        _ofField = new string[Math.Max(totalOpp, 1)];
        for (int place = 1; place <= _ofField.Length; place++) _ofField[place - 1] = Ordinal(place) + " / " + totalOpp.ToString(CultureInfo.InvariantCulture);
        _level = klevel is >= 1 and <= LapModes.LastLevel ? $"LEVEL {klevel} / {LapModes.LastLevel}" : "";
        _common = rider.GetComponent<Common>();
        playonce = true;
        var source = GetComponent<AudioSource>();
        if (source != null && StoredKeys.Muted) source.Pause();
        Time.TimeScale = 1f;
        Mode = RaceMode.Idle;
        w = Screen.Width;
        h = Screen.Height;
        labels.Normal.TextColor = new Color(200, 230, 255);
        labels.FontSize = GetFontSize(24);
        labels.FontStyle = FontStyle.Bold;
        BuildRects();
        AudioListener.Volume = StoredKeys.Muted ? 0f : 1f;
        HouseAdNetwork.Current.RaceStarted();
    }

    /// <summary>The smaller screen side divided by the ratio; 0 for a ratio of 0.</summary>
    public static int GetFontSize(int ratio) => ratio == 0 ? 0 : (int)MathF.Min(Screen.Width, Screen.Height) / ratio;

    private void BuildRects()
    {
        dpGrp = new Rect(0.02f * w, 0.02f * h, 0.5f * w, 0.5f * w);
        grpRect = new Rect(0f, 0f, w, h);
        BuildScreenRects();
        BuildBannerRects();
    }

    protected override void Update()
    {
        // Under the options (and in the frame they close) the keys are theirs.
        bool covered = OptionsScreen.Covering;
        _focus.Update(FocusPage, covered ? 0 : ButtonsShown, FirstFocus);
        Pulse();
        if (!covered) BannerTouches();
        if (!covered && Input.GetKeyDown(KeyCode.Escape)) BackKey();
        if (!covered && Input.FocusLost && !rider.Family.isdead && Mode == RaceMode.Idle) Pause();
    }

    /// <summary>Pauses once the race has started and resumes, while the rider is alive (only a lost focus pauses before the start).</summary>
    private void BackKey()
    {
        var family = rider.Family;
        if (family.isdead) return;
        if (Mode == RaceMode.Idle && family.startGame) Pause();
        else if (Mode == RaceMode.Pause) Resume();
    }

    private void Pause()
    {
        Time.TimeScale = 0f;
        Mode = RaceMode.Pause;
        if (!StoredKeys.Muted) AudioListener.Volume = 0f;
    }

    private void Resume()
    {
        State.ispaused = showPauseAd = false;
        Mode = RaceMode.Idle;
        Time.TimeScale = 1f;
        if (!StoredKeys.Muted) AudioListener.Volume = 1f;
    }

    public void gameoverstatus()
    {
        AudioListener.Volume = 0f;
        Mode = RaceMode.GameOver;
        Time.TimeScale = 0f;
    }

    protected override void OnGUI()
    {
        _focus.BeginPass();
        if (rider.Family.isdead) Dying();
        switch (Mode)
        {
            case RaceMode.Idle: DrawRace(); break;
            case RaceMode.Pause: DrawPause(); break;
            case RaceMode.GameOver: DrawGameOver(); break;
            case RaceMode.LevelComplete: DrawLevelComplete(); break;
            default: Mode = RaceMode.Idle; break;
        }
    }

    private void Dying()
    {
        if (playonce)
        {
            playonce = false;
            if (deathSound != null && !StoredKeys.Muted) GetComponent<AudioSource>()?.PlayOneShot(deathSound);
        }
        if (!IsInvoking(LapModes.GameOverStatus)) Invoke(LapModes.GameOverStatus, 2f);
    }

    /// <summary>
    /// The race's read-outs: the place and the level top left, the course strip with the distance to go in the
    /// middle, the purse with its coin and the speed with its unit top right, the pause button beside them.
    /// </summary>
    private void DrawRace()
    {
        var family = rider.Family;
        if (family.isdead) return;
        float W = Screen.Width, H = Screen.Height;
        Gui.BeginGroup(new Rect(0f, 0f, W, H));
        DrawPlace(W, H);
        var track = new Rect(0.3f * W, 0.045f * H, 0.4f * W, 0.01f * W);
        if (_common != null) _strip.Draw(track, _common, this);
        Gui.DrawTexture(new Rect(0.76f * W, 0.02f * H, 0.035f * W, 0.035f * W), purseIcon);
        labels.FontSize = FontSize(0.024f * W);
        PurseLabel(new Rect(0.802f * W, 0.02f * H, 0.12f * W, 0.035f * W));
        if (family.startGame)
        {
            if (Gui.Button(pausePosBtn, pauseStyle)) Pause();
            Gui.Label(new Rect(0.76f * W, 0.02f * H + 0.04f * W, 0.16f * W, 0.035f * W), _speed.Of(SpeedUnits.Shown((int)rider.SpeedFigure), SpeedUnits.Unit), labels);
            labels.FontSize = FontSize(0.016f * W);
            Gui.Label(new Rect(track.X, track.YMax + 0.004f * W, 0.2f * W, 0.025f * W), _distance.Of((int)family.distance, " m to go"), labels);
        }
        Gui.EndGroup();
    }

    /// <summary>The place large, "2nd / 6", with the ladder's level under it, on a dark plate.</summary>
    private void DrawPlace(float W, float H)
    {
        Gui.DrawTexture(new Rect(0.015f * W, 0.02f * H, 0.19f * W, 0.085f * W), gamebar);
        if (_common != null && rider.Tuning.CountsPlace)
        {
            int place = Math.Clamp(_common.position, 1, _ofField.Length);
            labels.FontSize = FontSize(0.036f * W);
            Gui.Label(new Rect(0.028f * W, 0.02f * H + 0.004f * W, 0.18f * W, 0.05f * W), _bigPlace.Of(place, _ofField[place - 1]), labels);
        }
        labels.FontSize = FontSize(0.015f * W);
        Gui.Label(new Rect(0.028f * W, 0.02f * H + 0.054f * W, 0.18f * W, 0.025f * W), _level, labels);
    }

    private static int FontSize(float pixels) => (int)MathF.Round(pixels, MidpointRounding.ToEven);

    /// <summary>"st", "nd", "rd" or "th" after a place.</summary>
    public static string Ordinal(int place) => (place % 100) switch
    {
        11 or 12 or 13 => "th",
        _ => (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" },
    };

    protected void PurseLabel(Rect rect) => Gui.Label(rect, _purse.Of(rider.Family.score), labels);

    /// <summary>The place and the field, "3/6".</summary>
    protected void PlaceLabel(Rect rect)
    {
        if (_common == null || !rider.Tuning.CountsPlace) return;
        Gui.Label(rect, _place.Of(_common.position, _field), labels);
    }
}
