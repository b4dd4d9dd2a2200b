namespace CounterDays.Engine;

/// <summary>
/// Counts the managed bytes the calling thread allocates over a stretch of its work, exactly, so that steady frames
/// can be held to none at all.
/// </summary>
public static class ThreadAllocations
{
    /// <summary>
    /// Starts a count: the thread's allocated bytes so far, read after a young-generation collection has taken back
    /// the unused end of the thread's allocation buffer. Without it, a buffer handed out while a background
    /// collection was running is given up at that collection's last pause, and the runtime then counts its unused
    /// end (a few KB) as allocated by this thread, in whichever frame is running, though that frame allocated nothing.
    /// </summary>
    public static long Start()
    {
        GC.Collect(0);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The bytes the thread has allocated since <paramref name="start"/>, a value <see cref="Start"/> gave.</summary>
    public static long Since(long start) => GC.GetAllocatedBytesForCurrentThread() - start;
}
