/*
 * Sets out the tracking calls that the rest of the program makes, one for each kind of event, with
 * TrackCustom for events named by the caller. Most take an optional EconomyChange, in which gains
 * are positive and spendings negative. The blacklist has no setter and is changed in place.
 * Defaults come from these declarations when a call is made through the interface, whatever an
 * implementing class declares.
 */
namespace Kestrune;

/// <summary>What the game and the SDK's own parts may record, and the hook through which the trackers hear of it.</summary>
public interface IAnalytics
{
    /// <summary>The names of events that reach the trackers but are never stored or sent.</summary>
    List<string> EventBlacklist { get; }

    event EventDelegate? OnEventTracked;

    void OnFocus(bool hasFocus);

    /// <summary>
    /// The new screen comes first and the one left behind second.
    /// </summary>
    void TrackScreenChange(string next, string? prev = null);

    void TrackMilestone(
        string type,
        string name,
        uint? version = null,
        uint? level = null,
        uint? grade = null,
        EconomyChange? economyChange = null
    );

    void TrackFtueCompleted(uint? version = null, EconomyChange? economyChange = null);

    void TrackAuthConnect(AuthProvider provider, string providerId, EconomyChange? economyChange = null);

    void TrackPurchase(
        IAPEvent iapEvent,
        string sku,
        string? offerId = null,
        decimal? localRevAmount = null,
        string? currencyIsoCode = null,
        string? transactionId = null,
        EconomyChange? economyChange = null,
        string? error = null,
        bool isFeatured = false
    );

    /// <summary>
    /// Takes a product where the other overload takes sku, amount, currency and transaction. The
    /// fourth argument therefore differs between the two, and optional ones are best passed by
    /// name.
    /// </summary>
    void TrackPurchase(
        IAPEvent iapEvent,
        StoreProduct product,
        string? offerId = null,
        EconomyChange? economyChange = null,
        string? error = null,
        bool isFeatured = false
    );

    void TrackItemExchange(EconomyChange economyChange);

    void TrackCustomerServiceAction(
        CustomerServiceAction serviceAction,
        string? userMessage = null,
        uint? rating = null,
        string? feedback = null
    );

    void TrackAd(
        AdEvent adEvent,
        AdType adType,
        string? placement = null,
        string? adNetwork = null,
        EconomyChange? economyChange = null,
        AdsError? error = null
    );

    void TrackDeepLink(bool isConsumed, KSDeepLink deepLink);

    void TrackLog(LogType type, string message, string? stackTrace = null);

    void TrackAttributionSet(string network, string? previousNetwork = null);

    /// <summary>
    /// The properties may be null but have no default, so a caller without them must say so.
    /// </summary>
    void TrackCustom(
        string eventName,
        Dictionary<string, object?>? eventProperties,
        EconomyChange? economyChange = null,
        bool skipAtt = false
    );
}
