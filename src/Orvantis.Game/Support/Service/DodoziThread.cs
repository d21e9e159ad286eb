using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvantis.Game.Support;

/// <summary>What a ticket is about. A thread's category is one of these names.</summary>
public enum IssueType
{
    None,
    Purchase,
    Bug,
    Question,
    Suggestion,
    Other,
}

/// <summary>One message of a conversation with the studio, as its server sends it.</summary>
public sealed class DodoziMessage
{
    public bool seen;
    public bool isFromPlayer;
    public string body = "";
    public string created = "";

    /// <summary>Grows within a thread; 0 for a message that has not come back from the server yet.</summary>
    public int messageID;

    public DodoziMessage(string body, bool isFromPlayer)
    {
        (this.body, this.isFromPlayer) = (body, isFromPlayer);
        // Shown beside the message in the player's own time, as the studio's replies are in theirs.
        created = Clock.ToLocal(Clock.UtcNow).ToString("MMM d yyyy, HH:mm", CultureInfo.InvariantCulture);
    }

    DodoziMessage() { }

    /// <summary>0, the oldest there is, for a date that cannot be read.</summary>
    public long GetCreationDateTicks() =>
        DateTime.TryParse(created, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date.Ticks
            : 0;
}

/// <summary>One conversation with the studio.</summary>
public sealed class DodoziThread : IJsonOnDeserialized
{
    /// <summary>0 until the server has accepted the first message.</summary>
    public int threadID;
    public string category = "";
    public string subject = "";
    public string nickname = "";
    public List<DodoziMessage> messages = [];

    /// <summary>Whether the studio has written since the player last looked. A side that has not heard of the thread yet is entered at 0 for it.</summary>
    public bool HasUnreadMessages()
    {
        var support = Dodozi.Instance.support;
        support.seenMessageIDs.TryAdd(threadID, 0);
        support.serverMessageIDs.TryAdd(threadID, 0);
        return support.seenMessageIDs[threadID] < support.serverMessageIDs[threadID];
    }

    public DodoziThread(IssueType type, string subject, string nickname) =>
        (category, this.subject, this.nickname) = (type.ToString(), subject, nickname);

    DodoziThread() { }

    public DodoziMessage? LastMessage => messages.LastOrDefault();

    /// <summary>Null unless the text is a thread that the server has given an id.</summary>
    public static DodoziThread? FromReply(string? reply) =>
        RecordJson.TryFromJson<DodoziThread>(reply) is { threadID: > 0 } thread ? thread : null;

    void IJsonOnDeserialized.OnDeserialized() => messages.RemoveAll(message => message is null);
}
