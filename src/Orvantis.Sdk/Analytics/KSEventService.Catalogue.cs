/*
 * Turns game happenings such as screen changes, purchases, ads and log lines into a fixed event
 * name with key and value pairs, and passes them to TrackEvent, which builds the records and
 * captures the changed states. Several methods then tell Attribution of the same happening in a
 * separate call. TrackScreenChange leaves the current location in a field that later records and
 * ad reports read. A successful purchase with a price and currency also starts a conversion to
 * dollars, whose result updates the spending totals in the user state.
 */
using static Kestrune.KSDataState;

namespace Kestrune;

public enum AuthProvider
{
    Facebook,
    GooglePlay,
    GameCenter,
    Twitter,
    Instagram,
    Other,
    Apple,
}

/// <summary>
/// TrackPurchase picks the event name by this value and throws for one it has no arm for, so a new
/// member needs an arm there too.
/// </summary>
public enum IAPEvent
{
    Success,
    SuccessAutoDetermineTestMode,
    PurchaseFailed,
    VerificationFailed,
    TestPurchase,
    UnmatchedTransaction,
    VerificationConflict,
}

/// <summary>The kinds of line that a log holds.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>A product as the store reports a purchase of it: its id there, its price in the local currency, and the purchase.</summary>
public sealed record StoreProduct(
    string StoreSpecificId,
    decimal LocalizedPrice,
    string IsoCurrencyCode,
    string? TransactionId
);

/// <summary>
/// TrackCustomerServiceAction puts the enum value itself into the record, not lower-case text as
/// for AuthProvider, so its stored form is left to the JSON serializer.
/// </summary>
public enum CustomerServiceAction
{
    SessionBegin,
    SessionEnd,
    ConversationStarted,
    ConversationReply,
    ConversationEnded,
    ScreenshotSent,
    CompletedSurvey,
    AppReviewed,
    SolutionAccepted,
    SolutionDenied,
}

// The events that the publisher's service knows, with their attributes. One that is null or empty is left out.
public sealed partial class KSEventService
{
    /// <summary>
    /// Shared by three purchase outcomes, and compared again in TrackPurchase to decide whether the
    /// spending totals grow.
    /// </summary>
    internal const string PurchaseEvent = "iap_purchase";
    internal const string LogEvent = "debug_log";

    public void TrackScreenChange(string next, string? prev = null)
    {
        var location = next.ToLowerInvariant();
        TrackEvent("screen_change", null, null, "screen_next", location, "screen_prev", prev?.ToLowerInvariant());
        // Set only after the event is tracked, so that the record's event_location is still the
        // screen being left: going from "home" to "Shop" records screen_next "shop" at location
        // "home".
        _currentLocation = location;
    }

    public void TrackMilestone(
        string type,
        string name,
        uint? version = null,
        uint? level = null,
        uint? grade = null,
        EconomyChange? economyChange = null
    )
    {
        // TrackEvent drops a pair only for null or an empty string, so a level or grade of 0 is
        // still recorded.
        TrackEvent(
            "milestone_progression",
            null,
            economyChange,
            "milestone_type",
            type,
            "milestone_name",
            name,
            "milestone_level",
            level,
            "milestone_grade",
            grade,
            "milestone_version",
            version
        );
        // The sum binds tighter than ??, so level 3 with grade 2 sends "5", while a null in either
        // one makes the whole sum null and sends "0".
        Attribution.TrackLevelProgressEvent($"{level + grade ?? 0}");
    }

    /// <summary>Records nothing of its own: the tutorial's end goes to the attribution service only.</summary>
    public void TrackFtueCompleted(uint? version = null, EconomyChange? economyChange = null) =>
        Attribution.TrackTutorialComplete();

    public void TrackAuthConnect(AuthProvider provider, string providerId, EconomyChange? economyChange = null) =>
        TrackEvent(
            "auth_connect",
            null,
            economyChange,
            "auth_provider",
            provider.ToLowerString(),
            "auth_id",
            providerId
        );

    public void TrackPurchase(
        IAPEvent iapEvent,
        string sku,
        string? offerId = null,
        decimal? localRevAmount = null,
        string? currencyIsoCode = null,
        string? transactionId = null,
        EconomyChange? economyChange = null,
        string? error = null,
        bool isFeatured = false
    )
    {
        // Chosen before anything is changed or sent, so an unsupported value throws without
        // leaving a half-tracked purchase.
        var name = iapEvent switch
        {
            IAPEvent.Success or IAPEvent.SuccessAutoDetermineTestMode or IAPEvent.TestPurchase => PurchaseEvent,
            IAPEvent.PurchaseFailed => "iap_purchasefail",
            IAPEvent.VerificationFailed => "iap_verificationfail",
            IAPEvent.UnmatchedTransaction => "iap_unmatchedtransaction",
            IAPEvent.VerificationConflict => "iap_verificationconflict",
            _ => throw new ArgumentException("IAP Purchase Tracking type not supported: " + iapEvent),
        };
        // Writes into the caller's own object, and only where it has no offer yet. EconomyRecords
        // later reads the offer from there for each item's record.
        if (economyChange is { OfferId: null or "" })
            economyChange.OfferId = offerId;
        var price = (double?)localRevAmount;
        // The totals need both a price and a currency, and change only when the conversion calls
        // back; the event below does not wait for that.
        if (name == PurchaseEvent && price is not null && !string.IsNullOrEmpty(currencyIsoCode))
            PellixCurrencyService.ConvertToUSD(price.Value, currencyIsoCode).OnTrue(AddToPurchaseTotals);
        TrackEvent(
            name,
            null,
            economyChange,
            "iap_transaction_id",
            transactionId,
            "iap_offer_id",
            offerId,
            "iap_sku",
            sku,
            "iap_quantity",
            1,
            "iap_price_raw",
            price,
            "iap_currency_code",
            currencyIsoCode,
            "iap_is_featured",
            isFeatured,
            "error_message",
            error
        );
        // Failed purchases are reported here as well. A missing price becomes 0 in this call,
        // whereas the record simply has no iap_price_raw.
        Attribution.TrackIAP(iapEvent, price ?? 0, currencyIsoCode, sku, transactionId);
    }

    /// <summary>A purchase of a product as the store reports it.</summary>
    public void TrackPurchase(
        IAPEvent iapEvent,
        StoreProduct product,
        string? offerId = null,
        EconomyChange? economyChange = null,
        string? error = null,
        bool isFeatured = false
    ) =>
        TrackPurchase(
            iapEvent,
            product.StoreSpecificId,
            offerId,
            product.LocalizedPrice,
            product.IsoCurrencyCode,
            product.TransactionId,
            economyChange,
            error,
            isFeatured
        );

    /// <summary>
    /// The event carries no attributes of its own: the items go into separate economy records tied
    /// to it by economy_transaction_id. A change of two items thus gives two economy_change records
    /// and one item_exchange.
    /// </summary>
    public void TrackItemExchange(EconomyChange economyChange) => TrackEvent("item_exchange", null, economyChange);

    public void TrackCustomerServiceAction(
        CustomerServiceAction serviceAction,
        string? userMessage = null,
        uint? rating = null,
        string? feedback = null
    )
    {
        TrackEvent(
            "cs_action",
            null,
            null,
            "cs_action_name",
            serviceAction,
            "cs_user_message",
            userMessage,
            "cs_rating",
            rating,
            "cs_feedback",
            feedback
        );
        Attribution.TrackCustomerServiceAction(serviceAction);
    }

    public void TrackAd(
        AdEvent adEvent,
        AdType adType,
        string? placement = null,
        string? adNetwork = null,
        EconomyChange? economyChange = null,
        AdsError? error = null
    )
    {
        // The ad network has no entry of its own in the record.
        _ = adNetwork;
        // Compares by the enum's numeric order, so a value above WasCompleted reaches neither the
        // record nor Attribution. Reordering AdEvent would change which ads are tracked.
        if (adEvent > AdEvent.WasCompleted)
            return;
        TrackEvent(
            "ad_" + adEvent.ToLowerString(),
            null,
            economyChange,
            "ad_type",
            adType.ToLowerString(),
            "ad_placement",
            placement,
            "error_code",
            error?.ErrorCode,
            "error_message",
            error?.Description
        );
        Attribution.TrackAdEvent(adEvent, adType, _currentLocation);
    }

    /// <summary>
    /// The props are serialized to one string, so the record holds them as text and not as a nested
    /// object.
    /// </summary>
    public void TrackDeepLink(bool isConsumed, KSDeepLink deepLink) =>
        TrackEvent(
            isConsumed ? "link_consumed" : "link_received",
            null,
            null,
            "link_source",
            deepLink.Source.ToLowerString(),
            "link_scheme",
            deepLink.Scheme,
            "link_route",
            deepLink.Route,
            "link_props",
            Json.Serialize(deepLink.Props),
            "link_code",
            deepLink.code
        );

    public void TrackLog(LogType type, string message, string? stackTrace = null) =>
        TrackEvent(
            LogEvent,
            null,
            null,
            "debug_level",
            LogTracker.MappedLogLevel(type),
            "debug_type",
            type.ToLowerString(),
            "debug_message",
            message,
            "debug_stacktrace",
            stackTrace
        );

    public void TrackLog(LogEntry entry) =>
        TrackLog(LogTracker.TypeOf(entry), entry.Message, entry.Exception?.StackTrace);

    public void TrackAttributionSet(string network, string? previousNetwork = null) =>
        TrackEvent(
            "attribution_set",
            null,
            null,
            ATTRIBUTION_NETWORK,
            network,
            "attribution_network_previous",
            previousNetwork
        );

    public void TrackCustom(
        string eventName,
        Dictionary<string, object?>? eventProperties,
        EconomyChange? economyChange = null,
        bool skipAtt = false
    )
    {
        // The pipeline fills a copy, so that a dictionary the game keeps is not left with this event's entries.
        var record = KSUtils.Copy(eventProperties);
        // Adds the session, id and time entries to the copy, overwriting custom properties that
        // use the same keys, such as event_name.
        TrackEvent(eventName, record, economyChange);
        // Given properties are sent on with the pipeline's entries among them; with none given,
        // null is converted instead. Skipping this call does not keep the event from
        // OnEventTracked.
        if (!skipAtt)
            Attribution.TrackCustomEvent(eventName, KSUtils.ToStringVals(eventProperties is null ? null : record));
    }

    void AddToPurchaseTotals(double dollars)
    {
        const string TotalSpend = "user_total_spend";
        const string HighestSpend = "user_highest_spend";
        var user = KestruneSDK.States.User;
        var total = (user.Number(TotalSpend) ?? 0) + dollars;
        var thresholds = KSUtils.GetValue(_sdk.KSOpsSettings, "payer_thresholds", KestruneSDK.DefaultPayerThresholds);
        // Told before the user state is set, so a receiver that reads the state finds totals
        // without this purchase.
        AppScope.Find<IPlayerTuningReward>()?.Reward("purchased", dollars);
        // The level is the last threshold reached in enumeration order, so thresholds must ascend:
        // with a at 0, b at 10 and c at 50, a total of 12 gives b. Missing numbers count as 0.
        // After a total of 8, a highest of 5 and 2 purchases, spending 4 gives 12, 5 and 3.
        user.Set(
            HighestSpend,
            Math.Max(dollars, user.Number(HighestSpend) ?? 0),
            USER_LEVEL,
            thresholds.LastOrDefault(level => total >= level.Value).Key,
            USER_TOTAL_PURCHASES,
            (int)(user.Number(USER_TOTAL_PURCHASES) ?? 0) + 1,
            TotalSpend,
            total
        );
    }
}

/// <summary>A service that learns which rewards a player has had. With none registered, nothing is told.</summary>
public interface IPlayerTuningReward
{
    /// <summary>
    /// AddToPurchaseTotals passes the dollars of the single purchase, not the running total.
    /// </summary>
    void Reward(string eventName, double value);
}
