using System.Collections;
using System.Globalization;

namespace Orvantis.Game.LiveOps;

/// <summary>The studio's telemetry: events wait in a buffer on disk and go to its server in batches.</summary>
public sealed class Rurirededu : IAnalyticsSink, IDisposable
{
    public const int MostBufferedEvents = 500;

    const int DefaultBatchSize = 10;

    readonly PlayerFile<RurirededuBuffer> _file = new("rurirededuBuffer.json");
    readonly RurirededuBuffer _buffer;

    public Rurirededu() => _buffer = LoadBuffer();

    public static Rurirededu Instance => AppScope.Get<Rurirededu>();

    /// <summary>Whether a developer's own run uploads its events as well.</summary>
    public bool shouldReportEventsFromEditor { get; set; }

    /// <summary>Whether a batch is on its way to the server.</summary>
    public bool isActivelyUploading { get; private set; }

    public void Event(string title, Dictionary<string, object?>? parameters = null)
    {
        Log.Debug($"Rurirededu Event: {title}");
        AddEventToBuffer(title, parameters);
    }

    /// <summary>Records nothing while the studio may not be contacted.</summary>
    public void AddEventToBuffer(string title, Dictionary<string, object?>? parameters)
    {
        if (!StudioServer.MayContact)
            return;

        _buffer.entries.Add(Stamp(title, parameters ?? []));
        if (_buffer.entries.Count > MostBufferedEvents)
            _buffer.entries.RemoveRange(0, _buffer.entries.Count - MostBufferedEvents);
        Save();

        var batchSize = Math.Min(
            Derave.Instance.GetValue("rurirededu_buffer_size", DefaultBatchSize),
            MostBufferedEvents
        );
        if (
            !isActivelyUploading
            && _buffer.entries.Count >= batchSize
            && StudioServer.MayReport
            && BKAppDelegate.HasInternetConnection()
            && (!AppInfo.IsEditor || shouldReportEventsFromEditor)
        )
            Routine.Start(StartLogEvent());
    }

    public void LogCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends)
    {
        if (
            backends.HasFlag(AnalyticsBackends.Telemetry)
            && !KestruneSDK.Instance.IsTestDevice
            && (
                AppInfo.IsEditor || KSUtils.GetValue(OQRemoteResources.Instance.Rurirededu, "rurirededu_enabled", false)
            )
        )
            Event(title, attributes);
    }

    public void Dispose() => _file.Dispose();

    static BKDictionary Stamp(string title, Dictionary<string, object?> parameters)
    {
        var record = new BKDictionary();
        record.Add("trackID", StudioServer.riroraTrackID);
        record.Add("playerID", Archiver.PlayerID());
        record.Add("title", title);
        record.Add("AppVersion", AppInfo.Version);
        record.Add("Platform", AppInfo.Platform);
        record.Add("DeviceType", AppInfo.DeviceModel);
        record.Add("OSVersion", AppInfo.SystemDescription);
        record.Add("Language", OVLocalization.CurrentLanguage());
        record.Add("Timestamp", Epoch.Timestamp());
        if (AppInfo.IsEditor)
            record.Add("IsEditor", "1");
        foreach (var (key, value) in parameters)
            record.AddDefault(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        return record;
    }

    // A batch stays in the buffer until the server has taken it, so that quitting meanwhile loses nothing.
    IEnumerator StartLogEvent()
    {
        isActivelyUploading = true;
        var batch = _buffer.entries.ToHashSet();
        var request = StudioServer.Post("/server_rurirededuUpload.php", ("json", RecordJson.ToJson(_buffer)));
        yield return request;

        isActivelyUploading = false;
        var reply = request.FinishedResult();
        if (reply.Ok)
        {
            Log.Info($"Rurirededu Uploaded Successfully: {reply.Text}");
            _buffer.entries.RemoveAll(batch.Contains);
            Save();
        }
        else
        {
            Log.Warning($"Rurirededu Error: {reply.Error}");
            // The batch goes behind the events recorded while it was on its way.
            var failed = _buffer.entries.Where(batch.Contains).ToList();
            _buffer.entries.RemoveAll(batch.Contains);
            _buffer.entries.AddRange(failed);
            Save();
        }
    }

    RurirededuBuffer LoadBuffer() => _file.Load("Failed to load rurirededu buffer");

    // At every change, so that a crash loses no event.
    void Save() => _file.Save(_buffer);

    sealed class RurirededuBuffer
    {
        public List<BKDictionary> entries = [];
    }
}
