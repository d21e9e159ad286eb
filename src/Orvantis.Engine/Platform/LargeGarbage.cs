namespace Orvantis.Engine.Platform;

/// <summary>
/// Has the garbage of a large piece of work, such as the making of a globe's full maps, collected between two frames.
/// Left alone, the collector keeps such garbage for as long as memory seems plentiful, and the process holds on to it.
/// </summary>
public static class LargeGarbage
{
    static int _isLeft;

    /// <summary>Says, from any thread, that work which threw away many megabytes has finished.</summary>
    public static void Left() => Volatile.Write(ref _isLeft, 1);

    /// <summary>Collects it, if there is any, on the main thread before a frame begins.</summary>
    internal static void CollectIfLeft()
    {
        // Without compaction the pause is a few milliseconds: the heap is mostly large arrays without references.
        if (Interlocked.Exchange(ref _isLeft, 0) == 1)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
