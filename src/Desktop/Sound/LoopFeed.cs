namespace MotoBrawl.Desktop.Sound;

/// <summary>
/// A looping clip read out in chunks: each chunk carries on where the last one stopped and runs from the
/// clip's end straight into its start, so the loop has no gap and no click however the chunks fall.
/// </summary>
public sealed class LoopFeed(short[] samples)
{
    private int _cursor;

    /// <summary>Fills the whole chunk with the next samples of the loop.</summary>
    public void Fill(Span<short> chunk)
    {
        if (samples.Length == 0)
        {
            chunk.Clear();
            return;
        }
        int written = 0;
        while (written < chunk.Length)
        {
            int run = Math.Min(chunk.Length - written, samples.Length - _cursor);
            samples.AsSpan(_cursor, run).CopyTo(chunk[written..]);
            written += run;
            _cursor = (_cursor + run) % samples.Length;
        }
    }
}
