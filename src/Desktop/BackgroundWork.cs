using System.Runtime.ExceptionServices;

namespace MotoBrawl.Desktop;

/// <summary>
/// Launch work done on a thread of its own while the main thread gets on with something else, so the two
/// waits overlap. The main thread takes the result when it needs it; a fault in the work is thrown there.
/// </summary>
public sealed class BackgroundWork<T>
{
    private readonly Thread _thread;
    private T? _result;
    private ExceptionDispatchInfo? _fault;

    private BackgroundWork(string name, Func<T> work)
    {
        _thread = new Thread(() => Run(work)) { Name = name, IsBackground = true };
    }

    /// <summary>Starts <paramref name="work"/> on a new thread and returns at once.</summary>
    public static BackgroundWork<T> Start(string name, Func<T> work)
    {
        var started = new BackgroundWork<T>(name, work);
        started._thread.Start();
        return started;
    }

    /// <summary>Waits for the work and returns what it made; a fault in it is thrown here, on the caller's thread.</summary>
    public T Finish()
    {
        _thread.Join();
        _fault?.Throw();
        return _result!;
    }

    private void Run(Func<T> work)
    {
        try
        {
            _result = work();
        }
        catch (Exception e)
        {
            _fault = ExceptionDispatchInfo.Capture(e);
        }
    }
}
