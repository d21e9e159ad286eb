using System.Collections;

namespace Orvantis.Game.Support;

/// <summary>The client of the studio's support service: it keeps the player's threads in step with the server.</summary>
public sealed partial class Dodozi : IDisposable
{
    readonly PlayerFile<DodoziSupport> _file = new(DodoziSupport.FileName);
    Routine? _replyCheck;
    bool _alertWanted;
    bool _downloadWanted;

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

    /// <summary>The words that a search of the FAQ leaves out, lower case.</summary>
    public static List<string> StopWords() => [.. File.ReadLines(Assets.PathOf("support", "stop-words.txt"))];

    /// <summary>Asks the server for new replies. A check that is under way stands for this one too.</summary>
    /// <param name="showPopup">Whether to offer the player the replies, if there are unread ones.</param>
    /// <param name="downloadImmediately">Whether to fetch the threads that have fallen behind, too.</param>
    public void UpdateSupport(bool showPopup, bool downloadImmediately = true)
    {
        if (!StudioServer.MayContact)
            return;
        _alertWanted |= showPopup;
        _downloadWanted |= downloadImmediately;
        if (_replyCheck is not { IsRunning: true })
            _replyCheck = Routine.Start(CheckForReplies());
    }

    /// <summary>Fetches every thread that has fallen behind the server, all at once.</summary>
    public void DownloadThreads()
    {
        if (!StudioServer.MayContact)
            return;
        foreach (var threadID in support.ThreadsNeedingDownload())
            Routine.Start(DownloadThread(threadID));
    }

    /// <summary>Fetches one thread and stores it in place of what was kept of it.</summary>
    public IEnumerator DownloadThread(long threadID)
    {
        Log.Info("DODOZI Updating Thread: " + threadID);
        var download = StudioServer.Post($"/server_dodoziThread.php?threadid={threadID}&{PlayerQuery}");
        yield return download;
        if (TextOf(download) is not { } reply)
            yield break;
        Log.Info("Dodozi Thread: " + reply);
        support.UpdateThread(DodoziThread.FromReply(reply));
        Save();
    }

    /// <summary>Tells whoever listens that replies are waiting.</summary>
    public void NewMessageDetected() => OnNewSupportMessageReceived?.Invoke();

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

        Log.Info("Dodozi NewMessageIDs: " + reply);
        support.ReadServerIDs(reply);
        Save();

        // The threads come first, so that the player who takes up the offer finds them there.
        if (_downloadWanted && StudioServer.MayContact)
            foreach (var threadID in support.ThreadsNeedingDownload())
                yield return DownloadThread(threadID);
        _downloadWanted = false;

        if (_alertWanted && support.NumberOfUnseenThreads() > 0)
            NewMessageDetected();
        _alertWanted = false;
    }

    static string? TextOf(Task<HttpReply> request)
    {
        if (request.FinishedResult().Ok)
            return request.FinishedResult().Text;
        Log.Warning($"Dodozi Error: {request.FinishedResult().Error}");
        return null;
    }

    void Save()
    {
        _file.Save(support);
        Revision++;
    }
}
