using System.Collections;

namespace Orvantis.Game.Support;

/// <summary>The client of the studio's support service: it keeps the player's threads in step with the server.</summary>
public sealed partial class Dodozi : IDisposable
{
    readonly PlayerFile<DodoziSupport> _file = new("dodoziSupport.json");
    Routine? _replyCheck;
    bool _alertWanted;

    public Dodozi() => support = _file.Load();

    /// <summary>A reply check that was asked to alert the player has found threads with unread messages.</summary>
    public event Action? OnNewSupportMessageReceived;

    public static Dodozi Instance => AppScope.Get<Dodozi>();

    public DodoziSupport support { get; }

    /// <summary>The thread that the chat screen shows.</summary>
    public long currentThreadID { get; set; }

    /// <summary>Goes up whenever the FAQ, a thread or what is unread changes, for screens to redraw by.</summary>
    public int Revision { get; private set; }

    static string PlayerQuery => $"playerid={Uri.EscapeDataString(Archiver.PlayerID())}";

    /// <summary>Asks the server for new replies and fetches them. A check that is under way stands for this one too.</summary>
    public void UpdateSupport(bool showPopup)
    {
        if (!StudioServer.MayContact)
            return;
        _alertWanted |= showPopup;
        if (_replyCheck is not { IsRunning: true })
            _replyCheck = Routine.Start(CheckForReplies());
    }

    public void MarkSeen(DodoziThread thread)
    {
        if (support.MarkSeen(thread))
            Save();
    }

    public void Dispose() => _file.Dispose();

    IEnumerator CheckForReplies()
    {
        var request = StudioServer.Post(
            $"/server_dodoziLastMessage.php?trackid={StudioServer.supportTrackID}&{PlayerQuery}"
        );
        yield return request;
        if (TextOf(request) is not { Length: > 0 } reply)
            yield break;

        support.ReadServerIDs(reply);
        foreach (var threadID in support.ThreadsNeedingDownload())
        {
            var download = StudioServer.Post($"/server_dodoziThread.php?threadid={threadID}&{PlayerQuery}");
            yield return download;
            if (DodoziThread.FromReply(TextOf(download)) is { } thread)
                support.UpdateThread(thread);
        }
        Save();

        if (_alertWanted && support.NumberOfUnseenThreads() > 0)
            OnNewSupportMessageReceived?.Invoke();
        _alertWanted = false;
    }

    static string? TextOf(Task<HttpReply> request)
    {
        if (request.FinishedResult().Ok)
            return request.FinishedResult().Text;
        Log.Info($"Dodozi Error: {request.FinishedResult().Error}");
        return null;
    }

    void Save()
    {
        _file.Save(support);
        Revision++;
    }
}
