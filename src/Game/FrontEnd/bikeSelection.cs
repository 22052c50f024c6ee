using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// The garage scene. For now it opens straight on its mode screen: a card per run that hands the cruiser's
/// paint and outfit, "levels" and "score" = 0 to the race and loads it behind a bar, and back to the main
/// menu (also Escape).
/// </summary>
public sealed class bikeSelection : Behaviour
{
    public Texture? Bg, transparent, emptyProgressBar, fullProgressBar;
    public Texture?[] modeIcons = [];
    /// <summary>The mode cards' styles, in the order of <see cref="ModeChoice.All"/>.</summary>
    public GuiStyle[] modeCards = [];
    public GuiStyle back = new("back");
    public GuiStyle heading = new("modeheading"), cardTitle = new("modecardtitle"), caption = new("modecaption");
    public AudioClip? btnclickSound;
    public MenuFocus focus = new();
    public string loadingText = "LOADING THE ROAD";

    public bool loadingbar;
    public bool timemodeBtnClicked, endlessBtnClicked;
    public AsyncOperation? async;
    public string levelname = "";

    private static GarageState S => GameContext.Current.State<GarageState>();

    public static bool GameMode { get => S.GameMode; set => S.GameMode = value; }

    public static int bikeCount { get => S.bikeCount; set => S.bikeCount = value; }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        GameMode = true;
        loadingbar = false;
    }

    protected override void Update()
    {
        focus.Update(loadingbar ? (int)MenuPage.Loading : (int)MenuPage.Main, loadingbar ? 0 : ModeChoice.All.Length + 1);
        if (!loadingbar && !HouseAdNetwork.Current.Covering && Input.GetKeyDown(KeyCode.Escape)) Back();
    }

    protected override void OnGUI()
    {
        float w = Screen.Width, h = Screen.Height;
        TextSize.Fit(heading, w, 0.04f);
        TextSize.Fit(cardTitle, w, 0.026f);
        TextSize.Fit(caption, w, 0.0135f);
        TextSize.Fit(back, w, 0.019f);
        focus.BeginPass();
        Gui.DrawTexture(new Rect(0f, 0f, w, h), Bg);
        Gui.Label(new Rect(0f, 0.07f * h, w, 0.1f * h), "CHOOSE YOUR RUN", heading);
        if (loadingbar)
        {
            DrawLoading(w, h);
            return;
        }
        for (int i = 0; i < ModeChoice.All.Length; i++) DrawCard(i, w, h);
        float backHeight = MathF.Min(0.055f * w, 0.095f * h);
        if (focus.Button(new Rect(0.04f * w, 0.86f * h, backHeight * 400f / 96f, backHeight), "BACK", back)) Back();
    }

    private void DrawCard(int index, float w, float h)
    {
        var choice = ModeChoice.All[index];
        float cardWidth = MathF.Min(0.3f * w, 0.5f * h), gap = 0.04f * w;
        float left = (w - ModeChoice.All.Length * cardWidth - (ModeChoice.All.Length - 1) * gap) / 2f;
        var card = new Rect(left + index * (cardWidth + gap), 0.22f * h, cardWidth, cardWidth * 1.05f);
        if (index < modeCards.Length && focus.Button(card, null, modeCards[index], FocusShape.Card)) Choose(choice);
        float tile = card.Width * 0.34f;
        Gui.DrawTexture(new Rect(card.X + (card.Width - tile) / 2f, card.Y + card.Height * 0.1f, tile, tile), index < modeIcons.Length ? modeIcons[index] : null);
        Gui.Label(new Rect(card.X, card.Y + card.Height * 0.5f, card.Width, card.Height * 0.14f), choice.Title, cardTitle);
        Gui.Label(new Rect(card.X + card.Width * 0.1f, card.Y + card.Height * 0.64f, card.Width * 0.8f, card.Height * 0.3f), choice.Blurb, caption);
    }

    private void DrawLoading(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), transparent);
        float barWidth = 0.25f * w;
        Gui.Label(new Rect(w - 0.6f * w, 0.79f * h, barWidth, barWidth * 122f / 507f), loadingText, caption);
        LoadingBar.Draw(new Rect(w - 0.6f * w, 0.89f * h, barWidth, barWidth * 72f / 853f), emptyProgressBar, fullProgressBar, async?.Progress ?? 0f);
        if (timemodeBtnClicked && !StoredKeys.KnockoutUnlock.IsSet())
            Gui.Label(new Rect(0.25f * w, 0.3f * h, 0.5f * w, 0.5f * w * 47f / 256f), "Pass five finish lines before the clock runs out", cardTitle);
    }

    /// <summary>Hands the run to the race scene: the cruiser as the garage last dressed it, the mode, a fresh score.</summary>
    private void Choose(ModeChoice choice)
    {
        Click();
        StoredKeys.BikeMesh.Write(Skins.CruiserPaint(StoredKeys.CruiserBike.Read()) ?? Skins.CruiserPaints[0]);
        StoredKeys.BikerMesh.Write(Skins.CruiserOutfit(StoredKeys.CruiserBikerFat.Read()) ?? Skins.CruiserOutfits[0]);
        StoredKeys.Levels.Write(choice.Levels);
        StoredKeys.Score.Write(0);
        timemodeBtnClicked = choice.Levels == 1;
        endlessBtnClicked = !timemodeBtnClicked;
        levelname = RaceNames.EndlessMode;
        async = SceneManager.LoadSceneAsync(levelname);
        loadingbar = true;
    }

    private void Back()
    {
        Click();
        GameMode = false;
        SceneManager.LoadScene(FrontEndNames.MainMenu);
    }

    private void Click() => MenuSound.Click(this, btnclickSound);
}
