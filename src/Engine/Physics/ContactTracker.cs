namespace MotoBrawl.Engine.Physics;

/// <summary>
/// Remembers which pairs touch from step to step and reports the changes: pairs that stopped touching exit
/// first, then new pairs enter, in the order they were found. A pair whose collider was disabled, deactivated
/// or destroyed ends without an exit: only shapes that move apart report one (a removed finish line must not
/// count as passed). Events go out only after the whole step is known, so behaviours may change the world freely.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<PairKey, ContactPair> _byKey = new();
    private readonly List<ContactPair> _touching = new();
    private readonly List<ContactPair> _entered = new();
    private readonly List<ContactPair> _exited = new();
    private readonly Stack<ContactPair> _pool = new();
    private int _step;

    public void Update(List<ColliderPair> candidates, float skin)
    {
        _step++;
        foreach (var pair in candidates) Observe(pair, skin);
        SweepOutStale();
        Deliver();
    }

    /// <summary>
    /// A removed collider's pairs end now, without an exit, so a pooled copy that comes back with the same
    /// collider starts afresh instead of finishing its earlier life's contacts.
    /// </summary>
    public void Forget(Collider collider)
    {
        int kept = 0;
        for (int i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair.A != collider && pair.B != collider)
            {
                _touching[kept++] = pair;
                continue;
            }
            _byKey.Remove(pair.Key);
            Recycle(pair);
        }
        _touching.RemoveRange(kept, _touching.Count - kept);
    }

    private void Observe(in ColliderPair pair, float skin)
    {
        bool trigger = pair.A.IsTrigger || pair.B.IsTrigger;
        var key = new PairKey(pair.A.Id, pair.B.Id, trigger);
        // A pair that goes on touching needs only the answer: its contact was taken when it began.
        if (_byKey.TryGetValue(key, out var known))
        {
            if (Overlap.Touches(pair.A.Shape, pair.B.Shape, skin)) known.LastSeen = _step;
            return;
        }
        if (!Overlap.Test(pair.A.Shape, pair.B.Shape, skin, out var contact)) return;
        var fresh = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        fresh.Begin(pair, trigger, contact, _step);
        _byKey.Add(key, fresh);
        _touching.Add(fresh);
        _entered.Add(fresh);
    }

    private void SweepOutStale()
    {
        int kept = 0;
        for (int i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (pair.LastSeen == _step)
            {
                _touching[kept++] = pair;
                continue;
            }
            _byKey.Remove(pair.Key);
            if (pair.A.TakesPart && pair.B.TakesPart) _exited.Add(pair);
            else Recycle(pair);
        }
        _touching.RemoveRange(kept, _touching.Count - kept);
    }

    private void Deliver()
    {
        foreach (var pair in _exited)
        {
            pair.Deliver(enter: false);
            Recycle(pair);
        }
        _exited.Clear();
        foreach (var pair in _entered) pair.Deliver(enter: true);
        _entered.Clear();
    }

    private void Recycle(ContactPair pair)
    {
        pair.Release();
        _pool.Push(pair);
    }
}
