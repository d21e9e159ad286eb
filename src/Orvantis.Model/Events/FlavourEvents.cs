/*
 * Gives cities a history of their own through small random stories. Each method draws a city and
 * returns null if there is none or if the story does not fit. Apart from the governor's stories,
 * each one records a named trait or effect in the city before reporting it. Three of them pass
 * their lists and wording to AdoptStyle, the legend event chooses between builders that may
 * decline, and the speech event reads the traits a city already has to decide what comes next.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Stories that give a city a character of its own, and change next to no numbers.</summary>
internal static class FlavourEvents
{
    /// <summary>
    /// The methods below are private and leave the class only through this list.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        new(flavorCulturalHotspot),
        new(flavorGovernorEvent),
        new(flavorLocalLegend),
        new(flavorOlympicGames),
        new(flavorUniqueArchitectureStyle),
        new(flavorUniqueCuisine),
        new(flavorUniqueFashion),
        new(flavorUniquePatternOfSpeech),
    ];

    /// <summary>
    /// Three steps of one ladder, from accent to dialect to language. They are shared fields, so
    /// that looking a step up and adding it use the same key.
    /// </summary>
    static readonly SiteTrait Accent = new(Key("Local Accent"));
    static readonly SiteTrait Dialect = new(Key("Local Dialect"));
    static readonly SiteTrait Language = new(Key("Local Language"));

    static EventPopup? flavorCulturalHotspot(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        // The extra community is offered only where there are villages. The spread builds a new
        // list for this draw and leaves the shared one unchanged.
        var community = Dice.Row(
            e.HasVillages ? [.. EventLists.Communities, EventLists.NativeCommunity] : EventLists.Communities
        );
        city.effects.Add(community.Name);
        return e.Report(
            stringForKey("Cultural Hotspot"),
            stringForKey(
                "First one family came to %@, then their cousins, then someone who could make the bread properly. The city is now home to %@.\n\nTheir traditions are mingling with ours into something found nowhere else, and will mark the culture of %@ for good.",
                city.name,
                community.Phrase,
                city.name
            )
        );
    }

    /// <summary>
    /// Tells one of seven stories about the governor and changes nothing in the city; the report is
    /// the whole event.
    /// </summary>
    static EventPopup? flavorGovernorEvent(EventContext e)
    {
        if (e.RandomCity() is not { } city || city.governorID == OVGovernorType.None)
            return null;

        var governor = stringForKey(city.Governor().Name());
        // Arms 0 to 5 are picked by number and the last takes any other draw, so a story added as
        // a further number also needs a larger argument to ZKRand. Only the chosen arm is
        // evaluated, and so only its strings are looked up.
        var (title, body) = ZKRand(6) switch
        {
            0 => InTheirHonor(e, city, governor),
            1 => (
                stringForKey("What's In a Name?"),
                stringForKey(
                    "The citizens of %@ are so fond of %@ that the name is back in fashion. More and more newborns on %@ are being named after their leader.\n\nOne nursery reports that calling the roll now takes a single word.",
                    city.name,
                    governor,
                    e.Planet
                )
            ),
            2 => (
                stringForKey("Greasy Spoon"),
                stringForKey(
                    "%@ took a food journalist to a six-stool diner behind the water plant, ordered the house special, and asked for seconds.\n\nThe diner is now a tourist attraction, and the citizens of %@ have booked it out for months. The cook refuses to add a seventh stool.",
                    governor,
                    city.name
                )
            ),
            3 => (
                stringForKey("Breakfast of Champions"),
                stringForKey(
                    "Asked in a lighthearted interview about the best way to start a day of governing, %@ did not hesitate: \"%@!\"\n\nThe citizens of %@ loved it, and kitchens all across %@ are struggling to keep up with the new favorite breakfast.",
                    governor,
                    PickText(EventLists.Breakfasts),
                    city.name,
                    e.Planet
                )
            ),
            4 => (
                stringForKey("Relief Aid"),
                stringForKey(
                    "When an industrial accident left a whole district without clean water, %@ was there by dawn, handing out rations and sitting with the victims.\n\nThe donations went on long after the cameras left. The governor has never been more popular.",
                    governor
                )
            ),
            5 => (
                stringForKey("Behind the Scenes"),
                stringForKey(
                    "A documentary about the life of %@ has premiered, with footage never seen before, including a long, unbroken take of a first attempt to put on a pressure suit.\n\nThe citizens of %@ gave it thunderous applause.",
                    governor,
                    city.name
                )
            ),
            _ => (
                stringForKey("Bestseller"),
                stringForKey(
                    "The new book by %@ sells out within minutes of every restocking, and the printers have had to requisition a second greenhouse.\n\nNo proud citizen of %@ would be without a copy. Several have even reached the chapter on drainage.",
                    governor,
                    e.Planet
                )
            ),
        };
        return e.Report(title, body);
    }

    static (string Title, string Body) InTheirHonor(EventContext e, OVCity city, string governor)
    {
        // Drawn once and used twice in the text, so both mentions name the same building. Horizon
        // and the FFI share the last arm, as does anything not listed above it.
        var building = PickText(
            e.Game.factionID switch
            {
                OVFaction.Gaians => [Key("cathedral"), Key("arboretum")],
                OVFaction.Sons => [Key("factory complex"), Key("heavy freighter")],
                OVFaction.UNSA => [Key("library"), Key("hospital")],
                _ => [Key("shopping mall"), Key("bank")],
            }
        );
        return (
            stringForKey("In Their Honor"),
            stringForKey(
                "The citizens of %@ are delighted to unveil a new %@ named after %@. Keeping it a surprise took two years and a very large tarpaulin.\n\nThe %@ embodies the hopes and dreams of the people of %@, and is spreading good cheer already.",
                city.name,
                building,
                governor,
                building,
                e.Planet
            )
        );
    }

    /// <summary>
    /// A legend that does not fit the city comes back as null and no other is tried in its place.
    /// For example, a draw of 1 under an air pressure of 250 ends the event.
    /// </summary>
    static EventPopup? flavorLocalLegend(EventContext e)
    {
        if (e.RandomCity() is not { } city)
            return null;

        var legend = ZKRand(2) switch
        {
            0 => Hiker(e, city),
            1 => StoneFace(e, city),
            _ => Hero(city),
        };
        // The order of the tests matters: the trait is added only once there is a legend, and the
        // report is made only if AddOnceTo returns true, so a legend the city already has is not
        // told again.
        return legend is not null && legend.Trait.AddOnceTo(city) ? e.Report(legend.Title, legend.Body) : null;
    }

    /// <summary>
    /// Carries the trait and the wording together, so that a builder can prepare a legend without
    /// touching the city.
    /// </summary>
    sealed record Legend(SiteTrait Trait, string Title, string Body);

    /// <summary>
    /// Somebody walking without a suit is a mystery only where the world cannot support fauna.
    /// Moons are left out altogether.
    /// </summary>
    static Legend? Hiker(EventContext e, OVCity city) =>
        e.Game.canSupportFauna() || city is OVMoon
            ? null
            : new(
                new(Key("Local Legend: The Hiker")),
                stringForKey("The Hiker"),
                stringForKey(
                    "%@ is buzzing with rumors of a figure on the ridge at dusk, walking freely with no suit and no helmet. There has never been a clear sighting. Every airlock log is complete.\n\nHuman or alien, the reclusive \"Hiker\" is said to live alone on %@, and some people have started leaving a light on.",
                    city.name,
                    e.Planet
                )
            );

    /// <summary>
    /// The storm needs air: a pressure of exactly 300 is still too low, and moons are excluded.
    /// </summary>
    static Legend? StoneFace(EventContext e, OVCity city) =>
        city is OVMoon || e.Game.airPressure <= 300
            ? null
            : new(
                new(Key("Local Legend: Stone Face")),
                stringForKey("Faces in a Storm"),
                stringForKey(
                    "Caught in a fierce dust storm near %@, more than a dozen travelers saw the same thing by lightning: a huge stone face, carved into the mountains.\n\nWhen the dust settled there was only rock. The witnesses insist it is out there. They disagree only on whether its eyes were open.",
                    city.name
                )
            );

    static Legend? Hero(OVCity city)
    {
        // The story has hundreds of lives saved, so the city must hold more than 1000 people;
        // exactly 1000 is not enough.
        if (city.population <= 1000)
            return null;

        // The hero first, then a one for he; every language words the hero for the person drawn.
        var hero = Dice.Row(EventLists.Heroes);
        // The description, the legend, the title and the text all follow from this one draw, so
        // that they agree on the person.
        var isShe = !Dice.Coin();
        // The order must match the placeholders: city, person, disaster. Both texts take the same
        // array, so a placeholder added to one must be added to the other.
        string[] variables = [city.name, stringForKey(isShe ? hero.SheWho : hero.Who), stringForKey(hero.Disaster)];
        // The hero's legend fills the placeholder in the trait's key. The title has a separate key
        // for a woman, which lets a language word it differently.
        return new(
            new(Key("Local Legend: %@"), isShe ? hero.SheLegend : hero.Legend),
            isShe ? stringForKey("Hero of the Hour|she") : stringForKey("Hero of the Hour"),
            !isShe
                ? stringForKey(
                    "%@ is buzzing with news of %@ who saved hundreds of lives during %@. He says that anyone would have done the same, and would like to go home now.\n\nThe local government is expected to announce a statue in his honor, and he is sure to become part of local lore.",
                    variables
                )
                : stringForKey(
                    "%@ is buzzing with news of %@ who saved hundreds of lives during %@. She says that anyone would have done the same, and would like to go home now.\n\nThe local government is expected to announce a statue in her honor, and she is sure to become part of local lore.",
                    variables
                )
        );
    }

    static EventPopup? flavorOlympicGames(EventContext e)
    {
        // Three cities are not enough for the games, even if one of them is large.
        if (e.RandomLargeCity() is not { } city || e.Game.cities.Count < 4)
            return null;

        // The list must not be empty, as the null check is waived here. One outcome supplies both
        // the end of the effect's name and the closing words of the report.
        var outcome = EventLists.GamesOutcomes.RandomObject()!;
        // Formatted independently of the player's regional settings, and used in both the effect
        // and the report.
        var year = e.Game.currentYear().ToString(System.Globalization.CultureInfo.InvariantCulture);
        city.effects.Add(stringForKey("%d %@ Games: %@", year, e.Planet, outcome.Name));
        return e.Report(
            stringForKey("Spirit of Competition"),
            stringForKey("The %d %@ Games has taken place in %@!\n\n%@", year, e.Planet, city.name, outcome.Phrase)
        );
    }

    /// <summary>
    /// The body is a callback because the city and the style are known only once AdoptStyle has
    /// drawn them. Its arguments are the city's name and the style's phrase, in that order.
    /// </summary>
    static EventPopup? flavorUniqueArchitectureStyle(EventContext e) =>
        AdoptStyle(
            e,
            EventLists.Architectures,
            stringForKey("Building the Future"),
            (city, style) =>
                stringForKey(
                    "The builders of %@ have stopped copying the catalog from Earth. A new style of architecture is rising there, one that emphasizes %@.\n\nIt is still young, but every local architect has taken it up, and a single doorway is enough to tell you that you are in %@.",
                    city,
                    style,
                    city
                )
        );

    static EventPopup? flavorUniqueCuisine(EventContext e) =>
        AdoptStyle(
            e,
            EventLists.Cuisines,
            stringForKey("Local Flavor"),
            (city, style) =>
                stringForKey(
                    "Years of making do with whatever the greenhouses produced have given %@ a cuisine of its own, based on %@.\n\nAlready a local staple, it is spreading across %@, and freighter crews are carrying the recipes to other worlds.",
                    city,
                    style,
                    e.Planet
                )
        );

    static EventPopup? flavorUniqueFashion(EventContext e) =>
        AdoptStyle(
            e,
            EventLists.Fashions,
            stringForKey("In Style"),
            (city, style) =>
                stringForKey(
                    "A new sense of fashion is spreading in %@, based on %@. The critics gave it a month.\n\nIt is now a staple of runways and stores across %@, and is being copied on other worlds by people who have no idea what the little hook is for.",
                    city,
                    style,
                    e.Planet
                )
        );

    /// <summary>
    /// The body is called last, so it is not composed when there is no city. Each list passed in
    /// must hold at least one style.
    /// </summary>
    static EventPopup? AdoptStyle(EventContext e, Topic[] styles, string title, Func<string, string, string> body)
    {
        if (e.RandomCity() is not { } city)
            return null;

        var style = styles.RandomObject()!;
        // The result is not consulted, so the report follows whether or not the style was new to
        // the city.
        new SiteTrait(style.NameKey).AddOnceTo(city);
        return e.Report(title, body(city.name, style.Phrase));
    }

    /// <summary>
    /// Moves a city one step up the ladder each time: first an accent, next a dialect, then a
    /// language, and after that null. Nothing here removes an earlier step, so the highest must be
    /// looked for first; a city with a language may still have its accent.
    /// </summary>
    static EventPopup? flavorUniquePatternOfSpeech(EventContext e)
    {
        if (e.RandomCity() is not { } city || Language.FindIn(city) is not null)
            return null;

        if (Dialect.FindIn(city) is not null)
        {
            // The point belongs to the step from dialect to language alone. The test at the top
            // turns the city away once it has a language, so it is not granted there again.
            e.Game.cultureBonus++;
            return Reach(
                Language,
                stringForKey(
                    "It is official: the dialect of %@ is now an entirely new language. Visitors can no longer follow a word of it, and its poets say that this is a great improvement.\n\nIt has been adopted as one of the official languages of %@, granting our society a Culture Point.",
                    city.name,
                    e.Planet
                )
            );
        }
        return Accent.FindIn(city) is not null
            ? Reach(
                Dialect,
                stringForKey(
                    "As the people of %@ have grown and changed, their accent has become a dialect, with its own grammar, nine words for dust, and a tense for things that happened on Earth and may be over by now.\n\nForeigners understand about half of it, and seldom the half that matters.",
                    city.name
                )
            )
            : Reach(
                Accent,
                stringForKey(
                    "Children raised in %@ no longer sound quite like their parents. A recognizable regional accent is forming, which visitors describe as %@.\n\nIt is already part of the identity of %@, where everyone maintains that it is the rest of us who have an accent.",
                    city.name,
                    PickText(EventLists.Accents),
                    city.name
                )
            );

        // Adds the step before reporting it and takes the title from the same key, so the popup is
        // headed by the trait that the city has just gained.
        EventPopup Reach(SiteTrait step, string body)
        {
            step.AddTo(city);
            return e.Report(stringForKey(step.NameKey), body);
        }
    }
}
