using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.App;

/// <summary>
/// The SDK's native layer on a desktop: its alerts are the game's popups, its notifications are reminders, and what
/// a computer never asks (permissions, an advertising id, a push token) is answered as the SDK expects of a system
/// without it.
/// </summary>
public sealed class DesktopBridge : INativeBridge
{
    int _lastNotification;

    /// <summary>The icon that reminders show, named as an image of the game's; null for the game's own.</summary>
    public string? NotificationIcon { get; private set; }

    public AndroidNativeInfo GetCompleteDeviceInfo() =>
        AndroidNativeInfo.OfThisComputer() with
        {
            pushNotificationsEnabled = GetPushNotificationEnabled(),
        };

    public bool GetPushNotificationEnabled() => AppScope.Find<IReminderService>() is not null;

    public void ShowAlert(string dialogConfigJson)
    {
        var config = Json.DeserializeObject(dialogConfigJson) ?? [];
        string Text(string name) => KSUtils.TryGetString(config, name);
        var negative = Text("neg_btn_label");
        Presenter.Show(
            new QuestionPopup(
                Text("title"),
                Text("message"),
                new(Text("pos_btn_label"), () => KestruneSDK.Instance.KSAlertCallback("positive")),
                negative == "" ? null : new(negative, () => KestruneSDK.Instance.KSAlertCallback("negative"))
            )
        );
    }

    public void SetNotificationsIconResourceName(string resourceName) => NotificationIcon = resourceName;

    public void SetNotificationsSoundResourceName(string resourceName) =>
        Log.Debug($"Reminders make no sound of their own here, so \"{resourceName}\" is not played.");

    public void SetCustomSoundForPushNotifications(string channelId, string channelName, string resourceName) =>
        Log.Debug($"No push messages reach this computer, so the channel \"{channelName}\" is not set up.");

    public int ScheduleLocalNotification(string title, string message, int delayInSeconds)
    {
        Reminders.Schedule(ReminderId(++_lastNotification), title, message, delayInSeconds, NotificationIcon);
        return _lastNotification;
    }

    public void CancelLocalNotification(int notifId) => Reminders.Cancel(ReminderId(notifId));

    public void CancelAllLocalNotifications()
    {
        for (var id = 1; id <= _lastNotification; id++)
            CancelLocalNotification(id);
    }

    /// <summary>A notification that the desktop has shown is the desktop's to take away.</summary>
    public void ClearAllLocalNotifications() { }

    public void GotoAppSettings() =>
        Presenter.Show(
            new MessagePopup(
                stringForKey("Settings"),
                stringForKey(
                    "The game asks this computer for no permissions. Its own settings are in the Control Panel, and in the file %@.",
                    Path.Combine(AppScope.DataFolder, AppSettings.FileName)
                )
            )
        );

    static string ReminderId(int notification) => $"Kestrune_{notification}";
}
