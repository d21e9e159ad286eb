using System.Collections;
using System.Globalization;

namespace Orvantis.Game.LiveOps;

/// <summary>The studio's telemetry: events wait in a buffer on disk and go to its server in batches.</summary>
public sealed class Rurirededu : IAnalyticsSink, IDisposable
{
    public const int MostBufferedEvents = 500;

    const int DefaultBatchSize = 10;
    const double SaveDelaySeconds = 3;

    readonly PlayerFile<RurirededuBuffer> _file = new("rurirededuBuffer.json");
    readonly RurirededuBuffer _buffer;
    bool _isActivelyUploading;
    bool _hasUnsavedChanges;

    public Rurirededu() => _buffer = _file.Load();

    public static Rurirededu Instance => AppScope.Get<Rurirededu>();

    /// <summary>Whether a developer's own run uploads its events as well.</summary>
    public bool shouldReportEventsFromEditor { get; set; }

    /// <summary>Records nothing while the studio may not be contacted.</summary>
    public void Event(string title, Dictionary<string, object?>? parameters = null)
    {
        Log.Debug($"Rurirededu Event: {title}");
        if (!StudioServer.MayContact)
            return;

        _buffer.entries.Add(Stamp(title, parameters ?? []));
        if (_buffer.entries.Count > MostBufferedEvents)
            _buffer.entries.RemoveRange(0, _buffer.entries.Count - MostBufferedEvents);
        SaveSoon();

        var batchSize = Math.Min(
            Derave.Instance.GetValue("rurirededu_buffer_size", DefaultBatchSize),
            MostBufferedEvents
        );
        if (
            !_isActivelyUploading
            && _buffer.entries.Count >= batchSize
            && StudioServer.MayReport
            && (!AppInfo.IsEditor || shouldReportEventsFromEditor)
        )
            Routine.Start(Upload());
    }

    public void LogCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends)
    {
        if (
            backends.HasFlag(AnalyticsBackends.Telemetry)
            && !KestruneSDK.Instance.IsTestDevice
            && KSUtils.GetValue(OQRemoteResources.Instance.Rurirededu, "rurirededu_enabled", false)
            && !KestruneSDK.Instance.IsTestDevice
        )
            Event(title, attributes);
    }

    public void Dispose()
    {
        Save();
        _file.Dispose();
    }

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
    IEnumerator Upload()
    {
        _isActivelyUploading = true;
        var batch = _buffer.entries.ToHashSet();
        var request = StudioServer.Post("/server_rurirededuUpload.php", ("json", RecordJson.ToJson(_buffer)));
        yield return request;

        _isActivelyUploading = false;
        if (request.FinishedResult().Ok)
        {
            _buffer.entries.RemoveAll(batch.Contains);
            SaveSoon();
        }
        else
            Log.Info($"Rurirededu Error: {request.FinishedResult().Error}");
    }

    void SaveSoon()
    {
        if (!_hasUnsavedChanges)
            Routine.After(SaveDelaySeconds, Save);
        _hasUnsavedChanges = true;
    }

    void Save()
    {
        if (_hasUnsavedChanges)
            _file.Save(_buffer);
        _hasUnsavedChanges = false;
    }

    sealed class RurirededuBuffer
    {
        public List<BKDictionary> entries = [];
    }
}
