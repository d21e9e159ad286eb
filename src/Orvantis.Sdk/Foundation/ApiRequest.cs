using System.Collections;
using System.Diagnostics;
using System.Globalization;

namespace Kestrune;

/// <summary>Why a request failed. The code is 0 when no answer came.</summary>
public sealed record ApiError(string Url, long Code, string Message);

/// <summary>Requests to the publisher's services. They identify the SDK, and learn the server's time from the replies.</summary>
public static class ApiRequest
{
    internal const string TimeHeader = "Ks-Utctime";

    /// <summary>Gets the address of each request that succeeded, and how long it took in seconds.</summary>
    public static event Action<string, float>? ApiTechResult
    {
        add => AppScope.Get<Listeners>().TechResult += value;
        remove => AppScope.Get<Listeners>().TechResult -= value;
    }

    /// <summary>The publisher's API host, or null while none is set.</summary>
    public static string? Host => AppSettings.GetAddress("publisherAddress");

    /// <summary>How long the last request of the routine form took, in seconds.</summary>
    public static float LastKsResponseTime => ApiRequestDEPRECATED.LastKsResponseTime;

    internal static Dictionary<string, string> FormContent =>
        new() { ["Content-Type"] = "application/x-www-form-urlencoded" };

    public static IBinOnce<string, ApiError> Get(string url, byte[]? bytes = null) => Get(url, null, bytes);

    public static IBinOnce<string, ApiError> Get(
        string url,
        Dictionary<string, string>? headers,
        byte[]? bytes = null
    ) => SendRequest(HttpMethod.Get, url, headers, bytes);

    public static IBinOnce<string, ApiError> Post(string url, byte[]? bytes) => Post(url, null, bytes);

    /// <summary>A form post, whose body is the bytes given.</summary>
    public static IBinOnce<string, ApiError> Post(string url, Dictionary<string, string>? headers, byte[]? bytes) =>
        SendRequest(HttpMethod.Post, url, KSUtils.Merge(headers, FormContent), bytes);

    /// <summary>
    /// Sends at once and answers when the reply is in. The server's time is learnt before any caller hears of a
    /// success, and a failure is logged before any caller hears of it.
    /// </summary>
    public static IBinOnce<string, ApiError> SendRequest(
        HttpMethod method,
        string url,
        Dictionary<string, string>? headers,
        byte[]? bytes
    )
    {
        var outcome = new BinOnce<string, ApiError>();
        Routine.Start(Finish(Send(method, url, headers, bytes), url, outcome));
        return outcome;
    }

    /// <summary>Any answer below 400 is a success; one of 400 or more, or none at all, is a failure.</summary>
    internal static bool Failed(HttpReply reply) => reply.Status is 0 or >= 400;

    internal static string ErrorText(HttpReply reply) => reply.Error ?? $"HTTP {reply.Status}";

    /// <summary>The reply of a request that has ended; a request that ended by failing is a reply with no answer.</summary>
    internal static HttpReply ReplyOf(Task<HttpReply> ended) =>
        ended.IsCompletedSuccessfully ? ended.FinishedResult() : new(0, [], ended.Exception?.Message);

    /// <summary>
    /// Sends with the SDK's own headers first, so that a caller's header of the same name wins. With no bytes there is
    /// no body, but the type of content that the caller names still goes out.
    /// </summary>
    internal static Task<HttpReply> Send(HttpMethod method, string url, Dictionary<string, string>? own, byte[]? bytes)
    {
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase)
        {
            ["user-agent"] = KSSDKVersion.name,
            ["user-agent-version"] = KSSDKVersion.version,
            ["x-api-key"] = KestruneSDKConfig.Current?.KsApiKey ?? "",
        };
        foreach (var (name, value) in own ?? [])
            headers[name] = value;
        var content =
            bytes is not null || headers.ContainsKey("Content-Type") ? new ByteArrayContent(bytes ?? []) : null;
        return Http.Send(method, url, content, headers);
    }

    static IEnumerator Finish(Task<HttpReply> request, string url, BinOnce<string, ApiError> outcome)
    {
        var watch = Stopwatch.StartNew();
        yield return request;
        var reply = ReplyOf(request);
        if (Failed(reply))
        {
            Log.Warning(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Request to {0} Failed with {1} {2}",
                    url,
                    reply.Status,
                    ErrorText(reply)
                )
            );
            outcome.CompleteFalse(new(url, reply.Status, ErrorText(reply)));
            yield break;
        }
        if (reply.Headers.GetValueOrDefault(TimeHeader) is { Length: > 0 } serverTime)
            KSTimeKeeper.Instance.UpdateTimeDiff(serverTime);
        AppScope.Get<Listeners>().TechResult?.Invoke(url, (float)watch.Elapsed.TotalSeconds);
        outcome.CompleteTrue(reply.Text);
    }

    sealed class Listeners
    {
        public Action<string, float>? TechResult;
    }
}
