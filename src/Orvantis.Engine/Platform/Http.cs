/*
 * Sends HTTP requests on the thread pool and turns what comes back into a reply value. Get and
 * Post pass straight to Send, which sets the deadline, builds the request and hands the response
 * to Read. An error status from the server keeps its code, body and headers beside the error text,
 * whereas a request that fails on the way gives status 0 and an empty body.
 */
using System.Text;

namespace Orvantis.Engine.Platform;

/// <summary>The outcome of a request. <see cref="Status"/> is 0 when no answer came.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? Error)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    public bool Ok => Error is null;
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>HTTP with time-outs. A failure is a reply, never an exception; a routine can yield the task.</summary>
public static class Http
{
    /// <summary>The error of a reply that did not come in time.</summary>
    public const string TimeoutError = "Request timeout";

    const int MaxReplyBytes = 64 << 20;
    static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The client's own time-out is off, so the deadline made in Send alone decides, for the body
    /// as well as the headers. A body over 64 × 1,048,576 = 67,108,864 bytes makes the send throw,
    /// which ends as a reply with status 0.
    /// </summary>
    static readonly Lazy<HttpClient> Client = new(() =>
        new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes }
    );

    public static Task<HttpReply> Get(string url, TimeSpan? timeout = null) =>
        Send(HttpMethod.Get, url, timeout: timeout);

    public static Task<HttpReply> Post(string url, HttpContent content, TimeSpan? timeout = null) =>
        Send(HttpMethod.Post, url, content, timeout: timeout);

    public static Task<HttpReply> Send(
        HttpMethod method,
        string url,
        HttpContent? content = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        TimeSpan? timeout = null
    ) =>
        Task.Run(async () =>
        {
            using var deadline = new CancellationTokenSource(timeout ?? DefaultTimeout);
            try
            {
                // Disposing the request disposes its content too, so a caller needs new content
                // for each send.
                using var request = new HttpRequestMessage(method, url) { Content = content };
                // The request refuses names that describe a body, such as Content-Type; those go
                // to the content, or are dropped when there is none.
                foreach (var (name, value) in headers ?? [])
                    if (!request.Headers.TryAddWithoutValidation(name, value))
                        content?.Headers.TryAddWithoutValidation(name, value);
                using var response = await Client.Value.SendAsync(request, deadline.Token);
                return await Read(response, deadline.Token);
            }
            catch (OperationCanceledException)
            {
                return new HttpReply(0, [], TimeoutError);
            }
            catch (Exception exception)
            {
                return new HttpReply(0, [], exception.Message);
            }
        });

    static async Task<HttpReply> Read(HttpResponseMessage response, CancellationToken deadline)
    {
        var status = (int)response.StatusCode;
        // A 404 makes Ok false, yet Status is 404 and Body holds the server's page.
        var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
        return new(status, await response.Content.ReadAsByteArrayAsync(deadline), error)
        {
            Headers = response
                .Headers.Concat(response.Content.Headers)
                .ToDictionary(
                    header => header.Key,
                    header => string.Join(",", header.Value),
                    StringComparer.OrdinalIgnoreCase
                ),
        };
    }
}
