namespace Kestrune;

/// <summary>A message that waits for the player. The time stamp is in seconds since 1970, UTC.</summary>
public sealed record InboxMessage(string MessageId, string Title, string Subtitle, long DeliveryTimeStamp)
{
    public Dictionary<string, object?> MessageData { get; init; } = [];
    public Dictionary<string, object?> ActionData { get; init; } = [];
    public string ImageUrl { get; init; } = "";
    public string ImagePath { get; init; } = "";
    public bool IsRead { get; set; }
}

/// <summary>Where the inbox is kept. With none registered, it is empty.</summary>
public interface INativeInbox
{
    /// <summary>May be raised on any thread.</summary>
    event Action Changed;

    IEnumerable<InboxMessage> RetrieveInboxMessages();

    void ReadMessage(string messageId);

    void RemoveMessage(string messageId);
}

/// <summary>Mirrors the native inbox for the main thread.</summary>
public sealed class AppInbox
{
    readonly INativeInbox? _native = AppScope.Find<INativeInbox>();
    List<InboxMessage> _messages = [];

    public AppInbox()
    {
        _native?.Changed += () => MainThread.Post(OnInboxUpdate);
        Retrieve();
    }

    /// <summary>Gets the number of unread messages.</summary>
    public event Action<int>? OnInboxChanged;

    public IReadOnlyList<InboxMessage> InboxMessages => _messages;

    public int GetUnreadMessagesCount() => _messages.Count(message => !message.IsRead);

    public void ReadMessage(InboxMessage message)
    {
        if (message.IsRead)
            return;
        message.IsRead = true;
        _native?.ReadMessage(message.MessageId);
    }

    public void DeleteMessage(string messageId)
    {
        _messages.RemoveAll(message => message.MessageId == messageId);
        _native?.RemoveMessage(messageId);
    }

    void Retrieve() =>
        _messages = [.. (_native?.RetrieveInboxMessages() ?? []).DistinctBy(message => message.MessageId)];

    void OnInboxUpdate()
    {
        Retrieve();
        OnInboxChanged?.Invoke(GetUnreadMessagesCount());
    }
}
