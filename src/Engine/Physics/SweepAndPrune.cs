using System.Runtime.InteropServices;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// The broad phase: every registered collider, kept sorted by the left edge of its bounds. From one step to
/// the next the order barely changes, so an insertion sort costs about one pass; the sweep then only looks at
/// neighbours whose x ranges meet.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Collider> _colliders = new();

    public List<Collider> Colliders => _colliders;

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>Fills <paramref name="pairs"/> with the pairs whose bounds meet and that may touch at all.</summary>
    public void FindCandidates(List<ColliderPair> pairs, float margin)
    {
        foreach (var collider in CollectionsMarshal.AsSpan(_colliders)) collider.RefreshForSweep();
        SortAndSweep(pairs, margin);
    }

    /// <summary>Like <see cref="FindCandidates"/> after bodies were pushed; static colliders do not move within a step.</summary>
    public void FindCandidatesAfterPushes(List<ColliderPair> pairs, float margin)
    {
        foreach (var collider in CollectionsMarshal.AsSpan(_colliders))
        {
            if (collider.InSweep && collider.Body != null) collider.RefreshForSweep();
        }
        SortAndSweep(pairs, margin);
    }

    private void SortAndSweep(List<ColliderPair> pairs, float margin)
    {
        pairs.Clear();
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        SortByLeftEdge(colliders);
        for (int i = 0; i < colliders.Length && colliders[i].InSweep; i++)
        {
            var a = colliders[i];
            float right = a.SweepBounds.Max.X + margin;
            for (int j = i + 1; j < colliders.Length && colliders[j].SweepKey <= right; j++)
            {
                var b = colliders[j];
                if (MayTouch(a, b) && a.SweepBounds.Intersects(b.SweepBounds, margin))
                    pairs.Add(a.Id < b.Id ? new ColliderPair(a, b) : new ColliderPair(b, a));
            }
        }
    }

    /// <summary>Only pairs with a body take part, and a body's own colliders never meet each other.</summary>
    private static bool MayTouch(Collider a, Collider b) => (a.Body != null || b.Body != null) && a.Body != b.Body;

    private static void SortByLeftEdge(Span<Collider> colliders)
    {
        for (int i = 1; i < colliders.Length; i++)
        {
            var moving = colliders[i];
            int j = i - 1;
            while (j >= 0 && colliders[j].SweepKey > moving.SweepKey)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = moving;
        }
    }
}
