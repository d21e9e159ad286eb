/*
 * Has XCheckIfEvent offer each queued event to Note, which copies left button and wheel events
 * into the inherited list and declines them all. It runs before the library's poll because that
 * poll empties the queue.
 */
using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Windowing;

/// <summary>Reads the mouse buttons' events while they wait in the X queue, and leaves them there for the library.</summary>
internal sealed unsafe partial class X11MouseEvents : MouseEvents
{
    const int Left = 1;
    const int WheelUp = 4;
    const int WheelDown = 5;

    const int Press = 4;
    const int Release = 5;
    const int EventWords = 24;

    public override void BeforePoll()
    {
        // With no current GLX display there is no queue to search, so nothing is added.
        if (glXGetCurrentDisplay() is not (not 0 and var display))
            return;
        // Filled only on a match, which Note never reports; 24 words of 8 bytes hold a whole
        // XEvent.
        var unused = stackalloc nint[EventWords];
        using var handle = new GCHandle<List<Event>>(Received);
        XCheckIfEvent(display, unused, &Note, GCHandle<List<Event>>.ToIntPtr(handle));
    }

    [UnmanagedCallersOnly]
    static int Note(nint display, ButtonEvent* waiting, nint events)
    {
        if (waiting->Type is not (Press or Release))
            return 0;
        var at = new Vector2(waiting->X, waiting->Y);
        var received = GCHandle<List<Event>>.FromIntPtr(events).Target;
        switch (waiting->Button)
        {
            case Left:
                received.Add(new(at, Press: waiting->Type == Press));
                break;
            // X sends a press and a release for each notch; counting the press alone keeps one
            // notch from becoming two.
            case WheelUp or WheelDown when waiting->Type == Press:
                received.Add(new(at, Notches: waiting->Button == WheelUp ? 1 : -1));
                break;
        }
        // Zero means no match, so the event stays queued and the search goes on to the next.
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        nint* match,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> test,
        nint argument
    );

    /// <summary>The fields of a 64-bit XButtonEvent that matter here.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
