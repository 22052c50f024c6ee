using System.Globalization;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The lap races' HUD on "graphics": the race-wide mode, the speed, distance and purse read-outs, the pause
/// button, and the knockout ladder: riders per level, the next level and the last level's bonus.
/// </summary>
public abstract partial class LapHud : Behaviour
{
    public GuiStyle labels = null!, pauseStyle = null!;
    public Texture gamebar = null!;
    public AudioClip? deathSound;
    /// <summary>The rider whose race this HUD shows.</summary>
    public LapRider rider = null!;
    /// <summary>Riders in the race including the player; the scene's value outside levels 1 to 5.</summary>
    public int totalOpp = 6;
    public int klevel = 1;
    public bool scoreOnce, playonce;
    public Rect dpGrp, pausePosBtn, grpRect;

    [NotCloned] private readonly HudText _speed = new(), _distance = new(), _purse = new(), _place = new();
    [NotCloned] private string _field = "";
    protected float w, h;

    /// <summary>This HUD class's own mode.</summary>
    protected abstract LapHudState State { get; }

    public string Mode { get => State.gameMode; set => State.gameMode = value; }

    protected override void Start()
    {
        State.ispaused = false;
        scoreOnce = true;
        State._lastframetime = Time.RealtimeSinceStartup;
        klevel = StoredKeys.KnockOutLevel.Read();
        if (klevel is >= 1 and <= LapModes.LastLevel) totalOpp = 7 - klevel;
        _field = "/" + totalOpp.ToString(CultureInfo.InvariantCulture);
        playonce = true;
        var source = GetComponent<AudioSource>();
        if (source != null && StoredKeys.Muted) source.Pause();
        Time.TimeScale = 1f;
        Mode = LapModes.Idle;
        w = Screen.Width;
        h = Screen.Height;
        labels.Normal.TextColor = new Color(200, 230, 255);
        labels.FontSize = GetFontSize(24);
        labels.FontStyle = FontStyle.Bold;
        BuildRects();
        AudioListener.Volume = StoredKeys.Muted ? 0f : 1f;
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
        _focus.Update(FocusPage, ButtonsShown, FirstFocus);
        Pulse();
        BannerTouches();
        if (Input.GetKeyDown(KeyCode.Escape)) BackKey();
    }

    private void BackKey()
    {
        var family = rider.Family;
        if (family.isdead || !family.startGame) return;
        if (Mode == LapModes.Idle) Pause();
        else if (Mode == LapModes.Pause) Resume();
    }

    private void Pause()
    {
        Time.TimeScale = 0f;
        Mode = LapModes.Pause;
        if (!StoredKeys.Muted) AudioListener.Volume = 0f;
    }

    private void Resume()
    {
        State.ispaused = showPauseAd = false;
        Mode = LapModes.Idle;
        Time.TimeScale = 1f;
        if (!StoredKeys.Muted) AudioListener.Volume = 1f;
    }

    public void gameoverstatus()
    {
        AudioListener.Volume = 0f;
        Mode = LapModes.GameOver;
        Time.TimeScale = 0f;
    }

    protected override void OnGUI()
    {
        _focus.BeginPass();
        if (rider.Family.isdead) Dying();
        switch (Mode)
        {
            case LapModes.Idle: DrawRace(); break;
            case LapModes.Pause: DrawPause(); break;
            case LapModes.GameOver: DrawGameOver(); break;
            case LapModes.LevelComplete: DrawLevelComplete(); break;
            default: Mode = LapModes.Idle; break;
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

    private void DrawRace()
    {
        if (rider.Family.isdead) return;
        float W = Screen.Width, H = Screen.Height;
        Gui.BeginGroup(new Rect(0f, 0f, W, H));
        Gui.DrawTexture(new Rect(0.15f * W, 0f, 0.7f * W, 0.07f * W), gamebar);
        labels.FontSize = (int)MathF.Round(0.025f * W, MidpointRounding.ToEven);
        var family = rider.Family;
        if (family.startGame)
        {
            if (Gui.Button(pausePosBtn, pauseStyle)) Pause();
            Gui.Label(new Rect(0.48f * W, 0.047f * H, 0.065f * w, 0.065f * w), _speed.Of((int)rider.SpeedFigure), labels);
            Gui.Label(new Rect(0.59f * W, 0.048f * H, 0.05f * w, 0.05f * w), _distance.Of((int)family.distance, " m"), labels);
        }
        PurseLabel(new Rect(0.38f * W, 0.048f * H, 0.05f * w, 0.05f * w));
        Gui.EndGroup();
    }

    protected void PurseLabel(Rect rect) => Gui.Label(rect, _purse.Of(rider.Family.score), labels);

    /// <summary>The place and the field, "3/6".</summary>
    protected void PlaceLabel(Rect rect)
    {
        var common = rider.GetComponent<Common>();
        if (common == null || !rider.Tuning.CountsPlace) return;
        Gui.Label(rect, _place.Of(common.position, _field), labels);
    }
}
