namespace Orvantis.Model.Events;

/// <summary>A day of the player's calendar, and the events that come up on it, in order.</summary>
internal sealed class Holiday
{
    public const int GiftPoints = 25;

    public static readonly Holiday[] Calendar =
    [
        new(12, 25, ChristmasEvents.All),
        new(10, 31, HalloweenEvents.All),
        new(2, 9, OfferEvents.Anniversary),
        new(2, 12, LunarNewYearEvents.All),
        new(1, 1, NewYearEvents.All),
        new(4, 22, EarthAndMoonEvents.EarthDay),
        new(7, 20, EarthAndMoonEvents.MoonLanding),
    ];

    readonly (int Month, int Day) _date;

    Holiday(int month, int day, RandomEvent[] events)
    {
        _date = (month, day);
        Events = [.. events.Select(Celebrated)];
    }

    public RandomEvent[] Events { get; }

    public bool IsToday => Clock.ToLocal(Clock.UtcNow) is var now && (now.Month, now.Day) == _date;

    /// <summary>A gift of points, doubled and told differently for a player who is on the right world for the day.</summary>
    public static EventPopup Gift(EventContext e, string title, string body, string? doubledBody = null)
    {
        e.GiveZorvanePoints(doubledBody is null ? GiftPoints : 2 * GiftPoints);
        return e.Tell(title, doubledBody ?? body);
    }

    // An event can wait in the deck past midnight, so each one looks at the date again.
    RandomEvent Celebrated(RandomEvent entry) =>
        new(
            e =>
            {
                var popup = IsToday ? entry.Run(e) : null;
                if (popup is not null)
                    AnalyticsController.Instance.LogCustom("Holiday Event", new() { ["Name"] = entry.Name });
                return popup;
            },
            entry.Name
        );
}
