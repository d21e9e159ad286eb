using System.Globalization;

namespace Kestrune;

/// <summary>A clock that agrees with the publisher's servers. Times are milliseconds since 1970, UTC.</summary>
public sealed class KSTimeKeeper
{
    const string TimeDiffKey = "time_diff";
    const string OutTimeKey = "out_time";

    Once _ready = new();
    Routine? _fetch;

    public KSTimeKeeper()
    {
        if (Parse(Prefs.GetString(TimeDiffKey)) is { } stored)
            Learn(stored);
    }

    public static KSTimeKeeper Instance => AppScope.Get<KSTimeKeeper>();

    public static double Local => (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static long LocalInt64 => (long)Math.Round(Local);

    /// <summary>Server time less device time; not a number while it is unknown.</summary>
    public double Diff { get; private set; } = double.NaN;

    public double Server => Local + Diff;

    public IOnce ServerTimeReady => _ready;

    public long LocalToServerInt64(long localTime) => _ready.Completed ? localTime + (long)Math.Round(Diff) : localTime;

    /// <summary>Takes the server's time from a reply. Anything but a number is ignored.</summary>
    public void UpdateTimeDiff(string? text)
    {
        if (Parse(text) is not { } server)
            return;
        Learn(server - Local);
        Prefs.SetString(TimeDiffKey, Diff.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Forgets the server's time and asks for it again. Those who are still waiting for it go on waiting.</summary>
    public void ResetSync()
    {
        if (_ready.Completed)
            _ready = new();
        Diff = double.NaN;
        Prefs.Delete(TimeDiffKey);
        Fetch();
    }

    /// <summary>Notes when the app lost focus.</summary>
    internal void OnFocusLost() => Prefs.SetString(OutTimeKey, Local.ToString(CultureInfo.InvariantCulture));

    internal void Fetch()
    {
        if ((AppSettings.GetAddress("publisherTimeAddress") ?? ApiRequest.Host) is not { } address)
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
