namespace Kestrune;

/// <summary>What the system says of the device. What it will not say is empty.</summary>
public sealed record NativeDeviceInfo
{
    public string PackageName { get; init; } = "";
    public string DeviceId { get; init; } = "";
    public string AdvertisingId { get; init; } = "";
    public string Name { get; init; } = "";
    public string Model { get; init; } = "";
    public string Make { get; init; } = "";
    public string Family { get; init; } = "";
    public string OSVersion { get; init; } = "";
    public string Language { get; init; } = "";
    public string LanguageName { get; init; } = "";
    public string Country { get; init; } = "";
    public string PushToken { get; init; } = "";
    public bool NotificationsEnabled { get; init; }
    public bool AdTrackingAuthorized { get; init; }
}

/// <summary>An alert with one button, or with two when the negative label is not empty.</summary>
public sealed record DialogConfig(string title, string message, string pos_btn_label, string neg_btn_label = "");

/// <summary>The SDK's road to the system. Each default is what a system without that service does.</summary>
public interface INativeBridge
{
    NativeDeviceInfo GetDeviceInfo() => new();

    /// <param name="answered">Is told whether the positive button was chosen.</param>
    void ShowNativeAlert(DialogConfig config, Action<bool>? answered = null) { }

    /// <returns>The id to cancel it by.</returns>
    int ScheduleLocalNotification(string title, string message, int delayInSeconds) => 0;

    void CancelLocalNotification(int notifId) { }

    void CancelAllLocalNotifications() { }
}

/// <summary>Finds the native bridge.</summary>
public static class NativeUtils
{
    static readonly INativeBridge Absent = new NoBridge();

    public static INativeBridge Bridge => AppScope.Find<INativeBridge>() ?? Absent;

    sealed class NoBridge : INativeBridge;
}
