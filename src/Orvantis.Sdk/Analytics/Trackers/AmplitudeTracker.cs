namespace Kestrune;

/// <summary>A product-analytics service. Each default accepts and drops.</summary>
public interface IProductAnalytics
{
    void Start(string apiKey, string? userId) { }

    void SetUserId(string userId) { }

    void SetUserProperties(Dictionary<string, object?> properties) { }

    void AddToUserProperty(string name, double amount) { }

    void LogEvent(string name, Dictionary<string, object?> properties) => Log.Debug($"Product analytics: {name}");

    void LogRevenue(string productId, double dollars, string revenueType, Dictionary<string, object?> properties) { }
}

/// <summary>Forwards to the product-analytics service, when there is a key for one.</summary>
sealed class AmplitudeTracker : BaseTracker
{
    readonly IProductAnalytics _service = AppScope.Find<IProductAnalytics>() ?? new NoService();
    readonly BinOnce _ready = new();

    protected override IBinOnce TrackerReady => _ready;

    protected override void TrackerSetup()
    {
        // The service takes properties as objects, so the base class leaves the economy amounts as
        // a dictionary.
        SerializeEcon = false;
        var config = KestruneSDKConfig.Current;
        var key = config?.AmplitudeApiKey ?? "";
        if (key == "")
        {
            // An installation that the publisher has given no key at all is not a fault; one whose key lacks this is.
            if (config?.ConfigKey is { Length: > 0 })
                Log.Error("Amplitude can't be initialized, AmplitudeApiKey not found");
            // Ending false, rather than not ending, lets the base class drop events at once
            // instead of holding them.
            _ready.Complete(false);
            return;
        }
        var userId = KestruneSDK.Instance.UserId;
        _service.Start(key, string.IsNullOrEmpty(userId) ? null : userId);
        // Subscribed only after Start, so a change of user can't reach the service before it is
        // started.
        KestruneSDK.Instance.UserIdChanged += _service.SetUserId;
        _ready.Complete(true);
    }

    protected override void OnStrippedSingletonState(string stateName, Dictionary<string, object?> strippedData) =>
        _service.SetUserProperties(strippedData);

    protected override void OnStrippedVariantState(string stateName, Dictionary<string, object?> strippedData) =>
        _service.LogEvent("update_" + stateName, strippedData);

    protected override void OnEvent(
        string eventName,
        Dictionary<string, object?> strippedData,
        EconomyChange? change
    ) => _service.LogEvent(eventName, strippedData);

    protected override void OnPurchase(double price, string currencyCode, Dictionary<string, object?> strippedData)
    {
        // The conversion may have to wait for a reply, so the report works from a copy of its own.
        var copy = new Dictionary<string, object?>(strippedData);
        // With no currency code, or when the conversion ends false, neither the revenue nor the
        // two running totals are sent.
        if (currencyCode != "")
            PellixCurrencyService.ConvertToUSD(price, currencyCode).OnTrue(Report);

        void Report(double dollars)
        {
            _service.LogRevenue(KSUtils.TryGetString(copy, "iap_sku"), dollars, currencyCode, copy);
            _service.AddToUserProperty("total_spend", dollars);
            _service.AddToUserProperty("total_purchases", 1);
        }
    }

    protected override void ApplyEcon(Dictionary<string, object?> data, EconomyChange? change)
    {
        base.ApplyEcon(data, change);
        if (change is null)
            return;
        // Both lists follow the order of the keys, so equal positions describe the same item; two
        // items of type "currency" give that type twice.
        data["economy_types"] = change.Keys.Select(item => item.Type).ToList();
        data["economy_names"] = change.Keys.Select(item => item.Name).ToList();
    }

    sealed class NoService : IProductAnalytics;
}
