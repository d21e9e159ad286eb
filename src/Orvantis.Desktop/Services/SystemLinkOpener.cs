using System.ComponentModel;
using System.Diagnostics;

namespace Orvantis.Desktop.Services;

/// <summary>Opens an address in the user's browser or mail program. It is passed as one argument, to no shell.</summary>
internal sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception exception)
        {
            Log.Warning("Nothing on this machine opens links.", exception);
            return false;
        }
    }
}
