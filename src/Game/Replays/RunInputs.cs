using System.IO.Compression;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// A run's input frame by frame, in the recording format of <see cref="InputRecorder"/>, compressed as it is
/// written so a best can keep it. It starts from where the random and the clocks stood as the scene woke, so the
/// scene can be woken there again to repeat the run.
/// </summary>
public sealed class RunInputs : IDisposable
{
    private readonly MemoryStream _bytes = new();
    private readonly InputRecorder _recorder;
    private bool _closed;

    public RunInputs(GameContext context, string scene)
    {
        var woke = context.Scenes.Woke;
        var header = new ReplayHeader(ReplayStamp.Build, woke.Random.Seed, scene, context.Screen.Width, context.Screen.Height,
            context.Settings.AdvertsEnabled, context.Store.Snapshot()) { Wake = woke };
        _recorder = new InputRecorder(new StreamWriter(new DeflateStream(_bytes, CompressionLevel.Fastest, leaveOpen: true)), header);
    }

    public void Capture(GameContext context, float seconds)
    {
        if (!_closed) _recorder.Capture(context, seconds);
    }

    /// <summary>Closes the recording: its compressed bytes as base64, or null when they are over <see cref="BestRun.MaxInputBytes"/>.</summary>
    public string? Finish()
    {
        Dispose();
        return _bytes.Length <= BestRun.MaxInputBytes ? Convert.ToBase64String(_bytes.GetBuffer(), 0, (int)_bytes.Length) : null;
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _recorder.Dispose();
    }
}
