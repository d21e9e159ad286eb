namespace Kestrune;

/// <summary>Turns what is logged at or above the transmit level into events.</summary>
static class LogTracker
{
    const int DefaultLevel = 2;

    // Set while a line is being recorded, and carried into the file writes that the recording starts: what is logged
    // meanwhile comes of the recording itself, and recording that too would feed on itself for ever.
    static readonly AsyncLocal<bool> Recording = new();

    public static void Initialize()
    {
        var tracking = new Tracking(KestruneSDK.DefineSingleValue("TransmitLogLevel", DefaultLevel));
        Log.Listen(LogLevel.Info, tracking.HandleLogTracking);
    }

    sealed class Tracking(Func<int> transmitLevel)
    {
        /// <summary>Records a line at or above the transmit level as an event, every time; any thread may log it.</summary>
        public void HandleLogTracking(LogEntry entry)
        {
            if (!Recording.Value && MappedLogLevel(TypeOf(entry)) >= transmitLevel())
                MainThread.Post(() =>
                {
                    Recording.Value = true;
                    try
                    {
                        KestruneSDK.Instance.EventService.TrackLog(entry);
                    }
                    finally
                    {
                        Recording.Value = false;
                    }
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
