using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Rendering;

/// <summary>Tunes the C library's allocator for software GL.</summary>
internal static unsafe class NativeHeap
{
    const int TopPadOption = -2;
    const int MapThresholdOption = -3;
    const int MostArenasOption = -8;
    const int SlackBytes = 16 << 20;

    /// <summary>
    /// The rasteriser allocates and frees megabytes in every frame. Left alone, glibc returns them to the system each
    /// time, and faulting them back in takes several times as long as the drawing.
    /// </summary>
    public static void KeepSlack()
    {
        var setOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (setOption is null)
            return;
        setOption(TopPadOption, SlackBytes);
        setOption(MapThresholdOption, SlackBytes / 4);
        setOption(MostArenasOption, 2);
    }

    /// <summary>Gives freed memory back to the system.</summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
        if (trim is not null)
            trim(0);
    }

    static nint Find(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, function, out var address)
            ? address
            : 0;
}
