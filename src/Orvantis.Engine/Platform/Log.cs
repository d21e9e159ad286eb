using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orvantis.Engine.Platform;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>What was said, without what the line adds to it (a time, a memory figure), for a log that keeps only that.</summary>
    public string Said { get; init; } = Message;

    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The app's log. It may be written from any thread, and listeners are called on the writer's thread.</summary>
public static class Log
{
    /// <summary>Every entry, debug lines included.</summary>
    public static event Action<LogEntry> Written
    {
        add => Listen(LogLevel.Debug, value);
        remove => Unlisten(value);
    }

    /// <summary>The entries at <paramref name="least"/> and above. A level that no one hears costs its writers nothing.</summary>
    public static void Listen(LogLevel least, Action<LogEntry> listener) =>
        AppScope.Get<Listeners>().Add(least, listener);

    public static void Unlisten(Action<LogEntry> listener) => AppScope.Get<Listeners>().Remove(listener);

    [ThreadStatic]
    static bool _switchedOff;

    /// <summary>
    /// Whether the lines of this thread are written. A caller whose services have nothing to say that anyone needs
    /// switches it off around their call, and on again after it; other threads write on meanwhile.
    /// </summary>
    public static bool Enabled
    {
        get => !_switchedOff;
        set => _switchedOff = !value;
    }

    /// <summary>Whether any listener hears entries of this level, so that a line for no one need not be worded.</summary>
    public static bool Hears(LogLevel level) =>
        !_switchedOff && AppScope.Find<Listeners>() is { } listeners && listeners.Least <= level;

    public static void Debug(string message)
    {
        if (Hears(LogLevel.Debug))
            Write(new(LogLevel.Debug, message));
    }

    /// <summary>A debug line that is formatted only when someone hears it.</summary>
    public static void Debug(ref DebugLine message)
    {
        if (message.IsHeard)
            Write(new(LogLevel.Debug, message.ToStringAndClear()));
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    /// <summary>
    /// A line for the studio's support log: the time in UTC and the message, and with
    /// <paramref name="shouldShowMemoryUsage"/> the memory that the program holds between them. The support log keeps
    /// the message alone.
    /// </summary>
    public static void Studio(string message, bool shouldShowMemoryUsage = false)
    {
        var timestamp = Clock.UtcNow.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        var line = shouldShowMemoryUsage
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0} - Memory Use: {1} {2}",
                timestamp,
                $"{Environment.WorkingSet / (1 << 20)} MB",
                message
            )
            : string.Format(CultureInfo.InvariantCulture, "{0} - {1}", timestamp, message);
        Write(new(LogLevel.Info, line) { Said = message });
    }

    /// <summary>Something outside the program went wrong (a file, a server) and was dealt with.</summary>
    public static void Warning(string message, Exception? cause = null) => Write(new(LogLevel.Warning, message, cause));

    /// <summary>Something that should never happen; the tour and the tests of the whole game fail on it.</summary>
    public static void Error(string message, Exception? cause = null) => Write(new(LogLevel.Error, message, cause));

    public static void Exception(Exception exception) => Error(exception.Message, exception);

    /// <summary>Runs a handler so that its failure is logged and does not reach the caller.</summary>
    public static void Guard(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static void Write(LogEntry entry)
    {
        if (!_switchedOff)
            AppScope.Find<Listeners>()?.Raise(entry);
    }

    /// <summary>The words of a debug line, put together only if the log hears debug lines.</summary>
    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        DefaultInterpolatedStringHandler _text;

        public DebugLine(int literalLength, int formattedCount, out bool isHeard)
        {
            IsHeard = isHeard = Hears(LogLevel.Debug);
            if (isHeard)
                _text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);
        }

        internal readonly bool IsHeard { get; }

        public void AppendLiteral(string value) => _text.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

        public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

        public void AppendFormatted(string? value) => _text.AppendFormatted(value);

        internal string ToStringAndClear() => _text.ToStringAndClear();
    }

    // Listeners are few and come at start-up, while entries come from any thread: each change makes a new list.
    sealed class Listeners
    {
        readonly Lock _gate = new();
        (LogLevel Least, Action<LogEntry> Listener)[] _all = [];

        public LogLevel Least { get; private set; } = LogLevel.Error + 1;

        public void Add(LogLevel least, Action<LogEntry> listener)
        {
            lock (_gate)
                Update([.. _all, (least, listener)]);
        }

        public void Remove(Action<LogEntry> listener)
        {
            lock (_gate)
            {
                var index = Array.FindLastIndex(_all, entry => entry.Listener == listener);
                if (index >= 0)
                    Update([.. _all[..index], .. _all[(index + 1)..]]);
            }
        }

        public void Raise(LogEntry entry)
        {
            foreach (var (least, listener) in _all)
                if (entry.Level >= least)
                    listener(entry);
        }

        void Update((LogLevel Least, Action<LogEntry> Listener)[] all)
        {
            _all = all;
            Least = all.Length == 0 ? LogLevel.Error + 1 : all.Min(entry => entry.Least);
        }
    }
}
