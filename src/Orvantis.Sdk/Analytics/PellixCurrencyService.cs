/*
 * Turns an amount in some currency into dollars. ConvertToUSD takes the rate from the Conversions
 * kept in the app scope, or has GetCurrencyToUSDRate ask the host, whose reply goes through Accept
 * into that same store. Results arrive through an IBinOnce, so a caller sees a missing host, a
 * failed request and an unusable reply alike, as an end of false.
 */
namespace Kestrune;

/// <summary>Converts amounts into US dollars at the publisher's rates, which are kept for the rest of the run.</summary>
public static class PellixCurrencyService
{
    const uint ServiceVersion = 1;

    /// <summary>Units of the currency per dollar. It ends false when there is no service or no usable rate.</summary>
    public static IBinOnce<double> GetCurrencyToUSDRate(string currencyCode)
    {
        var rate = new BinOnce<double>();
        if (ApiRequest.Host is not { } host)
        {
            rate.CompleteFalse(null);
            return rate;
        }
        var code = currencyCode.ToUpperInvariant();
        Dictionary<string, string> headers = new()
        {
            ["Content-Type"] = "application/json",
            ["Authorization"] =
                "Bearer " + AppSettings.GetString("pellixKey", KestruneSDKConfig.Current?.PellixKey ?? ""),
        };
        ApiRequest
            .Get($"{host}/pellix/v{ServiceVersion}/{Uri.EscapeDataString(code)}", headers)
            .OnTrue(reply => Accept(reply, rate))
            .OnFalse(() => rate.CompleteFalse(null));
        return rate;
    }

    public static IBinOnce<double> ConvertToUSD(double value, string currencyCode)
    {
        var code = currencyCode.ToUpperInvariant();
        // Dollars need no rate: the amount comes back as given, without a request and without the
        // rounding below.
        if (code == "USD")
            return Known(value);
        var rate = AppScope.Get<Conversions>().TryGetValue(code, out var cached)
            ? Known(cached)
            : GetCurrencyToUSDRate(code);
        // The rate counts units per dollar, hence the division: 10 at a rate of 0.8 gives 12.5.
        return rate.MapOnTrue(perDollar => Math.Round(value / perDollar, 2));
    }

    static void Accept(string reply, BinOnce<double> outcome)
    {
        // Zero, negative, infinite and not-a-number rates all fail this pattern, so the division
        // in ConvertToUSD never meets them.
        if (
            RecordJson.TryFromJson<CurrencyValue>(reply) is
            { currency_code: not "", rate: > 0 and < double.PositiveInfinity } value
        )
        {
            // Filed in upper case under the code that the reply names, as ConvertToUSD looks codes
            // up in upper case.
            AppScope.Get<Conversions>()[value.currency_code.ToUpperInvariant()] = value.rate;
            outcome.CompleteTrue(value.rate);
        }
        else
            outcome.CompleteFalse(null);
    }

    static IBinOnce<double> Known(double value)
    {
        var outcome = new BinOnce<double>();
        outcome.CompleteTrue(value);
        return outcome;
    }

    /// <summary>The service's reply.</summary>
    public sealed class CurrencyValue
    {
        public string currency_code = "";
        public double rate;
    }

    sealed class Conversions : Dictionary<string, double>;
}
