using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Replays;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>
/// Who plays besides the person at the window, and what is kept of it: the autopilot (--autoplay), a
/// recording being written (--record) or played back (--replay). A replay runs on a store in memory
/// seeded from the recording, so the player's saves are never touched by it.
/// </summary>
public sealed class RunDriver : IDisposable
{
    private InputRecorder? _recorder;
    private InputReplay? _replay;
    private AutoPlayer? _pilot;
    private ScreenCue? _cue;

    /// <summary>The replay's recording, read before the window opens (its screen size sizes the window).</summary>
    public InputRecording? Recording { get; private set; }

    /// <summary>True while a replay feeds the input, so the host leaves the real devices out.</summary>
    public bool Replaying => _replay != null;

    /// <summary>Reads the recording to replay, if one was asked for; the problem otherwise.</summary>
    public string? Load(CommandLineOptions options)
    {
        if (options.Replay == null) return null;
        var file = new FileInfo(options.Replay);
        if (!file.Exists) return $"--replay: '{options.Replay}' does not exist";
        if (file.Length > ReplayReader.MaxBytes) return $"--replay: '{options.Replay}' is too large to be a recording";
        try
        {
            using var text = file.OpenText();
            Recording = ReplayReader.Read(text, out string problem);
            if (Recording == null) return $"--replay: '{options.Replay}' is not a usable recording ({problem})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--replay: '{options.Replay}' cannot be read ({e.Message})";
        }
        return GameBoot.IsScene(Recording.Header.Scene) ? null : $"--replay: the recording starts on an unknown scene '{Engine.Platform.Printable.Of(Recording.Header.Scene)}'";
    }

    /// <summary>The scene to start on: the recording's, or the one asked for.</summary>
    public string StartScene(string asked) => Recording?.Header.Scene ?? asked;

    /// <summary>Hooks the pilot, the replay or the recorder into the context just before the first scene loads.</summary>
    public string? Start(GameContext context, CommandLineOptions options, string scene)
    {
        // A show would play on its own and not as recorded.
        context.State<MainMenuState>().noShows = Recording != null || options.Autoplay || options.Record != null;
        if (Recording is { } recording)
        {
            // A replay leaves the player's files alone, settings included.
            context.SettingsPath = null;
            _replay = InputReplay.Start(context, recording);
            return null;
        }
        if (options.Autoplay) context.Input.Pilot = _pilot = new AutoPlayer();
        if (options.ShowScreen is { } screen) _cue = new ScreenCue(screen);
        return options.Record == null ? null : StartRecording(context, options.Record, scene);
    }

    private string? StartRecording(GameContext context, string path, string scene)
    {
        context.Random.Reseed(ReplayStamp.DefaultSeed);
        var header = new ReplayHeader(ReplayStamp.Build, ReplayStamp.DefaultSeed, scene, context.Screen.Width, context.Screen.Height,
            context.Settings.AdvertsEnabled, context.Store.Snapshot());
        try
        {
            _recorder = new InputRecorder(new StreamWriter(path), header);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--record: '{path}' cannot be written ({e.Message})";
        }
    }

    /// <summary>How long the next frame lasts: the recording's time, else the fixed rate, else real time.</summary>
    public float Seconds(CommandLineOptions options, Func<float> realTime) =>
        _replay != null ? _replay.NextSeconds : options.FixedFps > 0 ? 1f / options.FixedFps : realTime();

    /// <summary>After each frame; false when the run should end (the replay is over or no longer matches).</summary>
    public bool AfterFrame(GameContext context, float seconds)
    {
        _recorder?.Capture(context, seconds);
        _cue?.AfterFrame();
        if (_replay == null) return true;
        _replay.AfterFrame();
        return !_replay.Finished;
    }

    /// <summary>What the run leaves to say at the end: the replay's verdict, the autopilot's record.</summary>
    public string? Verdict()
    {
        if (_replay?.Problem is { } problem) return problem;
        if (_replay != null) return _replay.EndsAsRecorded ? "The replay ended as recorded." : "The replay ended, but not with the recorded score and distance.";
        return _pilot?.Results.Summary();
    }

    /// <summary>True when a replay stopped short of its end because it no longer matched.</summary>
    public bool Mismatched => _replay is { Problem: not null } || (_replay is { Finished: true } r && !r.EndsAsRecorded);

    public void Dispose() => _recorder?.Dispose();
}
