namespace Orvantis.Engine.Platform;

/// <summary>The wall clock of the running app.</summary>
public static class Clock
{
    public static TimeProvider Provider => AppScope.Current.Time;

    public static DateTime UtcNow => Now().UtcDateTime;

    public static long UnixSeconds => Now().ToUnixTimeSeconds();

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
