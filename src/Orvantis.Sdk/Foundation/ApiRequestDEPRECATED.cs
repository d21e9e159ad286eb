using System.Collections;
using System.Diagnostics;
using System.Globalization;

namespace Kestrune;

/// <summary>
/// The routine form of a request, for callers that wait on it inside a routine of their own. Every reply, good or
/// bad, teaches the server's time; the outcome goes to one of two callbacks.
/// </summary>
public static class ApiRequestDEPRECATED
{
    /// <summary>How long the last request of this form took, callbacks included, in seconds; 0 before the first.</summary>
    public static float LastKsResponseTime
    {
        get => AppScope.Get<Timing>().Seconds;
        private set => AppScope.Get<Timing>().Seconds = value;
    }

    public static IEnumerator Post(
        string requestUrl,
        byte[]? requestedBytes,
        Dictionary<string, string>? extraHeaders,
        Action<string> onSuccess,
        Action<string, long>? onError
    ) =>
        SendRequest(
            HttpMethod.Post,
            requestUrl,
            onSuccess,
            onError,
            requestedBytes,
            KSUtils.Merge(extraHeaders, ApiRequest.FormContent)
        );

    public static IEnumerator Get(string requestUrl, Action<string> onSuccess, Action<string, long>? onError) =>
        SendRequest(HttpMethod.Get, requestUrl, onSuccess, onError, null, null);

    static IEnumerator SendRequest(
        HttpMethod method,
        string url,
        Action<string> onSuccess,
        Action<string, long>? onError,
        byte[]? requestBytes,
        Dictionary<string, string>? extraHeaders
    )
    {
        var watch = Stopwatch.StartNew();
        var request = ApiRequest.Send(method, url, extraHeaders, requestBytes);
        yield return request;
        var reply = ApiRequest.ReplyOf(request);
        KSTimeKeeper.Instance.UpdateTimeDiff(reply.Headers.GetValueOrDefault(ApiRequest.TimeHeader));
        if (ApiRequest.Failed(reply))
        {
            onError?.Invoke(ApiRequest.ErrorText(reply), reply.Status);
            Log.Warning(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "API {0} Request Fail\nError: {1}",
                    method.Method,
                    ApiRequest.ErrorText(reply)
                )
            );
        }
        else
            onSuccess(reply.Text);
        LastKsResponseTime = (float)watch.Elapsed.TotalSeconds;
    }

    sealed class Timing
    {
        public float Seconds;
    }
}
