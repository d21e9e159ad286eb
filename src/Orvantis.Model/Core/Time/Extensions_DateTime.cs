namespace Orvantis.Model.Core;

/// <summary>Intervals between dates, in seconds.</summary>
public static class Extensions_DateTime
{
    public static double TimeIntervalSinceDate(this DateTime date, DateTime other) => (date - other).TotalSeconds;

    /// <summary>Negative for a date in the past.</summary>
    public static double TimeIntervalSinceNow(this DateTime date) =>
        date.TimeIntervalSinceDate(date.Kind == DateTimeKind.Utc ? Clock.UtcNow : Clock.ToLocal(Clock.UtcNow));
}
