namespace MotoBrawl.Engine.Core;

/// <summary>
/// The scene's spare copies, by template. A destroyed copy comes back only once the frame's removals are
/// done, so it is never taken again while the engine's lists still hold its old entries.
/// </summary>
internal sealed class ObjectPools
{
    private readonly Dictionary<GameObject, Stack<PooledCopy>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly List<PooledCopy> _returning = new();

    /// <summary>A spare copy of the template paired with it anew, or null; spares whose shape drifted are dropped.</summary>
    public PooledCopy? Take(GameObject template)
    {
        if (!_free.TryGetValue(template, out var spares)) return null;
        while (spares.Count > 0)
        {
            var copy = spares.Pop();
            if (copy.Matches()) return copy;
        }
        return null;
    }

    public void Returning(PooledCopy copy) => _returning.Add(copy);

    /// <summary>Makes this frame's returned copies spares; true when there were any.</summary>
    public bool Settle()
    {
        if (_returning.Count == 0) return false;
        foreach (var copy in _returning)
        {
            if (!_free.TryGetValue(copy.Template, out var spares)) _free[copy.Template] = spares = new Stack<PooledCopy>();
            spares.Push(copy);
        }
        _returning.Clear();
        return true;
    }

    /// <summary>Scene change: the spares go with the scene that made them.</summary>
    public void Clear()
    {
        _free.Clear();
        _returning.Clear();
    }
}
