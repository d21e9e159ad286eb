using System.Globalization;
using System.Text;

namespace Kestrune;

/// <summary>A message that waits for the player. The time stamp is in seconds since 1970, UTC.</summary>
public sealed record InboxMessage(string MessageId, string Title, string Subtitle, long DeliveryTimeStamp)
{
    /// <summary>Null when the message's data was not JSON.</summary>
    public Dictionary<string, object?>? MessageData { get; init; } = [];

    /// <summary>Null when the message's action data was not JSON.</summary>
    public Dictionary<string, object?>? ActionData { get; init; } = [];

    public string ImageUrl { get; init; } = "";
    public string ImagePath { get; init; } = "";
    public bool IsRead { get; set; }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[KSInboxMessage]: messageId: {0}, messageData: {1}, title: {2}, subtitle: {3}, imageURL: {4}, actionData: {5}",
            MessageId,
            Json.Serialize(MessageData),
            Title,
            Subtitle,
            ImageUrl,
            Json.Serialize(ActionData)
        );
}

/// <summary>How the inbox hands over one message while it is asked for them all.</summary>
public delegate void CreateInboxMessage(
    string messageId,
    string messageData,
    string title,
    string subtitle,
    long deliveryTimeStamp,
    string imageUrl,
    string imagePath,
    bool isRead,
    string actionData
);

/// <summary>Where the inbox is kept: the system's, or the local one.</summary>
public interface INativeInbox
{
    /// <summary>Raised when the inbox has changed; may be raised on any thread.</summary>
    event Action Changed;

    /// <summary>Hands over every message, at once or later.</summary>
    void RetrieveInboxMessages(CreateInboxMessage createInboxMessage);

    int GetUnreadMessagesCount();

    int GetTotalMessagesCount();

    void ReadMessage(string messageId);

    void RemoveMessage(string messageId);
}

/// <summary>Mirrors the inbox for the main thread.</summary>
public sealed class AppInbox
{
    readonly INativeInbox _native = AppScope.Find<INativeInbox>() ?? AppScope.Get<LocalInbox>();
    readonly List<InboxMessage> _messages = [];

    public AppInbox()
    {
        _native.Changed += () => MainThread.Post(OnInboxUpdate);
        Retrieve();
    }

    /// <summary>Gets the number of unread messages.</summary>
    public event Action<int>? OnInboxChanged;

    public IReadOnlyList<InboxMessage> InboxMessages => _messages;

    public int GetUnreadMessagesCount() => _native.GetUnreadMessagesCount();

    public int GetTotalMessageCount() => _native.GetTotalMessagesCount();

    public void ReadMessage(InboxMessage message)
    {
        if (message.IsRead)
            return;
        message.IsRead = true;
        _native.ReadMessage(message.MessageId);
    }

    public void DeleteMessage(string messageId)
    {
        _messages.RemoveAll(message => message.MessageId == messageId);
        _native.RemoveMessage(messageId);
    }

    /// <summary>The inbox has changed: its messages are fetched again, and the listeners told.</summary>
    public void OnInboxUpdate()
    {
        Retrieve();
        OnInboxChanged?.Invoke(GetUnreadMessagesCount());
    }

    void Retrieve()
    {
        _messages.Clear();
        _native.RetrieveInboxMessages(
            (id, data, title, subtitle, time, imageUrl, imagePath, isRead, action) =>
            {
                if (_messages.Any(message => message.MessageId == id))
                    return;
                _messages.Add(
                    new(id, title, subtitle, time)
                    {
                        MessageData = Parsed(data),
                        ActionData = Parsed(action),
                        ImageUrl = imageUrl,
                        ImagePath = imagePath,
                        IsRead = isRead,
                    }
                );
            }
        );
    }

    static Dictionary<string, object?>? Parsed(string? json) =>
        string.IsNullOrEmpty(json) ? [] : Json.DeserializeObject(json);
}

/// <summary>
/// The inbox of a computer on its own, kept in <c>inbox.json</c> in the data folder: an array of messages, each an
/// object with "id", "title", "subtitle", "time" (seconds since 1970), "data", "action", "imageUrl", "imagePath" and
/// "read". A file that cannot be read is left as it is, and the inbox is empty meanwhile.
/// </summary>
public sealed class LocalInbox : INativeInbox
{
    public const string FileName = "inbox.json";

    readonly string _path = Path.Combine(AppScope.DataFolder, FileName);
    readonly List<Dictionary<string, object?>> _messages;
    readonly bool _readable;

    public LocalInbox()
    {
        var stored = Read();
        _readable = stored is not null;
        _messages = stored ?? [];
    }

    public event Action? Changed;

    event Action INativeInbox.Changed
    {
        add => Changed += value;
        remove => Changed -= value;
    }

    /// <summary>Puts a message in the inbox, or replaces the one with its id.</summary>
    public void Deliver(InboxMessage message)
    {
        _messages.RemoveAll(stored => Id(stored) == message.MessageId);
        _messages.Add(
            new()
            {
                ["id"] = message.MessageId,
                ["title"] = message.Title,
                ["subtitle"] = message.Subtitle,
                ["time"] = message.DeliveryTimeStamp,
                ["data"] = message.MessageData,
                ["action"] = message.ActionData,
                ["imageUrl"] = message.ImageUrl,
                ["imagePath"] = message.ImagePath,
                ["read"] = message.IsRead,
            }
        );
        Save();
    }

    public void RetrieveInboxMessages(CreateInboxMessage createInboxMessage)
    {
        foreach (var message in _messages.ToList())
            createInboxMessage(
                Id(message),
                JsonOf(message, "data"),
                Text(message, "title"),
                Text(message, "subtitle"),
                KSUtils.GetValue(message, "time", 0L),
                Text(message, "imageUrl"),
                Text(message, "imagePath"),
                message.GetValueOrDefault("read") is true,
                JsonOf(message, "action")
            );
    }

    public int GetUnreadMessagesCount() => _messages.Count(message => message.GetValueOrDefault("read") is not true);

    public int GetTotalMessagesCount() => _messages.Count;

    public void ReadMessage(string messageId)
    {
        foreach (var message in _messages.Where(message => Id(message) == messageId))
            message["read"] = true;
        Save();
    }

    public void RemoveMessage(string messageId)
    {
        if (_messages.RemoveAll(message => Id(message) == messageId) > 0)
            Save();
    }

    static string Id(Dictionary<string, object?> message) => Text(message, "id");

    static string JsonOf(Dictionary<string, object?> message, string key) =>
        message.GetValueOrDefault(key) is { } value ? Json.Serialize(value) : "";

    static string Text(Dictionary<string, object?> message, string key) => KSUtils.TryGetString(message, key);

    List<Dictionary<string, object?>>? Read()
    {
        try
        {
            if (!File.Exists(_path))
                return [];
            if (Json.Deserialize(File.ReadAllText(_path)) is List<object?> messages)
                return [.. messages.OfType<Dictionary<string, object?>>().Where(message => Id(message) != "")];
        }
        catch (Exception e) when (e.IsFileError())
        {
            Log.Warning($"{_path} could not be read: {e.Message}");
            return null;
        }
        Log.Warning($"{_path} is not a list of messages, and is left as it is.");
        return null;
    }

    void Save()
    {
        if (!_readable)
            return;
        try
        {
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(Json.Serialize(_messages)));
        }
        catch (Exception e) when (e.IsFileError())
        {
            Log.Warning($"{_path} could not be written: {e.Message}");
        }
        Changed?.Invoke();
    }
}
