using System.ComponentModel;
using System.Diagnostics;

namespace Orvantis.Desktop.Services;

/// <summary>Announces reminders that fall due while the game runs out of focus. A player who is looking needs none.</summary>
internal sealed class DesktopNotifier : IReminderService
{
    const double CheckSeconds = 1;

    // The texts reach the script as its arguments, so that nothing in them can be run.
    const string MacScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    readonly Dictionary<string, Reminder> _pending = [];

    /// <param name="announce">Shows a reminder; by default through the desktop's notifier, where there is one.</param>
    public DesktopNotifier(Action<Reminder>? announce = null) =>
        Routine.Every(CheckSeconds, CheckSeconds, () => AnnounceDue(announce ?? Notify));

    public void Schedule(Reminder reminder) => _pending[reminder.Id] = reminder;

    public void Cancel(string id) => _pending.Remove(id);

    void AnnounceDue(Action<Reminder> announce)
    {
        foreach (var (id, reminder) in _pending)
            if (
                reminder.DueUtc <= Clock.UtcNow
                && _pending.Remove(id)
                && !Screen.HasFocus
                && !KestruneSDK.IsNotificationSuppressionOn
            )
                announce(reminder);
    }

    // An icon named for one of the game's images shows that image; any other name is not looked for.
    static string[] IconOption(Reminder reminder) =>
        reminder.Icon is { } name
        && Assets.PathOf("images", name + ".svg") is var path
        && Path.GetFileNameWithoutExtension(path) == name
        && File.Exists(path)
            ? ["--icon=" + path]
            : [];

    static void Notify(Reminder reminder)
    {
        if (OperatingSystem.IsWindows())
            return;
        var start = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", MacScript, "--", reminder.Title, reminder.Text])
            : new ProcessStartInfo(
                "notify-send",
                [.. IconOption(reminder), "--app-name=Orvantis", "--", reminder.Title, reminder.Text]
            );
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Debug("This desktop has no notifier.");
        }
    }
}
