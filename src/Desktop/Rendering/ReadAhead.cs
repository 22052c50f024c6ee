namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Art that left memory and is queued for the card is read back on idle cores as soon as it is queued, so the
/// uploads over the next frames find it in memory instead of reading it from disk on the main thread.
/// </summary>
internal static class ReadAhead
{
    public static void Start<T>(List<T> items, Action<T> read)
    {
        if (items.Count > 0) _ = Task.Run(() => Parallel.ForEach(items, read));
    }
}
