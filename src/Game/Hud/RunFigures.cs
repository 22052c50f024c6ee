using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// The endless roads' running figures, each under its tile: the score and the distance, and in the time run
/// the time left and the checkpoints cleared.
/// </summary>
public sealed class RunFigures
{
    public Texture timeBar = null!, checkpointBar = null!, distBar = null!, cashBar = null!;
    /// <summary>The distance ridden, in whole metres, and the time left as shown, as last drawn.</summary>
    public int distance;
    public string textTime = "";

    private readonly HudText _score = new();
    private readonly HudText _distance = new();
    private readonly HudText _checkpoints = new();
    private readonly HudClock _clock = new();
    private GuiStyle _labels = null!;
    private GuiStyle _numbers = null!;
    private RiderRoad _road = null!;
    private int _levels;

    /// <summary>Takes the HUD's label style (the numbers are drawn in a centred copy of it) and the stored "levels".</summary>
    public void Build(GuiStyle labels, int levels, RiderRoad road)
    {
        _labels = labels;
        _levels = levels;
        _road = road;
        _numbers = new GuiStyle(labels) { Name = "numbers", Alignment = TextAnchor.MiddleCenter };
    }

    public void Draw(float W, float H)
    {
        _labels.FontSize = Mathf.RoundToInt(0.025f * W);
        var family = SceneRider.Family;
        distance = (int)(family?.distance ?? 0f);
        int score = family?.score ?? 0;
        if (_levels == 1) DrawTimeRun(W, H, RaceScenes.Active);
        if (ShowsDistance)
        {
            Gui.DrawTexture(HudLayout.Tile(0.91f, W), distBar);
            var text = _distance.Of(distance, " m");
            Number(DistanceLabel(W, H, text.Length), text);
        }
        Gui.DrawTexture(HudLayout.Tile(0f, W), cashBar);
        var shown = _score.Of(score);
        Number(ScoreLabel(W, H, shown.Length), shown);
    }

    /// <summary>How far a column starting at <paramref name="top"/> must move down to clear the distance label, on a wide window.</summary>
    public float DistanceClearance(float top, float W, float H) =>
        ShowsDistance ? HudLayout.Clearance(top, DistanceLabel(W, H, 1), H) : 0f;

    /// <summary>The score under the coin tile, in 0.022 W unless that would not fit; in the time run clear of the clock.</summary>
    public HudLabel ScoreLabel(float W, float H, int length) =>
        HudLayout.Under(HudLayout.Tile(0f, W), Mathf.RoundToInt(0.022f * W), length, W, H, rightmost: _levels == 1 ? 0.08f : 1f);

    private bool ShowsDistance => _levels is 0 or 1;

    private void DrawTimeRun(float W, float H, RaceScene scene)
    {
        textTime = _clock.Of(_road.TimeLeft);
        if (scene.TimeFontSize is float size) _labels.FontSize = Mathf.RoundToInt(size * W);
        var time = HudLayout.Tile(0.08f, W);
        Gui.DrawTexture(time, timeBar);
        Number(HudLayout.Under(time, _labels.FontSize, textTime.Length, W, H, leftmost: 0.08f), textTime.AsMemory());
        var checkpoints = HudLayout.Tile(0.83f, W);
        Gui.DrawTexture(checkpoints, checkpointBar);
        var count = _checkpoints.Of(trackEndless.checkPoints);
        Number(HudLayout.Under(checkpoints, _labels.FontSize, count.Length, W, H, rightmost: 0.9f), count);
    }

    /// <summary>The distance under its tile; in the time run it keeps clear of the checkpoint tile's label.</summary>
    private HudLabel DistanceLabel(float W, float H, int length) =>
        HudLayout.Under(HudLayout.Tile(0.91f, W), _labels.FontSize, length, W, H, leftmost: _levels == 1 ? 0.9f : 0f);

    private void Number(HudLabel label, ReadOnlyMemory<char> text)
    {
        _numbers.FontSize = label.FontSize;
        Gui.Label(label.Box, text, _numbers);
    }
}
