using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// The main menu over the dusk highway: play (to the garage, with a loading bar), help, share and rate as
/// pills down the left, the knockout cup and the records beside them; the sound switch, the studio's other games, the options
/// and quit as round buttons in the bottom strip. The back key asks before quitting. The music plays unless "SoundOff" is set.
/// </summary>
public sealed class MainMenuScript : Behaviour
{
    public Texture? backdrop, Title, BgBar, BottomBar, helpTexture, QuitMenuTexture, transparent, panel;
    public Texture? emptyProgressBar, fullProgressBar;
    public string quitText = "QUIT THE GAME?";
    public string quitText2 = "Your cash and unlocks are saved.";
    public string loadingText = "LOADING THE GARAGE";
    public GuiStyle loadingCaption = new("loadingcaption");
    public GuiStyle play = new("play"), rateUs = new("rateUs"), moreGames = new("moreGames"), help = new("help");
    public GuiStyle sound = new("sound"), share = new("share"), quit = new("quit"), YesBtn = new("YesBtn"), NoBtn = new("NoBtn");
    public GuiStyle heading = new("menuheading"), caption = new("menucaption"), hint = new("menuhint"), logo = new("menulogo");
    public GuiStyle helpAction = new("menuhelpaction");
    public GuiStyle cup = new("cup"), records = new("records");
    public GuiStyle optionsButton = new("optionsmenu");
    /// <summary>The options screen, opened over the menu from the strip.</summary>
    public OptionsScreen? options;
    /// <summary>A course of the cup's question: a plain pill, so the words have its whole width.</summary>
    public GuiStyle cupCourse = new("cupcourse");
    public GameObject BgMusic = null!;
    public AudioClip? btnclickSound;
    public Texture? soundOnTexture, soundOffTexture;
    public string storePage = "";
    public string developerPage = "";
    public MenuFocus focus = new();

    public bool soundBool = true;
    /// <summary>
    /// Raised by the quit button or the back key. Like loadingbar and helpbool, it also holds
    /// AttractTimer's idle count at zero.
    /// </summary>
    public bool QuitMenu;
    /// <summary>The knockout cup asks which bike and course.</summary>
    public bool cupMenu;
    public bool loadingbar;
    public AsyncOperation? async;
    public string levelname = "";

    private MenuLayout _layout;
    [NotCloned] private IReadOnlyList<(string Action, string Keys)> _helpLines = [];
    [NotCloned] private GameSettings? _helpFor;
    /// <summary>
    /// The screen size the layout was made for; −1 matches no screen, so the first OnGUI lays the
    /// menu out.
    /// </summary>
    private int _layoutWidth = -1, _layoutHeight = -1;

    /// <summary>The help page is open; it fills the screen, so the house banner waits behind it.</summary>
    public static bool helpbool
    {
        get => GameContext.Current.State<MainMenuState>().helpbool;
        set
        {
            GameContext.Current.State<MainMenuState>().helpbool = value;
            HouseAdNetwork.Current.BannerHeldBack = value;
        }
    }

    private AudioSource? Music => BgMusic.GetComponent<AudioSource>();

    /// <summary>Something drawn over the menu has the keys: an advert or the share chooser.</summary>
    private static bool Covered => HouseAdNetwork.Current.Covering || ShareChooser.Instance is { IsOpen: true } || OptionsScreen.Covering;

    protected override void Start()
    {
        // The menu bikes move by Time.DeltaTime, so a time scale left at 0 would freeze them.
        Time.TimeScale = 1f;
        Screen.SleepTimeout = Screen.NeverSleep;
        SetSound(!StoredKeys.Muted);
        QuitMenu = false;
        cupMenu = false;
        loadingbar = false;
        helpbool = false;
    }

    protected override void Update()
    {
        // Under the share chooser or an advert the menu's own buttons take no keys.
        // The options' sound row writes the stored switch; the menu's face and music follow it.
        if (soundBool == StoredKeys.Muted) SetSound(!StoredKeys.Muted);
        bool covered = Covered;
        focus.Update((int)Page, covered ? 0 : ButtonCount(Page));
        if (covered) return;
        bool back = Input.GetKeyDown(KeyCode.Escape);
        if (back && cupMenu) cupMenu = false;
        else if (back && !helpbool) QuitMenu = !QuitMenu;
        if (QuitMenu && soundBool) AudioListener.Volume = 0f;
        else if (!helpbool && !loadingbar && soundBool) AudioListener.Volume = 1f;
        if (helpbool && (back || Input.GetKeyDown(KeyCode.Return) || AnyFingerDown())) helpbool = false;
    }

    protected override void OnGUI()
    {
        float w = Screen.Width, h = Screen.Height;
        if (Screen.Width != _layoutWidth || Screen.Height != _layoutHeight) Relayout();
        focus.BeginPass();
        Gui.DrawTexture(new Rect(0f, 0f, w, h), backdrop);
        if (loadingbar) DrawLoading(w, h);
        if (!QuitMenu && !helpbool && !cupMenu && options is not { IsOpen: true })
        {
            GameLogo.Draw(_layout.Title, Title, logo);
            if (!loadingbar) DrawMainButtons();
        }
        if (cupMenu && !QuitMenu) DrawCup(w, h);
        if (helpbool) DrawHelp(w, h);
        if (QuitMenu) DrawQuit(w, h);
    }

    /// <summary>
    /// The order matters where flags overlap: back pressed during loading sets QuitMenu beside
    /// loadingbar, and the quit page must win for its two buttons to get the focus.
    /// </summary>
    private MenuPage Page => QuitMenu ? MenuPage.Quit : helpbool ? MenuPage.Help : loadingbar ? MenuPage.Loading : cupMenu ? MenuPage.Cup : MenuPage.Main;

    private static int ButtonCount(MenuPage page) => page switch
    {
        MenuPage.Main => MenuLayout.PillCount + MenuLayout.RoundCount + 2,
        MenuPage.Cup => KnockoutCup.Courses.Count + 1,
        MenuPage.Quit => 2,
        _ => 0,
    };

    private void Relayout()
    {
        _layoutWidth = Screen.Width;
        _layoutHeight = Screen.Height;
        _layout = MenuLayout.For(_layoutWidth, _layoutHeight);
        float w = _layoutWidth;
        foreach (var style in (GuiStyle[])[play, help, share, rateUs, records, YesBtn, NoBtn]) TextSize.Fit(style, w, 0.019f);
        // The cup's words are the longest on a pill.
        TextSize.Fit(cup, w, 0.0145f);
        TextSize.Fit(cupCourse, w, 0.016f);
        TextSize.Fit(heading, w, 0.034f);
        TextSize.Fit(caption, w, 0.0135f);
        TextSize.Fit(hint, w, 0.0125f);
        TextSize.Fit(helpAction, w, 0.0135f);
    }

    private void DrawMainButtons()
    {
        Gui.DrawTexture(_layout.Strip, BgBar);
        Gui.Label(_layout.StripCaption, "Arrows move  ·  Return chooses  ·  Esc goes back", hint);
        if (focus.Button(_layout.Pill(0), "PLAY", play)) Play();
        if (focus.Button(_layout.Pill(1), "HELP", help)) OpenHelp();
        if (focus.Button(_layout.Pill(2), "SHARE", share)) Share();
        if (focus.Button(_layout.Pill(3), "RATE US", rateUs)) Open(storePage);
        if (focus.Button(_layout.Round(0), null, sound, FocusShape.Round)) ToggleSound();
        if (focus.Button(_layout.Round(1), null, moreGames, FocusShape.Round)) Open(developerPage);
        if (focus.Button(_layout.Round(3), null, quit, FocusShape.Round)) QuitMenu = true;
        // After the others in the focus order, so they keep their places, and the cup stays last.
        if (focus.Button(_layout.Round(2), null, optionsButton, FocusShape.Round)) OpenOptions();
        if (focus.Button(_layout.CupPill, "KNOCKOUT CUP", cup)) OpenCup();
        if (focus.Button(_layout.RecordsPill, "RECORDS", records)) OpenRecords();
    }

    private void OpenRecords()
    {
        Click();
        SceneManager.LoadScene(FrontEndNames.Records);
    }

    private void OpenOptions()
    {
        Click();
        options?.Open();
    }

    private void OpenCup()
    {
        Click();
        cupMenu = true;
    }

    /// <summary>Which bike, on which course; the cup starts at its first rung.</summary>
    private void DrawCup(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), transparent);
        var box = _layout.CupPanel;
        Gui.DrawTexture(box, panel);
        Gui.Label(new Rect(box.X, box.Y + box.Height * 0.06f, box.Width, box.Height * 0.13f), "KNOCKOUT CUP", heading);
        Gui.Label(new Rect(box.X + box.Width * 0.06f, box.Y + box.Height * 0.2f, box.Width * 0.88f, box.Height * 0.1f), "Five races, one rival fewer each time. Which bike, on which course?", caption);
        var courses = KnockoutCup.Courses;
        for (int i = 0; i < courses.Count; i++)
        {
            if (!focus.Button(_layout.CupButton(i), courses[i].Label, cupCourse)) continue;
            Click();
            KnockoutCup.Start(courses[i].Scene);
        }
        if (focus.Button(_layout.CupButton(courses.Count), "BACK", NoBtn)) cupMenu = false;
    }

    private void DrawLoading(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), transparent);
        LoadingBar.DrawCaptioned(w, h, LoadingBar.ScreenTop, loadingText, loadingCaption, emptyProgressBar, fullProgressBar, async?.Progress ?? 0f);
    }

    private void DrawHelp(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), helpTexture);
        var box = new Rect(w * 0.14f, h * 0.1f, w * 0.72f, h * 0.8f);
        Gui.DrawTexture(box, panel);
        Gui.Label(new Rect(box.X, box.Y + h * 0.03f, box.Width, h * 0.08f), HelpText.Title, heading);
        var lines = HelpLines();
        float row = h * 0.047f, top = box.Y + h * 0.13f;
        // The actions end and the keys begin either side of a line left of the middle, as the keys run longer.
        float split = box.Center.X - w * 0.11f, gap = w * 0.015f, margin = w * 0.04f;
        for (int i = 0; i < lines.Count; i++)
        {
            Gui.Label(new Rect(box.X + margin, top + i * row, split - gap - box.X - margin, row), lines[i].Action, helpAction);
            Gui.Label(new Rect(split + gap, top + i * row, box.XMax - margin - split - gap, row), lines[i].Keys, hint);
        }
        Gui.Label(new Rect(box.X, box.YMax - h * 0.08f, box.Width, h * 0.05f), "Click anywhere or press Esc to go back", caption);
    }

    /// <summary>The help's lines for the settings now; made again only when the settings change.</summary>
    private IReadOnlyList<(string Action, string Keys)> HelpLines()
    {
        var settings = GameContext.Current.Settings;
        if (!ReferenceEquals(settings, _helpFor)) (_helpLines, _helpFor) = (HelpText.For(settings), settings);
        return _helpLines;
    }

    private void DrawQuit(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), QuitMenuTexture);
        // The cast applies to w alone, so the height is worked out in whole numbers and rounded
        // down: 1920 * 99 / 1280 gives 148, not 148.5.
        Gui.DrawTexture(new Rect(0f, 0.88f * h, w, (int)w * 99 / 1280), BottomBar);
        var box = _layout.QuitPanel;
        Gui.DrawTexture(box, panel);
        Gui.Label(new Rect(box.X, box.Y + h * 0.05f, box.Width, h * 0.09f), quitText, heading);
        Gui.Label(new Rect(box.X, box.Y + h * 0.15f, box.Width, h * 0.06f), quitText2, caption);
        if (soundBool) AudioListener.Volume = 0f;
        // "No" comes first so that the focus starts on staying.
        if (focus.Button(_layout.QuitButton(1), "NO", NoBtn)) StayInGame();
        if (focus.Button(_layout.QuitButton(0), "YES", YesBtn)) ConfirmQuit();
    }

    /// <summary>
    /// Starts loading the garage in the background. Setting loadingbar takes the main buttons away,
    /// so a second press cannot start a second load, and DrawLoading follows async from then on.
    /// The bike is set back to 1, which GarageBike.Of maps to the cruiser.
    /// </summary>
    private void Play()
    {
        VideoAdsFull.Instance?.ShowAdvideo();
        Click();
        levelname = FrontEndNames.Garage;
        async = SceneManager.LoadSceneAsync(levelname);
        loadingbar = true;
        bikeSelection.bikeCount = 1;
    }

    private void OpenHelp()
    {
        helpbool = true;
        Click();
    }

    private void Share()
    {
        Click();
        ShareButton.instance?.OnAndroidTextSharingClick();
    }

    private void Open(string address)
    {
        Application.OpenURL(address);
        Click();
    }

    /// <summary>
    /// Stores the choice after SetSound has flipped soundBool, so the key holds the new state:
    /// turning the sound off writes 1, turning it on writes 0.
    /// </summary>
    private void ToggleSound()
    {
        Click();
        SetSound(!soundBool);
        StoredKeys.SoundOff.Write(soundBool ? 0 : 1);
    }

    /// <summary>The sound switch's face, the listener and the menu's music, on or off (the caller stores "SoundOff").</summary>
    public void SetSound(bool on)
    {
        soundBool = on;
        sound.Normal.Background = on ? soundOnTexture : soundOffTexture;
        AudioListener.Volume = on ? 1f : 0f;
        if (on) Music?.Play();
        else Music?.Pause();
    }

    /// <summary>
    /// Puts the knockout ladder back on its first rung before leaving, the same value
    /// KnockoutCup.Start writes.
    /// </summary>
    private void ConfirmQuit()
    {
        StoredKeys.KnockOutLevel.Write(1);
        Click();
        Application.Quit();
    }

    /// <summary>
    /// Brings back the volume that the quit page holds at 0, but only if the player has the sound
    /// on.
    /// </summary>
    private void StayInGame()
    {
        Click();
        if (soundBool) AudioListener.Volume = 1f;
        QuitMenu = false;
    }

    private void Click() => MenuSound.Click(this, btnclickSound);

    /// <summary>
    /// True for any touch that has not ended or been cancelled, so a finger already resting on the
    /// screen counts as well as a new one.
    /// </summary>
    private static bool AnyFingerDown()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var phase = Input.GetTouch(i).Phase;
            if (phase != TouchPhase.Ended && phase != TouchPhase.Canceled) return true;
        }
        return false;
    }
}
