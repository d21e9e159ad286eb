using System.Collections;
using static Kestrune.KSDataState;
using Record = System.Collections.Generic.Dictionary<string, object?>;

namespace Kestrune;

/// <summary>Hears of each tracked event, with the states that changed before it.</summary>
public delegate void EventDelegate(string name, Record data, EconomyChange? change, List<KSDataState>? changedStates);

/// <summary>Turns analytics calls into records within a session, and hands them to the upload queue and the trackers.</summary>
public sealed partial class KSEventService : IAnalytics
{
    public const int Version = 4;

    /// <summary>Characters of an upload's body beyond its records and the commas between them.</summary>
    public const int MetaDataLength = 42;

    // The window loses focus with every alt-tab, which must not mean a request each time.
    const double LeastSecondsBetweenFocusFlushes = 10;

    readonly KestruneSDK _sdk;

    // With no host to send them to, no records are kept.
    readonly EventQueue? _queue;
    readonly EventUploader? _uploader;

    string _sessionId = "";
    long _sessionStart;
    long _sessionStartServer = -1;
    long _sessionUnfocused;
    double? _focusOutTime;
    double _nextFocusFlush;
    string _currentLocation = "";

    internal KSEventService(KestruneSDK sdk)
    {
        _sdk = sdk;
        if (FlushBaseUrl is { } address)
            _uploader = new(address, _queue = new());
    }

    public event EventDelegate? OnEventTracked;

    /// <summary>The names of events that reach the trackers but are never stored or sent.</summary>
    public List<string> EventBlacklist { get; } = [];

    public AdjustTracker Attribution { get; } = new();

    public bool ReadyToSend =>
        Time.ServerTimeReady.Completed
        && _sdk is { AppConfig: not null, Ksdid.Length: > 0, UserId.Length: > 0 }
        && ConsentHelper.Data;

    /// <summary>Where batches of records go, or null while the publisher has no address here.</summary>
    public static string? FlushBaseUrl => ApiRequest.Host is { } host ? host + "/analytics" : null;

    /// <summary>When this session began by the server's clock; -1 while the server's time is unknown.</summary>
    public long CurrentSessionStartTimeServer
    {
        get
        {
            if (_sessionStartServer == -1 && Time.ServerTimeReady.Completed)
                _sessionStartServer = Time.LocalToServerInt64(_sessionStart);
            return _sessionStartServer;
        }
    }

    static KSTimeKeeper Time => KSTimeKeeper.Instance;

    public string GetCurrentSesssionId() => _sessionId;

    public int GetPendingEventsLeft() => _queue?.PendingCount ?? 0;

    public int GetReadyEventsLeft() => _queue?.ReadyCount ?? 0;

    /// <summary>The records of this run that the cap on unsent records pushed out.</summary>
    public int GetDroppedEventsCount() => _queue?.DroppedCount ?? 0;

    public bool IsPendingEventsSent() => GetPendingEventsLeft() + GetReadyEventsLeft() == 0;

    public void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            LoseFocus();
        else if (_focusOutTime is { } since)
            RegainFocus(KSTimeKeeper.Local - since);
    }

    internal void Start()
    {
        new LeanplumTracker().Initialize(this);
        Attribution.Initialize();
        new AmplitudeTracker().Initialize(this);
        BeginNewSession();
        if (_uploader is not null)
            Routine.Start(FlushRegularly());
    }

    internal void TrackAppLaunch()
    {
        var isFirstLaunch = KestruneSDK.IsFirstLaunch;
        const string Name = "app_launch";
        Record launch = new() { ["app_first_launch"] = isFirstLaunch, ["app_install_id"] = KSDeviceInfo.InstallId };
        ConstructBaseEvent(launch, "event", Name, null, KSTimeKeeper.LocalInt64);
        Time.ServerTimeReady.OnCompleted(() =>
        {
            StampTimes(launch);
            OnEventTracked?.Invoke(Name, launch, null, null);
            ConsentHelper.Data.OnGiven += () => _uploader?.SendAlone(Json.Serialize(launch));
        });
        Attribution.TrackAppLaunch(isFirstLaunch);
    }

    /// <summary>
    /// Tracks an event with the caller's properties and pairs of further attributes, key then value; a pair whose
    /// value is null or empty is left out. The pairs and the pipeline's own entries go into the caller's dictionary.
    /// </summary>
    public void TrackEvent(string eventName, Record? custom, EconomyChange? economyChange, params object?[] attributes)
    {
        if (attributes.Length % 2 != 0)
            throw new ArgumentException(
                "event attributes must contain an even number of parameters (key/val pairs)",
                nameof(attributes)
            );
        var record = custom ?? [];
        for (var i = 0; i < attributes.Length; i += 2)
            if (attributes[i + 1] is not (null or "") && Sanitizer.Sanitize(attributes[i]?.ToString()) is { } key)
                record[key] = attributes[i + 1];

        var name = Sanitizer.Sanitize(eventName);
        var now = KSTimeKeeper.LocalInt64;
        var records = economyChange is null ? [] : EconomyRecords(name, record, economyChange, now);
        var (stateIds, changedStates) = KestruneSDK.States.CaptureStates();
        records.AddRange(changedStates.Select(state => ConstructStateEvent(state, now)));
        foreach (var (captureKey, id) in stateIds)
            record[captureKey] = id;
        records.Add(ConstructBaseEvent(record, "event", name, null, now));

        if (_queue is not null && !EventBlacklist.Contains(name))
            AddNewEvents(_queue, records);
        OnEventTracked?.Invoke(name, record, economyChange, changedStates);
    }

    void AddNewEvents(EventQueue queue, List<Record> records)
    {
        if (!ReadyToSend)
        {
            queue.AddPending(records);
            return;
        }
        queue.MakeReady(records, Stamp);
        if (queue.IsBatchDue)
            _uploader!.Flush();
    }

    void Flush()
    {
        if (!ReadyToSend)
            return;
        _queue?.MakeReady([], Stamp);
        _uploader?.Flush();
    }

    IEnumerator FlushRegularly()
    {
        while (true)
        {
            yield return Wait.Seconds(Math.Max(1, EventTunables.FlushInterval));
            Flush();
        }
    }

    void BeginNewSession()
    {
        (_sessionId, _sessionStart, _sessionUnfocused) = (KSUtils.NewId(), KSTimeKeeper.LocalInt64, 0);
        _sessionStartServer = -1;
        TrackEvent("session_start", null, null);
    }

    void LoseFocus()
    {
        _focusOutTime = KSTimeKeeper.Local;
        TrackEvent("focus_out", null, null);
        if (Frame.Time < _nextFocusFlush)
            return;
        _nextFocusFlush = Frame.Time + LeastSecondsBetweenFocusFlushes;
        Flush();
    }

    void RegainFocus(double millisecondsAway)
    {
        _focusOutTime = null;
        if (millisecondsAway < 0 || millisecondsAway > EventTunables.SessionTimeout)
        {
            Time.ResetSync();
            BeginNewSession();
            return;
        }
        var away = (long)Math.Round(millisecondsAway);
        _sessionUnfocused += away;
        TrackEvent("focus_in", null, null, "focus_out_duration", away);
    }

    List<Record> EconomyRecords(string trigger, Record cause, EconomyChange change, long now)
    {
        var transaction = KSUtils.NewId();
        cause["economy_transaction_id"] = transaction;
        return
        [
            .. change.Select(item =>
                ConstructBaseEvent(Describe(item.Key, item.Value), "economy", "economy_change", transaction, now)
            ),
        ];

        Record Describe(EconomyItem item, long amount) =>
            new()
            {
                ["economy_trigger"] = trigger,
                ["economy_transaction_id"] = transaction,
                ["economy_offer_id"] = change.OfferId,
                ["item_type"] = item.Type,
                ["item_name"] = item.Name,
                ["item_amount_changed"] = amount,
            };
    }

    Record ConstructBaseEvent(Record record, string target, string name, string? secondaryKey, long now)
    {
        var id = KSUtils.NewId();
        Address(record, target, id, secondaryKey);
        record["event_version"] = Version;
        record["event_id"] = id;
        record["event_name"] = name;
        record["event_time_local"] = now;
        record["event_location"] = _currentLocation;
        return InSession(record, now);
    }

    Record ConstructStateEvent(KSDataState state, long now)
    {
        var record = KSUtils.Copy(state.Properties);
        Address(record, state.Name + "_state", state.Id, state[PROP_VARIANT]);
        record["state_version"] = Version;
        record["state_time_local"] = now;
        return InSession(record, now);
    }

    static void Address(Record record, string target, string? primaryKey, object? secondaryKey)
    {
        record["ksdb_target"] = target;
        record["ksdb_key_primary"] = primaryKey;
        record["ksdb_key_secondary"] = secondaryKey;
    }

    Record InSession(Record record, long now)
    {
        record["session_id"] = _sessionId;
        record["session_start_time_local"] = _sessionStart;
        record["session_duration"] = now - _sessionStart;
        record["session_duration_focused"] = now - _sessionStart - _sessionUnfocused;
        return record;
    }

    string Stamp(Record record)
    {
        StampTimes(record);
        record[USER_ID] = _sdk.UserId;
        record[DEVICE_KSDID] = _sdk.Ksdid;
        return Json.Serialize(record);
    }

    /// <summary>
    /// The server's form of a record's times. A session has one start by the server's clock, however the clock is
    /// corrected while it lasts; a record left from an earlier session keeps that session's own.
    /// </summary>
    void StampTimes(Record record)
    {
        foreach (var time in (ReadOnlySpan<string>)["event_time", "state_time"])
            if (record.GetValueOrDefault(time + "_local") is long local)
                record[time + "_server"] = Time.LocalToServerInt64(local);
        if (record.GetValueOrDefault("session_start_time_local") is long start)
            record["session_start_time_server"] =
                start == _sessionStart ? CurrentSessionStartTimeServer : Time.LocalToServerInt64(start);
    }
}
