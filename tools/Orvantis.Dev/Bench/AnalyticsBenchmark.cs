namespace Orvantis.Dev.Bench;

/// <summary>What analytics cost the main thread while the publisher's server is down and the records pile up.</summary>
internal sealed class AnalyticsBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Measure()
    {
        using var app = new TestScope();
        using var server = new LoopbackServer(_ => new("down", 503));
        AppSettings.Override("publisherAddress", server.Address);
        var sdk = KestruneSDK.Instance;
        return
        [
            new(
                "analytics_event_ms",
                Timing.MedianMs(501, () => KestruneSDK.Analytics.TrackItemExchange(new("soft", "credits", 5))),
                "ms"
            ),
            new("analytics_alt_tab_ms", Timing.MedianMs(101, AltTab), "ms"),
        ];

        void AltTab()
        {
            sdk.OnNativeFocus(false);
            sdk.OnNativeFocus(true);
        }
    }
}
