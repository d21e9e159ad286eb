using System.Globalization;

namespace Orvantis.Model.Core;

// The two logs of what happened on the world, and the popups of the second.
public sealed partial class OVGame
{
    private const float FlareSpeed = 0.2f;

    /// <summary>
    /// How many entries each log keeps, the newest: half a day of events for a world left to run, which the history
    /// screen lists. Without an end, a world would carry its whole past in its save and in every backup of it.
    /// </summary>
    public const int MostLogEntries = 50;

    private readonly List<PopupRequest> notificationPopups = [];

    private Timestamp? lastTimestamp;

    public void AddHistoryEntry(string title, string message) => Append(history, LogEntry(title, message, null));

    /// <summary>Logs a notification, its texts already translated, and shows it if asked.</summary>
    public void AddNotificationPopup(
        string title,
        string message,
        string iconName,
        bool shouldShowFlare,
        bool shouldTintIcon,
        bool shouldShowPopup
    )
    {
        Append(notificationHistory, LogEntry(title, message, iconName));
        // A popup that cannot be shown must not cut short the tick that raised it.
        if (shouldShowPopup)
            Log.Guard(() => ShowNotification(title, message, iconName, shouldShowFlare, shouldTintIcon));
    }

    public void ShowFlare(float speed = FlareSpeed) => Presenter.Cue(new FlareCue(speed));

    private void ShowNotification(string title, string message, string icon, bool withFlare, bool tinted)
    {
        // A change of scene takes popups away without closing them.
        if (!Presenter.IsShowingPopup)
            notificationPopups.Clear();
        var isFirst = notificationPopups.Count == 0;

        PopupRequest? popup = null;
        popup = new QuestionPopup(
            title,
            message,
            new(OVLocalization.stringForKey("Ok")),
            isFirst ? null : new(OVLocalization.stringForKey("Dismiss All"), DismissAllNotifications)
        )
        {
            Image = icon,
            ImageTint = tinted ? OVConstants.OVColorBlueGlow : null,
            Size = new(450, 200),
            Closed = () => notificationPopups.RemoveAll(open => ReferenceEquals(open, popup)),
        };
        if (withFlare && isFirst)
            ShowFlare();
        notificationPopups.Add(popup);
        Presenter.Show(popup);
    }

    private void DismissAllNotifications()
    {
        var close = new ClosePopups([.. notificationPopups]);
        notificationPopups.Clear();
        Presenter.Cue(close);
    }

    private static void Append(List<OVDictionary> log, OVDictionary entry)
    {
        log.Add(entry);
        ForgetOldest(log);
    }

    private static void ForgetOldest(List<OVDictionary> log)
    {
        if (log.Count > MostLogEntries)
            log.RemoveRange(0, log.Count - MostLogEntries);
    }

    private OVDictionary LogEntry(string title, string message, string? iconName)
    {
        var entry = new OVDictionary { entries = new(5) };
        entry.Add("title", title);
        entry.Add("message", message);
        if (iconName is not null)
            entry.Add("iconName", iconName);
        entry.Add("timestamp", TimestampOfNow());
        entry.Add("year", currentYear().ToString(CultureInfo.InvariantCulture));
        return entry;
    }

    /// <summary>The entries of one frame share their moment, so a tick that logs hundreds writes its date once.</summary>
    private string TimestampOfNow()
    {
        var now = Clock.UtcNow;
        var zone = Clock.Provider.LocalTimeZone;
        var language = OVLocalization.CurrentLanguage();
        if (lastTimestamp is not { } last || last.At != now || last.Zone != zone || last.Language != language)
            lastTimestamp = last = new(now, zone, language, Clock.ToLocal(now).ToLocalizedString(true, true));
        return last.Text;
    }

    private sealed record Timestamp(DateTime At, TimeZoneInfo Zone, string Language, string Text);
}
