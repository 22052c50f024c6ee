using System.Globalization;
using System.Runtime.CompilerServices;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// The diagnostic log: the last lines in memory as they were written (tests read them) and any attached
/// sinks, which get each line after when it was written (real seconds since start and the frame, when there
/// is a clock) and who wrote it (the class and method, so a behaviour's line names the behaviour). Lines may
/// come from a scene being built on another thread while the window opens, so writing is locked.
/// </summary>
public sealed class Log
{
    public const int KeptLines = 500;

    private readonly Queue<string> _lines = new();
    private readonly List<ILogSink> _sinks = new();
    private readonly Dictionary<string, string> _writers = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private readonly Clock? _clock;

    public Log(Clock? clock = null) => _clock = clock;

    public IReadOnlyCollection<string> Lines => _lines;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    /// <summary>Writes a line; the writer is the calling method unless one that writes for its callers passes theirs on.</summary>
    public void Write(string line, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        lock (_lock)
        {
            if (_lines.Count == KeptLines) _lines.Dequeue();
            _lines.Enqueue(line);
            if (_sinks.Count == 0) return;
            string placed = $"{Stamp()}{Writer(file)}.{member}: {line}";
            foreach (var sink in _sinks) sink.Write(placed);
        }
    }

    public bool Contains(string text)
    {
        foreach (var line in _lines) if (line.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    private string Stamp() => _clock == null
        ? ""
        : string.Create(CultureInfo.InvariantCulture, $"[{_clock.RealtimeSinceStartup,8:F2} s  frame {_clock.FrameCount,6}] ");

    /// <summary>The class of a source file: files are named after their class ("Name.cs", or "Name.Part.cs" for a part of it).</summary>
    private string Writer(string file)
    {
        if (_writers.TryGetValue(file, out var writer)) return writer;
        string name = Path.GetFileName(file);
        int dot = name.IndexOf('.');
        writer = dot > 0 ? name[..dot] : name;
        _writers[file] = writer;
        return writer;
    }
}
