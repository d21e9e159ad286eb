using System.Globalization;

namespace Kestrune;

/// <summary>A clock that agrees with the publisher's servers. Times are milliseconds since 1970, UTC.</summary>
public sealed class KSTimeKeeper
{
    const string TimeDiffKey = "time_diff";
    const string OutTimeKey = "out_time";

    Once _ready = new();
    Routine? _fetch;
    bool _warnedOfFarTime;

    public KSTimeKeeper()
    {
        if (Parse(Prefs.GetString(TimeDiffKey)) is { } stored && Clock.IsPlausible(Local + stored))
            Learn(stored);
    }

    public static KSTimeKeeper Instance => AppScope.Get<KSTimeKeeper>();

    public static double Local => (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static long LocalInt64 => (long)Math.Round(Local);

    /// <summary>Server time less device time; not a number while it is unknown.</summary>
    public double Diff { get; private set; } = double.NaN;

    /// <summary>
    /// The server's time; not a number while it is unknown. Setting it to not a number forgets it, and any other
    /// value is remembered as a difference from this computer's clock.
    /// </summary>
    public double Server
    {
        get => _ready.Completed ? Local + Diff : double.NaN;
        set
        {
            if (double.IsNaN(value))
            {
                if (_ready.Completed)
                    _ready = new();
                Diff = double.NaN;
                Prefs.Delete(TimeDiffKey);
                return;
            }
            Learn(value - Local);
            Prefs.SetString(TimeDiffKey, Diff.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The server's time to the millisecond; this computer's while the server's is unknown.</summary>
    public long ServerInt64 => _ready.Completed ? (long)Math.Round(Server) : LocalInt64;

    public IOnce ServerTimeReady => _ready;

    /// <summary>The publisher's time service, or null while none is set.</summary>
    public static string? UtcTimeEndpoint => AppSettings.GetAddress("publisherTimeAddress") ?? ApiRequest.Host;

    /// <summary>The server's time at a time of this computer's clock; not a number while the server's is unknown.</summary>
    public double LocalToServer(double localTime) => _ready.Completed ? localTime + Diff : double.NaN;

    public long LocalToServerInt64(long localTime) => _ready.Completed ? localTime + (long)Math.Round(Diff) : localTime;

    /// <summary>
    /// Takes the server's time from a reply, however far this computer's clock is from it. Anything but a number is
    /// ignored, and so is a time that cannot be the present: before this program was made, or a century after.
    /// </summary>
    public void UpdateTimeDiff(string? text)
    {
        if (Parse(text) is not { } server)
            return;
        if (!Clock.IsPlausible(server))
        {
            if (!_warnedOfFarTime)
                Log.Warning($"KSTimeKeeper ignored a server time that cannot be the present: {text}");
            _warnedOfFarTime = true;
            return;
        }
        Server = server;
    }

    /// <summary>Forgets the server's time and asks for it again. Those who are still waiting for it go on waiting.</summary>
    public void ResetSync()
    {
        Server = double.NaN;
        Fetch();
    }

    /// <summary>Notes when the app lost focus.</summary>
    internal void OnFocusLost() => Prefs.SetString(OutTimeKey, Local.ToString(CultureInfo.InvariantCulture));

    internal void Fetch()
    {
        if (UtcTimeEndpoint is not { } address)
            return;
        _fetch?.Stop();
        _fetch = Routine.Start(
            Backoff.Repeat(
                () => Backoff.Attempt(ApiRequestDEPRECATED.Get(address, UpdateTimeDiff, Unanswered)),
                () => _ready.Completed
            )
        );
    }

    static void Unanswered(string error, long code) =>
        Log.Warning("KSTimeKeeper was unable to retrieve UTC time: " + error);

    static double? Parse(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : null;

    void Learn(double diff)
    {
        Diff = diff;
        _ready.Complete(null);
    }
}
