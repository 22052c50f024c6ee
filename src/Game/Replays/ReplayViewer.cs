using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// Watching a best from the records screen. Replayed from its input (<see cref="WatchedRun"/>) the scene runs
/// as it was ridden, traffic and rivals and all; a pause holds every frame but this one's and a step lets one
/// frame through. Without usable input the scene's own race is stilled (every other behaviour stops, the
/// player's rider is hidden) and a copy of the rider rides the recorded path, a step being one sample. Three
/// cameras (chase, side, overhead), and back to the records screen. Along a path the menu keys work the buttons;
/// a replayed run's keys are its own, so there the player's Escape, Space, Tab and C do.
/// </summary>
public sealed class ReplayViewer : Behaviour
{
    private const int Buttons = 4;
    private static readonly string[] CameraWords = ["CAMERA: CHASE", "CAMERA: SIDE", "CAMERA: OVERHEAD"];

    public RunRecorder recorder = null!;
    public Texture? strip;
    public GuiStyle pause = new("replaypause"), step = new("replaystep"), camera = new("replaycamera"), back = new("replayback");
    public GuiStyle title = new("replaytitle"), clock = new("replayclock");
    public MenuFocus focus = new();

    [NotCloned] private BestRun? _best;
    [NotCloned] private bool _live;
    [NotCloned] private string _title = "", _length = "", _clock = "";
    [NotCloned] private float _clockAt = -1f;
    [NotCloned] private Vector3 _heading = Vector3.UnitZ, _last;

    /// <summary>The rider being watched; null when the scene is raced, not watched.</summary>
    public GameObject? Rider { get; private set; }

    /// <summary>Seconds into the best run.</summary>
    public float Seconds { get; private set; }
    public bool Paused { get; private set; }
    public ReplayCamera View { get; private set; }

    protected override void Start()
    {
        _best = RecordsState.Of.Watching;
        RecordsState.Of.Watching = null;
        _live = WatchedRun.Current != null;
        if (_best?.Path is not { Samples.Count: > 0 } path || recorder.Model == null)
        {
            _best = null;
            return;
        }
        _title = RecordLines.Title(_best);
        _length = RecordLines.Clock(path.Length);
        _last = path.At(0f).Position;
        if (_live)
        {
            Rider = recorder.Model.GameObject;
            return;
        }
        Still();
        Rider = GhostModel.Build(recorder.Model, recorder.RiderAnimation, seeThrough: false);
        recorder.Model.GameObject.SetActive(false);
        GhostModel.Pose(Rider, path, 0f);
    }

    protected override void OnDestroy()
    {
        if (GameContext.Current.Frame.HeldBy == this) GameContext.Current.Frame.HeldBy = null;
    }

    protected override void Update()
    {
        if (_best == null) return;
        if (_live)
        {
            LiveKeys();
            Follow();
            return;
        }
        Keys();
        var path = _best.Path!;
        if (!Paused) Seconds = MathF.Min(Seconds + Time.UnscaledDeltaTime, path.Length);
        if (Seconds >= path.Length) Paused = true;
        GhostModel.Pose(Rider!, path, Seconds);
    }

    private void Keys()
    {
        focus.Update(0, Buttons);
        if (Input.GetKeyDown(KeyCode.Escape)) Back();
        if (Input.PlayerKeyDown(KeyCode.Space)) TogglePause();
    }

    /// <summary>
    /// A replayed run reads the run's own keys, so the watch takes the player's: Escape back, Space pause, Tab a
    /// frame on, C the next camera.
    /// </summary>
    private void LiveKeys()
    {
        if (Input.PlayerKeyDown(KeyCode.Escape)) Back();
        else if (Input.PlayerKeyDown(KeyCode.Space)) TogglePause();
        else if (Input.PlayerKeyDown(KeyCode.Tab)) Step();
        else if (Input.PlayerKeyDown(KeyCode.C)) NextCamera();
    }

    /// <summary>The replayed run's clock; it holds still at the end of its input.</summary>
    private void Follow()
    {
        Seconds = recorder.Clock;
        if (WatchedRun.Current?.Replay.Finished != false) Paused = true;
        GameContext.Current.Frame.HeldBy = Paused ? this : null;
    }

    private void Hold(bool paused)
    {
        Paused = paused;
        GameContext.Current.Frame.HeldBy = paused ? this : null;
    }

    protected override void LateUpdate()
    {
        if (Rider == null || Camera.Main is not { } lens) return;
        var at = Rider.Transform.Position;
        var moved = at - _last;
        if (moved.LengthSquared() > 1e-4f) _heading = Vector3.Normalize(moved with { Y = 0f });
        _last = at;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, _heading));
        var eye = View switch
        {
            ReplayCamera.Side => at + side * 7f + Vector3.UnitY * 1.5f,
            ReplayCamera.Overhead => at - _heading * 3f + Vector3.UnitY * 12f,
            _ => at - _heading * 6.5f + Vector3.UnitY * 2.6f,
        };
        lens.Transform.Position = eye;
        lens.Transform.LookAt(at + Vector3.UnitY * 0.9f + (View == ReplayCamera.Chase ? _heading * 3f : Vector3.Zero));
    }

    protected override void OnGUI()
    {
        if (_best == null) return;
        float w = Screen.Width, h = Screen.Height;
        Fit(w);
        focus.BeginPass();
        // The title and clock ride in the strip over the buttons, clear of the race's own HUD at the top.
        var bar = new Rect(0f, 0.8f * h, w, 0.2f * h);
        Gui.DrawTexture(bar, strip);
        Gui.Label(new Rect(0.03f * w, bar.Y + 0.01f * h, 0.6f * w, 0.05f * h), _title, title);
        Gui.Label(new Rect(0.67f * w, bar.Y + 0.01f * h, 0.3f * w, 0.05f * h), Clock(), clock);
        float width = 0.19f * w, height = 0.08f * h, gap = 0.025f * w, y = bar.Y + 0.07f * h;
        float x = (w - Buttons * width - (Buttons - 1) * gap) / 2f;
        if (focus.Button(new Rect(x, y, width, height), Paused ? "PLAY" : "PAUSE", pause)) TogglePause();
        if (focus.Button(new Rect(x + (width + gap), y, width, height), "STEP", step)) Step();
        if (focus.Button(new Rect(x + 2 * (width + gap), y, width, height), CameraWords[(int)View], camera)) NextCamera();
        if (focus.Button(new Rect(x + 3 * (width + gap), y, width, height), "BACK", back)) Back();
    }

    /// <summary>"0:42.30 / 2:51.02", written again only when the time moved.</summary>
    private string Clock()
    {
        if (Seconds != _clockAt) (_clock, _clockAt) = ($"{RecordLines.Clock(Seconds)} / {_length}", Seconds);
        return _clock;
    }

    /// <summary>Stops everything else in the scene: its race, its screens, its sounds and its physics.</summary>
    private void Still()
    {
        foreach (var obj in GameContext.Current.Objects.All)
        {
            foreach (var part in obj.Components)
            {
                if (part is Behaviour behaviour && behaviour != this) behaviour.Enabled = false;
            }
        }
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
    }

    private void Fit(float w)
    {
        TextSize.Fit(title, w, 0.02f);
        TextSize.Fit(clock, w, 0.02f);
        foreach (var style in (GuiStyle[])[pause, step, camera, back]) TextSize.Fit(style, w, 0.0135f);
    }

    private void TogglePause()
    {
        if (_live) Hold(!Paused && WatchedRun.Current?.Replay.Finished == false);
        else Paused = !Paused && Seconds < _best!.Path!.Length;
    }

    /// <summary>One frame on (one sample along the path), and paused there.</summary>
    private void Step()
    {
        if (_live)
        {
            // The next frame runs, and its Update holds the one after.
            Paused = true;
            GameContext.Current.Frame.HeldBy = null;
            return;
        }
        Paused = true;
        Seconds = MathF.Min(Seconds + GhostPath.Interval, _best!.Path!.Length);
    }

    private void NextCamera() => View = (ReplayCamera)(((int)View + 1) % CameraWords.Length);

    private static void Back() => SceneManager.LoadScene(FrontEndNames.Records);
}
