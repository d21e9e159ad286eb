/*
 * Registers a hand-built Objective-C block with AppKit as a local event monitor and turns left
 * presses, left releases and scrolling into entries in Received. AppKit calls Receive with the
 * block, whose last field leads back to this object, and Note then filters and converts the event.
 * The block, the handle to this object and the monitor are unmanaged, so they last until Dispose,
 * which has to take them down in order.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvantis.Desktop.Windowing;

/// <summary>
/// Watches the application's mouse events just before each is dispatched, through a local event monitor, and lets
/// every one go on to the library unchanged.
/// </summary>
internal sealed unsafe partial class CocoaMouseEvents : MouseEvents
{
    const ulong LeftMouseDown = 1;
    const ulong LeftMouseUp = 2;
    const ulong ScrollWheel = 22;
    /// <summary>
    /// AppKit's mask has one bit per event type, at the position of the type's number: 1, 2 and 22
    /// give 2 + 4 + 4194304.
    /// </summary>
    const ulong Watched = (1UL << (int)LeftMouseDown) | (1UL << (int)LeftMouseUp) | (1UL << (int)ScrollWheel);

    // A trackpad reports its scrolling in points rather than in notches.
    const double NotchesPerPoint = 0.1;

    const int GlobalBlock = 1 << 28;

    static readonly nint Runtime = NativeLibrary.Load("/usr/lib/libobjc.A.dylib");
    /// <summary>
    /// Each call casts this pointer to the exact signature of the method it reaches, since
    /// arguments and results travel in registers chosen by type. Runtime has to be declared first,
    /// as static fields initialize in textual order.
    /// </summary>
    static readonly nint MessageSend = NativeLibrary.GetExport(Runtime, "objc_msgSend");

    readonly nint _window;
    readonly GCHandle<CocoaMouseEvents> _self;
    readonly Block* _handler;
    readonly nint _monitor;

    public CocoaMouseEvents(nint window)
    {
        _window = window;
        // A strong handle, which keeps this object from being collected while native code can
        // still call back into it.
        _self = new GCHandle<CocoaMouseEvents>(this);
        var system = NativeLibrary.Load("/usr/lib/libSystem.B.dylib");

        // A block that lives as long as the monitor, and that the runtime never copies or frees as it is global.
        _handler = (Block*)NativeMemory.AllocZeroed((nuint)sizeof(Block));
        _handler->Isa = NativeLibrary.GetExport(system, "_NSConcreteGlobalBlock");
        (_handler->Flags, _handler->Unused) = (GlobalBlock, 0);
        _handler->Invoke = (nint)(delegate* unmanaged<Block*, nint, nint>)&Receive;
        // The descriptor sits inside the same allocation, so this points at the block's own
        // DescriptorReserved field, and Size follows it as the descriptor's second field.
        _handler->Descriptor = &_handler->DescriptorReserved;
        _handler->Size = (nuint)sizeof(Block);
        _handler->Self = GCHandle<CocoaMouseEvents>.ToIntPtr(_self);

        var add = (delegate* unmanaged<nint, nint, ulong, Block*, nint>)MessageSend;
        // The monitor comes back without ownership, so it is retained here and released in
        // Dispose.
        _monitor = add(Class("NSEvent"), Selector("addLocalMonitorForEventsMatchingMask:handler:"), Watched, _handler);
        ((delegate* unmanaged<nint, nint, nint>)MessageSend)(_monitor, Selector("retain"));
    }

    public override void Dispose()
    {
        ((delegate* unmanaged<nint, nint, nint, void>)MessageSend)(
            Class("NSEvent"),
            Selector("removeMonitor:"),
            _monitor
        );
        ((delegate* unmanaged<nint, nint, void>)MessageSend)(_monitor, Selector("release"));
        // Only once the monitor is removed can nothing call the block any more; freeing the block
        // or its handle earlier would leave Receive reading dead memory.
        NativeMemory.Free(_handler);
        _self.Dispose();
    }

    [UnmanagedCallersOnly]
    static nint Receive(Block* block, nint nsEvent)
    {
        GCHandle<CocoaMouseEvents>.FromIntPtr(block->Self).Target.Note(nsEvent);
        // Returning the event passes it on; returning zero would swallow it.
        return nsEvent;
    }

    void Note(nint nsEvent)
    {
        var send = (delegate* unmanaged<nint, nint, nint>)MessageSend;
        // The monitor sees events for the whole application, so those of other windows are dropped
        // here.
        if (send(nsEvent, Selector("window")) != _window)
            return;
        var type = ((delegate* unmanaged<nint, nint, ulong>)MessageSend)(nsEvent, Selector("type"));
        var inWindow = ((delegate* unmanaged<nint, nint, Point>)MessageSend)(nsEvent, Selector("locationInWindow"));

        // Points from the bottom left become pixels from the top left.
        var scale = Raylib.GetWindowScaleDPI().X;
        // With a scale of 2 and a render height of 1440, the point (100, 50) becomes the pixel
        // (200, 1340).
        var at = new Vector2((float)inWindow.X * scale, Raylib.GetRenderHeight() - (float)inWindow.Y * scale);
        if (type is LeftMouseDown or LeftMouseUp)
            Received.Add(new(at, Press: type == LeftMouseDown));
        else if (type == ScrollWheel)
        {
            var delta = ((delegate* unmanaged<nint, nint, double>)MessageSend)(nsEvent, Selector("scrollingDeltaY"));
            var precise =
                ((delegate* unmanaged<nint, nint, byte>)MessageSend)(nsEvent, Selector("hasPreciseScrollingDeltas"))
                != 0;
            // A precise delta of -30 points becomes -3 notches, while a wheel's delta of 1 stays
            // 1. Events without vertical movement add nothing.
            if (delta != 0)
                Received.Add(new(at, Notches: (float)(precise ? delta * NotchesPerPoint : delta)));
        }
    }

    static nint Class(string name) => objc_getClass(name);

    static nint Selector(string name) => sel_registerName(name);

    [LibraryImport("/usr/lib/libobjc.A.dylib", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint objc_getClass(string name);

    [LibraryImport("/usr/lib/libobjc.A.dylib", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint sel_registerName(string name);

    readonly record struct Point(double X, double Y);

    /// <summary>A block literal with its descriptor and, after those, the monitor that it reports to.</summary>
    struct Block
    {
        /// <summary>
        /// The fields up to Descriptor follow the layout that the blocks runtime expects, so their
        /// order and sizes must not change.
        /// </summary>
        public nint Isa;
        public int Flags;
        public int Unused;
        public nint Invoke;
        public nuint* Descriptor;
        public nuint DescriptorReserved;
        public nuint Size;
        /// <summary>
        /// Comes after the part the runtime knows, where a compiled block would keep its captured
        /// variables.
        /// </summary>
        public nint Self;
    }
}
