namespace Kestrune;

/// <summary>Turns what is logged at or above the transmit level into events.</summary>
static class LogTracker
{
    const int DefaultLevel = 2;

    public static void Initialize()
    {
        var tracking = new Tracking(KestruneSDK.DefineSingleValue("TransmitLogLevel", DefaultLevel));
        Log.Listen(LogLevel.Info, tracking.HandleLogTracking);
    }

    sealed class Tracking(Func<int> transmitLevel)
    {
        // Each message goes once a run, so that a failure to record one cannot feed itself.
        readonly HashSet<string> _recorded = [];

        /// <summary>Records a line at or above the transmit level as an event; any thread may log it.</summary>
        public void HandleLogTracking(LogEntry entry)
        {
            if (MappedLogLevel(TypeOf(entry)) >= transmitLevel())
                MainThread.Post(() =>
                {
                    if (_recorded.Count < EventQueue.Capacity && _recorded.Add(entry.Message))
                        KestruneSDK.Instance.EventService.TrackLog(entry);
                });
        }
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
