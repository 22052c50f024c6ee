/*
 * Lists the stored best runs and lifetime totals, and hands a chosen best over to be watched.
 * Start first undoes what an earlier watch left behind, then copies the book's bests and totals
 * into fields and turns them into text, so every OnGUI pass draws from that snapshot. Watch either
 * lets the replayer take the run or overrides stored choices and loads the run's scene. The
 * override names wait in RecordsState until this screen starts again and ends them.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// The records over the dusk highway: the best runs, a page of them at a time, each with its figures, date and
/// a WATCH button that replays it in its own scene; the lifetime totals beside them; back to the main menu.
/// Mouse, keys and pad alike: the focus ring walks the buttons and Escape goes back.
/// </summary>
public sealed class RecordsScreen : Behaviour
{
    /// <summary>
    /// Six rows fill the panel: the last starts at 0.72 of the height and its text ends near 0.80,
    /// inside the panel's end at 0.85. A seventh would run into the foot buttons at 0.875.
    /// </summary>
    public const int RowsPerPage = 6;
    private const string Empty = "No records yet: finish a time run, clear a mission or win a race.";

    public Texture? panel;
    public GuiStyle heading = new("recordsheading"), column = new("recordscolumn"), title = new("recordstitle"), detail = new("recordsdetail");
    public GuiStyle figure = new("recordsfigure");
    public GuiStyle watch = new("watchstyle"), back = new("recordsback"), previous = new("recordsprevious"), next = new("recordsnext");
    public AudioClip? btnclickSound;
    public MenuFocus focus = new();

    [NotCloned] private IReadOnlyList<BestRun> _bests = [];
    [NotCloned] private IReadOnlyList<(string Caption, string Figure)> _totals = [];
    /// <summary>
    /// Both run parallel to _bests, so one index serves all three; rebuild them together.
    /// </summary>
    [NotCloned] private string[] _titles = [], _details = [];
    [NotCloned] private int _page;
    [NotCloned] private string _column = "";

    /// <summary>
    /// Rounds up: 13 bests give (13 + 5) / 6 = 3 pages. An empty book still counts as one page,
    /// which keeps Turn's remainder from dividing by zero.
    /// </summary>
    private int Pages => Math.Max(1, (_bests.Count + RowsPerPage - 1) / RowsPerPage);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        AudioListener.Volume = StoredKeys.Muted ? 0f : 1f;
        GiveBackChoices();
        var book = RecordsState.Of.Book;
        _bests = book.Bests;
        _totals = RecordLines.Totals(book.Totals);
        _titles = _bests.Select(RecordLines.Title).ToArray();
        _details = _bests.Select(RecordLines.Detail).ToArray();
        // Must follow the filling of _bests, because the heading depends on the page count.
        _column = Column();
    }

    /// <summary>Back from watching a best: the stored choices its scene was laid out by read as the player's again.</summary>
    private static void GiveBackChoices()
    {
        RecordsState.Of.Replayer?.End();
        var watched = RecordsState.Of.WatchedKeys;
        foreach (string key in watched) GameContext.Current.Store.EndOverride(key);
        watched.Clear();
    }

    protected override void Update()
    {
        // The page number tells the focus when the rows have changed. The starting button is the
        // first WATCH, or BACK, drawn last, when there are no rows.
        focus.Update(_page, ButtonCount, RowsOnPage > 0 ? 0 : ButtonCount - 1);
        if (Input.GetKeyDown(KeyCode.Escape)) Back();
    }

    protected override void OnGUI()
    {
        float w = Screen.Width, h = Screen.Height;
        Fit(w);
        focus.BeginPass();
        var box = new Rect(0.05f * w, 0.05f * h, 0.9f * w, 0.8f * h);
        Gui.DrawTexture(box, panel);
        Gui.Label(new Rect(box.X, box.Y + 0.02f * h, box.Width, 0.09f * h), "RECORDS", heading);
        DrawBests(box, w, h);
        DrawTotals(box, w, h);
        DrawFoot(w, h);
    }

    /// <summary>
    /// With 13 bests the third page (_page 2) holds 13 − 12 = 1 row.
    /// </summary>
    private int RowsOnPage => Math.Clamp(_bests.Count - _page * RowsPerPage, 0, RowsPerPage);

    private bool Paged => Pages > 1;

    /// <summary>
    /// Has to match the focus.Button calls of one OnGUI pass: a WATCH per row, PREVIOUS and NEXT
    /// when paged, then BACK.
    /// </summary>
    private int ButtonCount => RowsOnPage + (Paged ? 2 : 0) + 1;

    private void Fit(float w)
    {
        TextSize.Fit(heading, w, 0.034f);
        TextSize.Fit(column, w, 0.016f);
        TextSize.Fit(title, w, 0.0145f);
        TextSize.Fit(detail, w, 0.0125f);
        TextSize.Fit(figure, w, 0.0145f);
        foreach (var style in (GuiStyle[])[watch, back, previous, next]) TextSize.Fit(style, w, 0.015f);
    }

    private void DrawBests(Rect box, float w, float h)
    {
        float left = box.X + 0.03f * w, width = 0.53f * w, top = box.Y + 0.13f * h, row = 0.095f * h;
        Gui.Label(new Rect(left, top, width, 0.05f * h), _column, column);
        if (_bests.Count == 0) Gui.Label(new Rect(left, top + 0.07f * h, width, 0.1f * h), Empty, detail);
        for (int i = 0; i < RowsOnPage; i++)
        {
            int index = _page * RowsPerPage + i;
            float y = top + 0.065f * h + i * row;
            Gui.Label(new Rect(left, y, width - 0.13f * w, 0.045f * h), _titles[index], title);
            Gui.Label(new Rect(left, y + 0.042f * h, width - 0.13f * w, 0.04f * h), _details[index], detail);
            if (focus.Button(new Rect(left + width - 0.12f * w, y + 0.012f * h, 0.12f * w, 0.06f * h), "WATCH", watch)) Watch(_bests[index]);
        }
    }

    private void DrawTotals(Rect box, float w, float h)
    {
        float left = box.X + 0.6f * w, width = 0.26f * w, top = box.Y + 0.13f * h, row = 0.06f * h;
        Gui.Label(new Rect(left, top, width, 0.05f * h), "LIFETIME", column);
        for (int i = 0; i < _totals.Count; i++)
        {
            float y = top + 0.07f * h + i * row;
            Gui.Label(new Rect(left, y, width * 0.7f, row), _totals[i].Caption, detail);
            Gui.Label(new Rect(left + width * 0.7f, y, width * 0.3f, row), _totals[i].Figure, figure);
        }
    }

    private void DrawFoot(float w, float h)
    {
        // BACK is centred and the others keep 0.15 of a button's width from it: on a width of 1000
        // they span 236–396, 420–580 and 604–764.
        float y = 0.875f * h, height = 0.085f * h, width = 0.16f * w;
        if (Paged)
        {
            if (focus.Button(new Rect(0.5f * w - 1.65f * width, y, width, height), "PREVIOUS", previous)) Turn(-1);
            if (focus.Button(new Rect(0.5f * w + 0.65f * width, y, width, height), "NEXT", next)) Turn(1);
        }
        if (focus.Button(new Rect(0.5f * w - width / 2f, y, width, height), "BACK", back)) Back();
    }

    private void Turn(int by)
    {
        Click();
        // Wraps at both ends. Adding Pages keeps the sum from going negative, as C#'s remainder
        // would too: from page 0 of 3, back gives (0 − 1 + 3) % 3 = 2.
        _page = (_page + by + Pages) % Pages;
        _column = Column();
    }

    private string Column() => Paged ? $"BEST RUNS  ·  PAGE {_page + 1} OF {Pages}" : "BEST RUNS";

    private void Watch(BestRun best)
    {
        Click();
        RecordsState.Of.Watching = best;
        // A missing replayer or a false from Begin falls through to loading the scene here.
        if (RecordsState.Of.Replayer?.Begin(best) == true) return;
        var key = best.Key;
        // Levels is 1 for a time run and 0 otherwise, the same values the garage writes. A best of
        // mission 3 thus lays Levels 0 and Mission 3.
        Lay(StoredKeys.Levels, key.Kind == RunKind.TimeRun ? 1 : 0);
        if (key.Kind == RunKind.Mission) Lay(StoredKeys.Mission, key.Level);
        if (key.Kind == RunKind.LapRace) Lay(StoredKeys.KnockOutLevel, key.Level);
        SceneManager.LoadScene(key.Course);
    }

    /// <summary>
    /// A stored choice the best's scene is laid out by (its run, mission or rung), for the visit only: the
    /// player's own stays as saved, and comes back when the records do.
    /// </summary>
    private static void Lay(IntKey key, int value)
    {
        GameContext.Current.Store.OverrideInt(key.Name, value);
        // Remembered so that GiveBackChoices can end the override; a key left out here would stay
        // overridden.
        RecordsState.Of.WatchedKeys.Add(key.Name);
    }

    private void Back()
    {
        Click();
        SceneManager.LoadScene(FrontEndNames.MainMenu);
    }

    private void Click() => MenuSound.Click(this, btnclickSound);
}
