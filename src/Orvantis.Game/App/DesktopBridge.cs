using System.Globalization;
using System.Runtime.InteropServices;

namespace Orvantis.Game.App;

/// <summary>The SDK's native layer on a desktop: its alerts are the game's popups, and its notifications are reminders.</summary>
public sealed class DesktopBridge : INativeBridge
{
    int _lastNotification;

    public NativeDeviceInfo GetDeviceInfo()
    {
        var culture = CultureInfo.CurrentUICulture;
        return new()
        {
            PackageName = "orvantis",
            Name = AppInfo.Platform + " computer",
            Model = RuntimeInformation.OSArchitecture.ToString(),
            Family = "desktop",
            OSVersion = Environment.OSVersion.Version.ToString(),
            Language = culture.TwoLetterISOLanguageName,
            LanguageName = culture.EnglishName.Split(" (")[0],
            Country = culture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "",
            NotificationsEnabled = AppScope.Find<IReminderService>() is not null,
        };
    }

    public void ShowNativeAlert(DialogConfig config, Action<bool>? answered) =>
        Presenter.Show(
            new QuestionPopup(
                config.title,
                config.message,
                new(config.pos_btn_label, () => answered?.Invoke(true)),
                config.neg_btn_label == "" ? null : new(config.neg_btn_label, () => answered?.Invoke(false))
            )
        );

    public int ScheduleLocalNotification(string title, string message, int delayInSeconds)
    {
        Reminders.Schedule(ReminderId(++_lastNotification), title, message, delayInSeconds);
        return _lastNotification;
    }

    public void CancelLocalNotification(int notifId) => Reminders.Cancel(ReminderId(notifId));

    public void CancelAllLocalNotifications()
    {
        for (var id = 1; id <= _lastNotification; id++)
            CancelLocalNotification(id);
    }

    static string ReminderId(int notification) => $"Kestrune_{notification}";
}
