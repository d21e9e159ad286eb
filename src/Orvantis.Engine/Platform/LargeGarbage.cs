namespace Orvantis.Engine.Platform;

/// <summary>
/// Has the garbage of a large piece of work, such as the making of a globe's full maps, collected between two frames.
/// Left alone, the collector keeps such garbage for as long as memory seems plentiful, and the process holds on to it.
/// </summary>
public static class LargeGarbage
{
    const int Some = 1,
        Huge = 2;

    static int _left;
    static volatile bool _arePixelsLetGo;

    /// <summary>Says, from any thread, that work which threw away many megabytes has finished.</summary>
    /// <param name="isHuge">
    /// Whether it was tens of megabytes, such as the pixels of a globe's full maps: the collector keeps what it frees
    /// for its own reuse, and only a slower, compacting collection gives that back to the system.
    /// </param>
    public static void Left(bool isHuge = false)
    {
        var left = isHuge ? Huge : Some;
        // A huge leftover is never lowered to some by another thread's word.
        for (var seen = Volatile.Read(ref _left); seen < left; seen = Volatile.Read(ref _left))
            if (Interlocked.CompareExchange(ref _left, left, seen) == seen)
                return;
    }

    /// <summary>Says, on the thread that draws, that a texture has let go of megabytes of pixels.</summary>
    internal static void PixelsLetGo()
    {
        _arePixelsLetGo = true;
        Left(isHuge: true);
    }

    /// <summary>
    /// Collects at once the pixels let go since the last collection, before the GPU copies more such pixels: the two
    /// maps of a globe go to the GPU in one frame, and the first would otherwise stay beside the GPU's copy of the
    /// second until the next frame.
    /// </summary>
    internal static void CollectPixelsLetGo()
    {
        if (_arePixelsLetGo)
            CollectIfLeft();
    }

    /// <summary>Collects it, if there is any, on the main thread before a frame begins.</summary>
    internal static void CollectIfLeft()
    {
        _arePixelsLetGo = false;
        switch (Interlocked.Exchange(ref _left, 0))
        {
            case Huge:
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                NativeHeap.Trim();
                break;
            // Without compaction the pause is a few milliseconds: the heap is mostly large arrays without references.
            case Some:
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
                break;
        }
    }
}
