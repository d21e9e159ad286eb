/*
 * Runs an HTTP listener on a loopback port and answers each request with what the Respond delegate
 * returns. Listen binds the port, then Serve accepts requests in the background and hands each to
 * Answer on its own thread. Answer reads the whole body, adds the request to Requests and only
 * then calls Respond, which may therefore run on several threads at once.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvantis.Testing;

public sealed record ReceivedRequest(string Method, Uri Url, NameValueCollection Headers, byte[] Body)
{
    public string Path => Url.AbsolutePath;
    public string Text => Encoding.UTF8.GetString(Body);
}

public sealed record ServerReply(byte[] Body, int Status = 200)
{
    public ServerReply(string text, int status = 200)
        : this(Encoding.UTF8.GetBytes(text), status) { }

    public static implicit operator ServerReply(string text) => new(text);
}

/// <summary>An HTTP server on this machine that answers as a test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener _listener;

    public LoopbackServer(Func<ReceivedRequest, ServerReply> respond)
    {
        // Set before Serve starts, so that even the first request finds a delegate to call.
        Respond = respond;
        (_listener, Address) = Listen();
        _ = Task.Run(Serve);
    }

    /// <summary>With no trailing slash.</summary>
    public string Address { get; }
    public Func<ReceivedRequest, ServerReply> Respond { get; set; }
    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    public void Dispose() => _listener.Close();

    static (HttpListener, string) Listen()
    {
        // Another process can take a port between our finding it free and our binding it.
        for (var attempt = 1; ; attempt++)
        {
            // Port 0 makes the system pick a free port, whose number the prefix below needs; the
            // probe must let go of it before the listener binds.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
            probe.Stop();
            var listener = new HttpListener { Prefixes = { address + "/" } };
            try
            {
                // The first four failures to bind each lead to a new port; the fifth reaches the
                // caller.
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < 5) { }
        }
    }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            // Not awaited, so a Respond that blocks does not keep the next request waiting.
            _ = Task.Factory.StartNew(() => Answer(context), TaskCreationOptions.LongRunning);
        }
    }

    void Answer(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        context.Request.InputStream.CopyTo(body);
        var request = new ReceivedRequest(
            context.Request.HttpMethod,
            context.Request.Url!,
            context.Request.Headers,
            body.ToArray()
        );
        Requests.Enqueue(request);
        var reply = Respond(request);
        context.Response.StatusCode = reply.Status;
        context.Response.Close(reply.Body, willBlock: true);
    }
}
