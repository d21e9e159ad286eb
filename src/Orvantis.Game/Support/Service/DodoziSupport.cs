namespace Orvantis.Game.Support;

/// <summary>The player's threads, and how far the server and the player have each got in them.</summary>
public sealed class DodoziSupport
{
    public List<DodoziThread> threads = [];
    public SerializableDictionary<long, long> seenMessageIDs = [];
    public SerializableDictionary<long, long> serverMessageIDs = [];

    public DodoziThread? ThreadByID(long threadID) => threads.Find(thread => thread.threadID == threadID);

    public bool HasUnreadMessages(DodoziThread thread) =>
        SeenID(thread) < serverMessageIDs.GetValueOrDefault(thread.threadID);

    public int NumberOfUnseenThreads() => threads.Count(HasUnreadMessages);

    public List<DodoziThread> NewestFirst() =>
        [.. threads.OrderByDescending(thread => thread.LastMessage?.GetCreationDateTicks() ?? 0)];

    public List<long> ThreadsNeedingDownload() =>
        [
            .. serverMessageIDs.Keys.Where(id =>
                ThreadByID(id) is not { } thread || (thread.LastMessage?.messageID ?? 0) < serverMessageIDs[id]
            ),
        ];

    public void UpdateThread(DodoziThread thread)
    {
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
            if (pair.Split(',') is [var thread, var message] && thread.ToInt() is > 0 and var threadID)
                serverMessageIDs[threadID] = message.ToInt();
    }

    long SeenID(DodoziThread thread) => seenMessageIDs.GetValueOrDefault(thread.threadID);
}
