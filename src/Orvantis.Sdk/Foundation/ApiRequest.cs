using System.Collections;
using System.Diagnostics;

namespace Kestrune;

/// <summary>Why a request failed. The code is 0 when no answer came.</summary>
public sealed record ApiError(string Url, long Code, string Message);

/// <summary>Requests to the publisher's services. They identify the SDK, and learn the server's time from the replies.</summary>
public static class ApiRequest
{
    const string TimeHeader = "Ks-Utctime";

    /// <summary>The publisher's API host, or null while none is set.</summary>
    public static string? Host => AppSettings.GetAddress("publisherAddress");

    /// <summary>How long the last request took, in seconds.</summary>
    public static float LastKsResponseTime => AppScope.Get<Timing>().Seconds;

    public static IBinOnce<string, ApiError> Get(string url, Dictionary<string, string>? headers = null) =>
        Start(HttpMethod.Get, url, headers, null);

    public static IBinOnce<string, ApiError> Post(string url, Dictionary<string, string>? headers, byte[] bytes) =>
        Start(HttpMethod.Post, url, KSUtils.Merge(headers, FormContent), bytes);

    static Dictionary<string, string> FormContent => new() { ["Content-Type"] = "application/x-www-form-urlencoded" };

    static BinOnce<string, ApiError> Start(
        HttpMethod method,
        string url,
        Dictionary<string, string>? own,
        byte[]? bytes
    )
    {
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase)
        {
            ["user-agent"] = KSSDKVersion.name,
            ["user-agent-version"] = KSSDKVersion.version,
            ["x-api-key"] = KestruneSDKConfig.Current.KsApiKey,
        };
        foreach (var (name, value) in own ?? [])
            headers[name] = value;

        var outcome = new BinOnce<string, ApiError>();
        var request = Http.Send(method, url, bytes is null ? null : new ByteArrayContent(bytes), headers);
        Routine.Start(Finish(request, url, outcome));
        return outcome;
    }

    static IEnumerator Finish(Task<HttpReply> request, string url, BinOnce<string, ApiError> outcome)
    {
        var watch = Stopwatch.StartNew();
        yield return request;
        AppScope.Get<Timing>().Seconds = (float)watch.Elapsed.TotalSeconds;
        var reply = request.FinishedResult();
        KSTimeKeeper.Instance.UpdateTimeDiff(reply.Headers.GetValueOrDefault(TimeHeader));
        if (reply.Error is not { } error)
            outcome.CompleteTrue(reply.Text);
        else
        {
            Log.Warning($"Request to {url} Failed with {reply.Status} {error}");
            outcome.CompleteFalse(new(url, reply.Status, error));
        }
    }

    sealed class Timing
    {
        public float Seconds;
    }
}
