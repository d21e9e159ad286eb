namespace Orvantis.Model.Core;

/// <summary>A date as saved records hold it: ticks and a kind.</summary>
public sealed class BKDateTime
{
    public long ticks;
    public DateTimeKind dateTimeKind;

    public BKDateTime() { }

    public BKDateTime(DateTime date)
        : this(date.Ticks, date.Kind) { }

    public BKDateTime(long ticks, DateTimeKind kind)
    {
        this.ticks = ticks;
        dateTimeKind = kind;
    }

    /// <summary>In the player's time zone.</summary>
    public static BKDateTime Now => new(DateTime.SpecifyKind(Clock.ToLocal(Clock.UtcNow), DateTimeKind.Local));

    public static BKDateTime UtcNow => new(Clock.UtcNow);

    public static BKDateTime MinValue => new();

    public DateTime value => ToDateTime();

    /// <summary>Moves the date in place, so that what a later version stored in it stays with it.</summary>
    public void Set(DateTime date) => (ticks, dateTimeKind) = (date.Ticks, date.Kind);

    public DateTime ToDateTime() =>
        new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), Enum.IsDefined(dateTimeKind) ? dateTimeKind : default);

    public BKDateTime AddSeconds(float seconds) => new(value.AddSeconds(seconds));

    public TimeSpan Subtract(BKDateTime other) => value - other.value;

    /// <summary>Seconds from now to this date: negative for the past.</summary>
    public double TimeIntervalSinceNow() => value.TimeIntervalSinceNow();

    public override bool Equals(object? obj) => obj is BKDateTime other && this == other;

    public override int GetHashCode() => ticks.GetHashCode();

    public static bool operator ==(BKDateTime? a, BKDateTime? b) => a?.ticks == b?.ticks;

    public static bool operator !=(BKDateTime? a, BKDateTime? b) => !(a == b);

    public static bool operator <(BKDateTime a, BKDateTime b) => a.ticks < b.ticks;

    public static bool operator >(BKDateTime a, BKDateTime b) => a.ticks > b.ticks;

    public static bool operator <=(BKDateTime a, BKDateTime b) => a.ticks <= b.ticks;

    public static bool operator >=(BKDateTime a, BKDateTime b) => a.ticks >= b.ticks;
}
