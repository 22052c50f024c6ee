namespace MotoBrawl.TestSupport;

/// <summary>
/// Bytes a block allocates on the calling thread. The fewest over a few tries is taken: the runtime now and
/// then allocates once while it recompiles a hot method, but garbage the block itself makes shows every time.
/// </summary>
public static class Allocations
{
    public static long Fewest(Action block, int tries = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < tries && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            block();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
