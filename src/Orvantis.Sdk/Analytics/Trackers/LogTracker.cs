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
        Log.Written += entry =>
        {
            if (entry.Level > LogLevel.Debug && Classify(entry).Level >= transmitLevel())
                MainThread.Post(() =>
                {
                    if (recorded.Count < EventQueue.Capacity && recorded.Add(entry.Message))
                        KestruneSDK.Analytics.TrackLog(entry);
                });
        };
    }

    public static (int Level, string Type) Classify(LogEntry entry) =>
        entry switch
        {
            { Level: LogLevel.Error, Exception: not null } => (3, "exception"),
            { Level: LogLevel.Error } => (2, "error"),
            { Level: LogLevel.Warning } => (1, "warning"),
            _ => (0, "log"),
        };
}
