using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The pause and game-over screens, the pay-out of the run's score into cash, and the exits every screen
/// shares: back to the garage (after an interstitial) and a fresh start of the scene.
/// </summary>
public sealed partial class endlessmodeGraphics
{
    private const float ButtonY = 0.92f, ButtonWidth = 0.22f;
    private const float LeftX = 0.045f, MiddleX = 0.38f, RightX = 0.72f;
    private const int ScreenButtons = 3;

    public Texture pauseDialogue = null!, overDialogue = null!, levelclearDialog = null!, BottomBar = null!;
    /// <summary>The titles: paused, cleared, crashed, time over; written in the labels' font.</summary>
    public ScreenTitle pausedText = null!, congratsText = null!, crashTex = null!, TimeOverTex = null!;
    /// <summary>The titles' look, and the words written over the caption plates.</summary>
    public GuiStyle titleStyle = null!, plateStyle = null!;
    public Texture cashIcon = null!, distIcon = null!, boostIcon = null!, stuntIcon = null!;
    public Texture TcashIcon = null!, bikecrashIcon = null!, carOvIcon = null!, carHitedIcon = null!;
    /// <summary>The ring drawn round the button the keyboard or pad would press.</summary>
    public Texture focusMark = null!;
    public GuiStyle resumeStyle = null!, menuStyle = null!, newGameStyle = null!, retryStyle = null!;
    public GuiStyle replayStyle = null!, nextStyle = null!, rateUs = null!, optionsStyle = null!;
    /// <summary>The options screen the pause screen opens; the pause comes back when it closes.</summary>
    public OptionsScreen? options;
    public bool addOneTime = true;
    public int temp;
    public float timer2;
    public Rect fullScreen, resumeBtn, menuBtn, newGameBtn, rateBtn, retryBtn, replayBtn, nextBtn, optionsBtn;

    [NotCloned] private readonly MenuFocus _focus = new();
    [NotCloned] private Texture[] _captions = [];
    [NotCloned] private int _savedCash = -1;
    /// <summary>An exit's scene load is under way: the screen no longer draws (nor freezes time again).</summary>
    [NotCloned] private bool _leaving;

    /// <summary>How many buttons the screen now up shows, for the keyboard focus.</summary>
    private int ButtonsShown => gameMode switch
    {
        RaceMode.Pause => ScreenButtons + 1,
        RaceMode.GameOver => ScreenButtons,
        RaceMode.LevelComplete when !nextClicked => ScreenButtons,
        _ => 0,
    };

    private void BuildScreens()
    {
        fullScreen = new Rect(0f, 0f, w, h);
        // One pill size on every screen, so the row reads as one.
        float pill = ButtonWidth * w * 53f / 268f;
        resumeBtn = Button(RightX, pill);
        menuBtn = Button(MiddleX, pill);
        newGameBtn = Button(LeftX, pill);
        rateBtn = Button(LeftX, pill);
        retryBtn = Button(RightX, pill);
        replayBtn = Button(LeftX, pill);
        nextBtn = Button(RightX, pill);
        // Beside the title, clear of the figures.
        optionsBtn = new Rect(0.74f * w, 0.135f * h, 0.17f * w, pill * 0.17f / ButtonWidth);
        _captions = [cashIcon, distIcon, boostIcon, stuntIcon, TcashIcon, bikecrashIcon, carOvIcon, carHitedIcon];
    }

    private Rect Button(float x, float height) => new(x * w, ButtonY * h, ButtonWidth * w, height);

    private void DrawPause()
    {
        Time.TimeScale = 0f;
        // The options cover the pause screen until they close.
        if (options is { IsOpen: true }) return;
        Gui.BeginGroup(fullScreen);
        float W = Screen.Width, H = Screen.Height;
        DrawBackdrop(pauseDialogue, W, H);
        pausedText.Draw(new Rect(0.4f * W, 0.17f * H, 0.2f * W, 0.2f * W * 43f / 228f), titleStyle);
        DrawCaptions(W, H);
        PayOut();
        // First in the focus order, so the focus still starts on resume.
        if (Choice(optionsBtn, optionsStyle, "OPTIONS")) options?.Open();
        if (Choice(newGameBtn, newGameStyle, "NEW GAME")) Restart(resetBoosts: true);
        if (Choice(menuBtn, menuStyle, "MENU")) ToGarage(resetBoosts: true);
        if (Choice(resumeBtn, resumeStyle, "RESUME")) Resume();
        Gui.EndGroup();
    }

    private void DrawGameOver()
    {
        Time.TimeScale = 0f;
        Mute();
        Gui.BeginGroup(fullScreen);
        float W = Screen.Width, H = Screen.Height;
        DrawBackdrop(overDialogue, W, H);
        DrawCaptions(W, H);
        PayOut();
        timer2 = Road()?.timer ?? 0f;
        labels.FontStyle = FontStyle.Bold;
        labels.FontSize = FontSize(0.03f * W);
        if (levels == 1 && timer2 <= 0f) TimeOverTex.Draw(new Rect(0.325f * W, 0.17f * H, 0.35f * W, 0.35f * W * 44f / 301f), titleStyle);
        else crashTex.Draw(new Rect(0.28f * W, 0.18f * H, 0.45f * W, 0.45f * W * 45f / 597f), titleStyle);
        if (Choice(rateBtn, rateUs, "RATE US")) Application.OpenURL(GameContext.Current.Settings.StorePageUrl);
        if (Choice(menuBtn, menuStyle, "MENU")) ToGarage(resetBoosts: true);
        if (Choice(retryBtn, retryStyle, "RETRY")) Restart(resetBoosts: true);
        Gui.EndGroup();
    }

    private void DrawBackdrop(Texture dialog, float W, float H)
    {
        Gui.DrawTexture(new Rect(0f, 0f, W, H), dialog);
        Gui.DrawTexture(new Rect(0f, 0.88f * H, W, (int)(W * 99f / 1280f)), BottomBar);
    }

    /// <summary>The captions of the figures: the mission's layout in the mission scenes, else the endless one.</summary>
    private void DrawCaptions(float W, float H)
    {
        var places = RaceScenes.Active.Hud == HudKind.Mission ? MissionBook.Number(mission)?.Captions : MissionBook.EndlessCaptions;
        if (places == null) return;
        foreach (var place in places)
        {
            var plate = place.Rect(W, H);
            Gui.DrawTexture(plate, _captions[(int)place.Caption]);
            CaptionWords.Draw(plate, CaptionWords.Of(place.Caption), plateStyle);
        }
    }

    /// <summary>
    /// A screen button with its word, that the mouse, a touch, or the keyboard focus presses; the focus shows
    /// as a ring round the button.
    /// </summary>
    private bool Choice(Rect rect, GuiStyle style, string words)
    {
        _focus.PillRing ??= focusMark;
        style.FontSize = ButtonWords.Size(rect);
        return _focus.Button(rect, words, style);
    }

    /// <summary>Which screen the focus is on; a new one starts the focus on its last button, the way on.</summary>
    private int FocusPage => gameMode switch
    {
        RaceMode.Pause => 1,
        RaceMode.GameOver => 2,
        RaceMode.LevelComplete => 3,
        _ => 0,
    };

    /// <summary>
    /// Pays the score earned since the last payment into cash and stores it. The store is written again only
    /// when the amount changed, not on every pass of the screen.
    /// </summary>
    private void PayOut()
    {
        var family = SceneRider.Family;
        if (family == null) return;
        if (addOneTime)
        {
            temp = family.score - family.newScore;
            family.newScore = family.score;
            family.cash += temp;
            addOneTime = false;
        }
        if (family.cash == _savedCash) return;
        StoredKeys.Cash.Write(family.cash);
        StoredKeys.Save();
        _savedCash = family.cash;
    }

    /// <summary>Leaves for the garage's mode choice after an interstitial advert.</summary>
    private void ToGarage(bool resetBoosts)
    {
        ShowInterstitial();
        ResetCounts(resetBoosts);
        // The garage's class-wide flag (bikeSelection.GameMode): it opens on its mode screen.
        GameContext.Current.State<GarageState>().GameMode = true;
        Leave(RaceNames.Garage);
    }

    private void Restart(bool resetBoosts)
    {
        ResetCounts(resetBoosts);
        Leave(SceneManager.GetActiveScene().Name);
    }

    /// <summary>Loads the scene at the frame's end; a scene the game lacks is logged and the screen stays.</summary>
    private void Leave(string scene)
    {
        _leaving = GameContext.Current.Scenes.Load(scene);
        Time.TimeScale = 1f;
        Unmute();
    }

    /// <summary>Boosts of a cleared run still count in the run after it; only the other exits reset them.</summary>
    private static void ResetCounts(bool resetBoosts)
    {
        hideit.carCount = 0;
        if (resetBoosts) boostercollision.boostCount = 0;
    }

    private static void ShowInterstitial() => AdManagerInt.Instance?.ShowAd();
}
