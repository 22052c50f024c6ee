namespace MotoBrawl.Engine.Core;

/// <summary>
/// Art's data that may leave memory once it knows how to be made again (<see cref="RemadeBy"/>), and is made
/// again the next time it is read. Asked to let go before it can be made again, it lets go as soon as it can.
/// Safe from any thread; whatever is made again must equal what was let go.
/// </summary>
public sealed class Remakeable<T>(T value) where T : class
{
    private readonly Lock _lock = new();
    private T? _value = value;
    private Func<T>? _remake;
    private bool _letGo;

    /// <summary>The data; made again first if it was let go.</summary>
    public T Value
    {
        get
        {
            if (Volatile.Read(ref _value) is { } value) return value;
            lock (_lock)
            {
                _letGo = false;
                return _value ??= _remake!();
            }
        }
    }

    /// <summary>Whether the data is in memory now (false once let go, until it is read again).</summary>
    public bool InMemory => Volatile.Read(ref _value) != null;

    /// <summary>How the same data is made again; a release asked for before is carried out now.</summary>
    public void RemadeBy(Func<T> remake)
    {
        lock (_lock)
        {
            _remake = remake;
            if (_letGo) _value = null;
        }
    }

    /// <summary>Lets the data go; data that cannot be made again yet is kept until it can.</summary>
    public void Release()
    {
        lock (_lock)
        {
            _letGo = true;
            if (_remake != null) _value = null;
        }
    }
}
