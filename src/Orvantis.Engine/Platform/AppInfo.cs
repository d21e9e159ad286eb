using System.Runtime.InteropServices;

namespace Orvantis.Engine.Platform;

/// <summary>Facts about this build.</summary>
public static class AppInfo
{
    /// <summary>Three numbers, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);

    public static string Build { get; } = $"{typeof(AppInfo).Assembly.GetName().Version!.Revision}";

    public static string DeviceModel { get; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>The name that the player gave this computer, by which they tell it from their others.</summary>
    public static string DeviceName => Environment.MachineName;

    public static string SystemDescription => RuntimeInformation.OSDescription;

    public static string Platform { get; } =
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    /// <summary>
    /// A developer's own run, marked by the setting "developmentRun". This engine has no editor, and this stands for
    /// one: off by default, so a program as it is shipped is never such a run.
    /// </summary>
    public static bool IsEditor => AppScope.IsRunning && AppSettings.GetBool("developmentRun");
}
