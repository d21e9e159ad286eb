using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Rendering;

/// <summary>Tunes the C library's allocator for software GL.</summary>
internal static unsafe class NativeHeap
{
    const int TopPadOption = -2;
    const int MapThresholdOption = -3;
    const int SlackBytes = 32 << 20;

    /// <summary>
    /// The rasteriser allocates and frees megabytes in every frame. Left alone, glibc returns them to the system each
    /// time, and faulting them back in takes several times as long as the drawing.
    /// </summary>
    public static void KeepSlack()
    {
        if (
            !NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out var address)
        )
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TopPadOption, SlackBytes);
        setOption(MapThresholdOption, SlackBytes / 2);
    }
}
