/*
 * Listens to the event service and hands a derived tracker cleaned copies of what it hears.
 * Initialize runs TrackerSetup, then subscribes; each event waits for TrackerReady and goes
 * through HandleIncomingEvents, which sends the changed states first and then the event, either to
 * its own delegate or to OnEvent. Stripping builds new dictionaries, and ApplyEcon adds the
 * economy entries to those, so the tracked data itself is left unaltered.
 */
using static Kestrune.KSDataState;
using Record = System.Collections.Generic.Dictionary<string, object?>;

namespace Kestrune;

/// <summary>Forwards events and states to an outside service once that is ready, without the publisher's bookkeeping.</summary>
abstract class BaseTracker
{
    /// <summary>States that stay with the publisher.</summary>
    static readonly HashSet<string> BlacklistedStates = [STATE_OPS, STATE_TECH];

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

    /// <summary>
    /// Filled from CustomEventDelegates at the first event that is not dropped, then kept, so later
    /// changes in what that property returns have no effect.
    /// </summary>
    IReadOnlyDictionary<string, EventDelegate?>? _customEventDelegates;

    /// <summary>Whether the economy change goes out as JSON text rather than as a dictionary.</summary>
    protected bool SerializeEcon { get; set; } = true;

    /// <summary>Ends true when the service can take data, and false when it never will.</summary>
    protected abstract IBinOnce TrackerReady { get; }

    /// <summary>Events that take a road of their own; one without a delegate is not forwarded at all.</summary>
    protected virtual IReadOnlyDictionary<string, EventDelegate?> CustomEventDelegates =>
        new Dictionary<string, EventDelegate?>
        {
            [KSEventService.PurchaseEvent] = TrackIAP,
            [KSEventService.LogEvent] = null,
        };

    public void Initialize(KSEventService events)
    {
        // Setup comes before the subscription, so a derived class has made its settings, such as
        // SerializeEcon, by the time an event arrives.
        TrackerSetup();
        events.OnEventTracked += (name, data, change, states) =>
        {
            // Once the service is known to be unavailable, events are dropped here; while that is
            // undecided, they are held by the OnTrue below.
            if (TrackerReady.False)
                return;
            // Must be set before the handler runs: HandleIncomingEvents treats a null table as
            // having no special events, and would send purchases to OnEvent.
            _customEventDelegates ??= CustomEventDelegates;
            TrackerReady.OnTrue(() => HandleIncomingEvents(name, data, change, states));
        };
    }

    /// <summary>Starts the service.</summary>
    protected virtual void TrackerSetup() { }

    protected abstract void OnStrippedSingletonState(string stateName, Record strippedData);

    protected abstract void OnStrippedVariantState(string stateName, Record strippedData);

    protected abstract void OnEvent(string eventName, Record strippedData, EconomyChange? change);

    protected abstract void OnPurchase(double price, string currencyCode, Record strippedData);

    /// <returns>The value to send, or null to leave the entry out.</returns>
    protected virtual object? AttributeModification(string keyName, object? keyValue) => keyValue;

    /// <summary>
    /// Adds the economy entries to data that is already stripped, so the blacklist does not apply
    /// to them. A null change adds nothing.
    /// </summary>
    protected virtual void ApplyEcon(Record data, EconomyChange? change)
    {
        if (change is null)
            return;
        if (!string.IsNullOrEmpty(change.OfferId))
            data["economy_offer_id"] = change.OfferId;
        Dictionary<string, long> amounts = [];
        // Items that share a type and a name are summed under one key: 5 and -2 of "currency" and
        // "gold" give "currency_gold" as 3.
        foreach (var (item, amount) in change)
            amounts[$"{item.Type}_{item.Name}"] = amounts.GetValueOrDefault($"{item.Type}_{item.Name}") + amount;
        data["economy_change"] = SerializeEcon ? Json.Serialize(amounts) : amounts;
    }

    protected void HandleIncomingEvents(
        string name,
        Record data,
        EconomyChange? change,
        List<KSDataState>? changedStates
    )
    {
        // Done before the event is looked up, so states that changed along with an event are sent
        // even when the event itself is not forwarded.
        HandleChangedStates(changedStates);
        // A name listed with a null delegate still matches, and the event ends here; only unlisted
        // names go on to OnEvent.
        if (_customEventDelegates?.TryGetValue(name, out var special) == true)
        {
            special?.Invoke(name, data, change, changedStates);
            return;
        }
        var stripped = StripBlacklistedEventData(data);
        ApplyEcon(stripped, change);
        OnEvent(name, stripped, change);
    }

    protected void HandleChangedStates(List<KSDataState>? changedStates)
    {
        foreach (var state in (changedStates ?? []).Where(state => !BlacklistedStates.Contains(state.Name)))
        {
            // The properties are read now, when the service is ready, and not at the moment the
            // event was tracked.
            var stripped = StripBlacklistedData(state.Properties, BlacklistedStateAttributes.Contains);
            if (string.IsNullOrEmpty(state.Variant))
                OnStrippedSingletonState(state.Name, stripped);
            else
                OnStrippedVariantState(state.Name, stripped);
        }
    }

    /// <summary>
    /// Besides the listed names, this drops a key that has CaptureKeyPrefix anywhere in it, not
    /// just at its start.
    /// </summary>
    protected Record StripBlacklistedEventData(IReadOnlyDictionary<string, object?> input) =>
        StripBlacklistedData(
            input,
            key => BlacklistedEventAttributes.Contains(key) || key.Contains(CaptureKeyPrefix, StringComparison.Ordinal)
        );

    /// <summary>A new dictionary each time, so that a service may keep what it is given.</summary>
    protected Record StripBlacklistedData(IReadOnlyDictionary<string, object?> input, Func<string, bool> filter)
    {
        Record stripped = [];
        // Nulls and filtered keys are skipped before AttributeModification is asked, so an
        // override sees only values that may be sent, and can still drop one by returning null.
        foreach (var (key, value) in input)
            if (value is not null && !filter(key) && AttributeModification(key, value) is { } kept)
                stripped[key] = kept;
        return stripped;
    }

    void TrackIAP(string name, Record record, EconomyChange? change, List<KSDataState>? states)
    {
        var stripped = StripBlacklistedEventData(record);
        ApplyEcon(stripped, change);
        // Price and currency come from the unstripped record, because both keys are blacklisted
        // and so are missing from the stripped one. A price that is not there counts as 0.
        OnPurchase(
            KSUtils.GetValue(record, "iap_price_raw", 0.0),
            KSUtils.TryGetString(record, "iap_currency_code"),
            stripped
        );
    }
}
