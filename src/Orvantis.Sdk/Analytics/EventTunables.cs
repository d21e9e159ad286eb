namespace Kestrune;

/// <summary>The limits of the event pipeline, as the remote settings have them now. A missing one keeps its default.</summary>
static class EventTunables
{
    public static int MaxEventSize => Read(nameof(MaxEventSize));
    public static int MaxEventsCountSoft => Read(nameof(MaxEventsCountSoft));
    public static int MaxEventsCountHard => Read(nameof(MaxEventsCountHard));
    public static int MaxBatchSizeSoft => Read(nameof(MaxBatchSizeSoft));
    public static int MaxBatchSizeHard => Read(nameof(MaxBatchSizeHard));

    /// <summary>Milliseconds out of focus after which a new session begins.</summary>
    public static int SessionTimeout => Read(nameof(SessionTimeout));

    /// <summary>In seconds.</summary>
    public static int FlushInterval => Read(nameof(FlushInterval));

    static int Read(string name) =>
        KSUtils
            .GetValue(KestruneSDK.Instance.KSOpsSettings, "event_tunables", KestruneSDK.DefaultEventTunables)
            .GetValueOrDefault(name, KestruneSDK.DefaultEventTunables[name]);
}
