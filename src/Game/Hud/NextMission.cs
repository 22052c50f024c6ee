using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The way on from a cleared level: the next button climbs the mission ladder, shows the next mission's
/// briefing over a dark overlay and loads its scene in the background under a progress bar.
/// </summary>
public sealed class NextMission
{
    /// <summary>The briefing stays up at least this long (real seconds), however fast the next scene loads.</summary>
    public const float BriefingSeconds = 3f;
    /// <summary>Where the briefing card must end, down the screen: above the loading caption.</summary>
    private const float BriefingBottom = 0.79f;

    public Texture transparent = null!, emptyProgressBar = null!, fullProgressBar = null!;
    /// <summary>The heading over the next mission's card, the card itself and the caption over the bar.</summary>
    public ScreenTitle missionText = null!;
    public BriefingCard briefing = new();
    public string loadingText = "LOADING THE ROAD";
    public GuiStyle loadingStyle = new("loadingcaption");
    public bool nextClicked, level1;
    public AsyncOperation? async;

    private GameObject _hud = null!;
    private GuiStyle _titleStyle = null!;
    private int _levels, _mission;
    private float _nextAt;

    /// <summary>Takes the HUD's object, kept across the load, the titles' look and the stored "levels" and "Mission".</summary>
    public void Build(GameObject hud, GuiStyle titleStyle, int levels, int mission)
    {
        _hud = hud;
        _titleStyle = titleStyle;
        _levels = levels;
        _mission = mission;
    }

    /// <summary>A cleared time run leads to mission 1; a cleared mission to the next one.</summary>
    public void Next()
    {
        Time.TimeScale = 1f;
        nextClicked = true;
        endlessmodeGraphics.briefingUp = true;
        _nextAt = Time.RealtimeSinceStartup;
        hideit.carCount = 0;
        var scene = RaceScenes.Active;
        if (scene.Hud == HudKind.Run && _levels == 1 && trackEndless.checkPoints > 4)
        {
            StoredKeys.Mission.Write(1);
            StoredKeys.Save();
            StoredKeys.Levels.Write(0);
            level1 = true;
            LoadInBackground(scene.MissionScene);
        }
        else if (_mission <= MissionBook.Last - 1)
        {
            LoadInBackground(scene.MissionScene);
        }
        RunVolume.Unmute();
    }

    /// <summary>Lets the loaded scene in once the briefing has been up for its minimum time.</summary>
    public void Hold()
    {
        if (async == null) return;
        if (async.IsDone)
        {
            GameObject.Destroy(_hud);
            return;
        }
        if (!async.AllowSceneActivation && Time.RealtimeSinceStartup - _nextAt >= BriefingSeconds) async.AllowSceneActivation = true;
    }

    public void Draw(float W, float H)
    {
        Gui.DrawTexture(new Rect(0f, 0f, W, H), transparent);
        if (level1) DrawMissionCard(1, W, H);
        if (_levels != 1) ClimbLadder(W, H);
        if (StoredKeys.Mission.Read() <= MissionBook.Last && async != null) DrawLoading(W, H);
    }

    /// <summary>
    /// Starts the next scene's load. The old scene goes as the new one is built, so the HUD is kept across
    /// the load to go on showing the briefing and the bar, and goes once the new scene stands.
    /// </summary>
    private void LoadInBackground(string? scene)
    {
        if (scene == null) return;
        async = SceneManager.LoadSceneAsync(scene);
        async.AllowSceneActivation = false;
        GameObject.DontDestroyOnLoad(_hud);
    }

    /// <summary>Stores the next rung (on every pass) and shows its briefing; after the last mission the endless run opens.</summary>
    private void ClimbLadder(float W, float H)
    {
        if (_mission is < 1 or > MissionBook.Last) return;
        StoredKeys.Mission.Write(_mission + 1);
        StoredKeys.Save();
        if (_mission < MissionBook.Last)
        {
            DrawMissionCard(_mission + 1, W, H);
            return;
        }
        StoredKeys.Levels.Write(0);
        var endless = RaceScenes.Active.EndlessScene;
        if (endless != null) SceneManager.LoadScene(endless);
    }

    /// <summary>The heading, and the mission's card under it, in the game's font as the garage writes it.</summary>
    private void DrawMissionCard(int number, float W, float H)
    {
        var heading = new Rect(0.35f * W, 0.1f * H, 0.3f * W, 0.3f * W * 74f / 565f);
        missionText.Draw(heading, _titleStyle);
        briefing.Draw(number, heading.YMax + 0.02f * H, BriefingBottom * H, W, H);
    }

    /// <summary>The bar fills with the load and with the briefing's time, so it is full as the scene arrives.</summary>
    private void DrawLoading(float W, float H)
    {
        float loaded = Math.Min(1f, async!.Progress / 0.9f);
        float shown = Math.Min(1f, (Time.RealtimeSinceStartup - _nextAt) / BriefingSeconds);
        float p = loaded * shown;
        LoadingBar.DrawCaptioned(W, H, LoadingBar.ScreenTop, loadingText, loadingStyle, emptyProgressBar, fullProgressBar, p);
    }
}
