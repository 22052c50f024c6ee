using System.Runtime.InteropServices;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// The broad phase: every registered collider, kept sorted by where its bounds begin along one axis, the
/// one along which the colliders spread most (the road runs along z, so a field of riders strung out along
/// it is told apart there, not across it). From one step to the next the order barely changes, so an
/// insertion sort costs about one pass; the sweep then only looks at neighbours whose ranges meet.
/// </summary>
internal sealed class SweepAndPrune
{
    /// <summary>How much more spread (variance) another axis needs before the sweep turns to it, so it does not flap.</summary>
    private const double SwitchFactor = 2.0;

    private readonly List<Collider> _colliders = new();

    public List<Collider> Colliders => _colliders;

    /// <summary>The axis of the sort: 0 x, 1 y, 2 z.</summary>
    public int Axis { get; private set; }

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>Fills <paramref name="pairs"/> with the pairs whose bounds meet and that may touch at all.</summary>
    public void FindCandidates(List<ColliderPair> pairs, float margin)
    {
        foreach (var collider in CollectionsMarshal.AsSpan(_colliders)) collider.RefreshForSweep();
        ChooseAxis();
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

    /// <summary>Turns to the axis along which the centres of the colliders taking part spread most.</summary>
    private void ChooseAxis()
    {
        double sumX = 0, sumY = 0, sumZ = 0, squaresX = 0, squaresY = 0, squaresZ = 0;
        int count = 0;
        foreach (var collider in CollectionsMarshal.AsSpan(_colliders))
        {
            if (!collider.InSweep) continue;
            var center = collider.ShapeBounds.Center;
            sumX += center.X;
            sumY += center.Y;
            sumZ += center.Z;
            squaresX += (double)center.X * center.X;
            squaresY += (double)center.Y * center.Y;
            squaresZ += (double)center.Z * center.Z;
            count++;
        }
        if (count < 2) return;
        Span<double> spread = [squaresX - sumX * sumX / count, squaresY - sumY * sumY / count, squaresZ - sumZ * sumZ / count];
        int widest = spread[0] >= spread[1] ? (spread[0] >= spread[2] ? 0 : 2) : (spread[1] >= spread[2] ? 1 : 2);
        if (spread[widest] > spread[Axis] * SwitchFactor) Axis = widest;
    }

    private void SortAndSweep(List<ColliderPair> pairs, float margin)
    {
        pairs.Clear();
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        foreach (var collider in colliders) collider.PlaceOnAxis(Axis);
        SortByStart(colliders);
        for (int i = 0; i < colliders.Length && colliders[i].InSweep; i++)
        {
            var a = colliders[i];
            float end = a.SweepEnd + margin;
            for (int j = i + 1; j < colliders.Length && colliders[j].SweepKey <= end; j++)
            {
                var b = colliders[j];
                if (MayTouch(a, b) && a.ShapeBounds.Intersects(b.ShapeBounds, margin))
                    pairs.Add(a.Id < b.Id ? new ColliderPair(a, b) : new ColliderPair(b, a));
            }
        }
    }

    /// <summary>Only pairs with a body take part, and a body's own colliders never meet each other.</summary>
    private static bool MayTouch(Collider a, Collider b) => (a.Body != null || b.Body != null) && a.Body != b.Body;

    private static void SortByStart(Span<Collider> colliders)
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
