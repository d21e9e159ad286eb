namespace Orvantis.Engine.Platform;

/// <summary>The wall clock of the running app.</summary>
public static class Clock
{
    public static TimeProvider Provider => AppScope.Current.Time;

    public static DateTime UtcNow => Now().UtcDateTime;

    public static long UnixSeconds => Now().ToUnixTimeSeconds();

    /// <summary>No copy of this program ran before this day, so an earlier time cannot be the present.</summary>
    public static readonly DateTimeOffset EarliestPlausible = new(2026, 12, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>A time a century past this program is taken for a broken source, not for the present.</summary>
    public static readonly DateTimeOffset LatestPlausible = EarliestPlausible.AddYears(100);

    /// <summary>
    /// Whether a time from elsewhere, such as a server's, can be the present, whatever this computer's clock says:
    /// the clock may be wrong by any amount, by a year set wrongly or by a battery gone flat.
    /// </summary>
    public static bool IsPlausible(double unixMilliseconds) =>
        unixMilliseconds >= EarliestPlausible.ToUnixTimeMilliseconds()
        && unixMilliseconds <= LatestPlausible.ToUnixTimeMilliseconds();

    /// <summary>A reading of a clock that nobody sets, for measuring time within a run.</summary>
    public static long Timestamp => Provider.GetTimestamp();

    /// <summary>The time since a <see cref="Timestamp"/>, whatever the wall clock has been set to meanwhile.</summary>
    public static TimeSpan Since(long timestamp) => Provider.GetElapsedTime(timestamp);

    /// <summary>For showing a moment to the player; rules and files stay in UTC.</summary>
    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Provider.LocalTimeZone);

    /// <summary>
    /// Has the clock read the present moment on this thread until the hold is disposed, so that work which happens at
    /// one moment (the tick) reads the time once, not once for every figure it looks at. Other threads read the time
    /// as ever. A hold inside another changes nothing.
    /// </summary>
    public static StillMoment HoldStill()
    {
        var scope = AppScope.Current;
        if (scope.HeldMoment is not null)
            return default;
        scope.HeldMoment = new(Environment.CurrentManagedThreadId, scope.Time.GetUtcNow());
        return new(scope);
    }

    static DateTimeOffset Now()
    {
        var scope = AppScope.Current;
        return scope.HeldMoment is { } held && held.Thread == Environment.CurrentManagedThreadId
            ? held.Moment
            : scope.Time.GetUtcNow();
    }

    /// <summary>Lets the clock run again when disposed.</summary>
    public readonly struct StillMoment : IDisposable
    {
        readonly AppScope? _scope;

        internal StillMoment(AppScope scope) => _scope = scope;

        public void Dispose()
        {
            if (_scope is not null)
                _scope.HeldMoment = null;
        }
    }

    internal sealed record Held(int Thread, DateTimeOffset Moment);
}
