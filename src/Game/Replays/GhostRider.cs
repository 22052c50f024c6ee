using System.Globalization;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// The best run raced again as a ghost: a see-through rider on its bike put, frame by frame, where the best
/// run's path says for the recorder's clock (nothing is simulated), and at each line or the finish the gap
/// to the best. The setting <see cref="GameSettings.GhostsEnabled"/> turns both off.
/// </summary>
public sealed class GhostRider : Behaviour
{
    public RunRecorder recorder = null!;
    public GuiStyle gapStyle = null!;

    [NotCloned] private readonly GapReadout _gap = new();
    [NotCloned] private BestRun? _best;
    [NotCloned] private int _splitsShown;
    [NotCloned] private bool _finishShown;

    /// <summary>The ghost's model while it is raced; null without a best (or with ghosts off).</summary>
    public GameObject? Ghost { get; private set; }

    public GapReadout Gap => _gap;

    protected override void Start()
    {
        // A best being watched is the scene's only rider.
        if (!GameContext.Current.Settings.GhostsEnabled || RecordsState.Of.Watching != null || recorder.Key is not { } key) return;
        _best = RecordsState.Of.Book.Best(key);
        if (_best?.Path is not { Samples.Count: > 0 } || recorder.Model == null) return;
        Ghost = GhostModel.Build(recorder.Model, recorder.RiderAnimation);
        GameContext.Current.Log.Write(string.Create(CultureInfo.InvariantCulture, $"Records: racing the ghost of the best {key.Id} ({_best.Seconds:0.00} s)"));
        Follow();
    }

    protected override void LateUpdate()
    {
        if (_best == null) return;
        Follow();
        ReadGaps();
    }

    protected override void OnGUI()
    {
        if (!_gap.Visible(Time.Seconds)) return;
        float W = Screen.Width, H = Screen.Height;
        gapStyle.FontSize = Mathf.RoundToInt(0.045f * W);
        gapStyle.Normal.TextColor = _gap.Colour;
        Gui.Label(new Rect(0.35f * W, 0.17f * H, 0.3f * W, 0.09f * H), _gap.Text, gapStyle);
    }

    private void Follow()
    {
        if (Ghost == null) return;
        var path = _best!.Path!;
        bool riding = recorder.Clock <= path.Length;
        if (Ghost.ActiveSelf != riding) Ghost.SetActive(riding);
        if (!riding) return;
        GhostModel.Pose(Ghost, path, recorder.Clock);
    }

    private void ReadGaps()
    {
        var best = _best!;
        while (_splitsShown < recorder.Splits.Count)
        {
            int line = _splitsShown++;
            if (line < best.Splits.Count) _gap.Show(recorder.Splits[line] - best.Splits[line], Time.Seconds);
        }
        if (_finishShown || !recorder.Ended || !recorder.Cleared || best.Key.Kind == RunKind.TimeRun) return;
        _finishShown = true;
        _gap.Show(recorder.Clock - best.Seconds, Time.Seconds);
    }
}
