namespace Orvantis.Game.Support;

/// <summary>The player's threads, and how far the server and the player have each got in them.</summary>
public sealed class DodoziSupport
{
    public List<DodoziThread> threads = [];
    public LongLongDictionary seenMessageIDs = [];
    public LongLongDictionary serverMessageIDs = [];

    internal const string FileName = "dodoziSupport.json";

    /// <summary>Where the record is kept: the player's own folder.</summary>
    public static string Filename() => Archiver.ArchivePath() + FileName;

    public DodoziThread? ThreadByID(long threadID) => threads.Find(thread => thread.threadID == threadID);

    public bool ContainsThread(long threadID) => ThreadByID(threadID) is not null;

    /// <summary>
    /// A thread missing from either side is entered at 0 and left out of this count; it counts from the next one on,
    /// once both sides have a figure for it.
    /// </summary>
    public int NumberOfUnseenThreads()
    {
        Log.Info("CHECKING UNSEEN: " + threads.Count);
        var unseen = 0;
        foreach (var thread in threads)
        {
            var id = thread.threadID;
            if (seenMessageIDs.TryGetValue(id, out var seen) && serverMessageIDs.TryGetValue(id, out var server))
            {
                Log.Info($"    Comparing {id}: server {server} vs local {seen}");
                if (seen < server)
                    unseen++;
                continue;
            }
            // A thread just fetched, or one that the server no longer reports, has no figure yet on one side.
            Log.Warning("    Key doesn't exist");
            seenMessageIDs.TryAdd(id, 0);
            serverMessageIDs.TryAdd(id, 0);
        }
        Log.Info("    NUMBER OF UNSEEN: " + unseen);
        return unseen;
    }

    public List<DodoziThread> NewestFirst() =>
        [.. threads.OrderByDescending(thread => thread.LastMessage?.GetCreationDateTicks() ?? 0)];

    /// <summary>Stored threads that have fallen behind come first, in their order; then the ones never fetched.</summary>
    public List<long> ThreadsNeedingDownload()
    {
        List<long> due =
        [
            .. threads
                .Where(thread =>
                    serverMessageIDs.TryGetValue(thread.threadID, out var server)
                    && (thread.LastMessage?.messageID ?? 0) < server
                )
                .Select(thread => (long)thread.threadID),
        ];
        foreach (var id in serverMessageIDs.Keys)
            if (ThreadByID(id) is null && !due.Contains(id))
                due.Add(id);
        Log.Info("DODOZI ThreadsNeedingDownload: " + due.Count);
        return due;
    }

    /// <summary>Stores a thread in place of the one it was, at the end; the client saves the record afterwards.</summary>
    public void UpdateThread(DodoziThread? thread)
    {
        if (thread is null)
        {
            Log.Warning("Thread is null");
            return;
        }
        threads.RemoveAll(stored => stored.threadID == thread.threadID);
        threads.Add(thread);

        // The player's own words, back from the server, are no news.
        if (thread.messages.All(message => message.isFromPlayer || message.messageID <= SeenID(thread)))
            MarkSeen(thread);
    }

    /// <returns>Whether there was anything new to see.</returns>
    public bool MarkSeen(DodoziThread thread)
    {
        var newest = thread.messages.Select(message => message.messageID).DefaultIfEmpty().Max();
        if (newest <= SeenID(thread))
            return false;
        seenMessageIDs[thread.threadID] = newest;
        return true;
    }

    /// <summary>Takes the server's "thread,message;thread,message" in place of its last; malformed pairs are skipped.</summary>
    public void ReadServerIDs(string reply)
    {
        serverMessageIDs.Clear();
        foreach (var pair in reply.Split(';'))
            if (pair.Split(',') is [var thread, var message] && thread.ToIntFromOutside() is > 0 and var threadID)
            {
                serverMessageIDs[threadID] = message.ToIntFromOutside();
                Log.Info("Adding key for Thread: " + threadID);
            }
    }

    long SeenID(DodoziThread thread) => seenMessageIDs.GetValueOrDefault(thread.threadID);
}
