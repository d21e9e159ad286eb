using System.Globalization;

namespace Orvantis.Model.Core;

// The two logs of what happened on the world, and the popups of the second.
public sealed partial class OVGame
{
    private const float FlareSpeed = 0.2f;

    /// <summary>
    /// How many entries each log keeps, the newest. A busy world logs some 325 a day, so more than a year of its past
    /// stays whole; the end keeps a world left running for years from growing without end.
    /// </summary>
    public const int MostLogEntries = 150_000;

    // The names of the two logs in the game's journal.
    private static readonly Guid HistoryLog = new("7d1c2a4e-5b0f-4e3a-9c61-2f8b0d4a6e10");
    private static readonly Guid NotificationLog = new("3a9e6f12-c84d-4b57-a0e3-91d5b7c2f468");

    private FrameTexts? frameTexts;

    /// <summary>The end of this game's logs, <see cref="MostLogEntries"/> but where a test needs a short one.</summary>
    internal int LogBound { get; set; } = MostLogEntries;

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
        LogNotification(title, message, iconName);
        if (shouldShowPopup)
            ShowNotificationPopup(title, message, iconName, shouldShowFlare, shouldTintIcon);
    }

    /// <summary>Notes a notification in its log, its texts already translated, without showing it.</summary>
    internal void LogNotification(string title, string message, string iconName) =>
        Append(notificationHistory, LogEntry(title, message, iconName));

    /// <summary>
    /// Shows a notification without logging it, for one of many announced at once whose entry the newer ones would
    /// crowd out of the log before anyone could read it.
    /// </summary>
    internal void ShowNotificationPopup(string title, string message, string iconName, bool withFlare, bool tinted) =>
        ShowNotificationPopup(title, message, null, iconName, withFlare, tinted);

    /// <summary>As the other, with a message that is put into words only when the popup comes to the front.</summary>
    internal void ShowNotificationPopup(string title, Func<string> wording, string iconName) =>
        ShowNotificationPopup(title, "", wording, iconName, withFlare: false, tinted: false);

    private void ShowNotificationPopup(
        string title,
        string message,
        Func<string>? wording,
        string iconName,
        bool withFlare,
        bool tinted
    )
    {
        // A popup that cannot be shown must not cut short the tick that raised it.
        try
        {
            ShowNotification(title, message, wording, iconName, withFlare, tinted);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Two sweeps of the given seconds each, after which the flare is off the screen and the record says so.</summary>
    public void ShowFlare(float speed = FlareSpeed)
    {
        var flare = flareAnimation = new FlareCue(speed);
        Presenter.Cue(flare);
        MainThread.Post(() =>
            Routine.After(
                2 * speed,
                () =>
                {
                    if (ReferenceEquals(flareAnimation, flare))
                        flareAnimation = null;
                }
            )
        );
    }

    private void ShowNotification(
        string title,
        string message,
        Func<string>? wording,
        string icon,
        bool withFlare,
        bool tinted
    )
    {
        // Within a frame only a notice's own closing takes it away, and that drops its entry: a tick that announces
        // hundreds asks the presenter once, not once for each.
        var frame = AppScope.Find<Scheduler>()?.FrameCount;
        if (frame is null || frame != notificationsFlushedInFrame)
        {
            FlushNotificationPopupList();
            notificationsFlushedInFrame = frame;
        }
        var isFirst = notificationPopups.Count == 0;
        var texts = TextsOfFrame();

        PopupRequest? popup = null;
        popup = new QuestionPopup(title, message, texts.Ok, isFirst ? null : texts.DismissAll)
        {
            Wording = wording,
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

    /// <summary>
    /// Forgets the notification popups that are gone. A closed one leaves the list as it closes; one that its screen
    /// took away, or that could not be built, may not have said so.
    /// </summary>
    public void FlushNotificationPopupList()
    {
        // Requests are records, and two that read alike are still two popups. The presenter is asked once, so that a
        // tick that announces hundreds does not ask of every one at each.
        var showing = new HashSet<PopupRequest>(Presenter.Showing, ReferenceEqualityComparer.Instance);
        notificationPopups.RemoveAll(popup => !showing.Contains(popup));
    }

    private void DismissAllNotifications()
    {
        var close = new ClosePopups([.. notificationPopups]);
        notificationPopups.Clear();
        Presenter.Cue(close);
    }

    /// <summary>
    /// Holds back the trimming of the logs until the scope ends, when each log that grew in it is trimmed once: a long
    /// absence adds hundreds of entries at once.
    /// </summary>
    internal LogTrimming HoldLogTrimming()
    {
        logTrimmingHeld++;
        return new(this);
    }

    internal readonly struct LogTrimming(OVGame game) : IDisposable
    {
        public void Dispose()
        {
            if (--game.logTrimmingHeld == 0)
                game.TrimHeldLogs();
        }
    }

    private void TrimHeldLogs()
    {
        foreach (var log in untrimmedLogs)
            Trim(log);
        untrimmedLogs.Clear();
    }

    private int logTrimmingHeld;

    private long? notificationsFlushedInFrame;
    private readonly List<GameLog> untrimmedLogs = [];

    private void Append(GameLog log, OVDictionary entry)
    {
        log.Add(entry);
        if (logTrimmingHeld == 0)
            Trim(log);
        else if (!untrimmedLogs.Exists(held => ReferenceEquals(held, log)))
            untrimmedLogs.Add(log);
    }

    private void Trim(GameLog log) => log.DropOldest(log.Count - LogBound);

    private OVDictionary LogEntry(string title, string message, string? iconName)
    {
        var entry = new OVDictionary(5);
        entry.Add("title", title);
        entry.Add("message", message);
        if (iconName is not null)
            entry.Add("iconName", iconName);
        entry.Add("timestamp", TextsOfFrame().Timestamp);
        entry.Add("year", YearText());
        return entry;
    }

    private (long Year, string Text)? yearText;

    /// <summary>The current year as the entries write it, made again only when the year turns.</summary>
    private string YearText()
    {
        var year = currentYear();
        if (yearText is not { } known || known.Year != year)
            yearText = known = (year, year.ToString(CultureInfo.InvariantCulture));
        return known.Text;
    }

    /// <summary>
    /// The entries and popups of one frame share their moment and answers, so a tick that logs hundreds dates and
    /// words them once.
    /// </summary>
    private FrameTexts TextsOfFrame()
    {
        var now = Clock.UtcNow;
        var zone = Clock.Provider.LocalTimeZone;
        var language = OVLocalization.CurrentLanguage();
        if (frameTexts is not { } texts || texts.At != now || texts.Zone != zone || texts.Language != language)
            frameTexts = texts = new(
                now,
                zone,
                language,
                Clock.ToLocal(now).ToLocalizedString(true, true),
                new(OVLocalization.stringForKey("Ok")),
                new(OVLocalization.stringForKey("Dismiss All"), DismissAllNotifications)
            );
        return texts;
    }

    private sealed record FrameTexts(
        DateTime At,
        TimeZoneInfo Zone,
        string Language,
        string Timestamp,
        PopupAnswer Ok,
        PopupAnswer DismissAll
    );
}
