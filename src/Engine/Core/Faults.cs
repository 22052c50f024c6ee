namespace MotoBrawl.Engine.Core;

/// <summary>
/// Exceptions thrown out of behaviour callbacks. Each is caught for that one call, so one faulty behaviour
/// cannot stop the frame for everything else. Every fault is counted; the first of each behaviour and
/// callback kind is logged with the object's name and the stack (a fault in Update repeats every frame,
/// and one line says it).
/// </summary>
public sealed class Faults
{
    private readonly GameContext _context;
    private readonly HashSet<(long Behaviour, CallbackKind Kind)> _logged = new();

    internal Faults(GameContext context) => _context = context;

    public int Count { get; private set; }

    /// <summary>The first fault's exception, for whoever must explain a failed run.</summary>
    public Exception? First { get; private set; }

    /// <summary>The log line of the first fault.</summary>
    public string? FirstLine { get; private set; }

    internal void Report(Behaviour behaviour, CallbackKind kind, Exception fault)
    {
        Count++;
        if (!_logged.Add((behaviour.CreationOrder, kind))) return;
        string line = $"Fault in {kind} of {behaviour.GetType().Name} on '{behaviour.GameObject.Name}': "
            + $"{fault.GetType().Name}: {fault.Message}{Environment.NewLine}{fault.StackTrace}";
        First ??= fault;
        FirstLine ??= line;
        _context.Log.Write(line);
    }
}
