namespace Orvantis.Testing;

/// <summary>
/// A computer's clock as the player may set it: the wall clock stands <see cref="Offset"/> from the time that passes,
/// which the clock that nobody sets goes on measuring.
/// </summary>
public sealed class SettableClock(TimeProvider time) : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => time.GetUtcNow() + Offset;

    public override long GetTimestamp() => time.GetTimestamp();

    public override long TimestampFrequency => time.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => time.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        time.CreateTimer(callback, state, dueTime, period);
}
