using System.Globalization;
using System.Net;
using static Kestrune.KSDataState;
using Parameters = System.Collections.Generic.Dictionary<string, string?>;

namespace Kestrune;

public sealed record AttributionEvent(
    string Token,
    Dictionary<string, string> Parameters,
    AttributedRevenue? Revenue = null
);

public sealed record AttributedRevenue(double Amount, string? CurrencyCode, string? TransactionId);

/// <summary>Where an installation came from.</summary>
public sealed record InstallAttribution(
    string? Network,
    string? Adid = null,
    string? AdGroup = null,
    string? Campaign = null,
    string? Creative = null,
    string? ClickLabel = null,
    string? TrackerName = null,
    string? TrackerToken = null
);

/// <summary>An attribution service. Each default accepts and drops.</summary>
public interface IAttribution
{
    /// <param name="attributed">May be called on any thread.</param>
    /// <returns>The service's id of this device, if it has one.</returns>
    string? Start(string appToken, bool isProduction, Action<InstallAttribution> attributed) => null;

    void Track(AttributionEvent attributionEvent) { }

    /// <summary>Lets the service reach this device with push messages.</summary>
    void SetPushToken(string token) { }

    /// <summary>The version of the service, as it reports it; empty when it does not say.</summary>
    string Version => "";
}

/// <summary>Sends attribution events by token, from the moment that the data consent is given.</summary>
public sealed class AdjustTracker
{
    const string SubName = "evtname_sub";
    const string CustomEvent = "custom_event";
    const string Prop_Game_Source_Store = "game_source_store";

    readonly Once _initialized = new();
    readonly IAttribution _service = AppScope.Find<IAttribution>() ?? new NoService();

    static KestruneSDK Sdk => KestruneSDK.Instance;

    /// <summary>The version of the attribution service, as it reports it.</summary>
    public string ServiceVersion => _service.Version;

    internal void SetPushToken(string token) => _initialized.OnCompleted(() => _service.SetPushToken(token));

    /// <summary>Sends the event once the service has started; it is built, standard parameters and all, as it goes.</summary>
    /// <param name="attributes">Pairs of a key and its value.</param>
    public void TrackAdjustEvent(
        string token,
        Parameters? custom = null,
        AttributedRevenue? revenue = null,
        params string?[] attributes
    ) => _initialized.OnCompleted(() => _service.Track(BuildAdjustEvent(token, custom, revenue, attributes)));

    /// <summary>
    /// The event with the standard parameters, a caller's parameter winning over a standard one of the same name,
    /// then the pairs of attributes, keys in lower case; a pair with no value is left out.
    /// </summary>
    public static AttributionEvent BuildAdjustEvent(
        string token,
        Parameters? custom,
        AttributedRevenue? revenue,
        params string?[] attributes
    )
    {
        if (attributes.Length % 2 != 0)
            throw new ArgumentException(
                "event attributes must contain an even number of parameters (key/val pairs)",
                nameof(attributes)
            );
        var parameters = KSUtils.Merge(custom, StandardParameters());
        for (var i = 0; i < attributes.Length; i += 2)
            if (!string.IsNullOrEmpty(attributes[i + 1]))
                parameters[(attributes[i] ?? "").ToLowerInvariant()] = attributes[i + 1];
        return new(
            token,
            parameters
                .Where(pair => !string.IsNullOrEmpty(pair.Value))
                .ToDictionary(pair => pair.Key, pair => WebUtility.UrlEncode(pair.Value!)),
            revenue
        );
    }

    internal void Initialize() =>
        ConsentHelper.Data.OnGiven += () =>
        {
            // The service may answer on a thread of its own, which knows nothing of this app.
            var mainThread = KSMainThreadDispatcher.Instance;
            KestruneSDK.States.Device["device_id_adjust"] = _service.Start(
                Token("app_token"),
                isProduction: !Sdk.IsTestMode,
                attribution => mainThread.Enqueue(() => AttributionChangedCallback(attribution))
            );
            _initialized.Complete(null);
        };

    internal void TrackAppLaunch(bool isFirst) =>
        Track("app_launch", new() { ["is_first_launch"] = isFirst.ToString() });

    internal void TrackTutorialComplete() => Track("tutorial_complete", []);

    internal void TrackLevelProgressEvent(string level) =>
        Track("level_progress_event", new() { ["current_level"] = level });

    internal void TrackCustomerServiceAction(CustomerServiceAction action) =>
        Track("cs_event", new() { [SubName] = action.ToString() });

    internal void TrackCustomEvent(string eventName, Parameters data) =>
        Track(CustomEvent, new(data) { [SubName] = eventName });

    internal void TrackAdEvent(AdEvent adEvent, AdType adType, string location)
    {
        AdEvent? subName = (adEvent, adType) switch
        {
            (AdEvent.DidShow, _) => AdEvent.ad_view,
            (AdEvent.WasRewarded, _) or (AdEvent.WasClosed, AdType.Interstitial) => AdEvent.ad_completed,
            (AdEvent.WasClosed, _) => AdEvent.WasClosed,
            _ => null,
        };
        if (subName is { } sub)
            Track(
                "ad_event",
                new()
                {
                    [SubName] = sub.ToLowerString(),
                    ["ad_type"] = adType.ToLowerString(),
                    ["ad_location"] = location,
                }
            );
    }

    /// <summary>
    /// Builds the purchase's event at once, so that it carries the time of the purchase and the device as it was then,
    /// and sends it once the service has started.
    /// </summary>
    internal void TrackIAP(IAPEvent type, double price, string? currencyCode, string sku, string? transactionId)
    {
        var amount = price * KSUtils.GetValue(Sdk.KSOpsSettings, "att_iap_percent_mod", 1.0);
        var purchase =
            !KSDeviceInfo.IsTestflightBuild
            && !Sdk.IsTestDevice
            && type is IAPEvent.Success or IAPEvent.SuccessAutoDetermineTestMode
                ? BuildAdjustEvent(
                    Token("iap_buy"),
                    new() { ["sku"] = sku, ["transaction_id"] = transactionId },
                    new(amount, currencyCode, transactionId)
                )
                : BuildAdjustEvent(
                    Token(CustomEvent),
                    new()
                    {
                        [SubName] = "test_buy",
                        ["sku"] = sku,
                        ["user_currency"] = currencyCode,
                        // As the player's own number form writes it.
                        ["price_local"] = amount.ToString(CultureInfo.CurrentCulture).ToLowerInvariant(),
                        ["transaction_id"] = transactionId,
                    },
                    null
                );
        _initialized.OnCompleted(() => _service.Track(purchase));
    }

    static string Token(string name) => KestruneSDKConfig.Current?.AttributionToken(name) ?? "";

    static string? TextOf(double number) => double.IsNaN(number) ? null : number.ToString(CultureInfo.InvariantCulture);

    void Track(string tokenName, Parameters parameters) => TrackAdjustEvent(Token(tokenName), parameters);

    static Parameters StandardParameters()
    {
        var states = KestruneSDK.States;
        return new()
        {
            ["app_version_build"] = KSDeviceInfo.GameBuildNumber,
            ["app_version"] = KSDeviceInfo.GameVersion,
            ["install_key"] = KSDeviceInfo.InstallId,
            ["ksdid"] = Sdk.Ksdid,
            ["test_device"] = Sdk.IsTestDevice.ToString(),
            ["local_time"] = TextOf(KSTimeKeeper.Local),
            ["server_time"] = TextOf(KSTimeKeeper.Instance.Server),
            [Prop_Game_Source_Store] = KSDeviceInfo.SourceStore,
            ["facebook_id"] = states.User["user_id_facebook"] as string,
            ["gamecenter_id"] = states.User["user_id_gamecenter"] as string,
            ["andi"] = states.Device["device_aid"] as string,
            ["googleplay_id"] = states.User["user_id_googleplay"] as string,
        };
    }

    static void AttributionChangedCallback(InstallAttribution attribution)
    {
        if (attribution.Network is not { } network)
        {
            Log.Warning("attribution network is null");
            return;
        }
        var state = KestruneSDK.States.Attribution;
        var previous = state[ATTRIBUTION_NETWORK] as string;
        state.SetAll(
            new()
            {
                ["attribution_adid"] = attribution.Adid,
                [ATTRIBUTION_NETWORK] = network,
                ["attribution_ad_group"] = attribution.AdGroup,
                ["attribution_campaign"] = attribution.Campaign,
                ["attribution_creative"] = attribution.Creative,
                ["attribution_click_label"] = attribution.ClickLabel,
                ["attribution_tracker_name"] = attribution.TrackerName,
                ["attribution_tracker_token"] = attribution.TrackerToken,
            },
            postChanges: false
        );
        KestruneSDK.Analytics.TrackAttributionSet(network, previous);
        if (network != "Organic")
            KestruneSDK.Analytics.TrackDeepLink(
                false,
                new(KSDeepLink.LinkSource.Deferred, attribution.TrackerToken ?? "")
            );
    }

    sealed class NoService : IAttribution;
}
