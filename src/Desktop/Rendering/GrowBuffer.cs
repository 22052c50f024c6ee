namespace MotoBrawl.Desktop.Rendering;

/// <summary>A reused array that grows to the largest frame seen and then never allocates again.</summary>
public sealed class GrowBuffer<T>
{
    private T[] _items;

    public GrowBuffer(int capacity = 64) => _items = new T[capacity];

    public int Count { get; private set; }

    public Span<T> Items => _items.AsSpan(0, Count);

    public void Add(in T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }

    /// <summary>Forgets the items; the slots are cleared so they keep no objects alive.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
