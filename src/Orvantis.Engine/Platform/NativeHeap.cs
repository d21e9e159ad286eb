using System.Runtime.InteropServices;

namespace Orvantis.Engine.Platform;

/// <summary>
/// How the C library of Linux keeps the memory that the GL driver, the fonts and the pictures take outside the managed
/// heap. A globe's full maps are megabytes each there too, the driver's copy of every texture among them.
/// </summary>
public static partial class NativeHeap
{
    // The C library's names for the two settings.
    const int MmapThreshold = -3,
        ArenaMax = -8;

    // By default a block freed by the system raises the size below which blocks come from the heap, up to 32 MB: a
    // map's memory then stays with the process once the map is gone, wherever a smaller block still lies above it.
    const int OwnPagesFrom = 128 << 10;

    // By default each thread that allocates while another does gets a heap of its own, up to eight for each core, and
    // each keeps what the map making on that thread freed.
    const int Heaps = 2;

    static bool _isUnavailable = !OperatingSystem.IsLinux();

    /// <summary>Has blocks of a map's size come from pages of their own, which go back to the system when freed.</summary>
    public static void Configure() =>
        Call(() =>
        {
            _ = Mallopt(MmapThreshold, OwnPagesFrom);
            _ = Mallopt(ArenaMax, Heaps);
        });

    /// <summary>Gives the system back the free pages of every heap, after a large piece of work has let go of them.</summary>
    public static void Trim() => Call(() => _ = MallocTrim(0));

    static void Call(Action call)
    {
        if (_isUnavailable)
            return;
        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one keeps its memory its own way.
            _isUnavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
