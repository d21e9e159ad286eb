/*
 * Checks that PellixCurrencyService converts to dollars with a rate fetched from a local server
 * and keeps only a usable one. The settings must point at that server before the first conversion.
 */
namespace Orvantis.Sdk.Tests.Analytics;

public class CurrencyServiceTests
{
    [Fact]
    public void A_rate_of_zero_fails_and_only_a_usable_rate_is_kept()
    {
        using var app = new TestScope();
        using var server = new LoopbackServer(_ => """{"currency_code":"eur","rate":0}""");
        AppSettings.Override("publisherAddress", server.Address);
        AppSettings.Override("pellixKey", "sesame");
        double? Convert(double value, string code)
        {
            double? dollars = null;
            var outcome = PellixCurrencyService.ConvertToUSD(value, code).OnTrue(result => dollars = result);
            app.WaitFor(() => outcome.Completed);
            return dollars;
        }

        // OnTrue does not run for a rate of zero, so the result stays null.
        Assert.Null(Convert(10, "eur"));
        server.Respond = _ => """{"currency_code":"eur","rate":0.9}""";

        // 10 / 0.9 is rounded to 11.11, while dollars pass unrounded. The failed call and the next
        // one make two EUR requests; "EUR" then reuses the rate fetched for "eur".
        Assert.Equal([11.11, 20, 2.675], new[] { Convert(10, "eur"), Convert(18, "EUR"), Convert(2.675, "usd") });
        Assert.Equal(
            2,
            server.Requests.Count(request =>
                request.Path == "/pellix/v1/EUR" && request.Headers["Authorization"] == "Bearer sesame"
            )
        );
    }
}
