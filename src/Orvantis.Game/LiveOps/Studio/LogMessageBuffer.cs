using System.Globalization;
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

    public LogMessage? GetFirst() => _messages.TryPeek(out var first) ? first : null;

    public void RemoveFirst()
    {
        if (_messages.TryDequeue(out var first))
            _bytes -= first.GetLogSize();
    }

    /// <summary>A buffer of its own with copies of the messages, for a writer that must not hold the lock.</summary>
    public LogMessageBuffer NewCopy()
    {
        var copy = new LogMessageBuffer();
        foreach (var message in _messages)
            copy.Add(message with { });
        return copy;
    }

    public byte[] GetTextFile() => Encoding.UTF8.GetBytes(string.Concat(_messages.Select(message => $"{message}\n")));
}

/// <summary>One line of the captured log.</summary>
public sealed record LogMessage
{
    internal const string PlainType = "Log";

    const string logFormat = "{0} - {1}: {2}";
    const string StackTraceFormat = "StackTrace: {0}";

    public string message = "";
    public string stackTrace = "";
    public string logType = PlainType;
    public string timestamp = "";

    public int GetLogSize() => sizeof(char) * (message.Length + stackTrace.Length + logType.Length + timestamp.Length);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, logFormat, timestamp, logType, message)
        + (
            logType == PlainType
                ? ""
                : "\n"
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        StackTraceFormat,
                        string.IsNullOrWhiteSpace(stackTrace) ? "N/A\n" : stackTrace
                    )
        );
}
