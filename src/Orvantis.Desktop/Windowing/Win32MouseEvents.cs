/*
 * Puts a native callback in place of the window's procedure, so that left button and wheel
 * messages are added to the inherited list as they are delivered. The constructor ties this object
 * to the window through a property; Receive finds it there, lets Note record the message, then
 * calls the earlier procedure. Dispose undoes both steps.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Windowing;

/// <summary>Sees the window's mouse messages as they are handed to it, and passes each on to the library's own handler.</summary>
internal sealed unsafe partial class Win32MouseEvents : MouseEvents
{
    const int WindowProcedure = -4;
    const uint LeftDown = 0x0201;
    const uint LeftUp = 0x0202;
    const uint Wheel = 0x020A;
    const float WheelDelta = 120;
    const string Self = "Orvantis.MouseEvents";

    readonly nint _window;
    readonly nint _original;
    /// <summary>
    /// Keeps this object alive, and findable from the static callback, until Dispose frees it.
    /// </summary>
    readonly GCHandle<Win32MouseEvents> _self;

    public Win32MouseEvents(nint window)
    {
        _window = window;
        _self = new GCHandle<Win32MouseEvents>(this);
        // Set before the procedure is swapped, because Receive looks the property up for each
        // message from then on.
        SetPropW(window, Self, GCHandle<Win32MouseEvents>.ToIntPtr(_self));
        delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint> receive = &Receive;
        _original = SetWindowLongPtrW(window, WindowProcedure, (nint)receive);
    }

    public override void Dispose()
    {
        // The earlier procedure goes back first, so that no message reaches Receive once the
        // property and the handle are gone.
        SetWindowLongPtrW(_window, WindowProcedure, _original);
        RemovePropW(_window, Self);
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint Receive(nint window, uint message, nint wParam, nint lParam)
    {
        var self = GCHandle<Win32MouseEvents>.FromIntPtr(GetPropW(window, Self)).Target;
        self.Note(message, wParam, lParam);
        // Noted or not, the message goes on, or the library would miss its own input, sizing and
        // closing.
        return CallWindowProcW(self._original, window, message, wParam, lParam);
    }

    void Note(uint message, nint wParam, nint lParam)
    {
        // Each half is a signed 16-bit number: 0xFFFF becomes -1, one pixel left of or above the
        // origin, not 65535.
        var at = new Point { X = (short)(lParam & 0xFFFF), Y = (short)((lParam >> 16) & 0xFFFF) };
        switch (message)
        {
            case LeftDown or LeftUp:
                Received.Add(new(new(at.X, at.Y), Press: message == LeftDown));
                break;
            case Wheel:
                // The wheel's message is placed on the screen, not in the window.
                ScreenToClient(_window, &at);
                // The high word is signed too: 120 gives 1 notch, -120 gives -1, and 60 from a
                // finer wheel gives 0.5.
                Received.Add(new(new(at.X, at.Y), Notches: (short)((wParam >> 16) & 0xFFFF) / WheelDelta));
                break;
        }
    }

    struct Point
    {
        public int X;
        public int Y;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetPropW(nint window, string name, nint data);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint GetPropW(nint window, string name);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint RemovePropW(nint window, string name);

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ScreenToClient(nint window, Point* point);
}
