using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// The garage, "bikeSelectLevel 2": the main view shows the chosen bike with its rider on the turntable,
/// switches bike and steps paints and outfits (stored at once); play opens the mode screen, whose missions
/// open the mission-level screen. Choosing a run hands the look and mode to the race scene and loads it
/// behind a bar; a mission's briefing stays up at least <see cref="BriefingSeconds"/>. Every button also
/// answers the arrows and Return, and Escape steps back one screen.
/// </summary>
public sealed partial class bikeSelection : Behaviour
{
    /// <summary>The shortest time a mission's briefing stays on screen before its road may take over.</summary>
    public const float BriefingSeconds = 4f;

    public GameObject? cruiserBike, heavyBike;
    public AudioClip? btnclickSound;
    public MenuFocus focus = new();
    public GuiStyle heading = new("garageheading"), cardTitle = new("garagecardtitle"), caption = new("garagecaption");

    /// <summary>Outfit selector position 1..10 and paint selector position 1..6, shared by both bikes.</summary>
    public int skinCount = 1, bikeskinCount = 1;
    /// <summary>Set while the heavy bike is shown, so the cruiser's stand animation restarts when it comes back.</summary>
    public bool once;

    private static GarageState S => GameContext.Current.State<GarageState>();

    /// <summary>The mode screen is open; kept across scenes so the end screens can come back to it.</summary>
    public static bool GameMode { get => S.GameMode; set => S.GameMode = value; }

    /// <summary>The bike shown and chosen: 1 the cruiser, 2 the heavy sports bike.</summary>
    public static int bikeCount { get => S.bikeCount; set => S.bikeCount = value; }

    private GarageBike Shown => GarageBike.Of(bikeCount);
    private GameObject? ShownModel => bikeCount == 2 ? heavyBike : cruiserBike;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        objectiveMode = endlessBtnClicked = loadingbar = false;
        level = 0;
        run = null;
        buttonclicked = true;
        StartSound();
        if (StoredKeys.FirstTimeGarage.Read().Length == 0) FirstVisit();
        else DressFromStore();
    }

    private void StartSound()
    {
        var source = GetComponent<AudioSource>();
        if (StoredKeys.Muted)
        {
            source?.Pause();
            AudioListener.Volume = 0f;
            return;
        }
        AudioListener.Volume = 1f;
        if (source?.Clip != null) source.Play();
    }

    // The first garage visit puts the cruiser in its first paint and outfit; the heavy bike waits for a step.
    private void FirstVisit()
    {
        Debug.Log("empty");
        if (cruiserBike != null) GarageBike.Cruiser.DressDefault(cruiserBike, 1, 1);
        StoredKeys.Save();
        StoredKeys.FirstTimeGarage.Write("False");
        StoredKeys.Save();
    }

    private void DressFromStore()
    {
        if (cruiserBike != null) GarageBike.Cruiser.Dress(cruiserBike);
        if (bikeCount == 2 && heavyBike != null) GarageBike.Heavy.Dress(heavyBike);
    }

    protected override void Update()
    {
        if (async != null)
        {
            WatchLoad();
            return;
        }
        focus.Update((int)Page, ButtonCount);
        if (!HouseAdNetwork.Current.Covering && Input.GetKeyDown(KeyCode.Escape)) BackKey();
        ShowBike();
    }

    private MenuPage Page => GameMode ? MenuPage.Modes : objectiveMode ? MenuPage.Missions : MenuPage.Main;

    private int ButtonCount => Page switch
    {
        MenuPage.Modes => ModeChoice.All.Length + 1,
        MenuPage.Missions => ProgressLadder.MissionCount + 1,
        _ => MainViewButtons,
    };

    // The platform's back key: mode screen → main view, mission levels → mode screen, main view → main menu.
    private void BackKey()
    {
        if (GameMode) GameMode = false;
        else if (objectiveMode) OpenModes();
        else BackToMenu();
    }

    private void ShowBike()
    {
        cruiserBike?.SetActive(bikeCount == 1);
        heavyBike?.SetActive(bikeCount == 2);
        if (bikeCount == 2) once = true;
        else if (once)
        {
            animate.startAnimation = true;
            once = false;
        }
    }

    protected override void OnGUI()
    {
        float w = Screen.Width, h = Screen.Height;
        TextSize.Fit(heading, w, 0.04f);
        TextSize.Fit(cardTitle, w, 0.024f);
        TextSize.Fit(caption, w, 0.0135f);
        TextSize.Fit(lockedText, w, 0.024f);
        TextSize.Fit(levelNumber, w, 0.05f);
        TextSize.Fit(back, w, 0.019f);
        TextSize.Fit(play, w, 0.019f);
        focus.BeginPass();
        if (loadingbar) DrawLoading(w, h);
        else if (GameMode) DrawModes(w, h);
        else if (objectiveMode) DrawMissions(w, h);
        else if (buttonclicked) DrawMainView(w, h);
    }

    private void BackToMenu()
    {
        Click();
        SceneManager.LoadScene(FrontEndNames.MainMenu);
    }

    private void Click() => MenuSound.Click(this, btnclickSound);
}
