using static Kestrune.KSDataState;
using Record = System.Collections.Generic.Dictionary<string, object?>;

namespace Kestrune;

/// <summary>Forwards events and states to an outside service once that is ready, without the publisher's bookkeeping.</summary>
abstract class BaseTracker
{
    static readonly HashSet<string> BlacklistedStateAttributes = [PROP_ID, PROP_NAME, PROP_VARIANT, PROP_EXPIRED];

    static readonly HashSet<string> BlacklistedEventAttributes =
    [
        "ksdb_target",
        "ksdb_key_primary",
        "ksdb_key_secondary",
        "event_version",
        "event_name",
        "event_time_local",
        "event_time_server",
        "session_id",
        "session_start_time_local",
        "session_start_time_server",
        "session_duration",
        "session_duration_focused",
        "iap_price_raw",
        "iap_currency_code",
        USER_ID,
    ];

    IReadOnlyDictionary<string, EventDelegate?>? _customEventDelegates;

    public void Initialize(KSEventService events)
    {
        var ready = TrackerSetup();
        events.OnEventTracked += (name, data, change, states) =>
        {
            if (ready.False)
                return;
            _customEventDelegates ??= CustomEventDelegates;
            ready.OnTrue(() => Forward(name, data, change, states));
        };
    }

    /// <summary>Events that take a road of their own; one without a delegate is not forwarded at all.</summary>
    protected virtual IReadOnlyDictionary<string, EventDelegate?> CustomEventDelegates =>
        new Dictionary<string, EventDelegate?>
        {
            [KSEventService.PurchaseEvent] = TrackIAP,
            [KSEventService.LogEvent] = null,
        };

    /// <returns>Ends true when the service can take data, and false when it never will.</returns>
    protected abstract IBinOnce TrackerSetup();

    protected abstract void OnStrippedSingletonState(Record data);

    protected abstract void OnEvent(string eventName, Record data);

    protected abstract void OnPurchase(double price, string currencyCode, Record data);

    protected virtual object? AttributeModification(object? value) => value;

    protected virtual void ApplyEcon(Record data, EconomyChange change)
    {
        if (!string.IsNullOrEmpty(change.OfferId))
            data["economy_offer_id"] = change.OfferId;
        Dictionary<string, long> amounts = [];
        foreach (var (item, amount) in change)
            amounts[$"{item.Type}_{item.Name}"] = amounts.GetValueOrDefault($"{item.Type}_{item.Name}") + amount;
        data["economy_change"] = AttributeModification(amounts);
    }

    void Forward(string name, Record record, EconomyChange? change, List<KSDataState>? states)
    {
        foreach (var state in (states ?? []).Where(state => state.Name is not (STATE_OPS or STATE_TECH)))
        {
            var attributes = Strip(state.Properties, BlacklistedStateAttributes.Contains);
            if (state.Variant == "")
                OnStrippedSingletonState(attributes);
            else
                OnEvent("update_" + state.Name, attributes);
        }

        if (_customEventDelegates?.TryGetValue(name, out var special) == true)
        {
            special?.Invoke(name, record, change, states);
            return;
        }
        OnEvent(name, StrippedWithEcon(record, change));
    }

    void TrackIAP(string name, Record record, EconomyChange? change, List<KSDataState>? states) =>
        OnPurchase(
            KSUtils.GetValue(record, "iap_price_raw", 0.0),
            KSUtils.TryGetString(record, "iap_currency_code"),
            StrippedWithEcon(record, change)
        );

    Record StrippedWithEcon(Record record, EconomyChange? change)
    {
        var data = Strip(record, key => BlacklistedEventAttributes.Contains(key) || key.Contains(CaptureKeyPrefix));
        if (change is not null)
            ApplyEcon(data, change);
        return data;
    }

    Record Strip(IReadOnlyDictionary<string, object?> input, Func<string, bool> rejects) =>
        input
            .Where(pair => pair.Value is not null && !rejects(pair.Key))
            .ToDictionary(pair => pair.Key, pair => AttributeModification(pair.Value));
}
