/*
 * Tells the stories of two anniversaries and grants what they promise. The Earth Day stories draw
 * a city, return null without one, apply a bonus to the city or the game, and then return a popup
 * through e.Tell. The two gifts need no city: they choose their texts and leave the rest to
 * Holiday.Gift. Bonuses are applied as the popup is built, so each method should be called only
 * when its popup will be shown.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>The stories of Earth Day, and the gift on the anniversary of the Moon landing.</summary>
internal static class EarthAndMoonEvents
{
    /// <summary>
    /// The gift is the only entry here that can be told on a planet without a city.
    /// </summary>
    public static readonly RandomEvent[] EarthDay =
    [
        new(earthDayNationalPark),
        new(earthDayAgreement),
        new(earthDayConcert),
        new(earthDayGift),
    ];
    public static readonly RandomEvent[] MoonLanding = [new(moonLandingGift)];

    static EventPopup? earthDayNationalPark(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        // One string serves as both the popup's title and the name of the effect on the city, so
        // players can recognize where the income comes from.
        var name = stringForKey("National Park");
        city.effects.Add(name, (EffectZone.Money, 5));
        return e.Tell(
            name,
            stringForKey(
                "Surveyors near %@ were sent to find a route for a pipeline, and came back asking us to put it somewhere else. They had found a landscape that exists nowhere but on %@.\n\nIt is now a national park, and the tourists are already bringing in revenue.",
                city.name,
                e.Planet
            ),
            EventPopupKind.Notice
        );
    }

    static EventPopup? earthDayAgreement(EventContext e)
    {
        // A treaty about ecosystems makes sense only where plants can live, so the story also
        // waits for canSupportFlora.
        if (e.RandomCity() is not { } city || !e.Game.canSupportFlora())
            return null;

        var name = stringForKey("The %@ Agreement", city.name);
        // With biospheres in use the story is told without the biomass effect; the check guards
        // only the line beneath it, not the popup.
        if (!e.Game.isUsingBiospheres)
            city.effects.Add(name, (EffectZone.Biomass, 20));
        return e.Tell(
            name,
            stringForKey(
                "Delegates meeting in %@ have signed a treaty that commits communities all across %@ to preserve our ecosystem. Few needed persuading: they know what every blade of grass cost.\n\nThe press is calling it the %@ Agreement, and it should give a real boost to our environmental efforts.",
                city.name,
                e.Planet,
                city.name
            )
        );
    }

    static EventPopup? earthDayConcert(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        // Raises the game's bonus directly by one and adds nothing to the city, which is there
        // only to set the scene. The city check above keeps the point from being given without a
        // popup.
        e.Game.cultureBonus++;
        return e.Tell(
            stringForKey("We Are The World"),
            stringForKey(
                "Performers from all across %@ have gathered in %@ for a one-night concert in aid of conservation. It closed with a recording of rain on leaves, and the crowd stood silent until it ended.\n\nThe night has left a lasting mark on the culture of %@, and we have gained a free Culture Point.",
                e.Planet,
                city.name,
                e.Planet
            )
        );
    }

    /// <summary>
    /// Passes Holiday.Gift a second text only on an Earth, and null elsewhere. That text repeats
    /// the first and adds a postscript about 25 more points, so an edit to the note has to be made
    /// in both.
    /// </summary>
    static EventPopup earthDayGift(EventContext e) =>
        Holiday.Gift(
            e,
            stringForKey("A Mysterious Package"),
            stringForKey(
                "A mysterious package sits on your desk, wrapped in leaves and smelling of rain. Inside are 25 Zorvane Points and a note:\n\n\"You know better than anyone how hard a living world is to make. Spare a thought for the one that came free. Happy Earth Day from Brenvik Entertainment!\""
            ),
            e.IsOnAnyEarth
                ? stringForKey(
                    "A mysterious package sits on your desk, wrapped in leaves and smelling of rain. Inside are 25 Zorvane Points and a note:\n\n\"You know better than anyone how hard a living world is to make. Spare a thought for the one that came free. Happy Earth Day from Brenvik Entertainment!\n\nP.S. Here are 25 more, for spending the day on Earth.\""
                )
                : null
        );

    /// <summary>
    /// Follows the same pattern as earthDayGift, but the longer note depends on IsOn("Moon"), a
    /// single named place, instead of on any Earth.
    /// </summary>
    static EventPopup moonLandingGift(EventContext e) =>
        Holiday.Gift(
            e,
            stringForKey("One Small Step"),
            stringForKey(
                "A mysterious package sits on your desk, with a trail of gray bootprints leading away from it. Inside are 25 Zorvane Points and a note:\n\n\"On this day in 1969, people first stood on another world. Look how far you have taken it. Happy Moon landing anniversary from Brenvik Entertainment!\""
            ),
            e.IsOn("Moon")
                ? stringForKey(
                    "A mysterious package sits on your desk, with a trail of gray bootprints leading away from it. Inside are 25 Zorvane Points and a note:\n\n\"On this day in 1969, people first stood on another world. Look how far you have taken it. Happy Moon landing anniversary from Brenvik Entertainment!\n\nP.S. Here are 25 more, for spending the day on the Moon.\""
                )
                : null
        );
}
