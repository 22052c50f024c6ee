using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// Plays a recording back as the input's pilot, one recorded frame per frame, and compares the run's
/// fingerprint with the recorded one where there is one. Once they differ (another build, another screen
/// size) it stops feeding and says where; a recording made by another build is named as such.
/// </summary>
public sealed class InputReplay : IInputFeed
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    private readonly InputRecording _recording;
    private int _next;

    public InputReplay(InputRecording recording) => _recording = recording;

    /// <summary>
    /// Sets the context up as the recording started (seed, store in memory, adverts) before its first scene
    /// loads, and feeds it from now on. A recording may come from anyone, so nothing leaves the program.
    /// </summary>
    public static InputReplay Start(GameContext context, InputRecording recording)
    {
        var header = recording.Header;
        context.Random.Reseed(header.Seed);
        context.Store = new KeyValueStore(new MemoryStoreBackend { Contents = header.Store }, context.Log);
        context.State<RecordsState>().Book = new RecordsBook(new MemoryStoreBackend(), context.Log);
        context.Settings = context.Settings with { AdvertsEnabled = header.Adverts };
        context.App.Offline = true;
        if (context.Screen.Width != header.Width || context.Screen.Height != header.Height)
            context.Log.Write("Replay: the window is not the recorded size; the run may go its own way");
        var replay = new InputReplay(recording);
        context.Input.Pilot = replay;
        return replay;
    }

    public bool Finished => _next >= _recording.Frames.Count || Problem != null;

    /// <summary>Why the replay stopped early, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>How long the next frame must last to match the recording.</summary>
    public float NextSeconds => Finished ? 0f : _recording.Frames[_next].Seconds;

    /// <summary>True when the recording was made by this very build.</summary>
    public bool SameBuild => _recording.Header.Build == ReplayStamp.Build;

    public void Feed(InputState input) => Feed(input, _next);

    /// <summary>The frame last fed, again: a held frame sees the input the run last saw, so nothing is pressed anew when it goes on.</summary>
    public void FeedAgain(InputState input) => Feed(input, _next - 1);

    private void Feed(InputState input, int at)
    {
        if (Finished || at < 0) return;
        var frame = _recording.Frames[at];
        input.SetAcceleration(frame.Acceleration);
        input.SetAxis(InputState.HorizontalAxis, frame.Horizontal);
        input.SetAxis(InputState.VerticalAxis, frame.Vertical);
        for (int i = 0; i < Keys.Length; i++) input.OverrideKey(Keys[i], (frame.Keys & (1L << i)) != 0);
        if (at == _next && _recording.FocusLosses.Contains(at))
        {
            input.SetFocused(false);
            input.SetFocused(true);
        }
        for (int t = frame.FirstTouch; t < frame.FirstTouch + frame.TouchCount; t++) Place(input, _recording.Touches[t]);
    }

    /// <summary>Checks the frame that just ran against the recording; called after every frame.</summary>
    public void AfterFrame()
    {
        if (Finished) return;
        _next++;
        if (Finished) EndsAsRecorded = _recording.EndScore == RunDigest.Score && _recording.EndDistance == RunDigest.Distance;
        if (!_recording.Checks.TryGetValue(_next, out uint expected) || RunDigest.Now() == expected) return;
        string origin = SameBuild ? "this build" : $"build {_recording.Header.Build}";
        Problem = $"The replay no longer matches: recorded by {origin}, this is {ReplayStamp.Build}; the run went its own way by frame {_next}, so the replay stopped there.";
        GameContext.Current.Log.Write(Problem);
    }

    /// <summary>The last recorded frame ended with the recorded score and distance.</summary>
    public bool EndsAsRecorded { get; private set; }

    private static void Place(InputState input, RecordedTouch touch)
    {
        input.SetFinger(touch.Finger, touch.At);
        if (touch.Phase == TouchPhase.Ended) input.ReleaseFinger(touch.Finger);
        else if (touch.Phase == TouchPhase.Canceled) input.CancelFinger(touch.Finger);
    }
}
