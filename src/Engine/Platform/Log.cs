namespace MotoBrawl.Engine.Platform;

/// <summary>
/// The diagnostic log: the last lines in memory (tests read them) and any attached sinks. Lines may come
/// from a scene being built on another thread while the window opens, so writing is locked.
/// </summary>
public sealed class Log
{
    public const int KeptLines = 500;

    private readonly Queue<string> _lines = new();
    private readonly List<ILogSink> _sinks = new();
    private readonly Lock _lock = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Write(string line)
    {
        lock (_lock)
        {
            if (_lines.Count == KeptLines) _lines.Dequeue();
            _lines.Enqueue(line);
            foreach (var sink in _sinks) sink.Write(line);
        }
    }

    public bool Contains(string text)
    {
        foreach (var line in _lines) if (line.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }
}
