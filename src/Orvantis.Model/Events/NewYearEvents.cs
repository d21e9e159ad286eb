/*
 * Supplies four New Year events: three short stories set in a random city, and a gift. The stories
 * change no game state themselves and return null when no city can be drawn, which OVZuva treats
 * as an event that did not apply. The gift needs no city and leaves its work to Holiday.Gift.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>The stories of 1 January.</summary>
internal static class NewYearEvents
{
    /// <summary>
    /// The gift is the one entry here that does not depend on a city.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(newYear108BellRings),
        new(newYearScottishFireball),
        new(newYearFirstVisitor),
        new(newYearGift),
    ];

    static EventPopup? newYear108BellRings(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("The Watched Night Bell"),
                stringForKey(
                    "Last night a bell rang out over %@, cast from the heat shield of the first lander. It sounded 107 times before midnight and once after, and people felt it through the floor as much as heard it.\n\nWith every stroke, they say, some weight lifted from their hearts. Engineering confirms that the gravity was normal throughout.",
                    city.name
                )
            )
            : null;

    /// <summary>
    /// The city is drawn once and bound to a variable, because the text names it twice and both
    /// mentions must be the same place.
    /// </summary>
    static EventPopup? newYearScottishFireball(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("Great Balls of Fire"),
                stringForKey(
                    "Just before midnight, a Scottish immigrant's tool bag caught fire at a heating unit in %@. Thinking fast, she swung it around her head by the strap and ran the length of the main street to hurl it in the reservoir.\n\nThe crowd took it for the entertainment. The people of %@ now want it done every year, and the fire marshal has gone to lie down.",
                    city.name,
                    city.name
                )
            )
            : null;

    static EventPopup? newYearFirstVisitor(EventContext e) =>
        e.RandomCity() is { } city
            ? e.Tell(
                stringForKey("Lucky Bird"),
                stringForKey(
                    "In the first hours of the year, a tall stranger went from door to door in %@, handing each household a small potted plant and leaving without a word. He matches no one on any passenger list.\n\nEveryone he visited has had remarkable luck since. Lost tools have turned up, old quarrels have ended, and one family's dehumidifier has simply started working.",
                    city.name
                )
            )
            : null;

    /// <summary>
    /// Has no test that returns null, unlike the stories above. The sum of 25 is written into the
    /// text, so it does not follow along if the amount that Holiday gives is changed.
    /// </summary>
    static EventPopup newYearGift(EventContext e) =>
        Holiday.Gift(
            e,
            stringForKey("Happy New Year"),
            stringForKey(
                "A mysterious envelope is waiting on your desk, postmarked tomorrow. Shaking out the confetti, you find 25 Zorvane Points and a note:\n\n\"However long a year lasts where you are, we hope that this is a good one. Happy New Year from Brenvik Entertainment!\""
            )
        );
}
