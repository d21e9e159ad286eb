using System.Text.RegularExpressions;
using System.Web;

namespace Orvantis.Testing;

/// <summary>The studio's support service on this machine, with a member of staff who answers when told to.</summary>
public sealed partial class SupportDesk : IDisposable
{
    readonly Lock _gate = new();
    readonly List<DodoziThread> _threads = [];
    int _lastMessageID;

    public SupportDesk() => Server = new(Answer);

    public LoopbackServer Server { get; }

    /// <summary>When set, the answer to every new message, which is then not stored.</summary>
    public ServerReply? Refusal { get; set; }

    public List<ReceivedRequest> Messages =>
        [.. Server.Requests.Where(request => request.Path.Contains("newDodoziMessage"))];

    /// <summary>A field of a form, whichever way it was encoded.</summary>
    public static string? Field(ReceivedRequest request, string name) =>
        request.Headers["Content-Type"]?.StartsWith("multipart", StringComparison.Ordinal) == true
            ? FormPart().Matches(request.Text).FirstOrDefault(part => part.Groups[1].Value == name)?.Groups[2].Value
            : HttpUtility.ParseQueryString(request.Text)[name];

    /// <summary>Points the app's settings here, for this run and later ones.</summary>
    public void Connect()
    {
        AtomicFile.WriteText(
            Path.Combine(AppScope.DataFolder, AppSettings.FileName),
            $$"""{ "studioAddress": "{{Server.Address}}" }"""
        );
        AppSettings.Override("studioAddress", Server.Address);
    }

    public void Reply(int threadID, string body)
    {
        lock (_gate)
            Add(_threads[threadID - 1], body, isFromPlayer: false);
    }

    public void Dispose() => Server.Dispose();

    [GeneratedRegex("""; name="?(\w+)[^\r]*\r\n\r\n(.*?)\r\n--""", RegexOptions.Singleline)]
    private static partial Regex FormPart();

    ServerReply Answer(ReceivedRequest request)
    {
        lock (_gate)
            return request.Path switch
            {
                "/server_newDodoziMessage.php" => Refusal ?? Accept(request),
                "/server_dodoziLastMessage.php" => string.Concat(
                    _threads.Select(thread => $"{thread.threadID},{thread.LastMessage?.messageID};")
                ),
                "/server_dodoziThread.php" => RecordJson.ToJson(
                    _threads[HttpUtility.ParseQueryString(request.Url.Query)["threadid"].ToInt() - 1]
                ),
                _ => new ServerReply("", 404),
            };
    }

    string Accept(ReceivedRequest request)
    {
        var threadID = Field(request, "threadID").ToInt();
        if (threadID == 0)
        {
            threadID = _threads.Count + 1;
            _threads.Add(
                new(IssueType.Other, Field(request, "Subject")!, Field(request, "Nickname")!) { threadID = threadID }
            );
        }
        if (Field(request, "hiddenFromPlayer") == "0")
            Add(_threads[threadID - 1], Field(request, "body")!, isFromPlayer: true);
        return RecordJson.ToJson(_threads[threadID - 1]);
    }

    // The server's threads have no app, and so no clock, to date a message by.
    void Add(DodoziThread thread, string body, bool isFromPlayer)
    {
        var message = RecordJson.FromJson<DodoziMessage>("""{ "created": "2031-03-11 12:00:00" }""");
        (message.body, message.isFromPlayer, message.messageID) = (body, isFromPlayer, ++_lastMessageID);
        thread.messages.Add(message);
    }
}
