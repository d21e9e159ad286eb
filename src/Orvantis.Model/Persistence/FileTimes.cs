namespace Orvantis.Model.Persistence;

/// <summary>Dates as the files hold them: ticks since 1601 in UTC. What lies out of range takes the nearest end.</summary>
public static class FileTimes
{
    static readonly DateTime Origin = DateTime.FromFileTimeUtc(0);

    public static long From(DateTime date) =>
        Math.Max(0, (date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : date).Ticks - Origin.Ticks);

    public static DateTime ToUtc(long fileTime) =>
        Origin.AddTicks(Math.Clamp(fileTime, 0, DateTime.MaxValue.Ticks - Origin.Ticks));
}
