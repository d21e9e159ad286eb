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

    protected override IBinOnce TrackerSetup()
    {
        var ready = new BinOnce();
        var config = KestruneSDKConfig.Current;
        var key = config?.AmplitudeApiKey ?? "";
        // An installation that the publisher has given no key at all is not a fault; one whose key lacks this is.
        if (key == "" && config?.ConfigKey is { Length: > 0 })
            Log.Error("Amplitude can't be initialized, AmplitudeApiKey not found");
        else
        {
            _service.Start(key, KestruneSDK.Instance.UserId);
            KestruneSDK.Instance.UserIdChanged += _service.SetUserId;
        }
        ready.Complete(key != "");
        return ready;
    }

    protected override void OnStrippedSingletonState(Dictionary<string, object?> data) =>
        _service.SetUserProperties(data);

    protected override void OnEvent(string eventName, Dictionary<string, object?> data) =>
        _service.LogEvent(eventName, data);

    protected override void OnPurchase(double price, string currencyCode, Dictionary<string, object?> data)
    {
        if (currencyCode != "")
            PellixCurrencyService.ConvertToUSD(price, currencyCode).OnTrue(Report);

        void Report(double dollars)
        {
            _service.LogRevenue(KSUtils.TryGetString(data, "iap_sku"), dollars, currencyCode, data);
            _service.AddToUserProperty("total_spend", dollars);
            _service.AddToUserProperty("total_purchases", 1);
        }
    }

    protected override void ApplyEcon(Dictionary<string, object?> data, EconomyChange change)
    {
        base.ApplyEcon(data, change);
        data["economy_types"] = change.Keys.Select(item => item.Type).ToList();
        data["economy_names"] = change.Keys.Select(item => item.Name).ToList();
    }

    sealed class NoService : IProductAnalytics;
}
