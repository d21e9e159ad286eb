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
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The app's log. It may be written from any thread, and listeners are called on the writer's thread.</summary>
public static class Log
{
    public static event Action<LogEntry> Written
    {
        add => AppScope.Get<Listeners>().All += value;
        remove => AppScope.Get<Listeners>().All -= value;
    }

    public static void Debug(string message) => Write(new(LogLevel.Debug, message));

    public static void Info(string message) => Write(new(LogLevel.Info, message));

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

    static void Write(LogEntry entry) => AppScope.Find<Listeners>()?.Raise(entry);

    sealed class Listeners
    {
        public event Action<LogEntry>? All;

        public void Raise(LogEntry entry) => All?.Invoke(entry);
    }
}
