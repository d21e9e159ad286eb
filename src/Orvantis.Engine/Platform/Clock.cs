namespace Orvantis.Engine.Platform;

/// <summary>The wall clock of the running app.</summary>
public static class Clock
{
    public static TimeProvider Provider => AppScope.Current.Time;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static long UnixSeconds => Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>For showing a moment to the player; rules and files stay in UTC.</summary>
    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Provider.LocalTimeZone);
}
