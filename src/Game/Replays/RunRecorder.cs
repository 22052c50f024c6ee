using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// Keeps the player's run for the records: its clock (scaled seconds since the start, stopped while the race
/// is not being ridden), when each line was passed, the distance ridden, the path of the rider's model and
/// the input of every frame from the scene's start.
/// When the run ends the book gets its tally and, if it beats the best, the run itself. It only reads the race.
/// </summary>
public sealed class RunRecorder : Behaviour
{
    /// <summary>A rider moving further in one frame was put somewhere, not ridden there.</summary>
    private const float MaxStride = 50f;

    [NotCloned] private readonly List<float> _splits = new();
    [NotCloned] private readonly GhostPath _path = new();
    [NotCloned] private RunInputs? _inputs;
    [NotCloned] private GameObject? _rider;
    [NotCloned] private Transform? _model;
    [NotCloned] private Engine.Animation.Animation? _animation;
    [NotCloned] private Vector3 _last;
    [NotCloned] private float _nextSample, _distance;
    [NotCloned] private int _knockDownsBefore;

    /// <summary>The best this run competes for, read when the race starts.</summary>
    public RunKey? Key { get; private set; }

    /// <summary>Seconds of riding since the start.</summary>
    public float Clock { get; private set; }

    /// <summary>The clock at each line passed.</summary>
    public IReadOnlyList<float> Splits => _splits;

    public bool Ended { get; private set; }
    public bool Cleared { get; private set; }

    /// <summary>The rider's model, which the path follows.</summary>
    public Transform? Model => _model;

    public Engine.Animation.Animation? RiderAnimation => _animation;

    protected override void Start()
    {
        Key = RaceOnRecord.Key();
        _rider = RaceOnRecord.Rider();
        _model = _rider?.Transform.Find("model");
        _animation = _rider?.GetComponent<Engine.Animation.Animation>();
        if (_model != null) _last = _model.Position;
        if (_rider != null) _knockDownsBefore = RaceOnRecord.LapKnockDowns(_rider);
        if (Key is { } key && WatchedRun.Current == null) _inputs = new RunInputs(GameContext.Current, key.Course);
    }

    /// <summary>A run left before its end keeps nothing.</summary>
    protected override void OnDestroy() => _inputs?.Dispose();

    protected override void LateUpdate()
    {
        if (Ended) return;
        _inputs?.Capture(GameContext.Current, Time.UnscaledDeltaTime);
        // A watched run is checked against its recording where the recording took its fingerprints.
        WatchedRun.Current?.Replay.AfterFrame();
        if (_rider == null || _model == null || !RaceOnRecord.Started(_rider)) return;
        var mode = RaceOnRecord.Mode(_rider);
        if (mode == RaceMode.Idle) Ride();
        if (mode == RaceMode.LevelComplete || mode == RaceMode.GameOver) End(mode == RaceMode.LevelComplete);
    }

    private void Ride()
    {
        Clock += Time.DeltaTime;
        var at = _model!.Position;
        float stride = Vector3.Distance(at, _last);
        if (stride < MaxStride) _distance += stride;
        _last = at;
        while (_splits.Count < RaceOnRecord.Lines()) _splits.Add(Clock);
        if (Clock < _nextSample) return;
        _path.Add(Sample());
        _nextSample = Clock + GhostPath.Interval;
    }

    private GhostSample Sample()
    {
        Engine.Animation.AnimationState? playing = null;
        var states = _animation?.States ?? [];
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Enabled && (playing == null || states[i].Weight > playing.Weight)) playing = states[i];
        }
        int clip = playing == null ? 0 : Math.Max(0, _path.ClipIndex(playing.Name));
        if (_path.Clips.Count == 0) _path.Clips.Add("");
        return new GhostSample(Clock, _model!.Position, _model.Rotation, clip, playing?.Time ?? 0f);
    }

    private void End(bool cleared)
    {
        Ended = true;
        Cleared = cleared;
        _path.Add(Sample());
        var run = Run(cleared, _inputs?.Finish());
        bool best = RecordsState.Of.Book.Finish(RaceOnRecord.Tally(_distance, cleared, RaceOnRecord.LapKnockDowns(_rider!) - _knockDownsBefore), run);
        if (run != null)
            GameContext.Current.Log.Write(string.Create(CultureInfo.InvariantCulture,
                $"Records: {run.Key.Id} ended with {run.Lines} line(s) in {run.Seconds:0.00} s{(best ? ", a new best" : "")}"));
    }

    /// <summary>The run as a best, or null when it competes for none (the endless run, a lost race or mission).</summary>
    private BestRun? Run(bool cleared, string? inputs)
    {
        if (Key is not { } key || (key.Kind != RunKind.TimeRun && !cleared)) return null;
        float seconds = key.Kind == RunKind.TimeRun && _splits.Count > 0 ? _splits[^1] : Clock;
        return new BestRun(key, _splits.Count, seconds, RecordsState.Of.Today()) { Splits = _splits.ToArray(), Path = _path, Inputs = inputs };
    }
}
