using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Tests;

/// <summary>An X server of this process's own, with a mouse and a keyboard that a test can work.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? _server;

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x720x24")
            {
                RedirectStandardOutput = true,
            }
        )!;
        var name = ":" + _server.StandardOutput.ReadLine();
        Environment.SetEnvironmentVariable("DISPLAY", name);
        // Native libraries do not see the runtime's copy of the environment.
        setenv("DISPLAY", name, 1);
    }

    /// <summary>Runs an xdotool command line.</summary>
    public static void Do(string command)
    {
        using var tool = Process.Start("xdotool", command);
        tool.WaitForExit();
    }

    /// <summary>Sends the message that a window manager sends when the close button is clicked.</summary>
    public static void AskToClose(string title)
    {
        const int clientMessage = 33;
        using var search = Process.Start(
            new ProcessStartInfo("xdotool", $"search --name ^{title}$") { RedirectStandardOutput = true }
        )!;
        var window = nint.Parse(search.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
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

    public void Dispose()
    {
        _server?.Kill();
        _server?.Dispose();
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}

/// <summary>A test that needs an X server.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
}

/// <summary>Tests that open a window take turns, on one display.</summary>
[CollectionDefinition(nameof(VirtualDisplay))]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>;
