using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// The mode screen, the mission-level screen and the loading overlay. Locked entries are drawn grey with a
/// padlock and what opens them, and do nothing when pressed. A load the scene list does not know is logged
/// and the garage stays as it was.
/// </summary>
public sealed partial class bikeSelection
{
    private static readonly string[] LockedLogs = ["", "level2 locked", "level3 locked", "level4 locked", "level5 locked", "level6 locked"];
    private static readonly string[] LevelHints = ["", "Complete mission 1", "Complete mission 2", "Complete mission 3", "Complete mission 4", "Complete mission 5"];

    public Texture? Bg, transparent, padlock, emptyProgressBar, fullProgressBar;
    public BriefingCard briefing = new();
    /// <summary>By <see cref="ModeChoice.All"/>: the card tiles, the open and the locked card styles.</summary>
    public Texture?[] modeIcons = [];
    public GuiStyle[] modeCards = [], lockedCards = [];
    /// <summary>By mission level: the open and the locked tile styles.</summary>
    public GuiStyle[] levelStyles = [], lockedLevelStyles = [];
    public GuiStyle lockedText = new("garagelocked"), levelNumber = new("garagelevelnumber");
    public string loadingText = "LOADING THE ROAD";
    public GuiStyle loadingCaption = new("loadingcaption");
    public string checkpointText = "Pass five finish lines before the clock runs out";
    public string closedText = "That road is still closed. Pick another run.";

    public bool objectiveMode, endlessBtnClicked, loadingbar;
    /// <summary>True until a mission level is picked; the main view is drawn only while it is.</summary>
    public bool buttonclicked = true;
    /// <summary>The mission level picked, 1..6; 0 while none is.</summary>
    public int level;
    /// <summary>The run being loaded, for the loading screen's card; none for a mission, which shows its briefing.</summary>
    public ModeChoice? run;
    public AsyncOperation? async;
    public string levelname = "";
    private bool _closed;

    private void DrawModes(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), Bg);
        Gui.Label(new Rect(0f, 0.07f * h, w, 0.1f * h), "CHOOSE YOUR RUN", heading);
        for (int i = 0; i < ModeChoice.All.Length; i++) DrawCard(i, w, h);
        if (_closed) Gui.Label(new Rect(0.2f * w, 0.78f * h, 0.6f * w, 0.06f * h), closedText, cardTitle);
        if (focus.Button(BackRect(w, h), "BACK", back) && !loadingbar)
        {
            Click();
            _closed = false;
            GameMode = false;
        }
    }

    private void DrawCard(int index, float w, float h)
    {
        var choice = ModeChoice.All[index];
        bool open = choice.IsOpen;
        float cardWidth = MathF.Min(0.27f * w, 0.46f * h), gap = 0.035f * w;
        float left = (w - ModeChoice.All.Length * cardWidth - (ModeChoice.All.Length - 1) * gap) / 2f;
        var card = new Rect(left + index * (cardWidth + gap), 0.22f * h, cardWidth, cardWidth * 1.05f);
        var styles = open ? modeCards : lockedCards;
        if (index < styles.Length && focus.Button(card, null, styles[index], FocusShape.Card) && open) Choose(choice);
        float tile = card.Width * 0.34f;
        var icon = open ? (index < modeIcons.Length ? modeIcons[index] : null) : padlock;
        Gui.DrawTexture(new Rect(card.X + (card.Width - tile) / 2f, card.Y + card.Height * 0.1f, tile, tile), icon);
        Gui.Label(new Rect(card.X, card.Y + card.Height * 0.5f, card.Width, card.Height * 0.14f), choice.Title, open ? cardTitle : lockedText);
        Gui.Label(new Rect(card.X + card.Width * 0.1f, card.Y + card.Height * 0.64f, card.Width * 0.8f, card.Height * 0.3f), open ? choice.Blurb : choice.LockedHint, caption);
    }

    private void DrawMissions(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), Bg);
        Gui.DrawTexture(new Rect(0f, 0f, w, h), transparent);
        Gui.Label(new Rect(0f, 0.04f * h, w, 0.1f * h), "MISSIONS", heading);
        for (int n = 1; n <= ProgressLadder.MissionCount; n++) DrawLevel(n, w, h);
        if (_closed) Gui.Label(new Rect(0.2f * w, 0.82f * h, 0.6f * w, 0.05f * h), closedText, cardTitle);
        if (focus.Button(BackRect(w, h), "BACK", back) && !loadingbar) OpenModes();
    }

    private void DrawLevel(int n, float w, float h)
    {
        bool open = ProgressLadder.LevelOpen(n);
        float size = 0.15f * w;
        var tile = new Rect((0.175f + 0.25f * ((n - 1) % 3)) * w, (n <= 3 ? 0.2f : 0.525f) * h, size, size);
        var styles = open ? levelStyles : lockedLevelStyles;
        if (n - 1 < styles.Length && focus.Button(tile, null, styles[n - 1], FocusShape.Card))
        {
            if (open) PickLevel(n);
            else Debug.Log(LockedLogs[n - 1]);
        }
        if (open)
        {
            Gui.Label(new Rect(tile.X, tile.Y + tile.Height * 0.12f, tile.Width, tile.Height * 0.5f), BriefingCard.Heading(n).AsMemory(8), levelNumber);
            Gui.Label(new Rect(tile.X + tile.Width * 0.06f, tile.Y + tile.Height * 0.62f, tile.Width * 0.88f, tile.Height * 0.3f), MissionBrief.All[n - 1].Title, caption);
            return;
        }
        float lockSize = tile.Width * 0.38f;
        Gui.DrawTexture(new Rect(tile.X + (tile.Width - lockSize) / 2f, tile.Y + tile.Height * 0.14f, lockSize, lockSize), padlock);
        Gui.Label(new Rect(tile.X + tile.Width * 0.06f, tile.Y + tile.Height * 0.62f, tile.Width * 0.88f, tile.Height * 0.3f), LevelHints[n - 1], caption);
    }

    private static Rect BackRect(float w, float h)
    {
        float pill = MathF.Min(0.055f * w, 0.08f * h);
        return new Rect(0.04f * w, 0.88f * h + (0.12f * h - pill) / 2f, pill * 400f / 96f, pill);
    }

    private void OpenModes()
    {
        Click();
        _closed = false;
        objectiveMode = false;
        GameMode = true;
        Time.TimeScale = 1f;
    }

    private void Choose(ModeChoice choice)
    {
        if (loadingbar) return;
        Click();
        _closed = false;
        endlessBtnClicked = choice.Kind == ModeKind.Endless;
        if (choice.Kind == ModeKind.Missions)
        {
            objectiveMode = true;
            GameMode = false;
            HandOver();
            return;
        }
        HandOver();
        if (StartLoad(Shown.RunScene, activate: true)) run = choice;
    }

    private void PickLevel(int n)
    {
        if (loadingbar) return;
        Click();
        _closed = false;
        if (!StartLoad(Shown.MissionScene, activate: false)) return;
        level = n;
        StoredKeys.Mission.Write(n);
        StoredKeys.Save();
        objectiveMode = false;
        buttonclicked = false;
        Invoke(nameof(ActivateScene), BriefingSeconds);
    }

    /// <summary>Lets a held mission load take over; called once the briefing has had its time.</summary>
    public void ActivateScene()
    {
        if (async != null) async.AllowSceneActivation = true;
    }

    // The look on the stand, the mode and a fresh score go to the race through the store (flushed later).
    private void HandOver()
    {
        var model = ShownModel;
        var (paint, outfit) = model != null ? Shown.Worn(model) : ("", "");
        StoredKeys.BikerMesh.Write(outfit);
        StoredKeys.BikeMesh.Write(paint);
        if (bikeCount == 2) Debug.Log(paint + " : " + outfit);
        StoredKeys.Levels.Write(objectiveMode || endlessBtnClicked ? 0 : 1);
        StoredKeys.Score.Write(0);
    }

    // The garage's object outlives the old scene while the new one is built, to keep the bar on screen.
    private bool StartLoad(string scene, bool activate)
    {
        levelname = scene;
        var operation = SceneManager.LoadSceneAsync(scene);
        if (operation.IsDone)
        {
            Debug.Log($"The garage could not load '{scene}'; staying in the garage");
            _closed = true;
            return false;
        }
        operation.AllowSceneActivation = activate;
        async = operation;
        loadingbar = true;
        GameObject.DontDestroyOnLoad(GameObject);
        return true;
    }

    // Once the race stands, the loading screen goes; the end screens reopen the mode screen when they want it.
    // A load that broke off half way left nothing to stand on, so the garage comes back on its mode screen.
    private void WatchLoad()
    {
        focus.Update((int)MenuPage.Loading, 0);
        if (!async!.IsDone) return;
        bool failed = async is SceneLoadOperation { Failed: true };
        GameMode = failed;
        GameObject.Destroy(GameObject);
        if (!failed) return;
        Debug.Log($"Loading '{levelname}' broke off; back to the garage");
        SceneManager.LoadScene(FrontEndNames.Garage);
    }

    // The loading screen stands on its own backdrop: a mission's briefing, or the run's card, above the bar.
    private void DrawLoading(float w, float h)
    {
        Gui.DrawTexture(new Rect(0f, 0f, w, h), Bg);
        Gui.DrawTexture(new Rect(0f, 0f, w, h), transparent);
        LoadingBar.DrawCaptioned(w, h, LoadingBar.ScreenTop, loadingText, loadingCaption, emptyProgressBar, fullProgressBar, async?.Progress ?? 0f);
        if (level > 0) briefing.Draw(level, 0.07f * h, 0.79f * h, w, h);
        else if (run != null) DrawRunCard(run, w, h);
    }

    // The run's name and what it asks, on the briefing's panel; a first time run says how to open the missions.
    private void DrawRunCard(ModeChoice choice, float w, float h)
    {
        var card = new Rect((1f - BriefingCard.Width) / 2f * w, 0.3f * h, BriefingCard.Width * w, 0.3f * h);
        Gui.DrawTexture(card, briefing.panel);
        Gui.Label(new Rect(card.X, card.Y + 0.04f * h, card.Width, 0.1f * h), choice.Title, heading);
        bool firstRun = choice.Kind == ModeKind.TimeRun && !StoredKeys.KnockoutUnlock.IsSet();
        var line = new Rect(card.X + 0.04f * w, card.Y + 0.15f * h, card.Width - 0.08f * w, 0.12f * h);
        Gui.Label(line, firstRun ? checkpointText : choice.Blurb, cardTitle);
    }
}
