using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop;

/// <summary>
/// Exceptions that escaped a whole frame: each is logged and counted, the first few also told on the
/// terminal, and play goes on.
/// </summary>
public sealed class FrameFaults
{
    /// <summary>Faults reported in full before the rest are only counted.</summary>
    private const int Reported = 5;

    private readonly GameContext _context;
    private readonly TextWriter _errors;

    public FrameFaults(GameContext context, TextWriter errors)
    {
        _context = context;
        _errors = errors;
    }

    public int Count { get; private set; }

    public void Report(Exception e)
    {
        Count++;
        if (Count > Reported) return;
        string line = $"Frame {_context.Clock.FrameCount}: {e.GetType().Name}: {e.Message}";
        _context.Log.Write(line + Environment.NewLine + e.StackTrace);
        _errors.WriteLine(line);
        if (Count == Reported) _errors.WriteLine("Further faults are counted, not shown.");
    }
}
