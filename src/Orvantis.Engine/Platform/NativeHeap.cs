using System.Runtime.InteropServices;

namespace Orvantis.Engine.Platform;

/// <summary>
/// The heap of the C library of Linux, which holds what the GL driver, the fonts and the pictures take outside the
/// managed heap: the driver's copy of a globe's full maps among them.
/// </summary>
internal static partial class NativeHeap
{
    static bool _isUnavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Gives the system back the free pages in the middle of every heap. By default the library gives back only those
    /// at a heap's end, and the pages that a globe's maps freed stay with the process below the blocks taken since.
    /// </summary>
    public static void Trim()
    {
        if (_isUnavailable)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one keeps its memory its own way.
            _isUnavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
