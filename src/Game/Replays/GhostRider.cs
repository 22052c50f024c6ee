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

    /// <summary>
    /// Where the gap may go, as fractions of the screen, first choice first: under the race's top tiles, then
    /// the corners and edges that pause and end screens leave free.
    /// </summary>
    private static readonly (float X, float Y, float W, float H)[] Spots =
    [
        (0.35f, 0.17f, 0.3f, 0.09f), (0.7f, 0.01f, 0.27f, 0.07f), (0.35f, 0.82f, 0.3f, 0.08f), (0.02f, 0.01f, 0.27f, 0.07f),
    ];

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
        var where = FreeSpot(W, H);
        gapStyle.FontSize = Mathf.RoundToInt(MathF.Min(0.045f * W, 0.8f * where.Height));
        gapStyle.Normal.TextColor = _gap.Colour;
        Gui.Label(where, _gap.Text, gapStyle);
    }

    /// <summary>The first spot that nothing drawn before it this pass covers (a full-screen cover aside).</summary>
    private Rect FreeSpot(float W, float H)
    {
        var drawn = GameContext.Current.Gui.DrawList;
        foreach (var (x, y, w, h) in Spots)
        {
            var spot = new Rect(x * W, y * H, w * W, h * H);
            bool free = true;
            for (int i = 0; i < drawn.Count && free; i++)
            {
                var r = drawn[i].Rect;
                bool cover = r.Width * r.Height > 0.8f * W * H;
                free = cover || ReferenceEquals(drawn[i].Style, gapStyle) || !Overlap(r, spot);
            }
            if (free) return spot;
        }
        return new Rect(Spots[0].X * W, Spots[0].Y * H, Spots[0].W * W, Spots[0].H * H);
    }

    private static bool Overlap(Rect a, Rect b)
    {
        var both = Rect.Intersect(a, b);
        return both.Width > 0f && both.Height > 0f;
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
