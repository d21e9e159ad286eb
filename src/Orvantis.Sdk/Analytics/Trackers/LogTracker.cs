namespace Kestrune;

/// <summary>Turns what is logged at or above the transmit level into events.</summary>
static class LogTracker
{
    const int DefaultLevel = 2;

    public static void Initialize()
    {
        var transmitLevel = KestruneSDK.DefineSingleValue("TransmitLogLevel", DefaultLevel);
        // Each message goes once a run, so that a failure to record one cannot feed itself.
        HashSet<string> recorded = [];
        Log.Listen(
            LogLevel.Info,
            entry =>
            {
                if (MappedLogLevel(TypeOf(entry)) >= transmitLevel())
                    MainThread.Post(() =>
                    {
                        if (recorded.Count < EventQueue.Capacity && recorded.Add(entry.Message))
                            KestruneSDK.Analytics.TrackLog(entry);
                    });
            }
        );
    }

    public static LogType TypeOf(LogEntry entry) =>
        entry switch
        {
            { Level: LogLevel.Error, Exception: not null } => LogType.Exception,
            { Level: LogLevel.Error } => LogType.Error,
            { Level: LogLevel.Warning } => LogType.Warning,
            _ => LogType.Log,
        };

    public static int MappedLogLevel(LogType type) =>
        type switch
        {
            LogType.Error => 2,
            LogType.Warning => 1,
            LogType.Log => 0,
            LogType.Exception => 3,
            _ => int.MaxValue,
        };
}
