namespace Orvantis.Game.CloudSave;

/// <summary>
/// The product-analytics back end, which comes with the cloud service: reports reach it only while there is one. This
/// build has no such service of its own, so the events are written to the log at debug level, named as it names them.
/// </summary>
public sealed class ProductAnalyticsSink : IAnalyticsSink
{
    public void LogCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends)
    {
        if (
            !backends.HasFlag(AnalyticsBackends.Product)
            || CloudSaveManager.Service is null
            || !Log.Hears(LogLevel.Debug)
        )
            return;
        var parameters = AnalyticsController.ProductAnalyticsParameters(attributes);
        Log.Debug(
            $"Product event: {AnalyticsController.ProductAnalyticsName(title)}"
                + string.Concat(parameters.Select(parameter => $" {parameter.Key}={parameter.Value}"))
        );
    }
}
