using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Tests;

/// <summary>An X server of this process's own, whose mouse and keyboard a test works through <see cref="Dev.Packaging.X11"/>.</summary>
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

    public void Dispose()
    {
        _server?.Kill();
        _server?.Dispose();
    }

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
