using System.Text;

namespace Orvantis.Game.LiveOps;

/// <summary>The newest five megabytes of the log, oldest line first. Its owner sees to the locking.</summary>
public sealed class LogMessageBuffer
{
    public const int MaxBytes = 5 << 20;

    readonly Queue<LogMessage> _messages = [];
    int _bytes;

    public IReadOnlyCollection<LogMessage> Messages => _messages;

    /// <returns>The size of the old messages that made room for it.</returns>
    public int Add(LogMessage message)
    {
        var dropped = 0;
        while (_bytes - dropped > MaxBytes)
            dropped += _messages.Dequeue().GetLogSize();
        _messages.Enqueue(message);
        _bytes += message.GetLogSize() - dropped;
        return dropped;
    }

    public byte[] GetTextFile() => Encoding.UTF8.GetBytes(string.Concat(_messages.Select(message => $"{message}\n")));
}

/// <summary>One line of the captured log.</summary>
public sealed class LogMessage
{
    internal const string PlainType = "Log";

    public string message = "";
    public string stackTrace = "";
    public string logType = PlainType;
    public string timestamp = "";

    public int GetLogSize() => sizeof(char) * (message.Length + stackTrace.Length + logType.Length + timestamp.Length);

    public override string ToString() =>
        $"{timestamp} - {logType}: {message}"
        + (
            logType == PlainType
                ? ""
                : $"\nStackTrace: {(string.IsNullOrWhiteSpace(stackTrace) ? "N/A\n" : stackTrace)}"
        );
}
