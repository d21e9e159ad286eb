using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvantis.Dev.Packaging;

/// <summary>Works a window on the X display: finds it, gives it input, photographs and closes it.</summary>
internal static partial class X11
{
    static readonly TimeSpan ToolLimit = TimeSpan.FromSeconds(20);

    // An XWindowAttributes is 136 bytes; its width and height are the third and fourth ints.
    const int WindowAttributesWords = 17;

    /// <summary>The first window with that title, or 0 if none comes in time or the program gives up first.</summary>
    public static nint WaitForWindow(string title, TimeSpan limit, Func<bool> givenUp)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < limit && !givenUp(); Thread.Sleep(250))
        {
            var found = Read($"search --onlyvisible --name ^{title}$").FirstOrDefault();
            if (found is not null && nint.TryParse(found, CultureInfo.InvariantCulture, out var window))
                return window;
        }
        return 0;
    }

    /// <summary>Runs an xdotool command line.</summary>
    public static void Do(string command) => Read(command);

    /// <summary>Sends the message that a window manager sends when the close button is clicked.</summary>
    public static void AskToClose(nint window)
    {
        const int clientMessage = 33;
        var display = XOpenDisplay(0);

        // An event is 24 words: its type, serial, origin, display, window, message type, format and data.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (clientMessage, window, 32);
        (message[5], message[7]) = (
            XInternAtom(display, "WM_PROTOCOLS", 0),
            XInternAtom(display, "WM_DELETE_WINDOW", 0)
        );
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    /// <summary>Saves a PNG of the whole display, as a player would see it.</summary>
    public static void SaveScreenshot(string path)
    {
        using var picture = Photograph(0);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>The share of a window's pixels that are not black: 0 until it has drawn something.</summary>
    public static double LitShare(nint window)
    {
        using var picture = Photograph(window);
        var pixels = picture.GetPixelSpan();
        var lit = 0;
        for (var i = 0; i + 2 < pixels.Length; i += 4)
            lit += pixels[i] + pixels[i + 1] + pixels[i + 2] > 0 ? 1 : 0;
        return lit * 4.0 / Math.Max(4, pixels.Length);
    }

    /// <summary>A window, or the whole display for 0.</summary>
    static unsafe SKBitmap Photograph(nint window)
    {
        const int zPixmap = 2;
        // A window that reaches past the display cannot be read whole; that is no reason to end the program.
        XSetErrorHandler(&IgnoreError);
        var display = XOpenDisplay(0);
        try
        {
            var screen = XDefaultScreen(display);
            var (drawable, width, height) = (
                XDefaultRootWindow(display),
                XDisplayWidth(display, screen),
                XDisplayHeight(display, screen)
            );
            if (window != 0)
            {
                var attributes = stackalloc nint[WindowAttributesWords];
                _ = XGetWindowAttributes(display, window, attributes);
                (drawable, width, height) = (window, ((int*)attributes)[2], ((int*)attributes)[3]);
            }
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            var image = XGetImage(display, drawable, 0, 0, (uint)width, (uint)height, ~0UL, zPixmap);
            if (image == 0)
                return bitmap;
            try
            {
                // Fields of an XImage: its data at byte 16 and the bytes of each row at byte 44.
                var data = *(byte**)((byte*)image + 16);
                var rowBytes = *(int*)((byte*)image + 44);
                for (var y = 0; y < height; y++)
                    new Span<byte>(data + y * rowBytes, width * 4).CopyTo(
                        bitmap.GetPixelSpan()[(y * bitmap.RowBytes)..]
                    );
                return bitmap;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [UnmanagedCallersOnly]
    static int IgnoreError(nint display, nint error) => 0;

    static List<string> Read(string command)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var lines = tool.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (!tool.WaitForExit(ToolLimit))
            tool.Kill();
        return lines;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planeMask,
        int format
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XGetWindowAttributes(nint display, nint window, nint* attributes);
}
