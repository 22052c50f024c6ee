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
/// The lap races' HUD on "graphics": it owns the race-wide mode and moves it between racing, paused, knocked
/// out and the lap won, drawing the read-outs or the screen of each, and acts on the screens' buttons.
/// </summary>
public abstract class LapHud : Behaviour
{
    public AudioClip? deathSound;
    /// <summary>The rider whose race this HUD shows.</summary>
    public LapRider rider = null!;
    public bool playonce;
    /// <summary>The options screen the pause screen opens; the pause comes back when it closes.</summary>
    public OptionsScreen? options;
    public LapLadder ladder = new();
    public LapReadOuts readOuts = new();
    public LapBanner banner = new();
    public LapDialog dialog = new();
    public LapScreens screens = new();

    /// <summary>This HUD class's own mode.</summary>
    protected abstract LapHudState State { get; }

    public RaceMode Mode { get => State.gameMode; set => State.gameMode = value; }

    private LapScreen? Shown => screens.Of(Mode, ladder.LastLevel);

    protected override void Start()
    {
        State.ispaused = false;
        State._lastframetime = Time.RealtimeSinceStartup;
        ladder.Read();
        playonce = true;
        var source = GetComponent<AudioSource>();
        if (source != null && StoredKeys.Muted) source.Pause();
        Time.TimeScale = 1f;
        Mode = RaceMode.Idle;
        readOuts.Start(rider, ladder);
        dialog.BuildRects();
        screens.Build(dialog);
        banner.BuildRects();
        AudioListener.Volume = StoredKeys.Muted ? 0f : 1f;
        HouseAdNetwork.Current.RaceStarted();
    }

    protected override void Update()
    {
        // Under the options (and in the frame they close) the keys are theirs.
        bool covered = OptionsScreen.Covering;
        dialog.Focus(Shown, covered);
        banner.Pulse(State);
        if (!covered) banner.Touches();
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
        RunVolume.Mute();
    }

    private void Resume()
    {
        State.ispaused = banner.showPauseAd = false;
        Mode = RaceMode.Idle;
        Unfreeze();
    }

    public void gameoverstatus()
    {
        AudioListener.Volume = 0f;
        Mode = RaceMode.GameOver;
        Time.TimeScale = 0f;
    }

    protected override void OnGUI()
    {
        dialog.BeginPass();
        if (rider.Family.isdead) Dying();
        switch (Mode)
        {
            case RaceMode.Idle:
                if (!rider.Family.isdead && readOuts.Draw()) Pause();
                break;
            case RaceMode.Pause: DrawPause(); break;
            case RaceMode.GameOver or RaceMode.LevelComplete: DrawResult(); break;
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
        // The rider stays dead across passes, so this line is reached repeatedly; the check keeps
        // one call pending instead of stacking one per pass.
        if (!IsInvoking(LapModes.GameOverStatus)) Invoke(LapModes.GameOverStatus, 2f);
    }

    private void DrawPause()
    {
        Time.TimeScale = 0f;
        Cover();
        // The options cover the pause screen until they close.
        if (options is { IsOpen: true }) return;
        DrawScreen(Shown!);
    }

    /// <summary>Knocked out or through: the race stays frozen and silent; the ladder's top pays its bonus.</summary>
    private void DrawResult()
    {
        Time.TimeScale = 0f;
        Cover();
        RunVolume.Mute();
        if (Mode == RaceMode.LevelComplete && ladder.LastLevel) ladder.PayTop(rider.Family);
        DrawScreen(Shown!);
    }

    /// <summary>A screen is up: the banner pulses and promotes its game.</summary>
    private void Cover()
    {
        State.ispaused = true;
        banner.Show(Mode);
    }

    /// <summary>The dimmed race, the banner, the dialog, and the buttons, each acting as it is pressed.</summary>
    private void DrawScreen(LapScreen screen)
    {
        Gui.BeginGroup(dialog.grpRect);
        dialog.Dim();
        banner.Draw(Mode);
        dialog.Draw(screen, ladder.Level, readOuts);
        foreach (var button in screen.buttons)
        {
            if (dialog.Choice(button)) Act(button.choice);
        }
        Gui.EndGroup();
    }

    private void Act(LapChoice choice)
    {
        switch (choice)
        {
            case LapChoice.Options: options?.Open(); break;
            case LapChoice.Restart: Leave(toMenu: false); break;
            case LapChoice.Menu: Leave(toMenu: true); break;
            case LapChoice.MenuAfterKnockOut:
                StoredKeys.CashDifference.Write(0);
                Leave(toMenu: true);
                break;
            case LapChoice.Resume: Resume(); break;
            case LapChoice.Next: Next(); break;
        }
    }

    /// <summary>Back to the main menu or a fresh start of this scene, the ladder at level 1.</summary>
    private void Leave(bool toMenu)
    {
        State.ispaused = false;
        banner.HideAll();
        ladder.StoreLeaving(rider.Family);
        Unfreeze();
        SceneManager.LoadScene(toMenu ? LapModes.MainMenu : SceneManager.GetActiveScene().Name);
    }

    /// <summary>The next rung: the same scene with the raised level.</summary>
    private void Next()
    {
        State.ispaused = banner.showLevelcompleteAd = false;
        ladder.StoreNext(rider.Family);
        Unfreeze();
        SceneManager.LoadScene(SceneManager.GetActiveScene().Name);
    }

    private static void Unfreeze()
    {
        Time.TimeScale = 1f;
        RunVolume.Unmute();
    }
}
