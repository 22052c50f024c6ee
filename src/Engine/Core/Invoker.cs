namespace MotoBrawl.Engine.Core;

/// <summary>
/// Delayed calls by name on scaled time. Every scheduling adds one pending call; cancelling a name removes
/// all of that name on that behaviour. Calls due in a frame fire in order of due time, then of scheduling.
/// A call whose behaviour was destroyed, or whose object is inactive, is dropped.
/// </summary>
public sealed class Invoker
{
    private readonly GameContext _context;
    private readonly List<PendingCall> _pending = new();
    /// <summary>
    /// Calls before this index have fired. They leave the list in batches, not one by one: a call scheduled
    /// every frame keeps a long queue, and taking its head off each frame would move all the rest.
    /// </summary>
    private int _fired;
    private readonly List<PendingCall> _staged = new();
    private long _sequence;
    private bool _firing;
    private bool _hasCancelled;

    internal Invoker(GameContext context) => _context = context;

    public int PendingCount
    {
        get
        {
            int count = _staged.Count;
            for (int i = _fired; i < _pending.Count; i++) if (!_pending[i].Cancelled) count++;
            return count;
        }
    }

    internal void Schedule(Behaviour target, string name, Action<Behaviour> call, float delay) =>
        _staged.Add(new PendingCall(target, name, call, _context.Clock.Now + Math.Max(0f, delay), _sequence++));

    /// <summary>Cancels the calls of that name on the behaviour; a null name cancels all of its calls.</summary>
    internal void Cancel(Behaviour target, string? name)
    {
        RemoveMatching(_staged, target, name);
        if (!_firing)
        {
            DropFired();
            RemoveMatching(_pending, target, name);
            return;
        }
        for (int i = _fired; i < _pending.Count; i++)
        {
            if (!_pending[i].Matches(target, name)) continue;
            _pending[i] = _pending[i] with { Cancelled = true };
            _hasCancelled = true;
        }
    }

    /// <summary>Removes in place, keeping order; a predicate would allocate a closure per call.</summary>
    private static void RemoveMatching(List<PendingCall> calls, Behaviour target, string? name)
    {
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Matches(target, name)) continue;
            if (kept != i) calls[kept] = calls[i];
            kept++;
        }
        if (kept < calls.Count) calls.RemoveRange(kept, calls.Count - kept);
    }

    internal bool IsPending(Behaviour target, string name)
    {
        foreach (var call in _staged) if (call.Matches(target, name)) return true;
        for (int i = _fired; i < _pending.Count; i++) if (!_pending[i].Cancelled && _pending[i].Matches(target, name)) return true;
        return false;
    }

    internal void FireDue(double now)
    {
        MergeStaged();
        _firing = true;
        int fired = _fired;
        try
        {
            while (fired < _pending.Count && _pending[fired].Due <= now)
            {
                var call = _pending[fired++];
                if (call.Cancelled || call.Target.IsDestroyed || !call.Target.GameObject.ActiveInHierarchy) continue;
                try
                {
                    call.Call(call.Target);
                }
                catch (Exception fault)
                {
                    _context.Faults.Report(call.Target, CallbackKind.Invoke, fault);
                }
            }
        }
        finally
        {
            _firing = false;
            _fired = fired;
            if (_hasCancelled)
            {
                DropFired();
                _pending.RemoveAll(static c => c.Cancelled);
                _hasCancelled = false;
            }
            else if (_fired * 2 >= _pending.Count)
            {
                DropFired();
            }
        }
    }

    private void DropFired()
    {
        _pending.RemoveRange(0, _fired);
        _fired = 0;
    }

    private void MergeStaged()
    {
        foreach (var call in _staged)
        {
            int lo = _fired, hi = _pending.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (_pending[mid].Due <= call.Due) lo = mid + 1;
                else hi = mid;
            }
            _pending.Insert(lo, call);
        }
        _staged.Clear();
    }

    private readonly record struct PendingCall(Behaviour Target, string Name, Action<Behaviour> Call, double Due, long Sequence, bool Cancelled = false)
    {
        public bool Matches(Behaviour target, string? name) => ReferenceEquals(Target, target) && (name == null || Name == name);
    }
}
