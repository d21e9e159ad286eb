using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Windowing;

/// <summary>
/// Reads the mouse buttons' events while they wait in the X queue, and leaves them there. The window library reports
/// only the state that they end in, which loses a click that begins and ends within one frame, and all but one notch
/// of the wheel.
/// </summary>
internal static unsafe partial class X11Buttons
{
    public const int Left = 1;
    public const int WheelUp = 4;
    public const int WheelDown = 5;

    const int Press = 4;
    const int Release = 5;
    const int EventWords = 24;

    /// <summary>Fills a list with the waiting events, oldest first. Off X11 there are none.</summary>
    public static void Peek(List<Event> events)
    {
        events.Clear();
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (not 0 and var display))
            return;
        var unused = stackalloc nint[EventWords];
        using var handle = new GCHandle<List<Event>>(events);
        XCheckIfEvent(display, unused, &Note, GCHandle<List<Event>>.ToIntPtr(handle));
    }

    [UnmanagedCallersOnly]
    static int Note(nint display, Event* waiting, nint events)
    {
        if (waiting->Type is Press or Release)
            GCHandle<List<Event>>.FromIntPtr(events).Target.Add(*waiting);
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        nint* match,
        delegate* unmanaged<nint, Event*, nint, int> test,
        nint argument
    );

    /// <summary>The fields of a 64-bit XButtonEvent that matter here.</summary>
    [StructLayout(LayoutKind.Explicit)]
    internal struct Event
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;

        public readonly bool IsPress => Type == Press;
    }
}
