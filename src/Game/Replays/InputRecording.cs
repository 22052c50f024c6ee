namespace MotoBrawl.Game.Replays;

/// <summary>A whole recording read back: its header, every frame's input, the fingerprints and the end result.</summary>
public sealed class InputRecording
{
    public required ReplayHeader Header { get; init; }
    public List<RecordedFrame> Frames { get; } = new();
    public List<RecordedTouch> Touches { get; } = new();
    /// <summary>The run's fingerprint after the frame of that number (counted from 1).</summary>
    public Dictionary<int, uint> Checks { get; } = new();
    /// <summary>The frames (counted from 0) just before which the window lost the focus.</summary>
    public HashSet<int> FocusLosses { get; } = new();
    public int? EndScore { get; set; }
    public float? EndDistance { get; set; }
}
