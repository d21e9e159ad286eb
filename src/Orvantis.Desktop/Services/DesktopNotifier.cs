using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Orvantis.Desktop.Services;

/// <summary>Announces reminders that fall due while the game runs out of focus. A player who is looking needs none.</summary>
internal sealed class DesktopNotifier : IReminderService
{
    const double CheckSeconds = 1;

    // The texts reach the script as its arguments, so that nothing in them can be run.
    const string MacScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    internal const string TitleVariable = "ORVANTIS_REMINDER_TITLE";
    internal const string TextVariable = "ORVANTIS_REMINDER_TEXT";

    // Windows has no notifier command, but every install has PowerShell and the toast classes. The script is fixed;
    // it reads the texts from its environment and hands them to the toast's XML as text nodes, which escape them.
    // It speaks as PowerShell, whose application id every Windows knows, so that no shortcut has to be installed.
    internal static readonly string WindowsScript = string.Join(
        "\n",
        "$ErrorActionPreference = 'Stop'",
        "try {",
        "  $m = [Windows.UI.Notifications.ToastNotificationManager, Windows.UI.Notifications, ContentType = WindowsRuntime]",
        "  $xml = $m::GetTemplateContent([Windows.UI.Notifications.ToastTemplateType]::ToastText02)",
        "  $lines = $xml.GetElementsByTagName('text')",
        $"  [void]$lines.Item(0).AppendChild($xml.CreateTextNode($env:{TitleVariable}))",
        $"  [void]$lines.Item(1).AppendChild($xml.CreateTextNode($env:{TextVariable}))",
        "  $toast = [Windows.UI.Notifications.ToastNotification]::new($xml)",
        "  $m::CreateToastNotifier('{1AC14E77-02E7-4E5D-B744-2EB1AE5198B7}\\WindowsPowerShell\\v1.0\\powershell.exe').Show($toast)",
        "} catch { exit 1 }"
    );

    readonly Dictionary<string, Reminder> _pending = [];

    /// <param name="announce">Shows a reminder; by default through the desktop's notifier, where there is one.</param>
    public DesktopNotifier(Action<Reminder>? announce = null) =>
        Routine.Every(CheckSeconds, CheckSeconds, () => AnnounceDue(announce ?? Notify));

    public void Schedule(Reminder reminder) => _pending[reminder.Id] = reminder;

    public void Cancel(string id) => _pending.Remove(id);

    public void ClearAll() => _pending.Clear();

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

    internal enum Desktop
    {
        Linux,
        Mac,
        Windows,
    }

    static Desktop ThisDesktop =>
        OperatingSystem.IsWindows() ? Desktop.Windows
        : OperatingSystem.IsMacOS() ? Desktop.Mac
        : Desktop.Linux;

    /// <summary>The command that shows a reminder on the given desktop. The texts never become part of a script.</summary>
    internal static ProcessStartInfo CommandFor(Reminder reminder, Desktop desktop)
    {
        switch (desktop)
        {
            case Desktop.Windows:
                var start = new ProcessStartInfo(
                    "powershell.exe",
                    [
                        "-NoProfile",
                        "-NonInteractive",
                        "-WindowStyle",
                        "Hidden",
                        "-ExecutionPolicy",
                        "Bypass",
                        "-EncodedCommand",
                        Convert.ToBase64String(Encoding.Unicode.GetBytes(WindowsScript)),
                    ]
                )
                {
                    CreateNoWindow = true,
                    UseShellExecute = false,
                };
                start.Environment[TitleVariable] = reminder.Title;
                start.Environment[TextVariable] = reminder.Text;
                return start;
            case Desktop.Mac:
                return new ProcessStartInfo("osascript", ["-e", MacScript, "--", reminder.Title, reminder.Text]);
            default:
                return new ProcessStartInfo(
                    "notify-send",
                    [.. IconOption(reminder), "--app-name=Orvantis", "--", reminder.Title, reminder.Text]
                );
        }
    }

    static void Notify(Reminder reminder)
    {
        try
        {
            Process.Start(CommandFor(reminder, ThisDesktop))?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Debug("This desktop has no notifier.");
        }
    }
}
