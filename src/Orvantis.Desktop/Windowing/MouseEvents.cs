using Raylib_cs;

namespace Orvantis.Desktop.Windowing;

/// <summary>
/// The left button's presses and releases and the wheel's notches, one by one, in the order that the window received
/// them. The window library reports only the state that a frame ends in, which loses a click that begins and ends
/// within one frame, and all but one notch of the wheel; so each system's events are read as they arrive.
/// </summary>
internal abstract class MouseEvents : IDisposable
{
    /// <param name="FromTopLeft">Where the pointer was, in pixels from the window's top left corner.</param>
    /// <param name="Press">True for a press of the left button, false for its release, null for the wheel.</param>
    /// <param name="Notches">Positive away from the player.</param>
    internal readonly record struct Event(Vector2 FromTopLeft, bool? Press = null, float Notches = 0);

    /// <summary>What came since the last <see cref="Clear"/>, oldest first.</summary>
    public List<Event> Received { get; } = [];

    /// <summary>Reads the system's events for the window that is open.</summary>
    public static MouseEvents ForThisSystem() =>
        OperatingSystem.IsWindows() ? new Win32MouseEvents(WindowHandle())
        : OperatingSystem.IsMacOS() ? new CocoaMouseEvents(WindowHandle())
        : new X11MouseEvents();

    static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    /// <summary>Runs just before the window library empties the system's queue.</summary>
    public virtual void BeforePoll() { }

    public void Clear() => Received.Clear();

    public virtual void Dispose() { }
}
